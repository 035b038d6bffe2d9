using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Duel.Effects;

/// <summary>Hand-built effect objects in an empty scene: a flying body with its script, the walls it meets, counts of steps.</summary>
internal static class EffectKit
{
    /// <summary>A weightless body with a small circle at <paramref name="at"/>, switched on, carrying <paramref name="script"/>.</summary>
    public static T Shot<T>(string name, Vector2 at, T script, int layer = Layers.Default) where T : Component
    {
        var body = DuelHarness.FreeBody(name, at, layer);
        body.GameObject.GetComponent<CircleCollider2D>()!.Radius = 0.1f;
        return body.GameObject.AddComponent(script);
    }

    /// <summary>A static box centred at <paramref name="at"/>: scenery by default.</summary>
    public static GameObject Wall(Vector2 at, string tag = "mur", int layer = Layers.Scenery, float size = 1f)
    {
        var go = new GameObject("Mur " + tag) { Tag = tag, Layer = layer };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(size, size);
        return go;
    }

    /// <summary>Steps until <paramref name="done"/> holds (checked after each step); fails past <paramref name="limit"/>.</summary>
    public static int StepsUntil(this GameRuntime runtime, Func<bool> done, int limit = 400)
    {
        for (var steps = 1; steps <= limit; steps++)
        {
            runtime.Steps(1);
            if (done()) return steps;
        }
        throw new Xunit.Sdk.XunitException($"still waiting after {limit} steps");
    }

    /// <summary>An angle as 0 to 360 degrees.</summary>
    public static float Degrees(float angle) => ((angle % 360f) + 360f) % 360f;

    /// <summary>A switched-off object marking where an effect shows (an impact, a burst).</summary>
    public static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }
}

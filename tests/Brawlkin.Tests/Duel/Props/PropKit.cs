using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Duel.Props;

/// <summary>Props built as an arena builds them (from their file's entry), and the bodies that meet them.</summary>
internal static class PropKit
{
    public static MapPiece Box(string kind, float width, float height, string name = "", string tag = "sol", float x = 0f, float y = 0f) => new()
    {
        name = name, kind = kind, tag = tag, shape = "box", position = new[] { x, y }, size = new[] { width, height }, color = new[] { 0.8f, 0.6f, 0.4f },
    };

    public static MapPiece Circle(string kind, float radius, string name = "", float x = 0f, float y = 0f) => new()
    {
        name = name, kind = kind, shape = "circle", position = new[] { x, y }, radius = radius, color = new[] { 1f, 1f, 1f },
    };

    public static MapProp Prop(string name, Vector2 at, params MapPiece[] pieces) => new()
    {
        name = name, position = new[] { at.X, at.Y }, pieces = pieces.ToList(),
    };

    public static MapProp With(this MapProp prop, string field, object value)
    {
        prop.values[field] = System.Text.Json.JsonSerializer.SerializeToElement(value);
        return prop;
    }

    /// <summary>The prop placed as an arena places it.</summary>
    public static GameObject Build(MapProp prop) => MapBuilder.BuildProp(prop) ?? throw new InvalidOperationException($"no prop \"{prop.name}\"");

    /// <summary>The prop's script, wherever under the prop it sits.</summary>
    public static T Script<T>(GameObject prop) where T : class => prop.GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>A weightless body at <paramref name="at"/> sent at <paramref name="velocity"/>.</summary>
    public static Rigidbody2D Thrown(string name, Vector2 at, Vector2 velocity, int layer = Layers.Default, string tag = GameObject.Untagged)
    {
        var body = DuelHarness.FreeBody(name, at, layer);
        body.GameObject.Tag = tag;
        body.GameObject.GetComponent<CircleCollider2D>()!.Radius = 0.2f;
        body.Velocity = velocity;
        return body;
    }
}

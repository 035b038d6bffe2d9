using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Duel;

/// <summary>
/// A mine's blast, switched off until the mine goes off: a trigger on the scenery layer (so that it reaches
/// both fighters, their weapons and ghosts alike) that pushes every body in reach away for its few steps and
/// takes a share of each fighter's bar once, with a flash, a ring, embers and smoke, and the explosion's sound.
/// </summary>
public static class MineBlast
{
    public const string Name = "Explosion";
    public const string Sound = "Explosion";

    public static GameObject Build(MapBlast b, GameObject parent)
    {
        var blast = new GameObject(Name) { Layer = Layers.Scenery };
        blast.Transform.SetParent(parent.Transform, worldPositionStays: false);
        blast.SetActive(false);
        var zone = blast.AddComponent<CircleCollider2D>();
        zone.Radius = b.radius;
        zone.IsTrigger = true;
        blast.AddComponent<PointEffector2D>().ForceMagnitude = b.force;
        // One area per side drains that side's foe: together every fighter in reach loses the same, once.
        foreach (var left in new[] { true, false })
            blast.AddComponent(new AreaDamage { isLeft = left, damage = b.damage, timeSpan = b.steps + 1 });
        blast.AddComponent(new DestroyInTime { timeToDesactive = b.steps });
        blast.AddComponent(new ShowSound { clip = Sound });
        Flash(blast, "Anneau", new Color(255, 170, 60, 110), new Color(255, 235, 160, 255), b.steps + 6, 2f * b.radius);
        Flash(blast, "Flash", new Color(255, 250, 215, 255), new Color(0, 0, 0, 0), 9, 1.6f * b.radius);
        Burst(blast, "Braises", 36, 0.5f, 2.8f * b.radius, 0.3f, new Color(255, 205, 80, 255), new Color(220, 60, 10, 0), Vector2.Zero);
        Burst(blast, "Fumee", 14, 1.3f, 0.8f * b.radius, 0.8f, new Color(85, 80, 82, 200), new Color(60, 58, 60, 0), new Vector2(0f, 1.5f));
        return blast;
    }

    /// <summary>A disc of 1 unit that grows to <paramref name="size"/> across as it fades.</summary>
    private static void Flash(GameObject blast, string name, Color fill, Color edge, int steps, float size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(blast.Transform, worldPositionStays: false);
        go.Transform.LocalScale = new Vector2(0.3f * size, 0.3f * size);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Shape = SpriteShape.Circle;
        sprite.Size = Vector2.One;
        sprite.Color = fill;
        sprite.OutlineColor = edge;
        sprite.OutlineWidth = edge.A == 0 ? 0f : 0.04f;
        sprite.SortingLayerName = "Effects";
        go.AddComponent(new FadeOut { steps = steps, grow = 1f / 0.3f });
    }

    private static void Burst(GameObject blast, string name, int count, float life, float speed, float size, Color start, Color end, Vector2 gravity)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(blast.Transform, worldPositionStays: false);
        ParticleBurst.Add(go, count, life, speed, size, size * (gravity == Vector2.Zero ? 0.2f : 2.5f), start, end, gravity);
    }
}

using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Weapons;

/// <summary>
/// The countdown bomb as an arena places it (the prop "TimeBomb"): a round black bomb on the scenery
/// layer that fighters can shove about, its fuse sparking, the seconds left on a white dial, and its
/// blast under it, switched off until it goes off. The blast pushes every body in reach away and takes
/// a share of each fighter's bar once. Its numbers are in "Props/TimeBomb" (<see cref="TimeBombData"/>).
/// </summary>
public static class TimeBombProp
{
    public const string Name = "TimeBomb";
    public const string DataPath = "Props/TimeBomb";

    private static readonly Color Iron = new(38, 40, 52, 255);
    private static readonly Color IronEdge = new(14, 15, 20, 255);
    private static readonly Color Dial = new(244, 240, 226, 255);
    private static readonly Color Digits = new(200, 30, 30, 255);

    /// <summary>Builds the prop (its place, turn and scale are the arena's to set).</summary>
    public static GameObject Build(MapProp _) => Build(TimeBombData.Load(Game.Assets));

    public static GameObject Build(TimeBombData d)
    {
        var bomb = new GameObject(Name) { Layer = Layers.Scenery };
        var body = bomb.AddComponent<Rigidbody2D>();
        body.Mass = d.mass;
        // Upright, so that its dial stays readable however it is shoved.
        body.FreezeRotation = true;
        bomb.AddComponent<CircleCollider2D>().Radius = d.radius;
        Look(bomb, d);
        var label = Child(bomb, "TimeBombe", Vector2.Zero);
        var text = label.AddComponent<TextMesh>();
        text.CharacterSize = d.labelSize;
        text.Color = Digits;
        Sort(text, 6);
        var blast = Blast(bomb, d);
        bomb.AddComponent(new TimeBomb { Explosion = blast, TimeBombe = label });
        return bomb;
    }

    private static void Look(GameObject bomb, TimeBombData d)
    {
        var r = d.radius;
        var cap = Child(bomb, "Col", new Vector2(0.28f * r, 0.9f * r), 30f);
        Shape(cap, SpriteShape.RoundedBox, new Vector2(0.42f * r, 0.34f * r), new Color(120, 124, 138, 255), 1);
        var fuse = Child(bomb, "Meche", new Vector2(0.5f * r, 1.22f * r), -35f);
        Shape(fuse, SpriteShape.Capsule, new Vector2(0.09f * r, 0.55f * r), new Color(196, 164, 110, 255), 0);
        Shape(Child(bomb, "TimeBomb Corps", Vector2.Zero), SpriteShape.Circle, new Vector2(2 * r, 2 * r), Iron, 2);
        Shape(Child(bomb, "Reflet", new Vector2(-0.45f * r, 0.45f * r)), SpriteShape.Circle, new Vector2(0.36f * r, 0.36f * r), new Color(120, 126, 150, 255), 3);
        Shape(Child(bomb, "Cadran", new Vector2(0f, -0.08f * r)), SpriteShape.Circle, new Vector2(1.2f * r, 1.2f * r), Dial, 4);
        var spark = Child(bomb, "Etincelle", new Vector2(0.64f * r, 1.46f * r)).AddComponent<ParticleEmitter>();
        spark.Loop = true;
        spark.PlayOnEnable = true;
        spark.Burst = 0;
        spark.Rate = 60f;
        spark.Lifetime = 0.25f;
        spark.Speed = 1.6f;
        spark.StartSize = 0.2f;
        spark.EndSize = 0.02f;
        spark.StartColor = new Color(255, 236, 120, 255);
        spark.EndColor = new Color(255, 90, 20, 0);
        spark.SortingLayerName = "Effects";
    }

    /// <summary>The blast, off until the bomb goes off: a trigger in reach of everyone, pushing bodies out, hurting each fighter once.</summary>
    private static GameObject Blast(GameObject bomb, TimeBombData d)
    {
        var blast = Child(bomb, "Explosion", Vector2.Zero);
        blast.SetActive(false);
        var zone = blast.AddComponent<CircleCollider2D>();
        zone.Radius = d.blastRadius;
        zone.IsTrigger = true;
        blast.AddComponent<PointEffector2D>().ForceMagnitude = d.blastForce;
        // One area per side drains that side's foe: together every fighter in reach loses the same.
        foreach (var left in new[] { true, false })
            blast.AddComponent(new AreaDamage { isLeft = left, damage = d.blastDamage, timeSpan = d.blastSteps + 1 });
        blast.AddComponent(new DestroyInTime { timeToDesactive = d.blastSteps });
        var ring = Child(blast, "Anneau", Vector2.Zero);
        var ringSprite = Shape(ring, SpriteShape.Circle, new Vector2(0.5f, 0.5f), new Color(255, 180, 70, 90), 1, "Effects");
        ringSprite.OutlineColor = new Color(255, 240, 170, 255);
        ringSprite.OutlineWidth = 0.02f;
        ring.AddComponent(new FadeOut { steps = d.blastSteps + 4, grow = 2f * d.blastRadius / 0.5f });
        var flash = Child(blast, "Flash", Vector2.Zero);
        Shape(flash, SpriteShape.Circle, new Vector2(1.2f, 1.2f), new Color(255, 250, 220, 255), 2, "Effects");
        flash.AddComponent(new FadeOut { steps = 10, grow = 2.2f * d.blastRadius / 1.2f });
        Burst(blast, "Braises", 40, 0.5f, 9f, 0.32f, new Color(255, 210, 80, 255), new Color(230, 60, 10, 0), Vector2.Zero);
        Burst(blast, "Fumee", 16, 1.4f, 2.2f, 0.9f, new Color(90, 90, 96, 200), new Color(60, 60, 66, 0), new Vector2(0f, 1.2f));
        return blast;
    }

    private static void Burst(GameObject blast, string name, int count, float life, float speed, float size, Color start, Color end, Vector2 gravity) =>
        ParticleBurst.Add(Child(blast, name, Vector2.Zero), count, life, speed, size, size * (gravity == Vector2.Zero ? 0.15f : 2.5f), start, end, gravity);

    private static GameObject Child(GameObject parent, string name, Vector2 at, float angle = 0f)
    {
        var go = new GameObject(name) { Layer = parent.Layer };
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = angle;
        return go;
    }

    private static SpriteRenderer Shape(GameObject go, SpriteShape shape, Vector2 size, Color color, int order, string sorting = "Scenery")
    {
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Shape = shape;
        sprite.Size = size;
        sprite.Color = color;
        sprite.OutlineColor = IronEdge;
        sprite.OutlineWidth = sorting == "Effects" ? 0f : 0.035f;
        if (shape == SpriteShape.RoundedBox) sprite.CornerRadius = MathF.Min(size.X, size.Y) / 4;
        Sort(sprite, order, sorting);
        return sprite;
    }

    private static void Sort(Renderer r, int order, string sorting = "Scenery")
    {
        r.SortingLayerName = sorting;
        r.SortingOrder = order;
    }
}

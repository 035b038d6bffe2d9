/*
 * Turns the data of one weapon part into a child object of its owner. Part makes the child and,
 * when asked, its sprite, then hands both to the method for the shape. That method maps the points
 * to the side, places the child, and gives sprite and collider the same dimensions, so what is
 * seen is what strikes. It returns null for a part without a collider, and Part then skips
 * friction and trigger.
 */
using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Weapons;

/// <summary>The shapes of a weapon's parts: each a child object drawn as its shape, with a collider of the same shape.</summary>
public static class WeaponShapes
{
    public static GameObject Part(GameObject owner, WeaponPartData p, WeaponSide side)
    {
        // Layer and tag are copied once, here, so the owner must already have its own; a later
        // change to the owner does not reach the part.
        var go = new GameObject(p.name.Length > 0 ? p.name : p.shape) { Layer = owner.Layer, Tag = owner.Tag };
        go.Transform.SetParent(owner.Transform, worldPositionStays: false);
        var sprite = p.sprite ? go.AddComponent<SpriteRenderer>() : null;
        if (sprite is not null)
        {
            sprite.Color = WeaponBuilder.ColorOf(p.color, p.color2, side, Color.LightGray);
            sprite.OutlineColor = WeaponBuilder.ToColor(p.outline, Color.DarkGray);
            sprite.OutlineWidth = p.outlineWidth;
            sprite.SortingLayerName = p.sorting;
            sprite.SortingOrder = p.order;
        }
        // A shape name that matches none of the others is built as a box, which reads two entries
        // of the size.
        var collider = p.shape switch
        {
            "capsule" => Capsule(go, sprite, p, side),
            "circle" => Circle(go, sprite, p, side),
            "polygon" => Polygon(go, sprite, p, side),
            _ => Box(go, sprite, p, side),
        };
        if (collider is null) return go;
        collider.Friction = p.friction;
        collider.IsTrigger = p.trigger;
        return go;
    }

    private static Collider2D? Capsule(GameObject go, SpriteRenderer? sprite, WeaponPartData p, WeaponSide side)
    {
        var from = WeaponBuilder.Point(p.from, side);
        var to = WeaponBuilder.Point(p.to, side);
        var axis = to - from;
        go.Transform.LocalPosition = (from + to) / 2;
        // The capsule's long side is its own y, hence the 90 degrees taken off: points (0, 0) and
        // (1, 0) give 0 − 90 = −90, which lays +y along +x. No mirror factor is needed, as both
        // points are already mapped to the side.
        go.Transform.LocalRotation = MathF.Atan2(axis.Y, axis.X) * 180f / MathF.PI - 90f;
        // The length includes both round ends: points 2 apart with radius 0.1 give 0.2 by 2.2.
        var size = new Vector2(p.radius * 2, axis.Length() + p.radius * 2);
        if (sprite is not null)
        {
            sprite.Shape = SpriteShape.Capsule;
            sprite.Size = size;
        }
        if (!p.collider) return null;
        var capsule = go.AddComponent<CapsuleCollider2D>();
        capsule.Direction = CapsuleDirection2D.Vertical;
        capsule.Size = size;
        return capsule;
    }

    private static Collider2D? Circle(GameObject go, SpriteRenderer? sprite, WeaponPartData p, WeaponSide side)
    {
        go.Transform.LocalPosition = WeaponBuilder.Point(p.at, side);
        if (sprite is not null)
        {
            sprite.Shape = SpriteShape.Circle;
            sprite.Size = new Vector2(p.radius * 2, p.radius * 2);
        }
        if (!p.collider) return null;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = p.radius;
        return circle;
    }

    private static Collider2D? Box(GameObject go, SpriteRenderer? sprite, WeaponPartData p, WeaponSide side)
    {
        go.Transform.LocalPosition = WeaponBuilder.Point(p.at, side);
        // Mapping the point moves only the centre, so the turn needs the side's mirror factor too.
        go.Transform.LocalRotation = p.turn * side.Mirror;
        var size = new Vector2(p.size[0], p.size[1]);
        if (sprite is not null)
        {
            sprite.Shape = SpriteShape.RoundedBox;
            sprite.CornerRadius = MathF.Min(size.X, size.Y) / 4;
            sprite.Size = size;
        }
        if (!p.collider) return null;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    private static Collider2D? Polygon(GameObject go, SpriteRenderer? sprite, WeaponPartData p, WeaponSide side)
    {
        // The child stays at the owner's origin, so the points are in the owner's frame; the
        // part's own point and turn are not read here.
        var points = p.points.Select(q => WeaponBuilder.Point(q, side)).ToArray();
        if (side.Player2) Array.Reverse(points); // mirroring turns the winding; keep it counter-clockwise
        if (sprite is not null)
        {
            sprite.Shape = SpriteShape.Polygon;
            sprite.Points = points;
        }
        if (!p.collider) return null;
        var polygon = go.AddComponent<PolygonCollider2D>();
        polygon.Points = points;
        return polygon;
    }
}

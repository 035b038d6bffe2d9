using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Core;

/// <summary>
/// A fighter drawn as in the duel but without physics, for the home screen: every body part of the rig as a
/// thick rounded line in the skin colour with its outline, hung on a pivot at its hinge so parts turn about
/// their joints, the head picture on the head and a weapon picture in the hand. A fighter facing left is the
/// same pose mirrored.
/// </summary>
public static class FighterPose
{
    public const string WeaponName = "Weapon";

    /// <summary>The weapon picture's size in world units; its handle is its bottom-left corner.</summary>
    private const float WeaponSize = 2.3f;

    public static FighterIdle Build(FighterRig rig, Vector2 feet, Suit suit, int weaponId, bool facingLeft)
    {
        var root = new GameObject(facingLeft ? "Fighter Right" : "Fighter Left");
        root.Transform.Position = feet;
        if (facingLeft) root.Transform.LocalScale = new Vector2(-1, 1);
        var skin = SuitColors.Skin(suit, facingLeft);
        var pivots = new Dictionary<string, Transform>(StringComparer.Ordinal);
        var hinges = rig.hinges.ToDictionary(h => h.body, StringComparer.Ordinal);
        foreach (var body in rig.bodies) Pivot(body, rig, hinges, pivots, root.Transform);
        foreach (var body in rig.bodies)
        {
            if (body.articulation) continue;
            var part = new GameObject(body.name);
            part.Transform.SetParent(pivots[body.name], worldPositionStays: false);
            var from = At(body.from);
            var to = At(body.to);
            part.Transform.LocalPosition = (from + to) / 2 - PivotPoint(body.name, body, hinges);
            var length = Vector2.Distance(from, to);
            if (length > 1e-4f) part.Transform.LocalRotation = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180f / MathF.PI - 90f;
            FighterLooks.AddBodySprite(part, body, length).Color = skin;
            if (body.name == rig.roles.head) Head(part, suit, body);
        }
        var hand = pivots[rig.roles.armEnd];
        Weapon(hand, weaponId);
        return root.AddComponent(new FighterIdle { rig = rig, pivots = pivots });
    }

    /// <summary>The pivot of a body at its hinge (the root body at its own middle), under its connected body's pivot.</summary>
    private static Transform Pivot(RigBody body, FighterRig rig, Dictionary<string, RigHinge> hinges, Dictionary<string, Transform> pivots, Transform root)
    {
        if (pivots.TryGetValue(body.name, out var done)) return done;
        var parent = root;
        var parentPoint = Vector2.Zero;
        if (hinges.TryGetValue(body.name, out var hinge) && rig.bodies.Find(b => b.name == hinge.connected) is { } connected)
        {
            parent = Pivot(connected, rig, hinges, pivots, root);
            parentPoint = PivotPoint(connected.name, connected, hinges);
        }
        var go = new GameObject(body.name + " pivot");
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = PivotPoint(body.name, body, hinges) - parentPoint;
        pivots[body.name] = go.Transform;
        return go.Transform;
    }

    private static Vector2 PivotPoint(string name, RigBody body, Dictionary<string, RigHinge> hinges) =>
        hinges.TryGetValue(name, out var hinge) ? At(hinge.at) : (At(body.from) + At(body.to)) / 2;

    private static Vector2 At(float[] p) => p.Length >= 2 ? new Vector2(p[0], p[1]) : Vector2.Zero;

    private static void Head(GameObject head, Suit suit, RigBody body)
    {
        if (suit.avatarIndex == 0) return;
        var icon = new GameObject("Head icon");
        icon.Transform.SetParent(head.Transform, worldPositionStays: false);
        var sprite = icon.AddComponent<SpriteRenderer>();
        sprite.SortingLayerName = FighterLooks.Layer;
        sprite.SortingOrder = body.order * 10 + 1;
        SuitDisplayCtrl.SetSprite(sprite, HeadIcon.PathOf(suit.avatarIndex));
        sprite.Size = new Vector2(FighterLooks.HeadIconSize, FighterLooks.HeadIconSize);
    }

    /// <summary>The weapon's picture held by its handle, under the hand, blade up and forward.</summary>
    private static void Weapon(Transform hand, int weaponId)
    {
        var grip = new GameObject(WeaponName);
        grip.Transform.SetParent(hand, worldPositionStays: false);
        var picture = new GameObject("Picture");
        picture.Transform.SetParent(grip.Transform, worldPositionStays: false);
        picture.Transform.LocalPosition = new Vector2(WeaponSize * 0.32f, WeaponSize * 0.32f);
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.SortingLayerName = FighterLooks.Layer;
        sprite.SortingOrder = 48;
        SuitDisplayCtrl.SetSprite(sprite, "WeaponIcon/weapon_icon_" + weaponId);
        sprite.Size = new Vector2(WeaponSize, WeaponSize);
        sprite.Color = Color.White;
    }
}

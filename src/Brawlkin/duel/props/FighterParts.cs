using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>What props ask of what touches them: whether it is something a fighter holds, and what it hangs from.</summary>
public static class FighterParts
{
    /// <summary>A fighter's root, or an object under one (a body part, its weapon, its shield); not a shot flying on its own.</summary>
    public static bool HeldByFighter(GameObject go) => go.Transform.Root.GameObject.Name is FighterBuilder.LeftRoot or FighterBuilder.RightRoot;

    /// <summary>
    /// What a fighter's part hangs from, for the props that act on the whole of it: the fighter's root for a body
    /// part or the shield, the weapon object for a weapon's part, and a weapon object itself when the part is one
    /// (the weapon objects lie on the fighter's root beside the body parts, and must not stand for the whole
    /// fighter: a hammer's head touching a field would drop its fighter). Null for what no fighter holds.
    /// </summary>
    public static GameObject? Holder(Collider2D part)
    {
        if (part.Transform.Parent?.GameObject is not { } parent || !HeldByFighter(parent)) return null;
        var weaponOnRoot = parent.Transform.Parent is null && part.GetComponent<Effacable>() is not null;
        return weaponOnRoot ? part.GameObject : parent;
    }
}

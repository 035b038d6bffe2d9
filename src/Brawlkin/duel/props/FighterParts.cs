using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>What props ask of what touches them: whether it is something a fighter holds.</summary>
public static class FighterParts
{
    /// <summary>A fighter's root, or an object under one (a body part, its weapon, its shield); not a shot flying on its own.</summary>
    public static bool HeldByFighter(GameObject go) => go.Transform.Root.GameObject.Name is FighterBuilder.LeftRoot or FighterBuilder.RightRoot;
}

using Brawlkin.Engine;

namespace Brawlkin.Duel;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>A mark on a scene object that other scripts look for; no behaviour of its own.</summary>
public sealed class armelul : Component
{
}

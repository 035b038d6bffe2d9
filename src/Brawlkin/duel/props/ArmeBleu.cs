using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>A mark on the blue side's weapon objects; no behaviour of its own.</summary>
public sealed class ArmeBleu : Component
{
    /// <summary>A number the mark carries; nothing reads it.</summary>
    public int num;
}

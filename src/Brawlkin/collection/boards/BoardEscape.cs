using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Collection;

/// <summary>Escape while a board is out: the board's close button (its object is active only then).</summary>
public sealed class BoardEscape : Component, ICancelByEscape
{
    public WeaponAndSkinPack? pack;

    public void CancelByEscape() => pack?.btnDone();
}

using Brawlkin.Collection;
using Brawlkin.Duel;

namespace Brawlkin.Core;

/// <summary>What the home router asks of the treasure page: open on a box, previewing a look or showing a weapon.</summary>
public interface ITreasurePage
{
    void show(BoxType t, Suit preview);

    void showByWeapon(BoxType t, int weaponNum);
}

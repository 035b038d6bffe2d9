using Brawlkin.Duel;

namespace Brawlkin.Collection;

/// <summary>How the mode pages put the boards' choices on a fighter: in its setup's look and on its preview.</summary>
public static class LookChoice
{
    /// <summary>
    /// A look picked on a board: a head replaces the head, a costume the costume, and the random look (0) clears
    /// both (the duel then draws a look). The body colour stays.
    /// </summary>
    public static void Wear(Suit suit, int lookId, PlayerShowCtrl? preview)
    {
        var look = Suit.createByTmpUnionID(lookId);
        if (look.avatarIndex > 0)
        {
            preview?.updateHeaderImage(look.avatarIndex);
            suit.avatarIndex = look.avatarIndex;
        }
        if (look.dressIndex > 0)
        {
            preview?.updateBattleSuit(look.dressIndex);
            suit.dressIndex = look.dressIndex;
        }
        if (lookId != 0) return;
        preview?.updateHeaderImage(0);
        preview?.updateBattleSuit(0);
        suit.avatarIndex = 0;
        suit.dressIndex = 0;
    }

    /// <summary>Shows a fighter of a setup on its preview: colour, weapon, head and costume.</summary>
    public static void Dress(PlayerShowCtrl? preview, Suit suit, int weapon)
    {
        if (preview is null) return;
        preview.updateSkinColor(suit.skinIndex);
        preview.updateWeapon(weapon);
        preview.updateHeaderImage(suit.avatarIndex);
        preview.updateBattleSuit(suit.dressIndex);
    }
}

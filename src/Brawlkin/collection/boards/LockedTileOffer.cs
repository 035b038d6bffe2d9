using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Collection;

/// <summary>
/// What a locked tile's unlock button opens, on a board's view: the new-weapon dialog in its unlock style, or the
/// new-skin dialog, each saying where its item is found or offering it for videos. The view is told when the item
/// is owned and taken from the dialog.
/// </summary>
public sealed class LockedTileOffer : Component
{
    /// <summary>The weapon's unlock offer; <paramref name="onOwned"/> once it is owned and the player takes it.</summary>
    public void Weapon(int weaponNum, Action<int> onOwned)
    {
        var dialog = NewWeaponDialogCtrl.showDialog(weaponNum, null, false, onOwned, null, null);
        dialog.changeStyle(WeaponDialogStyle.Two);
        dialog.showGetTips();
    }

    /// <summary>A look's unlock offer: <paramref name="suit"/> is the look offered, as the treasure page previews it.</summary>
    public void Skin(int skinId, Suit suit, Action<Suit> onOwned)
    {
        var dialog = NewSkinDialogCtrl.Create();
        dialog.changeStyle(SkinDialogStyle.Two);
        dialog.init(0, suit, SkinManager.getInstance().getSkinQuality(skinId));
        dialog.OnAccepted = onOwned;
        dialog.showGetTips();
    }
}

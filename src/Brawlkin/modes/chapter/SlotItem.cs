using Brawlkin.Collection;
using Brawlkin.Economy;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>One icon cell of a weapon reel: the weapon's icon on a frame in its quality's colour, with a turning glow behind the two best qualities.</summary>
public sealed class SlotItem : Component
{
    public const int GlowAbove = 2;

    /// <summary>The frame, tinted by the weapon's quality.</summary>
    public Image? qualitie;

    public Image? lightEffect;
    public Image? icon;

    /// <summary>The weapon on the cell now.</summary>
    public int weaponId { get; private set; }

    public void refresh(int weaponId)
    {
        this.weaponId = weaponId;
        var weapons = WeaponManager.getInstance();
        var quality = weapons.getWeaponQuality(weaponId);
        if (icon is not null) icon.Sprite = weapons.getWeaponSprite(weaponId);
        if (qualitie is not null) qualitie.Color = ItemCtrl.QualityColor(quality);
        lightEffect?.GameObject.SetActive(quality > GlowAbove);
    }
}

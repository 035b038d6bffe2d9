using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Collection;

/// <summary>
/// A flat fighter on a menu page: the duel's stick figure in its body colour, wearing the chosen head and
/// costume (the very pictures of the duel) and holding the chosen weapon. A tap steps the body colour to the
/// next colour no other preview on screen shows. A preview holds its colour only while it is shown: it gives it
/// up when hidden and when its colour changes, so two visible previews never show the same colour.
/// </summary>
public sealed class ModelShowCtrl : Component
{
    public const string TAG = "ModelShowCtrl";

    /// <summary>Told the new colour index after a tap.</summary>
    public Action<int>? onColorChanged;

    /// <summary>A tap does not change the colour.</summary>
    public bool fixedColor;

    /// <summary>The figure ("Outline"), mirrored by <see cref="changeDirection"/>.</summary>
    public RectTransform? outline;

    /// <summary>The body parts painted in the body colour.</summary>
    public List<Image> player = new();

    /// <summary>"WeaponIcon": one picture per weapon, each named after its weapon.</summary>
    public RectTransform? weaponTf;

    /// <summary>"HeadIcon": the head picture, shown for a head above 0.</summary>
    public Image? headIcon;

    /// <summary>"BattleSuitIcon": the costume's pictures over the body parts, with the kind of part each covers.</summary>
    public List<(Image Picture, SuitDisplayCtrl.PartType Kind)> battleSuitIcon = new();

    /// <summary>The current colour, an index into the 16 body colours.</summary>
    public int index;

    private bool _holding;

    private static SkinManager Skins => SkinManager.getInstance();

    protected override void OnEnable() => Hold();

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => Release();

    /// <summary>The tap: the next colour no other preview shows.</summary>
    public void changeColor()
    {
        if (fixedColor) return;
        if (_holding) Skins.unuseSkinColor(index);
        _holding = false;
        index = Skins.freeSkinColorAfter(index);
        Hold();
        onColorChanged?.Invoke(index);
        AudioManager.PlayEffect("click");
        Paint();
    }

    /// <summary>
    /// Shows colour <paramref name="skinColorId"/>, giving up the one shown before. A colour another visible
    /// preview shows already is not taken twice: the next free one is, and <see cref="onColorChanged"/> says so.
    /// </summary>
    public void updateSkinColor(int skinColorId)
    {
        if (skinColorId < 0 || skinColorId >= SkinManager.skinColorCount)
        {
            Log.Error($"{TAG}: there is no body colour {skinColorId}; colour 0 is shown");
            skinColorId = 0;
        }
        Release();
        index = IsActiveAndEnabled ? Skins.freeSkinColorFrom(skinColorId) : skinColorId;
        Hold();
        Paint();
        if (index != skinColorId) onColorChanged?.Invoke(index);
    }

    /// <summary>Paints the body in a colour, leaving the colour index as it is.</summary>
    public void updateSkinColor(Color color)
    {
        foreach (var part in player) part.Color = color;
    }

    public Color getCurrentColor() => SuitColors.ToColor(SkinManager.getSkinColor(index));

    public int getCurrentColorIndex() => index;

    /// <summary>Mirrors the figure left to right.</summary>
    public void changeDirection()
    {
        if (outline is null) return;
        var scale = outline.Transform.LocalScale;
        outline.Transform.LocalScale = scale with { X = -scale.X };
    }

    /// <summary>Shows the weapon's picture in the hand; 0 (random) shows none.</summary>
    public void updateWeapon(int weaponNum)
    {
        if (weaponTf is null) return;
        foreach (var child in weaponTf.Transform.Children) child.GameObject.SetActive(false);
        if (weaponNum == 0) return;
        var name = Global.WeaponConfig.WEAPON_NAME.GetValueOrDefault(weaponNum);
        if (name is null || weaponTf.Transform.Find(name) is not { } picture)
        {
            Log.Error($"{TAG}: there is no weapon {weaponNum} to hold");
            return;
        }
        if (picture.GameObject.GetComponent<Image>() is { Sprite: null } image) image.Sprite = WeaponManager.getInstance().getWeaponSprite(weaponNum);
        picture.GameObject.SetActive(true);
    }

    /// <summary>Puts head <paramref name="headerImage"/> on; 0 shows the bare head.</summary>
    public void updateHeaderImage(int headerImage)
    {
        if (headIcon is null) return;
        headIcon.GameObject.SetActive(headerImage > 0);
        if (headerImage > 0) headIcon.Sprite = Game.UI.Sprites.Get(HeadIcon.PathOf(headerImage));
    }

    /// <summary>Dresses the figure in costume <paramref name="suitId"/> (a costume number); 0 is the plain costume.</summary>
    public void updateBattleSuit(int suitId)
    {
        foreach (var (picture, kind) in battleSuitIcon)
        {
            var path = SuitDisplayCtrl.PathOf(suitId, kind);
            // A costume leaves some parts bare: only the pictures it has are shown.
            var shown = suitId > 0 && Game.Assets.Resolve(path, ".png", "") is not null;
            picture.GameObject.SetActive(shown);
            if (shown) picture.Sprite = Game.UI.Sprites.Get(path);
        }
    }

    private void Paint() => updateSkinColor(getCurrentColor());

    private void Hold()
    {
        if (_holding || !IsActiveAndEnabled) return;
        if (Skins.isSkinColorUsed(index)) return;
        Skins.useSkinColor(index);
        _holding = true;
    }

    private void Release()
    {
        if (!_holding) return;
        Skins.unuseSkinColor(index);
        _holding = false;
    }
}

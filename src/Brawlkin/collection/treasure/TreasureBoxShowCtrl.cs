using System.Globalization;
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Collection;

/// <summary>
/// The prize screen, a small show on game time: the chest drops in and shakes, and at 0.3 s it bursts open and
/// light rises from it in the prize's quality colour; at 0.5 s the prize flies out and lands above it; at 1.3 s
/// the title "恭喜获得…" comes and a tap closes the screen. A prize the player owned already is then turned into
/// its price in gold: at 2.1 s it moves aside, and 0.6 s later the gold appears beside it.
/// </summary>
public sealed class TreasureBoxShowCtrl : Component, ICancelByEscape
{
    public const string TemplatePath = "Prefabs/UI/TreasureBoxShow";
    public const string TitlePrefix = "恭喜获得";
    public const string GoldName = "金币";
    public const string BoxArmature = "Armature";
    public const string BoxAnimation = "action";
    public const float LightAt = 0.3f;
    public const float PrizeAt = 0.5f;
    public const float TitleAt = 1.3f;
    public const float ChangeAt = 2.1f;
    public const float GoldAfter = 0.6f;
    public const float SkinIconScale = 0.6f;

    /// <summary>Where the prize lands, over the chest.</summary>
    public static readonly Vector2 PrizeLanding = new(0, 150);

    /// <summary>Where the prize leaves the chest.</summary>
    public static readonly Vector2 PrizeStart = new(0, -170);

    /// <summary>Where an owned prize moves to make room for its gold.</summary>
    public static readonly Vector2 PrizeAside = new(-200, 150);

    /// <summary>The chest holders: [0] silver, [1] gold.</summary>
    public GameObject?[] treasureBoxAnis = new GameObject?[2];

    public GameObject? boxLight;
    public List<Image> boxLightInsides = new();
    public List<Image> itemLights = new();
    public GameObject? box;
    public RectTransform? item;
    public Label? itemTitle;
    public Image? itemIcon;
    public Label? itemNum;
    public GameObject? changeGold;
    public GameObject? unlockedFlag;
    public Label? goldNum;
    public GameObject? tapHint;
    public bool canClose;

    /// <summary>The prize shown.</summary>
    public TreasurePrize? prize { get; private set; }

    private bool _closed;

    public static TreasureBoxShowCtrl Show(TreasurePrize prize) => Show(prize.boxType, prize.treasureType, prize.param, prize.isDuplicate);

    public static TreasureBoxShowCtrl Show(BoxType t, TreasureType tt, int param, bool isUnlocked)
    {
        var parent = ScreenTemplate.CanvasToastUI();
        var screen = ScreenTemplate.Open<TreasureBoxShowCtrl>(TemplatePath, parent);
        screen.show(t, tt, param, isUnlocked);
        return screen;
    }

    /// <summary>The light colour of a prize's quality.</summary>
    public static Color ItemLightColor(int quality) => RichTextColor(quality switch
    {
        1 => "#20ff4f",
        2 => "#00f0ff",
        3 => "#7e00ff",
        4 => "#ffe21d",
        _ => "#ffffff",
    });

    public void show(BoxType t, TreasureType tt, int param, bool isUnlocked)
    {
        var holder = treasureBoxAnis[t == BoxType.Gold ? 1 : 0];
        foreach (var other in treasureBoxAnis) other?.SetActive(other == holder);
        if (t == BoxType.Silver) foreach (var light in boxLightInsides) light.Color = WithAlpha(Color.White, light.Color.A);
        if (holder is not null) Armature.Show(holder, t == BoxType.Gold ? "jinbaoxiang" : "yinbaoxiang", BoxArmature, BoxAnimation);

        var (name, icon, quality, price) = Describe(tt, param);
        var shown = name.Length > 0 ? TitlePrefix + name : TitlePrefix;
        prize = new TreasurePrize(t, tt, param, isUnlocked) { duplicateGold = isUnlocked ? price : 0 };
        if (itemTitle is not null) itemTitle.Text = shown;
        if (itemIcon is not null)
        {
            itemIcon.Sprite = icon;
            itemIcon.Transform.LocalScale = Vector2.One * (tt == TreasureType.Skin ? SkinIconScale : 1f);
        }
        if (itemNum is not null) itemNum.Text = tt == TreasureType.Gold ? "X" + param.ToString(CultureInfo.InvariantCulture) : "";
        foreach (var light in itemLights) light.Color = WithAlpha(ItemLightColor(quality), light.Color.A);

        boxLight?.SetActive(false);
        item?.GameObject.SetActive(false);
        itemTitle?.Transform.Parent?.GameObject.SetActive(false);
        tapHint?.SetActive(false);
        changeGold?.SetActive(false);
        unlockedFlag?.SetActive(isUnlocked);
        if (isUnlocked && goldNum is not null) goldNum.Text = "X" + price.ToString(CultureInfo.InvariantCulture);

        Invoke(ShowLight, LightAt);
        Invoke(ShowPrize, PrizeAt);
        Invoke(ShowTitle, TitleAt);
        if (isUnlocked)
        {
            Invoke(TreasureChange, ChangeAt);
            Invoke(ShowGold, ChangeAt + GoldAfter);
        }
    }

    /// <summary>Closes the screen once its title is up; before that a tap does nothing.</summary>
    public void btnClose()
    {
        if (!canClose || _closed) return;
        _closed = true;
        GameObject.SetActive(false);
        GameObject.Destroy();
    }

    public void CancelByEscape() => btnClose();

    /// <summary>The name shown after the title, the icon, the quality of the light and the price of a duplicate.</summary>
    private static (string Name, UISprite? Icon, int Quality, int Price) Describe(TreasureType tt, int param)
    {
        var weapons = WeaponManager.getInstance();
        var skins = SkinManager.getInstance();
        return tt switch
        {
            TreasureType.Gold => (GoldName, GoldManager.getInstance().getGoldIcon(0), 1, 0),
            TreasureType.Skin => (skins.getSkinName(param), skins.getSkinIconSprite(param), skins.getSkinQuality(param), skins.getSkinPrice(param)),
            TreasureType.Weapon => (weapons.getWeaponName(param), weapons.getWeaponSprite(param), weapons.getWeaponQuality(param), weapons.getWeaponPrice(param)),
            _ => ("", null, 0, 0),
        };
    }

    /// <summary>"TreasureShow": the light bursts behind the chest and a column of the prize's colour rises from it.</summary>
    private void ShowLight()
    {
        if (boxLight is null) return;
        boxLight.SetActive(true);
        var t = boxLight.Transform;
        t.LocalScale = new Vector2(0.2f, 0.2f);
        t.ScaleTo(1f, 0.45f).SetEase(Ease.OutBack).SetTarget(t);
        foreach (var column in boxLight.GetComponentsInChildren<RisingLight>()) column.Rise();
    }

    /// <summary>The prize leaves the chest, flies up turning and lands with a squash.</summary>
    private void ShowPrize()
    {
        if (item is null) return;
        item.GameObject.SetActive(true);
        var t = item.Transform;
        item.AnchoredPosition = PrizeStart;
        t.LocalScale = new Vector2(0.2f, 0.2f);
        t.LocalRotation = -30;
        Runtime.Tweens.Sequence().SetTarget(t)
            .Append(item.AnchorPosTo(PrizeLanding + new Vector2(0, 90), 0.35f).SetEase(Ease.OutQuad))
            .Join(t.ScaleTo(1.2f, 0.35f).SetEase(Ease.OutQuad))
            .Join(t.RotateTo(0, 0.35f).SetEase(Ease.OutQuad))
            .Append(item.AnchorPosTo(PrizeLanding, 0.2f).SetEase(Ease.InQuad))
            .Join(t.ScaleTo(1f, 0.2f))
            .Append(t.ScaleTo(new Vector2(1.18f, 0.84f), 0.07f).SetEase(Ease.OutQuad))
            .Append(t.ScaleTo(1f, 0.22f).SetEase(Ease.OutBack));
    }

    private void ShowTitle()
    {
        if (itemTitle?.Transform.Parent is { } ribbon)
        {
            ribbon.GameObject.SetActive(true);
            ribbon.LocalScale = new Vector2(0.3f, 0.3f);
            ribbon.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack).SetTarget(ribbon);
        }
        tapHint?.SetActive(true);
        canClose = true;
    }

    /// <summary>"TreasureChange": the owned prize steps aside for the gold it is worth.</summary>
    private void TreasureChange()
    {
        if (item is null) return;
        item.AnchorPosTo(PrizeAside, 0.4f).SetEase(Ease.InOutSine).SetTarget(item.Transform);
        item.Transform.ScaleTo(0.85f, 0.4f).SetEase(Ease.InOutSine).SetTarget(item.Transform);
    }

    private void ShowGold()
    {
        if (changeGold is null) return;
        changeGold.SetActive(true);
        var t = changeGold.Transform;
        t.LocalScale = new Vector2(0.2f, 0.2f);
        t.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack).SetTarget(t);
    }

    private static Color WithAlpha(Color c, byte a) => new(c.R, c.G, c.B, a);

    private static Color RichTextColor(string html) => Duel.SuitColors.ToColor(QualityColorConfig.ParseHtml(html));
}

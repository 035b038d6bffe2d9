using System.Globalization;
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Economy;

/// <summary>
/// The item widget: the icon on a frame in its quality colour (with a glow behind the best two qualities), the
/// count on a small board ("X" and the count; none for 0), the name when asked for, and a tip that a tap shows.
/// </summary>
public sealed class ItemCtrl : Component
{
    public const string TemplateName = "Item";
    public const string LightName = "Light";

    public Image? icon;
    public Label? countText;
    public Label? itemName;
    public Image? imgBg;
    public Image? imgBoard;
    public RectTransform? tipsTf;

    public string tipsTitle = "";
    public Color tipsTitleColor = Color.White;
    public string tipsDesc = "";
    public bool isShowTips;
    public ItemInfo? item;

    private ItemTipsCtrl? _tip;
    private Vector2 _iconAt;
    private bool _iconAtKept;

    /// <summary>An item widget made from its template under <paramref name="parent"/>.</summary>
    public static ItemCtrl Create(Transform parent)
    {
        var go = Game.Templates.Instantiate(ItemView.TemplatePath, parent);
        return go.GetComponent<ItemCtrl>() ?? throw new InvalidOperationException($"\"{TemplateName}\" has no {nameof(ItemCtrl)}");
    }

    public void init(ItemInfo item, bool displayItemName, bool isOpenedTips)
    {
        this.item = item;
        var data = item.itemData ?? new ItemData();
        if (icon is not null)
        {
            icon.Sprite = data.icon;
            icon.Enabled = data.icon is not null;
        }
        if (itemName is not null)
        {
            itemName.Text = data.name;
            itemName.GameObject.SetActive(displayItemName);
        }
        if (countText is not null)
        {
            countText.Text = "X" + item.count.ToString(CultureInfo.InvariantCulture);
            countText.GameObject.SetActive(item.count != 0);
        }
        imgBoard?.GameObject.SetActive(item.count != 0);
        imgBg?.Transform.Find(LightName)?.GameObject.SetActive(data.quality > 2);
        if (imgBg is not null) imgBg.Color = QualityColor(data.quality);
        if (isOpenedTips) openTips();
    }

    public void init(int itemId, int count, bool displayItemName, bool isOpenedTips) =>
        init(new ItemInfo(ItemManager.getInstance().get(itemId), count), displayItemName, isOpenedTips);

    /// <summary>Arms the tip with the item's own name, in its quality's text colour, and description.</summary>
    public void openTips()
    {
        var data = item?.itemData ?? new ItemData();
        openTips(data.name, QualityTextColor(data.quality), data.desc);
    }

    public void openTips(string title, Color titleColor, string desc)
    {
        tipsTitle = title;
        tipsTitleColor = titleColor;
        tipsDesc = desc;
        isShowTips = true;
    }

    /// <summary>The widget's tap: the armed tip appears above it, or goes when it is up.</summary>
    public void toggleTips()
    {
        if (!isShowTips) return;
        if (_tip is { IsDestroyed: false } open && !open.GameObject.DestroyRequested)
        {
            open.hide();
            _tip = null;
            return;
        }
        var at = (tipsTf ?? RectTransform.Of(GameObject)).Transform.Position;
        _tip = ItemTipsCtrl.show(at, tipsTitle, tipsTitleColor, tipsDesc);
    }

    public void hideTips() => tipsTf?.GameObject.SetActive(false);

    public void setIconScale(float scale)
    {
        if (icon is not null) icon.Transform.LocalScale = new Vector2(scale, scale);
    }

    /// <summary>Moves the icon by (x, y) from where the template put it.</summary>
    public void setIconXY(float x, float y)
    {
        if (icon is null) return;
        var rect = icon.RectTransform;
        if (!_iconAtKept)
        {
            _iconAt = rect.AnchoredPosition;
            _iconAtKept = true;
        }
        rect.AnchoredPosition = _iconAt + new Vector2(x, y);
    }

    protected override void OnDestroy()
    {
        if (_tip is { IsDestroyed: false } tip) tip.hide();
    }

    public static Color QualityColor(int quality) => SuitColors.ToColor(Pick(Global.ColorConfig.qualityColors, quality));

    public static Color QualityTextColor(int quality) => SuitColors.ToColor(Pick(Global.ColorConfig.qualityTextColors, quality));

    private static Vector4 Pick(IReadOnlyList<Vector4> colors, int quality) => colors[Math.Clamp(quality, 0, colors.Count - 1)];
}

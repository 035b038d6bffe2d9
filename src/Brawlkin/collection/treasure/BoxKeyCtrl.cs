using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Collection;

/// <summary>
/// The key counter of the treasure page: the shown box's key and how many the player holds, and a button that
/// offers a key for gold. It follows every key added while it lives.
/// </summary>
public sealed class BoxKeyCtrl : Component
{
    public Image? icon;
    public UISprite? silver;
    public UISprite? gold;
    public Label? num;
    public Button? button;
    public BoxType boxType;

    private bool _listening;

    protected override void Awake() => button?.OnClick.AddListener(btnBuy);

    protected override void Start()
    {
        TreasureManager.getInstance().keyRefreshEvent.AddListener(onKeyRefresh);
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (_listening) TreasureManager.getInstance().keyRefreshEvent.RemoveListener(onKeyRefresh);
    }

    public void show(BoxType t)
    {
        boxType = t;
        if (icon is not null) icon.Sprite = t == BoxType.Gold ? gold : silver;
        Count();
    }

    /// <summary>Keys were added to some box: the counter shows its own box's count again (not the other box's).</summary>
    public void onKeyRefresh(BoxType t) => Count();

    public void btnBuy()
    {
        if (button is null) BuyKeyCtrl.Show(boxType);
        else Effect.rebound(button.Transform, () => BuyKeyCtrl.Show(boxType));
    }

    private void Count()
    {
        if (num is not null) num.Text = "X" + TreasureManager.getInstance().getKeysByBoxType(boxType).ToString(CultureInfo.InvariantCulture);
    }
}

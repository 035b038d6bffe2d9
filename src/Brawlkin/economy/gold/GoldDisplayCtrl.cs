using System.Globalization;
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>
/// The wallet counter: the gold total, following every change of the wallet while it lives (a small pop shows
/// the change), and a button that opens the gold-by-video dialog.
/// </summary>
public sealed class GoldDisplayCtrl : Component
{
    public Label? gold;
    public Button? button;

    private bool _listening;

    protected override void Awake() => button?.OnClick.AddListener(btnBuy);

    protected override void Start()
    {
        var wallet = GoldManager.getInstance();
        Show(wallet.getGold());
        wallet.goldRefreshEvent.AddListener(refresh);
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (_listening) GoldManager.getInstance().goldRefreshEvent.RemoveListener(refresh);
    }

    public void refresh(int g)
    {
        if (IsDestroyed || GameObject.DestroyRequested) return;
        Show(g);
        if (gold is null || !gold.GameObject.ActiveInHierarchy) return;
        var t = gold.Transform;
        t.KillTweens(complete: true);
        t.LocalScale = Vector2.One;
        Runtime.Tweens.Sequence().SetTarget(t).SetRealTime()
            .Append(t.ScaleTo(1.25f, 0.12f).SetEase(Ease.OutQuad))
            .Append(t.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack));
    }

    public void btnBuy()
    {
        if (button is null) BuyGoldCtrl.Show();
        else Effect.rebound(button.Transform, () => BuyGoldCtrl.Show());
    }

    private void Show(int g)
    {
        if (gold is not null) gold.Text = g.ToString("N0", CultureInfo.InvariantCulture);
    }
}

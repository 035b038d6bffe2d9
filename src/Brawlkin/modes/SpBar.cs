using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>
/// The stamina bar: fill and "n/30" from the count, the refill countdown, and a plus sign while a refill is
/// possible. It listens to the stamina manager from its first activation until it is destroyed.
/// </summary>
public sealed class SpBar : Component
{
    public Image? bar;
    public Label? txtSP;
    public Label? txtTime;
    public GameObject? oPlus;

    private SpManager? _manager;

    // Start, not Awake: a bar built by code has its parts set just after the component is added.
    protected override void Start()
    {
        _manager = SpManager.getInstance();
        _manager.spRefresh.AddListener(refreshSP);
        _manager.spTimeRefresh.AddListener(refreshSpTime);
        refreshSP();
        refreshSpTime(_manager.txtSpTime);
    }

    protected override void OnDestroy()
    {
        if (_manager is null) return;
        _manager.spRefresh.RemoveListener(refreshSP);
        _manager.spTimeRefresh.RemoveListener(refreshSpTime);
    }

    public void refreshSP()
    {
        var sp = SaveData.saveData.SP;
        var ratio = sp / (float)Constants.SP_MAX;
        if (bar is not null) bar.FillAmount = ratio;
        if (txtSP is not null) txtSP.Text = sp.ToString(CultureInfo.InvariantCulture) + "/" + Constants.SP_MAX.ToString(CultureInfo.InvariantCulture);
        oPlus?.SetActive(ratio < 1f);
    }

    public void refreshSpTime(string text)
    {
        if (txtTime is not null) txtTime.Text = text;
    }

    /// <summary>The bar's button: the refill offer, without callbacks.</summary>
    public void btnBuy() => SpBuyLayer.showSpBuyLayer();
}

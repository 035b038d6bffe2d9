using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Modes;

/// <summary>
/// The rank page's buff panels and start button. Each panel (KratosGlory's <see cref="honer"/>, KratosAegis's
/// <see cref="shelter"/>) is seven objects: 0 shown while the buff runs, 1 the activate button shown while it does
/// not, 4 the caption and 5 the value (time or battles left, empty otherwise) while it runs, 6 shown while it does not; 2 and 3 are
/// the panel's own (badge, name). They are refreshed every second of game time while the page is up, so a buff that
/// runs out switches its panel back within a second.
/// </summary>
public sealed class RankPage : Component
{
    public const string TimeCaptionKey = "Division/Title12";
    public const string CountCaptionKey = "Division/Title13";

    public List<GameObject?> honer = new();
    public List<GameObject?> shelter = new();

    /// <summary>The buff dialog's template.</summary>
    public string rankBuffBuyLayer = RankBuffRewardVideo.TemplateName;

    public RankGoButtonCtrl? goBtn;

    /// <summary>Raised by the start button once its press has played; the page begins the match.</summary>
    public readonly UIEvent goEvent = new();

    protected override void Awake() => goBtn?.goEvent.AddListener(goEvent.Invoke);

    protected override void OnEnable() => InvokeRepeating(refreshBySec, 0f, 1f);

    protected override void OnDisable() => CancelInvoke(refreshBySec);

    public void refreshBySec()
    {
        var ladder = RankManager.getInstance();
        Refresh(honer, ladder.getRankBuffByType(RankBuffType.KratosGlory));
        Refresh(shelter, ladder.getRankBuffByType(RankBuffType.KratosAegis));
    }

    public void btnActiveHoner() => Offer(RankBuffType.KratosGlory, Constants.RANK_GLORY_OFFER);

    public void btnActiveShelter() => Offer(RankBuffType.KratosAegis, Constants.RANK_AEGIS_OFFER);

    /// <summary>The start button: its press plays, then <see cref="goEvent"/>.</summary>
    public void btnGo() => goBtn?.btnGo();

    /// <summary>
    /// The time a running time buff has left, "mm:ss": its whole span at the start, "00:00" at its last second,
    /// never more than the span (a clock set back) nor less than nothing.
    /// </summary>
    public static string RemainingText(long seconds)
    {
        var left = Math.Max(0, seconds);
        return Pad(left / 60) + ":" + Pad(left % 60);
    }

    private static void Refresh(List<GameObject?> panel, RankBuff buff)
    {
        var active = !buff.Over();
        Show(panel, 0, active);
        Show(panel, 1, !active);
        Show(panel, 4, active);
        Show(panel, 6, !active);
        if (!active)
        {
            SetText(panel, 5, "");
            return;
        }
        var counted = buff is RankBuffCount;
        SetText(panel, 4, VexloLocalization.GetTranslationText(counted ? CountCaptionKey : TimeCaptionKey));
        SetText(panel, 5, buff switch
        {
            RankBuffCount count => count.count.ToString(CultureInfo.InvariantCulture),
            RankBuffTime time => RemainingText(time.RemainingSeconds()),
            _ => "",
        });
    }

    private void Offer(RankBuffType type, string offerEvent)
    {
        if (RankBuffRewardVideo.Show(type, rankBuffBuyLayer) is null) return;
        StatUtil.onEvent(offerEvent);
    }

    private static void Show(List<GameObject?> panel, int index, bool on)
    {
        if (index < panel.Count) panel[index]?.SetActive(on);
    }

    private static void SetText(List<GameObject?> panel, int index, string text)
    {
        if (index < panel.Count && panel[index]?.GetComponent<Label>() is { } label) label.Text = text;
    }

    private static string Pad(long value) => value <= 9 ? "0" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
}

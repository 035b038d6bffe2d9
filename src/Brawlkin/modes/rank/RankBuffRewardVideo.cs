using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Modes;

/// <summary>
/// The buff dialog of the rank page: one buff offered for a rewarded video. It pays only for a video it asked for
/// itself; a refused request says nothing (the dialog stays open). Once paid it switches the buff on, and the toast
/// says so only when the buff did start (one already running is left as it is, and the dialog just closes).
/// </summary>
public sealed class RankBuffRewardVideo : Component, ICancelByEscape
{
    public const string TemplateName = "RankBuffRewardVideo";
    public const string Scenario = "rank_buff_reward";

    /// <summary>What the glory text shows of the doubled win.</summary>
    public const string GloryRate = "<color=#FFFB6B>x200%</color>";

    public GameObject? gloryIcon;
    public GameObject? aegisIcon;
    public Label? title;
    public Label? detail;
    public Label? discript;
    public Label? yes;
    public Label? no;
    public RankBuffType rankBuffType;

    private RewardedOffer? _offer;

    /// <summary>True while the dialog waits for the reward of the video it asked for.</summary>
    public bool isAccepting => _offer?.Waiting ?? false;

    private bool Glory => rankBuffType == RankBuffType.KratosGlory;

    /// <summary>Opens the dialog (from <paramref name="template"/>) for a buff under the scene's toast layer.</summary>
    public static RankBuffRewardVideo? Show(RankBuffType type, string template = TemplateName)
    {
        var dialog = ResourcesManager.Instantiate(template, ToastLayer.Get())?.GetComponent<RankBuffRewardVideo>();
        if (dialog is null) return null;
        dialog.Transform.SetAsLastSibling();
        dialog.init(type);
        return dialog;
    }

    protected override void Awake() => _offer = new RewardedOffer(this, onRewarded, Scenario);

    protected override void OnDestroy() => _offer?.Dispose();

    public void init(RankBuffType t)
    {
        rankBuffType = t;
        gloryIcon?.SetActive(t == RankBuffType.KratosGlory);
        aegisIcon?.SetActive(t == RankBuffType.KratosAegis);
        Set(title, t == RankBuffType.KratosGlory ? "Division/buffer1" : "Division/buffer2");
        if (detail is not null) detail.Text = DetailText(t);
        Set(discript, "Division/Title1");
        Set(yes, "Division/Title9");
        Set(no, "Division/Title10");
    }

    /// <summary>What a buff does, in the current language: the glory's text shows the doubled win.</summary>
    public static string DetailText(RankBuffType t) => t == RankBuffType.KratosGlory
        ? string.Format(CultureInfo.InvariantCulture, Text("Division/Title3"), GloryRate)
        : Text("Division/Title4");

    public void btnVideo()
    {
        if (_offer is null || _offer.ScreenGone) return;
        var filled = AdStats.Availability();
        if (_offer.Request(toastWhenRefused: false)) AdStats.Reward(Glory ? Constants.RANK_BUFF1 : Constants.RANK_BUFF2);
        StatUtil.onEvent(Glory ? Constants.RANK_GLORY_VIDEO_ASKED : Constants.RANK_AEGIS_VIDEO_ASKED);
        StatUtil.onEvent(Glory ? Constants.RANK_GLORY_AD_ASKED : Constants.RANK_AEGIS_AD_ASKED, filled);
    }

    public void btnNo() => GameObject.Destroy();

    public void CancelByEscape() => btnNo();

    private void onRewarded()
    {
        if (RankManager.getInstance().activeRankBuff(rankBuffType))
            NoticeMessage.showNotices(Glory ? "Division/Title5" : "Division/Title6");
        StatUtil.onEvent(Glory ? Constants.RANK_GLORY_VIDEO_PAID : Constants.RANK_AEGIS_VIDEO_PAID);
        StatUtil.onEvent(Glory ? Constants.RANK_GLORY_AD_PAID : Constants.RANK_AEGIS_AD_PAID);
        GameObject.Destroy();
    }

    private static void Set(Label? label, string key)
    {
        if (label is not null) label.Text = Text(key);
    }

    private static string Text(string key) => VexloLocalization.GetTranslationText(key, key);
}

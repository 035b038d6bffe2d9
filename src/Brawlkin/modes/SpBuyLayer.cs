using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Modes;

/// <summary>
/// The stamina refill offer: 20 points for a rewarded video. While it is open game time is held, so the turning
/// light and the stamina clock stand still. It pays only for a video it asked for itself; a refused request
/// leaves it waiting, and a reward arriving later while it is still open pays and closes it.
/// </summary>
public sealed class SpBuyLayer : Component, ICancelByEscape
{
    public const string TAG = "SpBuyLayer";

    /// <summary>Degrees per second of game time.</summary>
    private const float LightTurnSpeed = 30f;

    public Action? onAccepted;
    public Action? onSkipped;
    public Transform? oLightEffect;
    public GameObject? buyBtn;
    public bool isBuySP;

    private PauseHold? _hold;

    /// <summary>Opens the offer under the scene's "ToastUI" layer.</summary>
    public static SpBuyLayer? showSpBuyLayer(Action? onAccepted = null, Action? onSkipped = null) =>
        showSpBuyLayer(GameObject.FindWithTag("ToastUI")?.Transform, onAccepted, onSkipped);

    public static SpBuyLayer? showSpBuyLayer(Transform? parent, Action? onAccepted, Action? onSkipped)
    {
        if (parent is null)
        {
            OstrelLogger.Log(TAG, "parent is null");
            return null;
        }
        var layer = ResourcesManager.Instantiate(TAG, parent)?.GetComponent<SpBuyLayer>();
        if (layer is null) return null;
        layer.onAccepted = onAccepted;
        layer.onSkipped = onSkipped;
        return layer;
    }

    protected override void Awake()
    {
        AdManagerOppo.adManager.EnterAdScenario("sp_buy");
        AdManagerOppo.adManager.onAdRewarded += OnAdRewarded;
    }

    protected override void OnEnable()
    {
        _hold ??= Runtime.Time.Hold(TAG);
        StatUtil.onEvent(Constants.SP_OFFER, new Dictionary<string, string> { ["param"] = "1" });
    }

    protected override void Update()
    {
        if (oLightEffect is not null) oLightEffect.LocalRotation += LightTurnSpeed * Runtime.Time.DeltaTime;
    }

    protected override void OnDestroy()
    {
        AdManagerOppo.adManager.onAdRewarded -= OnAdRewarded;
        ReleaseHold();
    }

    /// <summary>
    /// Starts a rewarded video and answers whether one is being shown; tests stand in a refusing ad network here.
    /// </summary>
    internal static Func<string, bool> showRewardVideo = askAdManager;

    private static bool askAdManager(string adId) => AdManagerOppo.adManager.showRewardVideo(adId);

    internal static void Forget() => showRewardVideo = askAdManager;

    /// <summary>The video button: the press feedback on it, then the request.</summary>
    public void btnBuy()
    {
        if (buyBtn is { } button) Effect.rebound(button.Transform, requestVideo);
        else requestVideo();
    }

    private void requestVideo()
    {
        // The feedback runs on real time: the close button may have shut the offer in the meantime.
        if (IsDestroyed || GameObject.DestroyRequested) return;
        isBuySP = true;
        StatUtil.onEvent(Constants.SP_VIDEO_ASKED, new Dictionary<string, string>
        {
            ["pattern"] = GetStatPattern(),
            ["isfilled"] = AdManagerOppo.adManager.IsRewardVideoLoaded() ? "1" : "0",
            ["network"] = Game.Device.InternetReachable ? "1" : "0",
        });
        if (!showRewardVideo(AdConfig.AD_ID_REWARD))
        {
            NoticeMessage.showNotices("UI/VideoLoading");
            return;
        }
        StatUtil.onEvent(Constants.AD_REWARD, new Dictionary<string, string>
        {
            [Constants.WEAPON_NUM] = WeaponManager.getInstance().countOwned().ToString(System.Globalization.CultureInfo.InvariantCulture),
            [Constants.ENTER_TYPE] = Constants.LEVEL_ENEGY,
        });
        StatUtil.onEvent(Constants.SP_OFFER, new Dictionary<string, string> { ["param"] = "2" });
    }

    /// <summary>The close button.</summary>
    public void btnClose()
    {
        onSkipped?.Invoke();
        hide();
    }

    public void CancelByEscape() => btnClose();

    public void hide()
    {
        ReleaseHold();
        GameObject.Destroy();
    }

    /// <summary>The mode of the duel being set up, for analytics: "1" free duel, "2" chapter, "3" rank.</summary>
    public static string GetStatPattern() => !GameManager.HasInstance ? "0" : GameManager.Instance.duelType switch
    {
        DuelType.One or DuelType.Two => "1",
        DuelType.Level => "2",
        DuelType.Rank => "3",
        _ => "0",
    };

    private void OnAdRewarded(object sender, AdRewardEventArgs e)
    {
        if (!isBuySP || IsDestroyed || GameObject.DestroyRequested) return;
        isBuySP = false;
        SpManager.getInstance().rewardSP();
        StatUtil.onEvent(Constants.SP_VIDEO_REWARDED, new Dictionary<string, string> { ["param"] = "0" });
        StatUtil.onEvent(Constants.SP_VIDEO_PATTERN, new Dictionary<string, string> { ["pattern"] = GetStatPattern() });
        onAccepted?.Invoke();
        hide();
    }

    private void ReleaseHold()
    {
        _hold?.Release();
        _hold = null;
    }
}

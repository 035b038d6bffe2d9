using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Modes;

/// <summary>
/// The stamina refill offer: 20 points for a rewarded video. While it is open game time is held, so the turning
/// light and the stamina clock stand still. It pays only for a video it asked for itself (<see cref="RewardedOffer"/>):
/// a refused request or a video closed early leaves it open and no longer waiting, so no later video pays it.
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

    private PauseHold? _hold;
    private RewardedOffer? _offer;

    /// <summary>True while this offer waits for the reward of the video it asked for.</summary>
    public bool isBuySP
    {
        get => _offer?.Waiting ?? false;
        set
        {
            if (_offer is not null) _offer.Waiting = value;
        }
    }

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

    protected override void Awake() => _offer = new RewardedOffer(this, OnVideoPaid, "sp_buy");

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
        _offer?.Dispose();
        ReleaseHold();
    }

    /// <summary>The video button: the press feedback on it, then the request.</summary>
    public void btnBuy()
    {
        if (buyBtn is { } button) Effect.rebound(button.Transform, requestVideo);
        else requestVideo();
    }

    private void requestVideo()
    {
        // The feedback runs on real time: the close button may have shut the offer in the meantime.
        if (IsDestroyed || GameObject.DestroyRequested || _offer is null) return;
        StatUtil.onEvent(Constants.SP_VIDEO_ASKED, new Dictionary<string, string>
        {
            ["pattern"] = GetStatPattern(),
            ["isfilled"] = AdManagerOppo.adManager.IsRewardVideoLoaded() ? "1" : "0",
            ["network"] = Game.Device.InternetReachable ? "1" : "0",
        });
        if (!_offer.Request()) return;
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

    private void OnVideoPaid()
    {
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

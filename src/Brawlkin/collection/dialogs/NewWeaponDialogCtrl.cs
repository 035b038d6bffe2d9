using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Collection;

/// <summary>
/// Offers a locked weapon for rewarded videos. In style One (the free duel's trial offer) a video counts the
/// weapon's trial videos and lends it for the coming rounds; in style Two (the weapon board) a video counts one.
/// A weapon that comes from a box or a reward shows where it is found instead of the video button, with a jump
/// to its box on the treasure page (never in the duel, where there is no treasure page). Game time stands still
/// while it is open. The weapon unlocked at last is shown in the item-got dialog.
/// </summary>
public sealed class NewWeaponDialogCtrl : Component, ICancelByEscape
{
    public const string TAG = "NewWeaponDialogCtrl";
    public const string TemplateName = "NewWeaponDialog";
    public const string WeaponNamePath = "Panel/Bg/WeaponName";
    public const string RankGetKey = "Pack/FromRank";

    public Action<int>? OnAccepted;
    public Action? OnSkipped;
    public Action? onClosed;

    public Label? txtTitle;
    public Label? txtBtn;
    public Label? txtDetail;
    public Label? txtRemain;
    public GameObject? videoBtn;
    public GameObject? treasureGetTips;
    public GameObject? getTips;
    public GameObject? goTreasureBtn;
    public ItemCtrl? itemCtrl;
    public List<Image> qualityChanges = new();

    public int acceptWeaponNum;
    public bool needWeaponCd = true;
    public WeaponDialogStyle weaponDialogStyle;

    private RewardedOffer? _offer;
    private PauseHold? _hold;
    private bool _hidden;

    public bool isAccepting => _offer?.Waiting ?? false;

    private static WeaponManager Weapons => WeaponManager.getInstance();

    public static NewWeaponDialogCtrl showDialog(Transform parent, int weaponNum, Suit? suit, bool needWeaponCd,
        Action<int>? onAccepted, Action? onSkipped, Action? onClosed)
    {
        var dialog = ScreenTemplate.Open<NewWeaponDialogCtrl>(NewWeaponDialogView.TemplatePath, parent);
        dialog.init(weaponNum, null, needWeaponCd);
        dialog.OnAccepted = onAccepted;
        dialog.OnSkipped = onSkipped;
        dialog.onClosed = onClosed;
        return dialog;
    }

    public static NewWeaponDialogCtrl showDialog(int weaponNum, Suit? suit, bool needWeaponCd, Action<int>? onAccepted, Action? onSkipped, Action? onClosed) =>
        showDialog(ToastLayer.Get(), weaponNum, suit, needWeaponCd, onAccepted, onSkipped, onClosed);

    protected override void OnEnable()
    {
        if (_hidden) return;
        _hold ??= Runtime.Time.Hold(TAG);
        AdStats.Type(Constants.NEW_WEAPON_DIALOG, "1");
    }

    protected override void OnDestroy()
    {
        _offer?.Dispose();
        ReleaseHold();
    }

    public void init(int weaponNum, Suit? suit, bool needWeaponCd)
    {
        acceptWeaponNum = weaponNum;
        if (Transform.Find(WeaponNamePath)?.GameObject.GetComponent<Label>() is { } name) name.Text = Weapons.getWeaponName(weaponNum);
        this.needWeaponCd = needWeaponCd;
        _offer ??= new RewardedOffer(this, handleWeaponAccept, "new_weapon_dialog");
    }

    public void changeStyle(WeaponDialogStyle t)
    {
        var id = acceptWeaponNum;
        if (t == WeaponDialogStyle.Two)
        {
            SetTitle(Text("UI/WeaponUnlock"));
            if (txtBtn is not null) txtBtn.Text = Text("UI/Unlock");
        }
        else
        {
            SetTitle(Text("UI/TryTitle"));
            var v = ConfigsManager.getInstance().weaponConfig.getWeapon(id).vTrial;
            var n = Weapons.getWeaponVideoTimes(id);
            if (txtBtn is not null) txtBtn.Text = Format(Text(n - v <= 0 ? "UI/GetVideo" : "UI/TryVideo"), v);
            // The trial offer opens in the duel: there is no treasure page to jump to.
            goTreasureBtn?.SetActive(false);
        }
        if (txtDetail is not null) txtDetail.Text = Weapons.getWeaponDesc(id);
        var quality = Weapons.getWeaponQuality(id);
        itemCtrl?.init(new ItemInfo(ItemData.generate(Weapons.getWeaponSprite(id), "", quality), 0), false, false);
        NewItemFrames.Paint(qualityChanges, quality);
        var max = Weapons.getWeaponVideoTimesMax(id);
        var watched = max - Weapons.getWeaponVideoTimes(id);
        if (txtRemain is not null)
            txtRemain.Text = Coloured(quality, Format(Text("UI/VideoRemain"), watched, max));
        weaponDialogStyle = t;
    }

    /// <summary>Where the weapon is found: a box (with the jump), a chapter or an event, or the video button.</summary>
    public void showGetTips()
    {
        var id = acceptWeaponNum;
        var c = QualityColorConfig.getOutlineQualityColor(Weapons.getWeaponQuality(id));
        switch (Weapons.getWeaponSource(id))
        {
            case WeaponSource.SLIVER_TREASURE_BOX or WeaponSource.GLOD_TREASURE_BOX:
                treasureGetTips?.SetActive(true);
                if (treasureGetTips?.Transform.Find("TreasureText")?.GameObject.GetComponent<Label>() is { } text)
                    text.Text = Text(Weapons.getWeaponSource(id) == WeaponSource.GLOD_TREASURE_BOX ? "UI/GoldBoxGet" : "UI/SliverBoxGet");
                goTreasureBtn?.SetActive(weaponDialogStyle == WeaponDialogStyle.Two);
                videoBtn?.SetActive(false);
                getTips?.SetActive(false);
                break;
            // A rank reward is won in ranked play: one video must not grant it (it counts no videos).
            case WeaponSource.LEVEL_PATTERN or WeaponSource.ACTIVITY or WeaponSource.RANK_PATTERN:
                getTips?.SetActive(false);
                videoBtn?.SetActive(false);
                treasureGetTips?.SetActive(false);
                if (txtRemain is not null) txtRemain.Text = "<color=" + c + ">" + Text(FoundKey(Weapons.getWeaponSource(id))) + "</color>";
                break;
            default:
                videoBtn?.SetActive(true);
                treasureGetTips?.SetActive(false);
                getTips?.SetActive(false);
                break;
        }
    }

    private static string FoundKey(WeaponSource source) => source switch
    {
        WeaponSource.LEVEL_PATTERN => "UI/ChapterGet",
        WeaponSource.RANK_PATTERN => RankGetKey,
        _ => "Activity/Card/CardMasterTrial",
    };

    /// <summary>The video button: its press feedback, then the request.</summary>
    public void accept()
    {
        if (videoBtn is null) Ask();
        else Effect.rebound(videoBtn.Transform, Ask);
    }

    private void Ask()
    {
        if (_hidden || IsDestroyed || GameObject.DestroyRequested || _offer is null) return;
        AdStats.Type(Constants.NEW_WEAPON_DIALOG, "2");
        var param = AdStats.Availability();
        param["weaponId"] = Num(acceptWeaponNum);
        StatUtil.onEvent(weaponDialogStyle == WeaponDialogStyle.Two ? Constants.WEAPON_VIDEO_ASKED_MAIN : Constants.WEAPON_VIDEO_ASKED_TRIAL, param);
        if (_offer.Request()) AdStats.Reward("weapon_" + Weapons.getWeaponName(acceptWeaponNum));
    }

    /// <summary>The video paid: the videos are counted; a weapon still locked is lent (trial) and the dialog goes, one now owned is shown.</summary>
    public void handleWeaponAccept()
    {
        var id = acceptWeaponNum;
        var weaponId = new Dictionary<string, string> { ["weaponId"] = Num(id) };
        if (weaponDialogStyle == WeaponDialogStyle.Two)
        {
            StatUtil.onEvent(Constants.WEAPON_VIDEO_PAID_MAIN, weaponId);
            Weapons.acceptWeaponInMain(id);
        }
        else
        {
            StatUtil.onEvent(Constants.WEAPON_VIDEO_PAID_TRIAL, weaponId);
            Weapons.acceptWeapon(id, needWeaponCd);
        }
        if (Weapons.isLocked(id))
        {
            if (OnAccepted is { } lent && needWeaponCd) lent(id);
            hide();
            return;
        }
        OstrelLogger.Log(TAG, string.Format(CultureInfo.InvariantCulture, "handleWeaponAccept() - {0}", id));
        var parent = Transform.Parent ?? ToastLayer.Get();
        GetItemDialogCtrl.show(parent, Weapons.getWeaponSprite(id), Weapons.getWeaponName(id), Weapons.getWeaponQuality(id), Weapons.getWeaponDesc(id), true,
            _ =>
            {
                OnAccepted?.Invoke(id);
                hide();
            },
            () =>
            {
                onClosed?.Invoke();
                hide();
            });
    }

    public void skip()
    {
        if (_hidden) return;
        if (needWeaponCd) Weapons.skipAcceptWeapon(acceptWeaponNum, true);
        OnSkipped?.Invoke();
        hide();
    }

    public void CancelByEscape() => skip();

    /// <summary>The treasure page on the weapon's box, the weapon chosen; nothing where there is no treasure page.</summary>
    public void goToTreasurePage()
    {
        if (MainRouteCtrl.GetMainRouteCtrl() is not { } router)
        {
            Log.Warning($"{TAG}: no treasure page in this scene; the jump is not offered here");
            return;
        }
        var box = Weapons.getWeaponSource(acceptWeaponNum) == WeaponSource.GLOD_TREASURE_BOX ? BoxType.Gold : BoxType.Silver;
        router.showTreasurePageByWeapon(box, acceptWeaponNum);
        hide();
    }

    /// <summary>Closes the dialog and lets game time run again.</summary>
    public void hide()
    {
        if (_hidden) return;
        _hidden = true;
        ReleaseHold();
        GameObject.SetActive(false);
        GameObject.Destroy();
    }

    private void SetTitle(string title)
    {
        if (txtTitle is null) return;
        txtTitle.Text = title;
        if (txtTitle.Transform.Find("Title")?.GameObject.GetComponent<Label>() is { } mirror) mirror.Text = title;
    }

    private void ReleaseHold()
    {
        _hold?.Release();
        _hold = null;
    }

    internal static string Coloured(int quality, string text) =>
        "<color=" + QualityColorConfig.getOutlineQualityColor(quality) + ">" + text + "</color>";

    internal static string Text(string key) => VexloLocalization.GetTranslationText(key, key);

    internal static string Format(string format, params object[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}

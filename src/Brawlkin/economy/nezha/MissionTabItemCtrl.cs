using System.Numerics;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;
using Color = Raylib_cs.Color;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Economy;

/// <summary>How a tab's title is drawn: its colour, and whether it is an end of the row (rounded on its outer side).</summary>
public readonly record struct TabTitleLook(Color Color, bool RoundedEnd);

/// <summary>
/// One day's tab of the NeZha page: its title in the row (with a lock while the day is locked and a red dot while
/// it has a mission to collect) and the day's mission cards. A locked day shows a mask over its cards; the next day
/// in line can be unlocked at once by a rewarded video, the others say to unlock the days before first.
/// </summary>
public sealed class MissionTabItemCtrl : Component
{
    public const string TAG = "MissionTabItemCtrl";
    public const string DayNumberKey = "Activity/DayNumber";
    public const string LoginToUnlockKey = "Activity/LoginToUnlock";
    public const string UnlockNowText2Key = "Activity/UnlockNowText2";
    public const string UnlockTipsName = "UnlockTips";
    public const string SquareEndName = "Square";

    /// <summary>The day (group id) this tab shows.</summary>
    public int index = 1;

    public EdgeType edgeType;

    /// <summary>Element 0 for an end of the row, 1 for a middle tab; pressed while the tab is selected.</summary>
    public TabTitleLook[] titleImg = Array.Empty<TabTitleLook>();
    public TabTitleLook[] pressedTitleImg = Array.Empty<TabTitleLook>();

    public RectTransform? tfTabTitle;
    public Image? imgTitle;
    public Label? txtTitle;
    public RectTransform? cardContent;

    /// <summary>Builds a mission card under the cards' parent.</summary>
    public Func<RectTransform, CardItemCtrl>? cardTemplate;

    public Transform? tfUnlockBtn;
    public GameObject? lockIcon;
    public GameObject? mask;
    public GameObject? unlockDisableBtn;
    public GameObject? redPoint;
    public Toggle? toggle;
    public List<CardItemCtrl> cardItems = new();

    private RewardedOffer? _offer;

    /// <summary>True while this tab waits for the reward of the video it asked for.</summary>
    public bool isUnlocking => _offer?.Waiting ?? false;

    private static NeZhaActivityManager Activity => NeZhaActivityManager.getInstance();

    private bool IsOn => toggle?.IsOn ?? false;

    protected override void Awake() => _offer = new RewardedOffer(this, OnUnlockVideoPaid);

    protected override void OnDestroy() => _offer?.Dispose();

    protected override void Start()
    {
        if (txtTitle is not null) txtTitle.Text = ActivityTexts.Format(DayNumberKey, index);
        if (edgeType == EdgeType.RIGHT && imgTitle is not null)
        {
            var scale = imgTitle.Transform.LocalScale;
            imgTitle.Transform.LocalScale = new Vector2(-scale.X, scale.Y);
        }
        DrawTitle();
        if (edgeType != EdgeType.LEFT && tfTabTitle is not null)
            tfTabTitle.AnchoredPosition += new Vector2((tfTabTitle.Width - 2) * (index - 1), 0);
        BuildCards();
        updateStatus();
    }

    public void updateStatus()
    {
        var locked = !Activity.isUnlockMissionGroup(index);
        mask?.SetActive(IsOn && locked);
        lockIcon?.SetActive(locked);
        if (mask is { ActiveSelf: true })
        {
            if (mask.Transform.Find(UnlockTipsName)?.GameObject.GetComponent<Label>() is { } tips)
                tips.Text = ActivityTexts.Format(LoginToUnlockKey, index);
            var next = Activity.canUnlock(index);
            tfUnlockBtn?.GameObject.SetActive(next);
            unlockDisableBtn?.SetActive(!next);
        }
        redPoint?.SetActive(Activity.canReceiveReward(index));
        foreach (var card in cardItems) card.updateButtonStatus();
    }

    /// <summary>Opens this tab.</summary>
    public void select()
    {
        if (toggle is not null) toggle.IsOn = true;
        cardContent?.GameObject.SetActive(true);
    }

    /// <summary>The toggle's change.</summary>
    public void onSelected(bool on)
    {
        cardContent?.GameObject.SetActive(IsOn);
        DrawTitle();
        updateStatus();
    }

    /// <summary>The video unlock button: after the press feedback, a rewarded video unlocks the day.</summary>
    public void unlockMissionGroup()
    {
        if (tfUnlockBtn is null) RequestVideo();
        else Effect.rebound(tfUnlockBtn, RequestVideo);
    }

    /// <summary>The greyed unlock button of a day that is not next in line.</summary>
    public void showUnlockTips()
    {
        if (unlockDisableBtn is null) NoticeMessage.showNotices(UnlockNowText2Key);
        else Effect.rebound(unlockDisableBtn.Transform, () => NoticeMessage.showNotices(UnlockNowText2Key));
    }

    public void onAcceptedReward(Mission mission) => updateStatus();

    private void RequestVideo()
    {
        if (_offer is null || IsDestroyed) return;
        var loaded = AdManagerOppo.adManager.IsRewardVideoLoaded();
        if (_offer.Request())
            StatUtil.onEvent(Constants.AD_REWARD, new Dictionary<string, string>
            {
                [Constants.WEAPON_NUM] = ActivityTexts.Num(WeaponManager.getInstance().countOwned()),
                [Constants.ENTER_TYPE] = Constants.TASK_UNLOCK,
            });
        StatUtil.onEvent(Constants.NEZHA_DAY_UNLOCK_ASKED, new Dictionary<string, string> { ["day"] = ActivityTexts.Num(index) });
        StatUtil.onEvent(Constants.NEZHA_UNLOCK_VIDEO_ASKED, new Dictionary<string, string>
        {
            ["index"] = ActivityTexts.Num(index),
            ["isfilled"] = loaded ? "1" : "0",
            ["network"] = Game.Device.InternetReachable ? "1" : "0",
        });
    }

    private void OnUnlockVideoPaid()
    {
        Activity.unlockMissionGroup(index);
        updateStatus();
        StatUtil.onEvent(Constants.NEZHA_UNLOCK_VIDEO_PAID);
    }

    /// <summary>The title as an end of the row or a middle tab, pressed while selected.</summary>
    private void DrawTitle()
    {
        var looks = IsOn ? pressedTitleImg : titleImg;
        var look = looks.Length > 1 ? looks[edgeType == EdgeType.NONE ? 1 : 0] : default;
        if (imgTitle is not null && looks.Length > 1)
        {
            imgTitle.Color = look.Color;
            imgTitle.Shape = look.RoundedEnd ? ImageShape.RoundedRectangle : ImageShape.Rectangle;
            if (imgTitle.Transform.Find(SquareEndName)?.GameObject is { } square)
            {
                square.SetActive(look.RoundedEnd);
                if (square.GetComponent<Image>() is { } squareImage) squareImage.Color = look.Color;
            }
        }
        if (txtTitle is not null) txtTitle.Color = IsOn ? ActivityStyle.TabTitleOn : ActivityStyle.TabTitleOff;
    }

    private void BuildCards()
    {
        if (cardTemplate is null || cardContent is null) return;
        foreach (var mission in Activity.getMissionGroup(index).missions)
        {
            var card = cardTemplate(cardContent);
            card.init(mission);
            card.onAccepted = onAcceptedReward;
            cardItems.Add(card);
        }
    }
}

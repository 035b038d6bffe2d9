using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Duel.Guide;

/// <summary>
/// Scene "Guide3": the gauntlets against a dummy with an axe, which does not fight back. A notice (which
/// holds the game) explains the special attack; once it is answered the hand on the stick shows the
/// gesture until the player takes the stick. When the dummy falls into the lava (or its bar empties)
/// the end notice shows 48 steps later, and its answer goes on to "Guide4". Reaching this scene is progress 1;
/// passing it, 2.
/// </summary>
public sealed class Guide3Ctrl : Component
{
    public const int Gauntlet = 9;
    public const int Axe = 19;
    public const float NoticeAfter = 0.8f;

    /// <summary>The fighters are let go this many steps (less one) in, before the notice holds the player's head again.</summary>
    public const int HeadsFreeAfter = 25;
    public const float ArrowRise = 2f;
    public const string NextScene = "Guide4";
    public const string TAG = "Guide3Ctrl";

    public GameObject? player1;
    public Joystick? leftJoyStick;
    public Joystick? rightJoyStick;
    public GameObject? gauntlet;
    public GameObject? axe;
    public GameObject? header1;
    public GameObject? guide;
    public GuideNotice? notice;
    public GuideNotice? endNotice;
    public GameObject? arrow;
    public GameObject? guideDesc;
    public GameManager? gameManager;
    public WeaponChoose? weaponChoose;
    public bool canTouch;
    public float timeCount;

    private PauseHold? _hold;

    protected override void Start()
    {
        SaveData.getInstance().Guide = 1;
        gameManager = GameManager.HasInstance ? GameManager.Instance : null;
        notice ??= guide?.Transform.Find("Notice")?.GameObject.GetComponent<GuideNotice>();
        endNotice ??= guide?.Transform.Find("EndNotice")?.GameObject.GetComponent<GuideNotice>();
        arrow ??= guide?.Transform.Find("Arrow")?.GameObject;
        guideDesc ??= guide?.Transform.Find("GuideDesc")?.GameObject;
        header1 ??= player1?.Transform.Find(FighterBuilder.LeftHead)?.GameObject;
        GuideSticks.Tint(leftJoyStick, rightJoyStick);
        weaponChoose?.initWeapon(Gauntlet, Axe);
        gauntlet ??= weaponChoose?.Player1Weapon.Objects.FirstOrDefault();
        axe ??= weaponChoose?.Player2Weapon.Objects.FirstOrDefault();
        gauntlet?.SetActive(true);
        axe?.SetActive(true);
        Invoke(showNotice, NoticeAfter);
        GuideStat.Stamp(GuideEvents.Guide2TimeStamp);
    }

    public void showNotice()
    {
        if (notice is null) return;
        GuideSticks.PlaceAtHead(notice.GameObject, header1);
        notice.GameObject.SetActive(true);
        // The gauntlets' punch flies to the dummy from where the player stands; a stand-in weapon has to walk there.
        if (HoldsGauntlets && header1?.GetComponent<Rigidbody2D>() is { } head) head.Constraints = RigidbodyConstraints2D.FreezeAll;
        canTouch = false;
        _hold ??= Runtime.Time.Hold(TAG);
    }

    private bool HoldsGauntlets => weaponChoose is null || WeaponChoose.Usable(Gauntlet) == Gauntlet;

    public void hideNotice()
    {
        if (!canTouch || notice is not { } shown || !shown.GameObject.ActiveSelf) return;
        shown.GameObject.SetActive(false);
        guideDesc?.SetActive(true);
        arrow?.SetActive(true);
        Release();
        showHandTips();
        timeCount = 0f;
        canTouch = false;
        StatUtil.onEvent(GuideEvents.Guide3Click);
        StatUtil.onEvent(Constants.GUID_3_CLICK);
    }

    private void showHandTips() => GuideSticks.Hand(rightJoyStick is { } right && right.GameObject.ActiveSelf ? rightJoyStick : leftJoyStick)?.Play(HandTips.Clip);

    /// <summary>The player has the stick: the hand and the lesson's line go.</summary>
    public void hideGuideDesc()
    {
        foreach (var stick in new[] { leftJoyStick, rightJoyStick }) GuideSticks.Hand(stick)?.GameObject.SetActive(false);
        guideDesc?.SetActive(false);
        CancelInvoke(showHandTips);
    }

    public void setTouch() => canTouch = true;

    protected override void Update()
    {
        if (arrow is { ActiveSelf: true } && header1 is not null)
            GuideLayout.PlaceAtWorld(arrow, header1.Transform.Position + new Vector2(0, ArrowRise), Vector2.Zero);
        NoticeClock.Tick(ref canTouch, ref timeCount, Runtime.Time.UnscaledDeltaTime);
    }

    public void showEndNotice()
    {
        if (endNotice is null) return;
        GuideSticks.PlaceAtHead(endNotice.GameObject, header1);
        endNotice.GameObject.SetActive(true);
        hideGuideDesc();
        arrow?.SetActive(false);
        timeCount = 0f;
        canTouch = false;
    }

    public void hideEndNotice()
    {
        if (!canTouch || endNotice is not { } shown || !shown.GameObject.ActiveSelf) return;
        StatUtil.onEvent(Constants.GUID_3_FINISH);
        GuideStat.SendTimeSpent(GuideEvents.Guide3Finish, GuideEvents.Guide2TimeStamp);
        SaveData.getInstance().Guide = 2;
        Runtime.Scenes.LoadScene(NextScene);
    }

    private void Release()
    {
        _hold?.Release();
        _hold = null;
    }

    protected override void OnDestroy() => Release();
}

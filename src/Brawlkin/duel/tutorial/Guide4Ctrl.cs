using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Duel.Guide;

/// <summary>
/// Scene "Guide4": the hammer against the computer at level 1. 49 steps in, the fighters are let go and a
/// notice (which holds the game, and may be answered 1 s after it shows) gives the last tips. Player 1's
/// fall or empty bar starts the fight again; player 2's ends it with the end notice, whose two buttons
/// finish the tutorial and go home, giving the hub back what it held before the scene.
/// </summary>
public sealed class Guide4Ctrl : Component
{
    public const int Hammer = 2;
    public const int Lance = 20;
    public const int ComputerLevel = 1;
    public const string TAG = "Guide4Ctrl";
    public const string HomeScene = "Main";
    public const string FinishedClip = "guide_finished";

    public Joystick? leftJoyStick;
    public Joystick? rightJoyStick;
    public Rigidbody2D? header1;
    public Rigidbody2D? header2;
    public GameObject? lance;
    public GameObject? hammer;
    public GameObject? guide;
    public GameManager? gameManager;
    public WeaponChoose? weaponChoose;
    public GuideNotice? notice;
    public GuideNotice? endNotice;
    public int count = 50;
    public int cacheAiLevel;
    public DuelType cacheDuelType;
    public bool cacheOnePlayer;
    public bool canTouch;
    public float timeCount;

    private PauseHold? _hold;
    private bool _left;

    // Before the fighters start: they read the computer's level and the one-player flag set here.
    public override int ExecutionOrder => -1000;

    protected override void Start()
    {
        gameManager = GameManager.HasInstance ? GameManager.Instance : null;
        notice ??= guide?.Transform.Find("Notice")?.GameObject.GetComponent<GuideNotice>();
        endNotice ??= guide?.Transform.Find("EndNotice")?.GameObject.GetComponent<GuideNotice>();
        GuideSticks.Tint(leftJoyStick, rightJoyStick);
        cacheConfig();
        if (gameManager is { } hub)
        {
            hub.AiLevel = ComputerLevel;
            if (hub.duelType != DuelType.One) hub.SetDuel(DuelType.One, new FunPatternDuelData());
            // Set here, not left to an earlier scene: after a restart of the game this scene comes first.
            hub.isOnePlayer = true;
        }
        weaponChoose?.initWeapon(Hammer, Lance);
        hammer ??= weaponChoose?.Player1Weapon.Objects.FirstOrDefault();
        lance ??= weaponChoose?.Player2Weapon.Objects.FirstOrDefault();
        hammer?.SetActive(true);
        GuideStat.Stamp(GuideEvents.Guide3TimeStamp);
    }

    /// <summary>Keeps what the hub held when the tutorial first came here (a reload keeps the first values).</summary>
    public void cacheConfig()
    {
        if (gameManager is null) return;
        var cache = Guide4Cache.Take(gameManager);
        cacheAiLevel = cache.aiLevel;
        cacheDuelType = cache.duelType;
        cacheOnePlayer = cache.onePlayer;
    }

    public void resetConfig()
    {
        if (gameManager is { } hub) Guide4Cache.Take(hub).Restore(hub);
    }

    protected override void FixedUpdate()
    {
        if (count <= 0) return;
        count -= 1;
        if (count != 1) return;
        GameBegin.Free(header1);
        GameBegin.Free(header2);
        showNotice();
    }

    private void showNotice()
    {
        if (notice is null) return;
        GuideSticks.PlaceAtHead(notice.GameObject, header1?.GameObject);
        notice.GameObject.SetActive(true);
        canTouch = false;
        timeCount = 0f;
        _hold ??= Runtime.Time.Hold(TAG);
    }

    protected override void Update() => NoticeClock.Tick(ref canTouch, ref timeCount, Runtime.Time.UnscaledDeltaTime);

    public void hideNotice()
    {
        if (!canTouch || notice is not { } shown || !shown.GameObject.ActiveSelf) return;
        StatUtil.onEvent(GuideEvents.Guide4Click);
        shown.GameObject.SetActive(false);
        Release();
        StatUtil.onEvent(Constants.GUID_4_CLICK);
    }

    /// <summary>Player 2 is down: the end notice, the fighters held, the last fight passed.</summary>
    public void showEndNotice()
    {
        if (endNotice is null) return;
        endNotice.GameObject.SetActive(true);
        if (endNotice.Transform.Find("Image")?.GameObject is { } picture) GuideLayout.PopIn(picture);
        GameBegin.Freeze(header1);
        GameBegin.Freeze(header2);
        SaveData.getInstance().Guide = 2;
    }

    public void finishedGuide() => Leave(GuideEvents.Guide4Finish);

    public void btnHome() => Leave(GuideEvents.Guide4Home);

    private void Leave(string eventId)
    {
        if (_left) return;
        _left = true;
        StatUtil.onEvent(Constants.GUID_4_FINISH);
        GuideStat.SendTimeSpent(eventId, GuideEvents.Guide3TimeStamp);
        SaveData.getInstance().Guide = 3;
        resetConfig();
        StatUtil.onEvent(Constants.GT_7_HOMEPAGEFINISH);
        Runtime.Scenes.LoadScene(HomeScene);
    }

    private void Release()
    {
        _hold?.Release();
        _hold = null;
    }

    protected override void OnDestroy() => Release();
}

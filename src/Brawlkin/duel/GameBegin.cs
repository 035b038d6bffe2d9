using System.Globalization;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;
using Color = Raylib_cs.Color;

namespace Brawlkin.Duel;

/// <summary>
/// Starts each round, in a fixed order: the hub prepares the round, the VS banner opens, the heads are
/// held, an interstitial may show, the sticks are set, the fighters dressed, the arena built, the start
/// reported, a free duel's stamina charged and the weapons handed out. While a dialog or picker waits
/// for the player the feet and hands are frozen and the banner hidden; once the weapons are in place
/// the round is released. The heads are let go after <see cref="count"/> − 1 steps.
/// </summary>
public sealed class GameBegin : Component
{
    public const string TAG = "GameBegin";
    public const string FreeDuelStopScene = "Main";

    public Rigidbody2D? header1;
    public Rigidbody2D? header2;
    public LeftJoystick? leftJoyStick;
    public RightJoystick? rightJoyStick;
    public GameObject? Player1;
    public GameObject? Player2;

    /// <summary>The scene's barriers (left wall, right wall, ceiling); the arena's file may switch them off or move them.</summary>
    public List<GameObject> barriers = new();

    public BattleVS? battleVS;
    public GameObject? topToolbar;

    /// <summary>Steps until the heads are let go.</summary>
    public int count = 25;

    public WeaponCtrl? weaponCtrl;
    public SkinCtrl? skinCtrl;

    /// <summary>The stamina offer, while it is open.</summary>
    public SpBuyLayer? spBuyLayer;

    /// <summary>True once the weapons are in place and the round runs.</summary>
    public bool Released { get; private set; }

    /// <summary>True when the round's set-up failed: the round does not start and the player is told.</summary>
    public bool CannotStart { get; private set; }

    public const string CannotStartKey = "UI/RoundCannotStart";

    // A free duel's point is taken when the round really starts, so a round that cannot start costs nothing.
    private bool _chargeOnRelease;

    public static readonly string[] Player1Limbs = { "pied 1", "pied 2", "main 1", "main 2" };
    public static readonly string[] Player2Limbs = { "pied 1d", "pied 2d", "main 1d", "main 2d" };

    private static GameManager Hub => GameManager.Instance;

    // First of all: the hub's round preparation decides who the computer steers before the fighters start.
    public override int ExecutionOrder => -1000;

    protected override void Start()
    {
        try
        {
            SetUp();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            RoundFailed(ex);
        }
    }

    private void SetUp()
    {
        weaponCtrl ??= GetComponent<WeaponCtrl>();
        skinCtrl ??= GetComponent<SkinCtrl>();
        var hub = Hub;
        if (DuelManager.getInstance().duelState == DuelState.NOT_STARTED) StartDevelopmentDuel(hub);
        hub.startRound();
        battleVS?.initByGameBegin();
        Freeze(header1);
        Freeze(header2);
        Interstitial(hub);
        Joysticks(hub);
        skinCtrl?.setSkin();
        if (AudioManager.HasInstance) AudioManager.Instance.PlayBGAudio(DuelScene.Music);
        Arena(hub.map);
        RoundStats.LogStart(hub.duelType);
        if (Stamina(hub)) Weapons(hub);
    }

    /// <summary>
    /// A duel scene started on its own (development) plays a two-player free duel in looks drawn from
    /// every head and costume, owned or not; its setup record is a fresh one, never the saved one.
    /// </summary>
    private void StartDevelopmentDuel(GameManager hub)
    {
        var setup = new FunPatternDuelData();
        setup.player1Suit = DevelopmentLook(SuitColors.DefaultLeftSkin);
        var right = DevelopmentLook(SuitColors.DefaultRightSkin);
        setup.player2Suit.avatarIndex = right.avatarIndex;
        setup.player2Suit.dressIndex = right.dressIndex;
        hub.SetDuel(DuelType.Two, setup);
        hub.startDuel();
    }

    private Suit DevelopmentLook(int skin)
    {
        var looks = ConfigsManager.getInstance().avatarConfig.avatars;
        var heads = looks.Where(a => a.pos == 1).Select(a => a.id).DefaultIfEmpty(0).ToArray();
        var costumes = looks.Where(a => a.pos == 2).Select(a => a.id).DefaultIfEmpty(0).ToArray();
        var random = Runtime.Random;
        return new Suit(heads[random.Range(0, heads.Length)], costumes[random.Range(0, costumes.Length)], skin);
    }

    private static void Interstitial(GameManager hub)
    {
        if (!AdManagerOppo.getInstance().shownFullScreenVideo(AdConfig.AD_ID_FULL_SCREEN)) return;
        var enter = hub.duelType switch
        {
            DuelType.Rank => Constants.RANK_OVER,
            DuelType.Level => Constants.LEVEL_OVER,
            _ => Constants.ENTERTAINMENT_OVER,
        };
        StatUtil.onEvent(Constants.AD_INTER, new Dictionary<string, string>
        {
            [Constants.WEAPON_NUM] = WeaponManager.getInstance().countOwned().ToString(CultureInfo.InvariantCulture),
            [Constants.ENTER_TYPE] = enter,
        });
    }

    /// <summary>
    /// One player: only the stick of the player's hand shows (the right one, tinted blue, unless left-hand
    /// controls are on), and every key set drives it. Two players: both sticks, WASD left and arrows right.
    /// </summary>
    private void Joysticks(GameManager hub)
    {
        if (leftJoyStick is null || rightJoyStick is null) return;
        if (!hub.isOnePlayer)
        {
            leftJoyStick.keySets = new[] { StickSet.Wasd };
            rightJoyStick.keySets = new[] { StickSet.Arrows };
            return;
        }
        var both = new[] { StickSet.Wasd, StickSet.Arrows };
        if (hub.LeftUser)
        {
            leftJoyStick.keySets = both;
            rightJoyStick.GameObject.SetActive(false);
            return;
        }
        rightJoyStick.keySets = both;
        leftJoyStick.GameObject.SetActive(false);
        TintImage(rightJoyStick.Transform.Find("Right Joystick Handle"), new Color(0, 0, 255, 255));
        TintImage(rightJoyStick.Transform.Find("TROLOLimage"), new Color(0, 255, 255, 77));
    }

    private static void TintImage(Transform? node, Color colour)
    {
        if (node?.GameObject.GetComponent<Engine.Image>() is { } image) image.Color = colour;
    }

    /// <summary>Builds the round's arena, which then decides what becomes of the barriers (its file says).</summary>
    private void Arena(int map)
    {
        var template = MapBuilder.TemplateOf(map);
        if (!Runtime.Templates.Exists(template))
        {
            Log.Error($"{TAG} - there is no arena \"{template}\"; building arena {MapReader.FallbackId}");
            template = MapBuilder.TemplateOf(MapReader.FallbackId);
        }
        Runtime.Templates.Instantiate(template).GetComponent<ArenaBarriers>()?.ApplyTo(barriers);
    }

    /// <summary>A free duel costs 1 point a round; without it the stamina offer opens and the round waits. True when the round goes on.</summary>
    private bool Stamina(GameManager hub)
    {
        if (hub.duelType is not (DuelType.One or DuelType.Two)) return true;
        var sp = SpManager.getInstance();
        if (sp.checkSP(1))
        {
            _chargeOnRelease = true;
            return true;
        }
        var canvas = GameObject.Find(JoystickCanvas.Name)?.Transform;
        spBuyLayer = SpBuyLayer.showSpBuyLayer(canvas, () => Weapons(Hub), LeaveDuel);
        Stop();
        if (spBuyLayer is null) Log.Error($"{TAG} - the stamina offer cannot open; the round waits");
        return false;
    }

    /// <summary>
    /// The round's set-up failed (damaged data): the fighters stay frozen, nothing is charged or counted,
    /// and a dialog tells the player and takes them home.
    /// </summary>
    private void RoundFailed(Exception ex)
    {
        CannotStart = true;
        _chargeOnRelease = false;
        Log.Report($"{TAG} - the round cannot start: {ex.GetType().Name}: {ex.Message}");
        Stop();
        var dialog = AlertDialog.Load();
        dialog.init(Text("UI/Tips"), Text(CannotStartKey), Text("UI/OK"), "");
        dialog.noBtn?.GameObject.SetActive(false);
        dialog.alertEvent.AddListener(_ => LeaveDuel());
    }

    private static string Text(string key) => VexloLocalization.GetTranslationText(key, key);

    private void LeaveDuel()
    {
        Hub.interruptDuel();
        Runtime.Scenes.LoadScene(FreeDuelStopScene);
    }

    /// <summary>
    /// A chapter round resumes its archive only when the hub really restored one; a resume flag without an
    /// archive runs the weapon picker like any level (and the flag is cleared, so the next level cannot
    /// resume the archive this level saves).
    /// </summary>
    private void Weapons(GameManager hub)
    {
        if (hub.duelType == DuelType.Level && hub.duelData is LevelPatternDuelData level && level.IsResumeArchive())
        {
            level.isResumeArchive = false;
            if (hub.resumedArchive)
            {
                weaponCtrl?.setWeapon();
                Release();
                return;
            }
            Log.Warning($"{TAG} - the chapter round was to resume an archive, but none was restored; the weapon picker runs");
        }
        if (weaponCtrl is null) Release();
        else weaponCtrl.chooseWeapon(Stop, Release);
    }

    /// <summary>The round waits for the player: feet and hands frozen, banner hidden.</summary>
    public void Stop()
    {
        SetLimbs(RigidbodyConstraints2D.FreezeAll);
        battleVS?.GameObject.SetActive(false);
    }

    /// <summary>The weapons are in place: the round runs.</summary>
    public void Release()
    {
        if (CannotStart) return;
        if (_chargeOnRelease) SpManager.getInstance().minusSP(1);
        _chargeOnRelease = false;
        SetLimbs(RigidbodyConstraints2D.None);
        var hub = Hub;
        if (battleVS is not null)
        {
            battleVS.GameObject.SetActive(true);
            battleVS.init();
            battleVS.setScoreActive(hub.duelType != DuelType.Level);
        }
        if (hub.duelType == DuelType.Level && hub.duelData is LevelPatternDuelData level) SaveArchive(hub, level);
        Released = true;
    }

    private static void SaveArchive(GameManager hub, LevelPatternDuelData level) =>
        ChapterManager.getInstance().saveLevelArchive(new LevelArchive
        {
            chapterId = level.chapterId,
            level = hub.round,
            player1Weapon = hub.weaponB,
            player1Suit = hub.player1Suit,
            player2Weapon = hub.weaponR,
            player2Suit = hub.player2Suit,
            aiLevel = hub.AiLevel,
            map = hub.map,
        });

    private void SetLimbs(RigidbodyConstraints2D constraints)
    {
        foreach (var (root, names) in new[] { (Player1, Player1Limbs), (Player2, Player2Limbs) })
            foreach (var name in names)
                if (root?.Transform.Find(name)?.GameObject.GetComponent<Rigidbody2D>() is { } body) body.Constraints = constraints;
    }

    private static void Freeze(Rigidbody2D? head)
    {
        if (head is not null) head.Constraints = RigidbodyConstraints2D.FreezeAll;
    }

    protected override void FixedUpdate()
    {
        if (count <= 0) return;
        count -= 1;
        if (count != 1) return;
        if (header1 is not null) header1.Constraints = RigidbodyConstraints2D.None;
        if (header2 is not null) header2.Constraints = RigidbodyConstraints2D.None;
    }
}

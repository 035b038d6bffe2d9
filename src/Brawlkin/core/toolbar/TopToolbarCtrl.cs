using System.Globalization;
using Brawlkin.Collection;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;

namespace Brawlkin.Core;

/// <summary>
/// The bar of buttons at the top of the home screen, of each mode page and of the duel: home (back),
/// treasure, settings, and on the home screen exit and the channel's leisure page. Home is the way out of a
/// page or a running duel; leaving a rank match or a chapter level asks first, and the question holds the
/// duel until it is answered.
/// </summary>
public sealed class TopToolbarCtrl : Component
{
    public const string TAG = "TopToolbarCtrl";

    /// <summary>Where the settings button sits on the home screen: the bar's left edge.</summary>
    public static readonly System.Numerics.Vector2 HomeSettingPosition = new(135, 0);

    /// <summary>Where the toolbar sits (<see cref="scenceType"/>).</summary>
    public const int FunPage = 1;
    public const int LevelPage = 2;
    public const int RankPage = 3;
    public const int DuelScene = 4;

    public Transform? homeBtn;
    public GameObject? sp;
    public GameObject? setting;
    public GameObject? exitBtn;
    public GameObject? jumpBtn;
    public bool isHome;
    public int scenceType;

    private static GameManager Hub => GameManager.Instance;

    protected override void Awake()
    {
        exitBtn?.SetActive(isHome);
        jumpBtn?.SetActive(isHome);
        if (!isHome) return;
        // The home screen is where home leads: its bar has no home button, and settings takes the left edge.
        homeBtn?.GameObject.SetActive(false);
        if (setting is not null)
        {
            var rect = RectTransform.Of(setting);
            rect.SetAnchors(new(0, 0.5f), new(0, 0.5f), rect.Pivot);
            rect.AnchoredPosition = HomeSettingPosition;
        }
    }

    /// <summary>True when this bar's home button is shown: Escape then does what it does.</summary>
    public bool OffersHome => homeBtn is { } home && home.GameObject.ActiveInHierarchy;

    /// <summary>
    /// The home button. Refused while a dialog of the round start waits for the player (the stamina offer,
    /// the trial offer, the chapter weapon picker): its own answers lead on, and a confirmation closing over
    /// it would let time run under it.
    /// </summary>
    public void btnHome()
    {
        if (RoundStartWaits())
        {
            Log.Info($"{TAG} - home waits: the round start is asking the player");
            return;
        }
        SendEvent();
        if (homeBtn is null) HomeAction();
        else Effect.rebound(homeBtn, HomeAction);
    }

    public void btnTreasure()
    {
        StatUtil.onEvent(Constants.CHEST_CLICK, new Dictionary<string, string>
        {
            [Constants.WEAPON_NUM] = WeaponCount(),
            [Constants.TASK_ID] = Num(CardMasterActivityManager.getInstance().GetCompletedCount()),
        });
        Interstitial(Constants.MAIN_CHEST);
        MainRouteCtrl.GetMainRouteCtrl()?.showTreasurePage();
    }

    public void btnSetting()
    {
        if (setting is null) SettingLayer.Show();
        else Effect.rebound(setting.Transform, () => SettingLayer.Show());
    }

    public void exitGame()
    {
        if (exitBtn is null) QuitGame();
        else Effect.rebound(exitBtn.Transform, QuitGame);
    }

    /// <summary>
    /// The road out of the game, for the exit button and the window's close button alike: the channel is asked,
    /// and once it agrees the progress is written and the game quits.
    /// </summary>
    public static void QuitGame() => OppoSDK.Exit(SaveAndQuit);

    private static void SaveAndQuit()
    {
        SaveData.getInstance().save();
        Game.Prefs.Save();
        Game.Device.Quit();
    }

    public void jump() => OppoSDK.Jump();

    /// <summary>The back event, by where the bar sits.</summary>
    public void SendEvent()
    {
        var hub = Hub;
        switch (scenceType)
        {
            case FunPage:
                StatUtil.onEvent(Constants.ENTERTAINMENT_BACKTOMAIN, FreeDuelBack(hub, "1", "0_0"));
                break;
            case LevelPage:
                StatUtil.onEvent(Constants.LEVEL_BACKTOMAIN, new Dictionary<string, string>
                {
                    [Constants.WEAPON_NUM] = WeaponCount(),
                    [Constants.ENTER_TYPE] = "1",
                    [Constants.LEVEL_ID] = LevelId(CurrentChapterId(), hub.round),
                });
                break;
            case RankPage:
                StatUtil.onEvent(Constants.RANK_BACKTOMAIN, new Dictionary<string, string>
                {
                    [Constants.WEAPON_NUM] = WeaponCount(),
                    [Constants.ENTER_TYPE] = "1",
                });
                break;
            case DuelScene when hub.duelType is DuelType.One or DuelType.Two:
                StatUtil.onEvent(Constants.ENTERTAINMENT_BACKTOMAIN,
                    FreeDuelBack(hub, "2", string.Format(CultureInfo.InvariantCulture, "{0}_{1}", hub.GaucheVictory, hub.DroiteVictory)));
                break;
        }
    }

    /// <summary>Leaving a rank match or a chapter level: "UI/Cancel" (the yes button) stays, "UI/Quit" (no) leaves.</summary>
    public void showDuelInterruptTips()
    {
        var level = Hub.duelType == DuelType.Level;
        var dialog = AlertDialog.Load();
        dialog.init(Text("UI/QuitOrNot"), Text(level ? "UI/NotSave" : "UI/NotSave1"), Text("UI/Cancel"), Text("UI/Quit"));
        dialog.alertEvent.AddListener(alertCallback);
    }

    public void alertCallback(AlertSelect b)
    {
        switch (b)
        {
            case AlertSelect.Yes:
                stat(2);
                break;
            case AlertSelect.No:
                ReportLeave();
                LeaveDuel();
                stat(1);
                break;
        }
    }

    public void stat(int type) =>
        StatUtil.onEvent(Hub.duelType == DuelType.Rank ? Constants.RANK_LEAVE_ASKED : Constants.LEVEL_LEAVE_ASKED,
            new Dictionary<string, string> { ["type"] = Num(type) });

    private void HomeAction()
    {
        Interstitial(Constants.MAIN_SHOW);
        PlayerManager.getInstance().login();
        var scene = Runtime.Scenes.ActiveSceneName;
        if (scene is MenuScene.Name or SceneRoute.Home)
        {
            // The bar sits two levels below its page: hiding the page shows the home screen again.
            Transform.Parent?.Parent?.GameObject.SetActive(false);
            return;
        }
        if (Hub.duelType is DuelType.Rank or DuelType.Level && scene == Duel.DuelScene.Name) showDuelInterruptTips();
        else LeaveDuel();
    }

    /// <summary>
    /// Home from a duel. Nothing of the duel is rewritten before the player has decided to go: a chapter level
    /// takes the current chapter as the next one to show, and the run ends (the question says it will not be
    /// kept); a rank match and a free duel are simply left.
    /// </summary>
    private void LeaveDuel()
    {
        var hub = Hub;
        hub.backPageType = GameManager.PageType.FUN_PATTERN_PAGE;
        if (hub.duelType == DuelType.Level && hub.duelData is LevelPatternDuelData level)
        {
            // The run ends as the level played, before the setup turns to the current chapter.
            if (Runtime.Scenes.ActiveSceneName == Duel.DuelScene.Name) hub.interruptDuel();
            level.chapterId = CurrentChapterId();
        }
        Runtime.Scenes.LoadScene(SceneRoute.Home);
    }

    private void ReportLeave()
    {
        var hub = Hub;
        if (hub.duelType == DuelType.Rank)
            StatUtil.onEvent(Constants.RANK_BACKTOMAIN, new Dictionary<string, string>
            {
                [Constants.WEAPON_NUM] = WeaponCount(),
                [Constants.ENTER_TYPE] = "2",
            });
        else if (hub.duelData is LevelPatternDuelData level)
            StatUtil.onEvent(Constants.LEVEL_BACKTOMAIN, new Dictionary<string, string>
            {
                [Constants.WEAPON_NUM] = WeaponCount(),
                [Constants.ENTER_TYPE] = "2",
                [Constants.LEVEL_ID] = LevelId(level.chapterId, hub.round),
            });
    }

    private static bool RoundStartWaits() =>
        Game.Scenes.ActiveSceneName == Duel.DuelScene.Name
        && GameObject.FindObjectOfType<GameBegin>() is { Released: false };

    private static Dictionary<string, string> FreeDuelBack(GameManager hub, string enterType, string score) => new()
    {
        [Constants.LEVEL_ID] = Num(SaveData.getInstance().funPatternCount),
        [Constants.WEAPON_NUM] = WeaponCount(),
        [Constants.ENTER_TYPE] = enterType,
        [Constants.GAME_MODLE] = hub.duelType == DuelType.One ? "1" : "2",
        [Constants.GAME_SCORE] = score,
    };

    private static void Interstitial(string enterType)
    {
        if (!AdManagerOppo.getInstance().shownFullScreenVideo(AdConfig.AD_ID_FULL_SCREEN)) return;
        StatUtil.onEvent(Constants.AD_INTER, new Dictionary<string, string>
        {
            [Constants.WEAPON_NUM] = WeaponCount(),
            [Constants.ENTER_TYPE] = enterType,
        });
    }

    /// <summary>Once every chapter is cleared the last playable one answers, so there is always an id.</summary>
    private static int CurrentChapterId() => ChapterManager.getInstance().getCurrentChapter().id;

    private static string LevelId(int chapterId, int round) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", chapterId, round);

    private static string WeaponCount() => Num(WeaponManager.getInstance().countOwned());

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(string key) => VexloLocalization.GetTranslationText(key, key);
}

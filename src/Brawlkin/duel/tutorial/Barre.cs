using System.Globalization;
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Duel.Guide;

/// <summary>
/// The tutorial's HP bar. Every blow reaches it as it reaches the duel's bar; it tells the scene of each
/// drop, and when it empties it holds both fighters, raises the scene's <c>dead</c> and, in "Guide1",
/// loads "Guide2" 48 steps later. A tutorial fight counts and pays nothing. With
/// <see cref="SurvivalModeOff"/> clear the same bar ends a survival course: the score, the best score, and
/// the replay button.
/// </summary>
public sealed class Barre : barre
{
    public const int EndSteps = 50;
    public const string FirstScene = "Guide1";
    public const string SecondScene = "Guide2";
    public const string ReplayName = "Replay Survival";
    public const string VideoName = "Watch Video";
    public const string EraseTag = "efface";

    public Guide_Event_1? eventCtrl;
    public bool STOP;
    public int timeToReset = 1;
    public TextMesh? score;
    public TextMesh? highScore;

    /// <summary>Set in the tutorial scenes, whose flow ends the fight; clear on a survival course.</summary>
    public bool SurvivalModeOff = true;

    public GameManager? gameManager;
    public TextMesh? scoreText;
    public TextMesh? bestScoreText;
    public SurvivorMapGeneration? survivalSystem;
    public bool isReborning;

    protected override void Start()
    {
        TakeSize();
        gameManager = GameManager.HasInstance ? GameManager.Instance : null;
        EndMessage ??= GameObject.Find(EndBanner.ObjectName);
        eventCtrl ??= Guide_Event_1.Find();
        if (!SurvivalModeOff && highScore is not null) highScore.Text = "Best Score : " + Best.ToString(CultureInfo.InvariantCulture);
    }

    private static float Best => Game.Prefs.GetFloat(GuideEvents.HighScore);

    protected override void FixedUpdate()
    {
        if (Hp != HpMemo)
        {
            TimeDisappeair = LabelSteps;
            if (Hp < 1f) eventCtrl?.RaiseBeAttack();
        }
        HpMemo = Hp;
        Labels();
        CountDown();
        if (Hp <= 0f)
        {
            Hp = 0f;
            if (!STOP) End();
            else if (!SurvivalModeOff) Touches();
        }
        if (!SurvivalModeOff && score is not null) score.Text = MathF.Round(TimeRecord).ToString(CultureInfo.InvariantCulture);
        PlaceBar();
    }

    private void CountDown()
    {
        if (timeToReset <= 1) return;
        var t = timeToReset;
        timeToReset = t - 1;
        if (t == 3 && Runtime.Scenes.ActiveSceneName == FirstScene) Runtime.Scenes.LoadScene(SecondScene);
    }

    /// <summary>The end, once: the scene hears of it and the fighters are held.</summary>
    private void End()
    {
        eventCtrl?.RaiseDead();
        Freeze(FighterBuilder.LeftHead);
        if (SurvivalModeOff) TutorialEnd();
        else SurvivalEnd();
    }

    /// <summary>
    /// Both heads are held, and the first bar to empty switches the end banner on (in the colour of its
    /// fighter) and starts the countdown; a bar that finds the banner on already starts nothing, so two bars
    /// emptying in one step load the next scene once.
    /// </summary>
    private void TutorialEnd()
    {
        Freeze(FighterBuilder.RightHead);
        if (EndMessage?.GetComponent<EndBanner>() is { Shown: false } banner)
        {
            endgame.DisableAll();
            EndMessage.SetActive(true);
            banner.Shown = true;
            banner.Tint = HeadColour(playerOne ? FighterBuilder.LeftHead : FighterBuilder.RightHead) with { A = 255 };
            timeToReset = EndSteps;
        }
        STOP = true;
    }

    private static Raylib_cs.Color HeadColour(string head) =>
        GameObject.Find(head)?.GetComponent<SpriteRenderer>()?.Color ?? Raylib_cs.Color.White;

    private void SurvivalEnd()
    {
        STOP = true;
        timeToReset = 0;
        StatUtil.onEvent(GuideEvents.SurvivalEnd, new Dictionary<string, string>
        {
            ["state"] = "2",
            ["result"] = "2",
            [GuideEvents.TimeSpent] = (DateUtil.GetTimeStamp(false) - StatUtil.gameBeginTimeStamp).ToString(CultureInfo.InvariantCulture),
        });
        if (score is not null) score.Color = score.Color with { A = 0 };
        if (TimeRecord > Best) Game.Prefs.SetFloat(GuideEvents.HighScore, TimeRecord);
        scoreText = Named("Text Score").FirstOrDefault()?.GetComponent<TextMesh>();
        bestScoreText = Named("Best Text Score").FirstOrDefault()?.GetComponent<TextMesh>();
        if (scoreText is not null) scoreText.Text = "Score : " + TimeRecord.ToString(CultureInfo.InvariantCulture);
        if (bestScoreText is not null) bestScoreText.Text = "Best Score : " + Best.ToString(CultureInfo.InvariantCulture);
        foreach (var replay in Named(ReplayName)) replay.SetActive(true);
        // The course offers no revive: a video would grant nothing, so its button stays hidden.
        foreach (var video in Named(VideoName)) video.SetActive(false);
        foreach (var erased in GameObject.FindGameObjectsWithTag(EraseTag)) erased.SetActive(false);
    }

    /// <summary>After a course's end, a touch on the replay button starts the course again.</summary>
    private void Touches()
    {
        if (Camera.Main is not { } camera) return;
        foreach (var touch in Runtime.Input.FixedTouches)
        {
            if (touch.Phase != TouchPhase.Began) continue;
            if (Physics2D.OverlapPoint(camera.ScreenToWorldPoint(touch.Position)) is { } hit && hit.GameObject.Name == ReplayName)
                Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveSceneName);
        }
    }

    /// <summary>Every object of a name, switched off ones too.</summary>
    private static IEnumerable<GameObject> Named(string name) =>
        GameRuntime.Current.Objects.All.Where(go => go.Name == name && !go.DestroyRequested).ToList();

    internal static void Freeze(string objectName)
    {
        if (GameObject.Find(objectName)?.GetComponent<Rigidbody2D>() is { } body) body.Constraints = RigidbodyConstraints2D.FreezeAll;
    }
}

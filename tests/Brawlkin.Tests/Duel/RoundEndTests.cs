/*
 * Plays duels up to and past their end and checks who gets the point, when the scene changes and
 * what is stored. A round is ended by emptying a bar, by putting a body into a killing zone or by
 * calling the controller's endRound directly. From then on a countdown runs in steps, and the
 * tests advance it by exact amounts to look at both sides of each threshold. The score and the
 * saved record outlive the scene, so they are read after a reload to show that one end was counted
 * once.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Modes;

namespace Brawlkin.Tests.Duel;

/// <summary>The round's end in a real duel scene: bars, killing zones, the countdown and the next round.</summary>
public class RoundEndTests
{
    /// <summary>
    /// Looked up afresh at each use, so after a reload this gives the new scene's controller and
    /// not the one that ended the round.
    /// </summary>
    private static GameEndCtrl End => DuelHarness.Get<GameEndCtrl>(GameEndCtrl.ObjectName);

    /// <summary>
    /// Shifts each body under the root by the same offset and keeps its rotation, so the fighter's
    /// pose is unchanged and its joints are not pulled apart.
    /// </summary>
    private static void MoveFighter(string root, Vector2 by)
    {
        foreach (var body in GameObject.Find(root)!.GetComponentsInChildren<Rigidbody2D>())
            body.Teleport(body.Position + by, body.Rotation);
    }

    [Fact]
    public void AnEmptyBarEndsTheRoundOnceForTheOtherSide()
    {
        using var runtime = DuelHarness.Duel();
        runtime.Steps(5);
        var hub = GameManager.Instance;
        DuelHarness.Get<barre>(barre.LeftName).Hp = 0f;
        runtime.Steps(1);
        // The bar is noticed within this one step, and the countdown still stands at its full
        // value when the step is over.
        Assert.Equal(Countdown(), End.timeToReset);
        Assert.Equal((0, 1), (hub.GaucheVictory, hub.DroiteVictory));
        Assert.False(hub.isLeftWin);
        Assert.True(DuelHarness.Get<EndBanner>(EndBanner.ObjectName).Shown);

        // The other bar empties, a zone is touched, the round's end is called again: nothing more happens.
        DuelHarness.Get<barre>(barre.RightName).Hp = 0f;
        runtime.Steps(1);
        End.endRound(true);
        // Three further triggers follow the first end, two of them naming the left side as winner;
        // an end that was not guarded would show up in the score below.
        GameObject.FindObjectOfType<endgame>()!.onEnded(true);
        runtime.Steps(1);
        Assert.Equal((0, 1), (hub.GaucheVictory, hub.DroiteVictory));
        Assert.All(GameObject.Find("Perso 2")!.GetComponentsInChildren<SpriteRenderer>().Where(s => s.GetComponent<skinad>() is not null),
            s => Assert.True(s.Enabled, "the winner must not die"));
        // The left fighter lost, so its sprites are all hidden, while the winner's skinad sprites
        // above must stay visible.
        Assert.All(GameObject.Find("Perso")!.GetComponentsInChildren<SpriteRenderer>(), s => Assert.False(s.Enabled));
    }

    private static int Countdown() => GameEndCtrl.Countdown;

    [Fact]
    public void BothBarsEmptyingInOneStepEndTheRoundOnce()
    {
        using var runtime = DuelHarness.Duel();
        runtime.Steps(5);
        var hub = GameManager.Instance;
        DuelHarness.Get<barre>(barre.LeftName).Hp = 0f;
        DuelHarness.Get<barre>(barre.RightName).Hp = 0f;
        runtime.Steps(1);
        // Only the sum is checked: the test leaves open which side gets the point, but a double
        // end would give 2.
        Assert.Equal(1, hub.GaucheVictory + hub.DroiteVictory);
    }

    [Fact]
    public void TheCountdownSettlesInIts101stStepAndLoadsTheNextRoundInIts198th()
    {
        using var runtime = DuelHarness.Duel();
        runtime.Steps(5);
        var scene = runtime.Scenes.ActiveScene;
        End.endRound(true);
        // The calls add up to the step numbers in the test's name: 100 is one short of settling,
        // 100 + 1 = 101 settles, 101 + 96 = 197 is one short of the reload, and 198 changes the
        // scene.
        runtime.Steps(100);
        Assert.False(End.settled);
        runtime.Steps(1);
        Assert.True(End.settled);
        runtime.Steps(96);
        Assert.Same(scene, runtime.Scenes.ActiveScene);
        runtime.Steps(1);
        Assert.NotSame(scene, runtime.Scenes.ActiveScene);
        Assert.Equal(DuelScene.Name, runtime.Scenes.ActiveSceneName);
        Assert.Equal(1, GameManager.Instance.GaucheVictory);
        // This reads the controller of the new round, where no countdown is running.
        Assert.Equal(1, End.timeToReset);
    }

    [Fact]
    public void TheRoundsEndWritesTheRecordOnceWithBothItsCounts()
    {
        using var runtime = DuelHarness.Duel();
        runtime.Steps(5);
        var scene = runtime.Scenes.ActiveScene;
        var record = SaveData.getInstance();
        var saves = 0;
        record.saveEvent += () => saves++;
        End.endRound(true);
        // The count changes in memory as soon as the round ends; the write to the preferences
        // comes later, during the countdown.
        Assert.Equal(1, record.funPatternCount);
        // Stops at the very step that changes the scene, since further steps would let the next
        // round add its own save. The countdown's length bounds the loop should the scene never
        // change.
        for (var i = 0; i < GameEndCtrl.Countdown && runtime.Scenes.ActiveScene == scene; i++) runtime.Steps(1);
        Assert.NotSame(scene, runtime.Scenes.ActiveScene);
        Assert.Equal(1, saves); // the next round's start charges its stamina point later: the start's own save
        var stored = runtime.Prefs.GetString(SaveData.KEY);
        Assert.Contains("\"_funPatternCount\":1", stored);
        Assert.Contains("\"funRounds\":1", stored);
    }

    [Fact]
    public void LeavingDuringTheCountdownStillWritesTheRoundsEnd()
    {
        using var runtime = DuelHarness.Duel();
        runtime.Steps(5);
        End.endRound(true);
        runtime.Steps(10);
        // Ten steps in, the result is still only in memory. Loading another scene must write it
        // out, or leaving early would lose the round.
        Assert.DoesNotContain("\"_funPatternCount\":1", runtime.Prefs.GetString(SaveData.KEY));
        runtime.Scenes.LoadScene(GameBegin.FreeDuelStopScene);
        Assert.Contains("\"_funPatternCount\":1", runtime.Prefs.GetString(SaveData.KEY));
    }

    [Fact]
    public void AFighterKnockedIntoTheLavaLosesTheRound()
    {
        using var runtime = DuelHarness.Duel();
        runtime.Steps(5);
        MoveFighter(FighterBuilder.RightRoot, new Vector2(0, -9f));
        runtime.Steps(3);
        Assert.Equal(1, GameManager.Instance.GaucheVictory);
        // Once the round is decided, the colliders of all zones are off, so a body that falls in
        // later cannot report a second end.
        Assert.All(GameObject.FindObjectsOfType<endgame>(), zone => Assert.All(zone.GameObject.GetComponents<Collider2D>(), c => Assert.False(c.Enabled)));
    }

    [Fact]
    public void TouchingASolidZoneLosesTheRoundToo()
    {
        using var runtime = DuelHarness.Duel();
        var hub = GameManager.Instance;
        hub.SetDuel(DuelType.Two, new FunPatternDuelData { map = 3 });
        // SetDuel only chooses the arena; startDuel must follow for the round to be built on map
        // 3, which the search for "Pics" confirms.
        hub.startDuel();
        runtime.Steps(5);
        Assert.NotNull(GameObject.Find("Pics"));
        MoveFighter(FighterBuilder.LeftRoot, new Vector2(0, -8f));
        runtime.Steps(20);
        Assert.Equal((0, 1), (hub.GaucheVictory, hub.DroiteVictory));
    }

    [Theory]
    [InlineData(FighterBuilder.RightRoot, true)]
    [InlineData(FighterBuilder.LeftRoot, false)]
    public void AGhostedPartInTheLavaIsJudgedByItsFightersName(string root, bool player1Wins)
    {
        using var runtime = DuelHarness.Duel();
        runtime.Steps(5);
        // Both rows use the same part name, so only the root it hangs under can tell whose part it
        // is.
        var ghost = new GameObject("main 1") { Layer = Layers.Ghost };
        ghost.Transform.SetParent(GameObject.Find(root)!.Transform);
        ghost.Transform.Position = new Vector2(0, -9f);
        // Without gravity the part stays where it was put, inside the lava, until the steps below
        // have run.
        ghost.AddComponent<Rigidbody2D>().GravityScale = 0;
        ghost.AddComponent<CircleCollider2D>().Radius = 0.3f;
        runtime.Steps(3);
        var hub = GameManager.Instance;
        Assert.Equal(player1Wins ? (1, 0) : (0, 1), (hub.GaucheVictory, hub.DroiteVictory));
    }

    [Fact]
    public void AChapterLevelEndsAtCount40AndTheRoundIsCountedOnce()
    {
        using var runtime = DuelHarness.Duel();
        runtime.Steps(5);
        GameManager.Instance.SetDuel(DuelType.Level, new LevelPatternDuelData());
        GameManager.Instance.startDuel();
        // Taken as a baseline before the end, so the test depends on the increase and not on what
        // the record held.
        var counted = SaveData.getInstance().duelSaveData.levelRounds;
        var scene = runtime.Scenes.ActiveScene;
        var end = End;
        end.endRound(true);
        // 159 steps leave the level one step short of its end; the 160th brings the count to
        // OverlaysAt, the 40 of the test's name.
        runtime.Steps(159);
        Assert.False(end.levelEnded);
        Assert.Same(scene, runtime.Scenes.ActiveScene);
        runtime.Steps(1);
        Assert.True(end.levelEnded);
        Assert.Equal(GameEndCtrl.OverlaysAt, end.timeToReset);
        Assert.Equal(counted + 1, SaveData.getInstance().duelSaveData.levelRounds);
        // The level's dialog holds the duel; its closing moves on (here to the next level), never the count's reload at 3.
        var page = GameObject.FindObjectOfType<LevelSuccessResultPageCtrl>()!;
        Assert.True(runtime.Time.IsPaused);
        // 200 steps are more than the 40 left on the count, so a countdown that ran on under the
        // dialog would have reloaded the scene by now.
        runtime.Steps(200);
        Assert.Same(scene, runtime.Scenes.ActiveScene);
        page.continueLevel();
        runtime.Steps(1);
        Assert.NotSame(scene, runtime.Scenes.ActiveScene);
        // Closing the dialog changes the scene but must not count the round a second time.
        Assert.Equal(counted + 1, SaveData.getInstance().duelSaveData.levelRounds);
    }

    [Fact]
    public void TheFreeDuelScoreReadsLeftThenRight() => Assert.Equal("2_1", RoundStats.Score(2, 1));
}

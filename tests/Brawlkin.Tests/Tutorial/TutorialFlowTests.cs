/*
 * Plays the tutorial scenes headless, step by step, and checks how they hand over: which scene
 * loads, what progress is saved, which events are reported and when notices accept an answer. A
 * test boots a runtime, directly or through TutorialHarness.Scene, then acts as a player would by
 * emptying bars, pressing bubbles, answering notices or dropping a fighter into the lava. The
 * scenes react while steps run, so steps stand between most actions and their asserts.
 * StatUtil.Sink is static, so tests that count events install their own recorder before the
 * actions that send them.
 */
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Duel.Guide;
using Brawlkin.Engine;
using Brawlkin.Services;
using Brawlkin.Tests.Duel;
using Brawlkin.Tests.Services;

namespace Brawlkin.Tests.Tutorial;

public class TutorialFlowTests
{
    [Fact]
    public void ANewProfilePlaysTheFourScenesToHomeAndEachStageIsKeptWhereALaunchResumesIt()
    {
        using var runtime = GameTestRuntime.Boot();
        var sink = new RecordingAnalyticsSink();
        StatUtil.Sink = sink;
        runtime.RunUntilScene(GuideScenes.Guide1);
        runtime.Steps(2);
        // Fetched once and read through all the scene changes below, so the progress asserts rely
        // on the scenes writing to this same instance.
        var save = SaveData.getInstance();

        // Guide1: the bubble's button waits 1 s; then the fight, which the first empty bar ends.
        Assert.True(DuelHarness.Get<Guide_11>("guide_11").GameObject.ActiveSelf);
        // This press comes before the button's second is up and must be ignored; the same press
        // after the wait is accepted, frees the right head and shows guide_12.
        TutorialHarness.Press("guide_11");
        Assert.True(DuelHarness.Get<Guide_11>("guide_11").GameObject.ActiveSelf);
        runtime.Seconds(1f);
        TutorialHarness.Press("guide_11");
        Assert.Equal(RigidbodyConstraints2D.None, DuelHarness.Body(FighterBuilder.RightHead).Constraints);
        Assert.True(GameObject.Find("guide_12")!.ActiveSelf);
        TutorialHarness.Bar(player1: false).Hp = 0f;
        // StepsUntil counts from 1 and returns the step on which the scene became active, so a
        // delay even one step longer or shorter fails here.
        Assert.Equal(49, runtime.StepsUntil(GuideScenes.Guide2));
        Assert.Equal(0, save.Guide);

        // Guide2: the closing bubble after the fight, its button 1 s later.
        runtime.Steps(2);
        runtime.Seconds(1f);
        TutorialHarness.Press("guide_11");
        TutorialHarness.Bar(player1: false).Hp = 0f;
        // Unlike in Guide1, an empty bar only opens guide_23 here; the scene changes after that
        // bubble's own wait and press.
        runtime.Steps(2);
        Assert.True(DuelHarness.Get<Guide_11>("guide_23").GameObject.ActiveSelf);
        Assert.Equal(GuideScenes.Guide2, runtime.Scenes.ActiveSceneName);
        runtime.Seconds(1f);
        TutorialHarness.Press("guide_23");
        runtime.Steps(1);
        Assert.Equal(GuideScenes.Guide3, runtime.Scenes.ActiveSceneName);

        // Guide3: progress 1 at once; the notice holds the game 0.8 s in, then the hand shows the gesture.
        Assert.Equal(1, save.Guide);
        runtime.Steps(2);
        // Maps saved progress to the scene a launch resumes: 1 gives Guide3, and further down 2
        // gives Guide4 and 3 gives home.
        Assert.Equal("Guide3", SceneRoute.For(save.Guide).Scene);
        runtime.Seconds(0.8f);
        var notice = TutorialHarness.Notice("Notice");
        Assert.True(notice.GameObject.ActiveSelf);
        Assert.True(runtime.Time.IsPaused);
        // Steps keep counting while the game is paused, so 0.8 s plus 0.3 s takes the scene past
        // the one second from which this notice can be answered.
        runtime.Seconds(0.3f);
        notice.answer!();
        Assert.False(notice.GameObject.ActiveSelf);
        Assert.False(runtime.Time.IsPaused);
        Assert.Equal(HandTips.Clip, GameObject.FindObjectOfType<HandTips>()!.Playing);
        TutorialHarness.Bar(player1: false).Hp = 0f;
        runtime.Steps(49);
        var end = TutorialHarness.Notice("EndNotice");
        Assert.True(end.GameObject.ActiveSelf);
        // Answered too early on purpose: the scene must stay Guide3, and the same call a second
        // later moves on and saves progress 2.
        end.answer!();
        Assert.Equal(GuideScenes.Guide3, runtime.Scenes.ActiveSceneName);
        runtime.Seconds(1f);
        end.answer!();
        runtime.Steps(1);
        Assert.Equal(GuideScenes.Guide4, runtime.Scenes.ActiveSceneName);
        Assert.Equal(2, save.Guide);
        Assert.Equal("Guide4", SceneRoute.For(save.Guide).Scene);

        // Guide4: the notice 49 steps in, answerable 1 s later; a won fight, then home.
        runtime.Steps(50);
        var last = TutorialHarness.Notice("Notice");
        Assert.True(last.GameObject.ActiveSelf);
        runtime.Seconds(1f);
        last.answer!();
        Assert.False(runtime.Time.IsPaused);
        TutorialHarness.Bar(player1: false).Hp = 0f;
        runtime.Steps(50);
        Assert.True(TutorialHarness.Notice("EndNotice").GameObject.ActiveSelf);
        // Winning the fight does not raise the progress yet; 3 is expected after the way home has
        // been taken, so quitting at this notice would resume Guide4.
        Assert.Equal(2, save.Guide);
        // Clicks the real Play button by its path instead of calling the notice's delegate, so the
        // button's wiring is tested as well.
        GameObject.Find("Guide")!.Transform.Find("EndNotice/Image/Play")!.GameObject.GetComponent<Button>()!.Click();
        runtime.Steps(1);
        Assert.Equal(SceneRoute.Home, runtime.Scenes.ActiveSceneName);
        Assert.Equal(3, save.Guide);
        Assert.Equal(SceneRoute.Home, SceneRoute.For(save.Guide).Scene);

        // Exact counts, because a finish event sent twice would be as wrong as one left out.
        Assert.Equal(1, sink.Calls.Count(c => c == $"event {Constants.GUID_4_FINISH}"));
        Assert.Equal(1, sink.Calls.Count(c => c == $"event {Constants.GT_7_HOMEPAGEFINISH}"));
        // The stamps are stored as text; long.Parse throws on anything that is not a number, and
        // the key is passed as the message to tell which stamp failed.
        foreach (var key in new[] { GuideEvents.Guide1TimeStamp, GuideEvents.Guide2TimeStamp, GuideEvents.Guide3TimeStamp })
            Assert.True(long.Parse(runtime.Prefs.GetString(key)) > 0, key);
    }

    [Fact]
    public void ACheckZoneTellsTheScenesEventHolderWhenSomethingEntersItAndNothingWhileItStaysEmpty()
    {
        using var runtime = TutorialHarness.Scene(GuideScenes.Guide1);
        var events = Guide_Event_1.Find()!;
        var entered = 0;
        events.checkPiont += () => entered++;
        var torso = GameObject.Find(FighterBuilder.LeftRoot)!.Transform.Find("Corps")!;
        // The box reaches 1.5 units each way from its centre, so 40 units above the torso it is
        // far from the standing fighter and must stay silent.
        CheckZone(events, torso.Position + new System.Numerics.Vector2(0, 40));
        runtime.Steps(5);
        Assert.Equal(0, entered);
        CheckZone(events, torso.Position);
        runtime.Steps(2);
        // Asks for more than zero rather than exactly one, so several contacts reported for the
        // same overlap still pass.
        Assert.True(entered > 0);
    }

    /// <summary>
    /// Builds a 3 by 3 trigger at a point. The box is complete and the event holder is set before
    /// Guide_12 joins the object, so the component never runs half configured.
    /// </summary>
    private static void CheckZone(Guide_Event_1 events, System.Numerics.Vector2 at)
    {
        var zone = new GameObject("CheckZone");
        zone.Transform.Position = at;
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = new System.Numerics.Vector2(3, 3);
        box.IsTrigger = true;
        zone.AddComponent(new Guide_12 { eventCtrl = events });
    }

    [Fact]
    public void Guide1ReportsItsFirstHitOnceAndAFallStartsTheFightAgain()
    {
        using var runtime = TutorialHarness.Scene(GuideScenes.Guide1);
        var sink = new RecordingAnalyticsSink();
        StatUtil.Sink = sink;
        runtime.Seconds(1f);
        TutorialHarness.Press("guide_11");
        // Two separate drops, to 0.9 and then 0.8, with steps after each so that both are noticed;
        // the hit event must still be counted once.
        TutorialHarness.Bar(player1: false).Hp = 0.9f;
        runtime.Steps(2);
        TutorialHarness.Bar(player1: false).Hp = 0.8f;
        runtime.Steps(2);
        Assert.Equal(1, sink.Calls.Count(c => c == $"event {Constants.GUID_1_HIT}"));
        Assert.Equal(1, sink.Calls.Count(c => c == $"event {Constants.GUID_1_CLICK}"));

        var loads = 0;
        runtime.Scenes.SceneLoaded += _ => loads++;
        runtime.Fall(player1: false);
        var zone = GameObject.FindObjectOfType<Endgame>()!;
        Assert.True(zone.STOP);
        // Fall has already run 2 steps, so 200 steps pass after the drop, and exactly one load may
        // happen in the whole span.
        runtime.Steps(198);
        Assert.Equal(1, loads);
        Assert.Equal(GuideScenes.Guide1, runtime.Scenes.ActiveSceneName);
        runtime.Seconds(1f);
        TutorialHarness.Press("guide_11");
        TutorialHarness.Bar(player1: false).Hp = 0.7f;
        runtime.Steps(2);
        // The sink outlives the reload, so the total is one hit from each attempt: the once-only
        // rule holds per scene load, not per session.
        Assert.Equal(2, sink.Calls.Count(c => c == $"event {Constants.GUID_1_HIT}"));
    }

    [Fact]
    public void BothBarsEmptyingInOneStepLoadTheNextSceneOnce()
    {
        using var runtime = TutorialHarness.Scene(GuideScenes.Guide1);
        var loads = new List<string>();
        runtime.Scenes.SceneLoaded += s => loads.Add(s.Name);
        // Both bars are emptied before a step runs, so both endings fall due together. The 120
        // steps go well past the 49 one ending needs, which leaves time for a second load to show
        // up.
        TutorialHarness.Bar(player1: true).Hp = 0f;
        TutorialHarness.Bar(player1: false).Hp = 0f;
        runtime.Steps(120);
        Assert.Equal(new[] { GuideScenes.Guide2 }, loads);
    }

    [Fact]
    public void AnEmptyBarInGuide2HoldsTheFightersAndTellsTheSceneButLoadsNothing()
    {
        using var runtime = TutorialHarness.Scene(GuideScenes.Guide2);
        var dead = 0;
        DuelHarness.Get<Guide_Event_1>(Guide_Event_1.ObjectName).dead += () => dead++;
        TutorialHarness.Bar(player1: true).Hp = 0f;
        // Long enough that a load on Guide1's 49-step delay would have happened; the scene must
        // instead stay, with both heads frozen and the closing bubble open.
        runtime.Steps(120);
        Assert.Equal(1, dead);
        Assert.Equal(GuideScenes.Guide2, runtime.Scenes.ActiveSceneName);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, DuelHarness.Body(FighterBuilder.LeftHead).Constraints);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, DuelHarness.Body(FighterBuilder.RightHead).Constraints);
        Assert.True(DuelHarness.Get<Guide_11>("guide_23").GameObject.ActiveSelf);
    }

    [Fact]
    public void Guide2sLavaTellsTheSceneOfPlayer2sFallOnceAndIgnoresPlayer1s()
    {
        using var runtime = TutorialHarness.Scene(GuideScenes.Guide2);
        var dead = 0;
        DuelHarness.Get<Guide_Event_1>(Guide_Event_1.ObjectName).dead += () => dead++;
        runtime.Fall(player1: true);
        Assert.Equal(0, dead);
        runtime.Fall(player1: false);
        // The second drop of the same fighter must not raise the event again, so the count stays
        // at 1.
        runtime.Fall(player1: false);
        Assert.Equal(1, dead);
        Assert.True(GameObject.FindObjectOfType<Guide_Dead_2>()!.isDead);
    }

    [Fact]
    public void Guide4sNoticeOpensOnlyASecondAfterItShowsAndGuide3sFirstOneASecondIntoTheScene()
    {
        // Each block disposes its runtime before the next one boots, because objects are looked up
        // through static calls such as GameObject.Find.
        using (var runtime = TutorialHarness.Scene(GuideScenes.Guide4))
        {
            // TutorialHarness.Scene has already run 2 steps, so this reaches step 49, where the
            // notice shows.
            runtime.Steps(47);
            var notice = TutorialHarness.Notice("Notice");
            Assert.True(notice.GameObject.ActiveSelf);
            // Here the wait starts when the notice shows: an answer at 0.9 s is refused and one at
            // 1.0 s is taken.
            runtime.Seconds(0.9f);
            notice.answer!();
            Assert.True(notice.GameObject.ActiveSelf);
            runtime.Seconds(0.1f);
            notice.answer!();
            Assert.False(notice.GameObject.ActiveSelf);
        }
        using (var runtime = TutorialHarness.Scene(GuideScenes.Guide3))
        {
            runtime.Seconds(0.8f);
            var notice = TutorialHarness.Notice("Notice");
            Assert.True(notice.GameObject.ActiveSelf);
            // Here the wait starts with the scene: 0.8 s plus 0.2 s makes one second, although the
            // notice itself opened later than that start.
            runtime.Seconds(0.2f);
            notice.answer!();
            Assert.False(notice.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void Guide4KeepsTheHubsValuesFromItsFirstEntryThroughAReloadAndGivesThemBackWhenLeft()
    {
        using var runtime = TutorialHarness.Scene(GuideScenes.Guide4, hub =>
        {
            // Runs in the menu scene before Guide4 loads, so these are the values that must come
            // back at the end.
            hub.AiLevel = 7;
            hub.SetDuel(DuelType.Two, new FunPatternDuelData());
            hub.isOnePlayer = false;
        });
        var hub = GameManager.Instance;
        Assert.Equal((1, DuelType.One, true), (hub.AiLevel, hub.duelType, hub.isOnePlayer));
        Assert.True(DuelHarness.Get<PlayerDirection>("bout2").AI);
        TutorialHarness.PastGuide4Notice(runtime);
        // Player 1 losing reloads Guide4 while the hub holds the lesson's values. Storing them
        // again on this second entry would give back 1, One and true instead of 7, Two and false.
        TutorialHarness.Bar(player1: true).Hp = 0f;
        runtime.Steps(3);
        Assert.True(GameObject.FindObjectOfType<Guide4EndCtrl>()!.isLeftDead);
        var loads = 0;
        runtime.Scenes.SceneLoaded += _ => loads++;
        runtime.Steps(50);
        Assert.Equal(1, loads);
        Assert.Equal(GuideScenes.Guide4, runtime.Scenes.ActiveSceneName);
        TutorialHarness.PastGuide4Notice(runtime);
        runtime.Fall(player1: false);
        runtime.Steps(50);
        TutorialHarness.Notice("EndNotice").escape!();
        runtime.Steps(1);
        Assert.Equal(SceneRoute.Home, runtime.Scenes.ActiveSceneName);
        Assert.Equal((7, DuelType.Two, false), (hub.AiLevel, hub.duelType, hub.isOnePlayer));
        // The cache must be gone from the hub, which lives on after the scene, or its old values
        // would still be there at a later entry.
        Assert.Null(hub.GameObject.GetComponent<Guide4Cache>());
    }

    [Fact]
    public void AContactThatPassesBothTestsInGuide4CountsAsPlayer1sFall()
    {
        using var runtime = TutorialHarness.Scene(GuideScenes.Guide4);
        TutorialHarness.PastGuide4Notice(runtime);
        var zone = GameObject.FindObjectOfType<Guide4EndCtrl>()!;
        // Calls the zone directly with both arguments before a step runs, as one contact matching
        // both tests would; isLeftDead must end up true.
        zone.dead(false);
        zone.dead(true);
        Assert.True(zone.isLeftDead);
        runtime.Steps(48);
        Assert.Equal(GuideScenes.Guide4, runtime.Scenes.ActiveSceneName);
        // The scene's name is the same before and after a reload, so the zone is looked up afresh
        // instead of through the old reference.
        Assert.False(GameObject.FindObjectOfType<Guide4EndCtrl>()!.STOP);
    }
}

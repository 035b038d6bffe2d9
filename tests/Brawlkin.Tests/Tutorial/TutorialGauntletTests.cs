/*
 * Tests the weapons in two settings. Full tutorial scenes show which weapon each fighter gets and
 * that Guide3 fills in the gauntlet's hand1, line and launchReport; a bare WeaponKit sets those
 * fields by hand to show what each one changes. The flight and the cool-down are followed through
 * the gauntlet's own counters, UltTime and Cooldown, rather than fixed step counts. Setting
 * timeFirsAtt to LockSteps beforehand lets a short hold of the stick be enough to fire.
 */
using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Duel.Guide;
using Brawlkin.Engine;
using Brawlkin.Services;
using Brawlkin.Tests.Duel;
using Brawlkin.Tests.Services;
using Brawlkin.Tests.Weapons;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Tutorial;

/// <summary>
/// The weapons the lessons hand out, and the third lesson's gauntlet: the duel's gauntlet with the
/// tutorial's settings (both hands on the ground, the aim line, the launch's report).
/// </summary>
public class TutorialGauntletTests
{
    [Theory]
    [InlineData(GuideScenes.Guide1, typeof(lightsab), typeof(Bouclier))]
    [InlineData(GuideScenes.Guide2, typeof(lightsab), typeof(lightsab))]
    [InlineData(GuideScenes.Guide3, typeof(Gauntlet), typeof(Hache))]
    [InlineData(GuideScenes.Guide4, typeof(Hammer), typeof(Lance))]
    public void EachLessonHandsOutItsOwnWeaponsAndNoStandIn(string scene, Type player1, Type player2)
    {
        var warnings = new List<string>();
        // Capturing starts before the scene is built, since the weapons are handed out while it
        // loads and a warning from then would be missed.
        using var capture = Log.Capture((level, line) => { if (level != LogLevel.Info) warnings.Add(line); });
        using var runtime = TutorialHarness.Scene(scene);
        // Takes the first weapon that is active in the hierarchy, so hidden ones are passed over.
        // With none active it returns null, and the comparison fails with a readable message.
        Type? Held(string root) => GameObject.Find(root)!.GetComponentsInChildren<WeaponScript>()
            .FirstOrDefault(w => w.GameObject.ActiveInHierarchy)?.GetType();
        Assert.Equal(player1, Held(FighterBuilder.LeftRoot));
        Assert.Equal(player2, Held(FighterBuilder.RightRoot));
        Assert.DoesNotContain(warnings, l => l.Contains("WeaponChoose"));
    }

    [Fact]
    public void WithALineAndAReportTheGauntletShowsTheLineWhenReadyAndInFlightHidesItAtTheLaunchAndReportsTheLaunchOnce()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var gauntlet = HeldWeapons.Held<Gauntlet>(9, left).Script;
        gauntlet.timeFirsAtt = WeaponScript.LockSteps;
        var line = new GameObject("line");
        line.SetActive(false);
        gauntlet.line = line;
        gauntlet.launchReport = "gauntlet_launch";
        var sink = new RecordingAnalyticsSink();
        StatUtil.Sink = sink;
        kit.Steps(1);

        HeldWeapons.Release(kit, new Vector2(0.25f, 0f));
        // Checks the line before each step and stops once UltTime is down to RocketUntil. The next
        // step must reach FireAt, and in that same step the line goes off and the report is sent.
        while (gauntlet.UltTime > Gauntlet.RocketUntil)
        {
            Assert.True(line.ActiveSelf, $"the line shows in the flight (at {gauntlet.UltTime})");
            kit.Steps(1);
        }
        Assert.Empty(sink.Calls);
        kit.Steps(1);
        Assert.Equal(Gauntlet.FireAt, gauntlet.UltTime);
        Assert.False(line.ActiveSelf);
        Assert.Equal(new[] { "event gauntlet_launch" }, sink.Calls);

        while (gauntlet.Cooldown > 2) kit.Steps(1);
        Assert.False(line.ActiveSelf);
        // The line is still hidden with the cool-down at 2 and back one step later. Becoming ready
        // must not report again, hence the single call.
        kit.Steps(1);
        Assert.True(line.ActiveSelf, "ready again");
        Assert.Single(sink.Calls);
    }

    [Fact]
    public void WithItsWeaponHandSetTheGauntletMovesBothHandsAlongTheAimOnTheGround()
    {
        // Runs the same scenario in a fresh kit with and without hand1. Subtracting the two
        // movements cancels what the stick and physics do anyway and leaves what the setting adds.
        Vector2 Moved(bool bothHands)
        {
            using var kit = new WeaponKit();
            var (left, _) = kit.Fighters();
            var gauntlet = HeldWeapons.Held<Gauntlet>(9, left).Script;
            gauntlet.timeFirsAtt = WeaponScript.LockSteps;
            if (bothHands) gauntlet.hand1 = left.Part("main 1");
            var hand = left.Part("main 1")!;
            kit.Hold(kit.Left, new Vector2(0f, 1f));
            // Written again before the second step, so the measured step does not depend on what
            // the first one left in ColTime. The first step lets things settle; the second is
            // measured.
            gauntlet.Directionplayer!.ColTime = 50;
            kit.Steps(1);
            var from = hand.Transform.Position;
            gauntlet.Directionplayer!.ColTime = 50;
            kit.Steps(1);
            return hand.Transform.Position - from;
        }
        var extra = Moved(bothHands: true) - Moved(bothHands: false);
        Assert.True(extra.Y > 0.01f, $"the weapon hand is moved up the aim too: {extra}");
    }

    [Fact]
    public void Guide3sGauntletCarriesTheLessonsSettingsAndItsLineShowsAtTheDummyUntilTheFistsFly()
    {
        using var runtime = TutorialHarness.Scene(GuideScenes.Guide3);
        var gauntlet = GameObject.Find(FighterBuilder.LeftRoot)!.GetComponentInChildren<Gauntlet>()!;
        var dummyHead = GameObject.Find(FighterBuilder.RightHead)!;
        // The hand the gauntlet moves must be the very object its joint is connected to, not just
        // one of the same name.
        Assert.Same(gauntlet.BoomGrab!.ConnectedBody!.GameObject, gauntlet.hand1);
        Assert.Equal("main 1", gauntlet.hand1!.Name);
        Assert.Equal(GuideEvents.GauntletLaunch, gauntlet.launchReport);
        var line = gauntlet.line!.GetComponent<GauntletLine>()!;
        Assert.Same(dummyHead, line.target);
        Assert.True(gauntlet.line.ActiveSelf);
        var toDummy = Vector2.Normalize(dummyHead.Transform.Position - gauntlet.Transform.Position);
        // For unit vectors a dot product above 0.99 means the directions are within about 8
        // degrees of each other.
        Assert.True(Vector2.Dot(line.Heading(), toDummy) > 0.99f, "at rest the line points at the dummy");

        // The notice holds the player's head where it stands; once answered, a push and a release fire the punch.
        runtime.Seconds(1.1f);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, DuelHarness.Body(FighterBuilder.LeftHead).Constraints);
        TutorialHarness.Notice("Notice").answer!();
        gauntlet.timeFirsAtt = WeaponScript.LockSteps;
        runtime.Hold(Key.D);
        runtime.Steps(5);
        Assert.True(line.Heading().X > 0.9f, "held, the line follows the aim");
        runtime.Hold(Key.D, false);
        runtime.Steps(2);
        // The special has started but the fists have not left yet, so the line must still show;
        // the loop below then runs on to FireAt, where it must be hidden.
        Assert.True(gauntlet.UltTime > Gauntlet.RocketUntil);
        Assert.True(gauntlet.line.ActiveSelf);
        while (gauntlet.UltTime > Gauntlet.FireAt) runtime.Steps(1);
        Assert.False(gauntlet.line.ActiveSelf);
        // The head must be held at the launch too, not just while the notice was open.
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, DuelHarness.Body(FighterBuilder.LeftHead).Constraints);
    }
}

/*
 * Checks where tutorial and survival play part from a normal duel: locked abilities, the weapon
 * hand-out, the generated course and the ways a bar ends a fight. The Guide1 tests use a full
 * scene from TutorialHarness, while the survival tests put just the objects they need into
 * DuelHarness.Empty and run a step so that these set themselves up.
 */
using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Duel.Guide;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Tutorial;

public class TutorialVariantTests
{
    [Fact]
    public void TheFirstFightsArmNeitherJumpNorShieldNorSpecialAndThePlayersWeaponFollowsTheShownStick()
    {
        using var runtime = TutorialHarness.Scene(GuideScenes.Guide1);
        runtime.Seconds(1f);
        TutorialHarness.Press("guide_11");
        var arm = DuelHarness.Get<PlayerDirection>("bout");
        var weapon = GameObject.Find(FighterBuilder.LeftRoot)!.GetComponentInChildren<WeaponScript>()!;
        Assert.Same(GameObject.FindObjectOfType<RightJoystick>(), weapon.PolledStick);
        Assert.True(weapon.specialLocked);
        // A long upward hold and a release, with ColTime raised, is the input for a jump or a
        // special; afterwards the ability counter, the power hit and the chosen direction must all
        // be unset.
        arm.ColTime = 100;
        runtime.Hold(Key.Up);
        runtime.Steps(120);
        runtime.Hold(Key.Up, false);
        runtime.Steps(2);
        Assert.Equal(0, arm.AbilityControl);
        Assert.False(weapon.PowerhitReady);
        Assert.False(weapon.directionChosen);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(31, 0)]
    [InlineData(0, 0)]
    [InlineData(99, 0)]
    public void TheTutorialHandOutArmsWeaponsUpTo30AndTheHammerForOneNotBuiltYet(int id, int expected)
    {
        // Finds the first id from 1 to 30 without a registered weapon. The result is 0 when all
        // are built, and the fallback check is then skipped.
        var unbuilt = Enumerable.Range(1, 30).FirstOrDefault(i => !WeaponRegistry.Has(i));
        Assert.Equal(expected, WeaponChoose.Usable(id));
        if (unbuilt > 0) Assert.Equal(WeaponChoose.Fallback, WeaponChoose.Usable(unbuilt));
    }

    [Fact]
    public void TheSurvivalCourseEndsWhateverItsFirstElementSaysAndEndsOnStairsUp()
    {
        // Mixes small positive values with zero, a larger and a negative one; an unexpected first
        // element must neither stop the course early nor keep it from ending.
        foreach (var first in new[] { 1, 2, 3, 0, 7, -4 })
        {
            using var runtime = DuelHarness.Empty();
            var course = new GameObject("Course").AddComponent(new SurvivorMapGeneration
            {
                TypeObject = first, EscalierMonte = "up", EscalierDescend = "down", EscalierStable = "level", Plateform = "platform", Propulseur = "boost",
            });
            runtime.Steps(1);
            // Keeps the stair pieces and drops platforms and boosts, so the last entry is the
            // final piece of ground.
            var ground = course.Placed.Where(p => p.Template is "up" or "down" or "level").ToList();
            Assert.Equal("up", ground[^1].Template);
            Assert.All(course.Placed, p => Assert.Equal(6.1f, p.At.Z));
            Assert.True(course.separationEntreElement >= SurvivorMapGeneration.CourseEnd);
            Assert.Contains(course.Placed, p => p.Template == "platform");
        }
    }

    [Fact]
    public void ASurvivalEndShowsTheScoreAndTheReplayButNoVideoRevive()
    {
        using var runtime = DuelHarness.Empty();
        runtime.Prefs.SetFloat(GuideEvents.HighScore, 3f);
        var replay = new GameObject(Barre.ReplayName);
        // Replay starts hidden and video starts visible, so both asserts below need the bar to
        // change something.
        replay.SetActive(false);
        var video = new GameObject(Barre.VideoName);
        var course = new GameObject("Course").AddComponent(new SurvivorMapGeneration { NumberReset = 2 });
        // The run's 5 beats the stored 3, so 5 must be saved; NumberReset must stay at 2.
        var bar = new GameObject("Bar").AddComponent(new Barre { SurvivalModeOff = false, survivalSystem = course, TimeRecord = 5f });
        runtime.Steps(1);
        bar.Hp = 0f;
        runtime.Steps(2);
        Assert.True(bar.STOP);
        Assert.True(replay.ActiveSelf);
        Assert.False(video.ActiveSelf);
        Assert.Equal(2, course.NumberReset);
        Assert.Equal(5f, runtime.Prefs.GetFloat(GuideEvents.HighScore));
    }

    [Fact]
    public void ABarWhoseEndBannerIsAlreadyOnNeitherTintsItNorCountsDown()
    {
        using var runtime = TutorialHarness.Scene(GuideScenes.Guide1);
        var banner = GameObject.FindObjectOfType<EndBanner>(includeInactive: true)!;
        banner.GameObject.SetActive(true);
        banner.Shown = true;
        // Purple serves as a marker: a bar that tinted the banner would replace it. The 80 steps
        // also outlast the 49 after which an empty bar normally loads the next scene.
        banner.Tint = Raylib_cs.Color.Purple;
        var bar = TutorialHarness.Bar(player1: true);
        bar.Hp = 0f;
        runtime.Steps(80);
        Assert.Equal(1, bar.timeToReset);
        Assert.Equal(Raylib_cs.Color.Purple, banner.Tint);
        Assert.Equal(GuideScenes.Guide1, runtime.Scenes.ActiveSceneName);
    }
}

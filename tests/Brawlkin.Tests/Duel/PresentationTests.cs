/*
 * Checks what the player sees around a round: the banner, the camera and the fades. Tests that
 * need a round build it with the Round helper and step through it at 0.02 s a step, reading the
 * screen objects just before and just after a change is due. The camera's aim and zoom are also
 * checked as plain calculations, without a scene.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Duel;

/// <summary>The VS banner's score and timing, the duel camera's aim and zoom, and the fade overlays.</summary>
public class PresentationTests
{
    /// <summary>
    /// Sets the wins after startDuel but before any step, so the banner begins with these numbers.
    /// The caller owns the returned runtime and must dispose it.
    /// </summary>
    private static GameRuntime Round(int left, int right, bool leftWonLast)
    {
        var runtime = DuelHarness.Duel();
        var hub = GameManager.Instance;
        hub.SetDuel(DuelType.Two, new FunPatternDuelData { map = 1 });
        hub.startDuel();
        hub.GaucheVictory = left;
        hub.DroiteVictory = right;
        hub.isLeftWin = leftWonLast;
        return runtime;
    }

    /// <summary>
    /// Inactive objects are included because the banner switches itself off, and the tests still
    /// need to find it then.
    /// </summary>
    private static BattleVS Banner => GameObject.FindObjectOfType<BattleVS>(includeInactive: true)!;

    private static (string Left, string Right) Scores => (Banner.lor[0].score!.Text, Banner.lor[1].score!.Text);

    // Wins before the round, the last winner: the score shown at the start, then after 0.5 s.
    [Theory]
    [InlineData(0, 0, false, "0", "0", "0", "0")]
    [InlineData(0, 2, false, "0", "1", "0", "2")]
    [InlineData(3, 1, true, "2", "1", "3", "1")]
    public void TheBannerShowsTheScoreBeforeTheLastRoundThenAddsItsPoint(int left, int right, bool leftWon, string l0, string r0, string l1, string r1)
    {
        using var runtime = Round(left, right, leftWon);
        runtime.Steps(1);
        Assert.Equal((l0, r0), Scores);
        // This makes 25 steps, or 0.5 s, with the old score still up; two more show the new one. A
        // last winner with 2 wins starts at 1, while 0 to 0 has no point to hold back.
        runtime.Steps(24);
        Assert.Equal((l0, r0), Scores);
        runtime.Steps(2);
        Assert.Equal((l1, r1), Scores);
    }

    /// <summary>
    /// The 200 steps under the hold must not count. The others add up to 98, or 1.96 s, with the
    /// banner still up, and then to 102, or 2.04 s, with it gone.
    /// </summary>
    [Fact]
    public void TheBannerHidesTwoSecondsOfGameTimeAfterTheStart()
    {
        using var runtime = Round(1, 0, true);
        runtime.Steps(1);
        var hold = runtime.Time.Hold("test");
        runtime.Steps(200);
        Assert.True(Banner.GameObject.ActiveSelf, "a paused game keeps the banner");
        hold.Release();
        runtime.Steps(97);
        Assert.True(Banner.GameObject.ActiveSelf);
        runtime.Steps(4);
        Assert.False(Banner.GameObject.ActiveSelf);
    }

    [Fact]
    public void AHeadOfNumberZeroIsHiddenAndOthersShowTheirPicture()
    {
        using var runtime = Round(0, 0, false);
        runtime.Steps(1);
        var icon = Banner.lor[0].headIcon!;
        Banner.changeByIndex(0, icon, false);
        Assert.False(icon.GameObject.ActiveSelf);
        // Uses the icon that was just hidden, so a valid number must also switch it on again.
        Banner.changeByIndex(3, icon, false);
        Assert.True(icon.GameObject.ActiveSelf);
        Assert.NotNull(icon.Sprite);
    }

    /// <summary>
    /// The size grows by 0.2 for each unit of distance: 10 units more take 11.69 to 13.69. With two
    /// players the view is 0.5 larger at the same distance.
    /// </summary>
    [Theory]
    [InlineData(16.9f, true, 11.69f)]
    [InlineData(26.9f, true, 13.69f)]
    [InlineData(26.9f, false, 14.19f)]
    [InlineData(6.9f, true, 9.69f)]
    public void TheCameraZoomsOutAsTheFightersSeparate(float distance, bool onePlayer, float size) =>
        Assert.Equal(size, cameraDualJoystick.Size(distance, onePlayer), 3);

    [Fact]
    public void TheCameraStaysNearTheHumanWithOnePlayerAndFramesTheMiddleWithTwo()
    {
        var p1 = new Vector2(0, 0);
        var p2 = new Vector2(12, 6);
        // With one player the aim goes a sixth of the way to the opponent, (12, 6) / 6; with two
        // it goes half way.
        Assert.Equal(new Vector2(2, 1), cameraDualJoystick.Aim(p1, p2, onePlayer: true));
        Assert.Equal(new Vector2(6, 3), cameraDualJoystick.Aim(p1, p2, onePlayer: false));
    }

    [Fact]
    public void TheCameraPansAtThreeTimesItsOffsetASecond()
    {
        using var runtime = DuelHarness.Empty();
        var a = new GameObject("A");
        var b = new GameObject("B");
        b.Transform.Position = new Vector2(12, 0);
        var camera = new GameObject("Main Camera").AddComponent(new cameraDualJoystick { Joueur = a, Joueur2 = b });
        camera.Follow(0.1f);
        // Aim (2, 0) from the origin: 6 units a second for 0.1 s.
        Assert.Equal(new Vector2(0.6f, 0f), camera.Transform.Position);
        // Unlike the position, the zoom has its full value after a single call.
        Assert.Equal(cameraDualJoystick.Size(12f, true), camera.tailleCamera, 4);
    }

    [Fact]
    public void TheOpeningFadeClearsStepByStepAndTheRoundsEndSwitchesItOff()
    {
        using var runtime = Round(0, 0, false);
        var fade = GameObject.FindObjectOfType<TransisionScene>()!;
        runtime.Steps(5);
        Assert.Equal(1f - 5 * fade.SpeedTrans, fade.Transparent, 4);
        runtime.Steps(40);
        // Exactly zero after 45 steps: the fade stops there and does not go negative.
        Assert.Equal(0f, fade.Transparent);
        DuelHarness.Get<GameEndCtrl>(GameEndCtrl.ObjectName).endRound(true);
        // The steps from the start of the end countdown to the point where the overlays are due.
        runtime.Steps(GameEndCtrl.Countdown - GameEndCtrl.OverlaysAt);
        Assert.False(fade.GameObject.ActiveSelf);
    }

    /// <summary>
    /// At 0.25 a step the fourth step would reach 1; the fade turns at 0.75 instead and runs back
    /// down to 0.
    /// </summary>
    [Fact]
    public void AFadeInThatIsNotOneTimeTurnsBackJustShortOfFull()
    {
        using var runtime = DuelHarness.Empty();
        var fade = new GameObject("Fade").AddComponent(new transitionInScene { SpeedTrans = 0.25f, OneTime = false });
        var seen = new List<float>();
        runtime.Steps(1);
        fade.Transition = true; // its start reads OneTime; the test starts it fading in by hand
        for (var i = 0; i < 6; i++)
        {
            runtime.Steps(1);
            seen.Add(fade.Transparent);
        }
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 0.5f, 0.25f, 0f }, seen);
    }

    /// <summary>
    /// Values 0 and 1 both give the language and 2 the region. The culture is fixed to en-US, so
    /// the result does not depend on the machine running the test.
    /// </summary>
    [Theory]
    [InlineData(0, "English")]
    [InlineData(1, "English")]
    [InlineData(2, "US")]
    public void TheDebugLabelNamesTheLanguageOrTheRegion(int what, string text)
    {
        var device = new Device { Culture = new System.Globalization.CultureInfo("en-US") };
        Assert.Equal(text, framePers.Text(what, device));
    }
}

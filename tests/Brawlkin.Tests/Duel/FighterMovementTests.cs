/*
 * Runs a fighter in a simulated duel scene and checks what its body does in answer to the keys.
 * Each test builds a runtime through DuelHarness, lets the fighter settle for some steps, then
 * holds or releases keys and reads bodies, components, sounds or log lines between steps.
 * Durations are counted in steps of 0.02 s, so the exact step counts are part of what is tested.
 * Lookups by name search the running scene, so the runtime has to be created before them.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Duel;

/// <summary>The fighter in a real duel scene: standing, walking, jumping and raising shields from the keys.</summary>
public class FighterMovementTests
{
    /// <summary>
    /// The 500 measured steps of 0.02 s are the ten seconds; the ten steps before them are settling
    /// time and are not judged.
    /// </summary>
    [Fact]
    public void AFighterLeftAloneStandsUprightForTenSeconds()
    {
        using var runtime = DuelHarness.Duel();
        runtime.Steps(10);
        var torso = DuelHarness.Body("Corps");
        var worst = 0f;
        for (var i = 0; i < 500; i++)
        {
            runtime.Steps(1);
            // Keeps the largest lean in either direction, so a fighter that topples and gets up
            // again within the ten seconds still fails.
            worst = MathF.Max(worst, MathF.Abs(Tilt(torso.Rotation)));
        }
        Assert.True(worst < 20f, $"the torso leaned {worst:F1} degrees");
        // The lean alone would miss a fighter that sank with its torso upright, so the head's
        // height is checked too.
        Assert.True(DuelHarness.Body("Tete").Position.Y > 2.5f, "the fighter should still be on its feet");
    }

    [Fact]
    public void AStickHeldRightWalksTheTorsoRightWithAlternatingLegs()
    {
        // On flat ground, standing where the fighter was built: the stride's count of swaps is that of a known start.
        using var runtime = DuelHarness.Round(DuelType.Two, new FunPatternDuelData { map = 1 });
        runtime.Steps(20);
        var torso = DuelHarness.Body("Corps");
        var start = torso.Position.X;
        var leg = DuelHarness.Get<Jambe>("jambe 1");
        var other = DuelHarness.Get<Jambe>("jambe 2");
        runtime.Hold(Key.D);
        int swaps = 0, otherSwaps = 0, apart = 0;
        var (last, otherLast) = (leg.state, other.state);
        for (var i = 0; i < 100; i++)
        {
            runtime.Steps(1);
            // A swap is counted when the state differs from the one seen a step earlier, which is
            // why both last states are stored again at the end of each pass.
            if (leg.state != last) swaps++;
            if (other.state != otherLast) otherSwaps++;
            if (leg.state != other.state) apart++;
            (last, otherLast) = (leg.state, other.state);
        }
        Assert.True(torso.Position.X - start > 2f, $"the torso went from {start:F2} to {torso.Position.X:F2}");
        Assert.True(swaps >= 4 && otherSwaps >= 4, $"the legs swapped {swaps} and {otherSwaps} times");
        // Up to 20 steps may find both legs in the same state, which leaves room for swaps that do
        // not fall on the same step.
        Assert.True(apart >= 80, $"the legs were in opposite states in only {apart} of 100 steps");
    }

    /// <summary>
    /// The counter rises by one for each step the key is held. It reads 44 just before the jump and
    /// is back at 0 on the step that fires it, and a release also empties it, so the second try
    /// needs its full 45 steps.
    /// </summary>
    [Fact]
    public void TheJumpFiresOnThe45thStepHeldUpAndAReleaseAt44StartsAgain()
    {
        using var runtime = DuelHarness.Duel();
        using var sounds = DuelHarness.Sounds();
        runtime.Steps(30);
        var arm = DuelHarness.Get<PlayerDirection>("bout");
        runtime.Hold(Key.W);
        runtime.Steps(44);
        Assert.Equal(44, arm.AbilityControl);
        runtime.Hold(Key.W, false);
        // The release is only noticed when a step runs, so the counter is read after one more.
        runtime.Steps(1);
        Assert.Equal(0, arm.AbilityControl);
        Assert.DoesNotContain("PowerJump", sounds.Played);
        // Holding up lifts the fighter; let it land before the second try.
        runtime.Steps(120);
        runtime.Hold(Key.W);
        runtime.Steps(44);
        Assert.Equal(44, arm.AbilityControl);
        Assert.DoesNotContain("PowerJump", sounds.Played);
        var torso = DuelHarness.Body("Corps");
        // Taken after 44 steps of lift, so the gain of more than 5 measured below belongs to the
        // 45th step alone.
        var before = torso.Velocity.Y;
        runtime.Steps(1);
        Assert.Contains("PowerJump", sounds.Played);
        Assert.Equal(0, arm.AbilityControl);
        Assert.True(torso.Velocity.Y > before + 5f, $"the torso's upward speed went from {before:F1} to {torso.Velocity.Y:F1}");
    }

    /// <summary>
    /// With the key held, a new shield is up after every 45 steps. The nth has a maximum size of 6
    /// / 1.4^n: about 4.29 for the first and 1.12 for the fifth.
    /// </summary>
    [Fact]
    public void ShieldsInARowShrinkInSizeAndLifeAndTheFifthIsSilent()
    {
        using var runtime = DuelHarness.Duel();
        using var sounds = DuelHarness.Sounds();
        runtime.Steps(30);
        var shield = GameObject.Find("Perso")!.Transform.Find("Bouclier 1")!.GameObject;
        var life = shield.GetComponent<DestroyInTime>()!;
        var bubble = shield.GetComponent<BouclierAbility>()!;
        runtime.Hold(Key.S);
        var lives = new List<int>();
        var blocks = new List<int>();
        for (var n = 1; n <= 5; n++)
        {
            runtime.Steps(45);
            Assert.True(shield.ActiveSelf, $"shield {n} should be up");
            lives.Add(life.timeToDesactive);
            Assert.Equal(6f / MathF.Pow(1.4f, n), bubble.sizeMax, 3);
            blocks.Add(sounds.Played.Count(c => c == "PowerBlock"));
        }
        // Each life is the one before divided by 1.4 and cut to a whole number: 100 / 1.4 gives
        // 71, then 71 / 1.4 = 50.7 gives 50. Dividing 100 by 1.4 twice and cutting once would give
        // 51.
        Assert.Equal(new[] { 100, 71, 50 }, lives.Take(3));
        // The counts are running totals of the block sound, so the repeated 4 is the silent fifth
        // shield.
        Assert.Equal(new[] { 1, 2, 3, 4, 4 }, blocks);
    }

    [Fact]
    public void AShieldWornDownToNothingByHitsGrowsBackWithoutALoggedError()
    {
        using var runtime = DuelHarness.Duel();
        var errors = new List<string>();
        using var capture = Log.Capture((level, line) => { if (level == LogLevel.Error) errors.Add(line); });
        runtime.Steps(30);
        var shield = GameObject.Find("Perso")!.Transform.Find("Bouclier 1")!.GameObject;
        var bubble = shield.GetComponent<BouclierAbility>()!;
        runtime.Hold(Key.S);
        // The wait is bounded, so a shield that never appears cannot hang the test here.
        for (var i = 0; i < 60 && !shield.ActiveSelf; i++) runtime.Steps(1);
        runtime.Hold(Key.S, false);
        // Eight steps of growth (0.5 + 8 × 0.35); four blades arriving in the ninth take it to −0.35, and
        // the tenth step's growth brings it back to a hair from zero: a bubble of no size for a step.
        while (bubble.size < 3.2f) runtime.Steps(1);
        var blades = new List<GameObject>();
        for (var i = 0; i < 4; i++)
        {
            // The blades start at the shield's centre, on the other player's weapon layer and with
            // the weapon tag, so all four strike in the next step: 3.3 + 0.35 of growth − 4 =
            // −0.35, one unit a blade.
            var blade = DuelHarness.FreeBody($"Lame {i}", shield.Transform.Position, Layers.Player2Weapon).GameObject;
            blade.Tag = KnockBack.Weapon;
            blades.Add(blade);
        }
        runtime.Steps(1);
        Assert.Equal(-0.35f, bubble.size, 3);
        // Removed before the next step, so that growth alone changes the size from here on.
        foreach (var blade in blades) blade.Destroy();
        runtime.Steps(1);
        Assert.InRange(bubble.size, -1e-5f, 1e-5f);
        runtime.Steps(10);
        Assert.True(bubble.size > 3f, $"the bubble grew back to {bubble.size}");
        var found = new List<Collider2D>();
        // Asks the physics instead of the size field: the collider must have grown back as well,
        // not just the number.
        Physics2D.OverlapCircleAll(shield.Transform.Position + new Vector2(1.4f, 0), 0.05f, found);
        Assert.Contains(shield.GetComponent<Collider2D>(), found);
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FighterSoundsGoThroughTheEffectChannelSoTheSoundSwitchMutesThem(bool soundOn)
    {
        using var runtime = DuelHarness.Duel();
        Brawlkin.Core.AudioManager.Instance.SetAudioMute(!soundOn);
        runtime.Steps(30);
        var effects = runtime.Audio.Effects;
        var before = effects.PlayCount;
        runtime.Hold(Key.W);
        runtime.Steps(45);
        // The play is counted with the sound on or off; the switch changes only the channel's mute
        // flag.
        Assert.Equal(before + 1, effects.PlayCount);
        Assert.Equal("PowerJump", effects.LastClip?.Name);
        Assert.Equal(!soundOn, effects.Mute);
    }

    /// <summary>
    /// Brings a rotation into the range above −180 up to 180, so that its absolute value is the
    /// lean. The remainder keeps its sign in C#, hence the two corrections: 350 becomes −10 and
    /// −190 becomes 170.
    /// </summary>
    private static float Tilt(float degrees)
    {
        var a = degrees % 360f;
        return a > 180f ? a - 360f : a <= -180f ? a + 360f : a;
    }
}

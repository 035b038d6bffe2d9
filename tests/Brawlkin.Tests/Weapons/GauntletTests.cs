/*
 * Follows the gauntlet's special through its countdown, UltTime, checking at each threshold which
 * objects are shown, hidden or moving. Worn prepares a gauntlet that may attack at once, and
 * HeldWeapons.Release fires the special in its second step. Shown and Hidden judge a whole glove
 * by its solid colliders and sprites together. The remaining tests cover the cool-down's last
 * steps, the free hand's reach, and complete simulated rounds.
 */
using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;
using Brawlkin.Weapons;
using Color = Raylib_cs.Color;

namespace Brawlkin.Tests.Weapons;

/// <summary>
/// The gauntlet as its file builds it: the special's course (the cuffs, the rocket flight with its jets,
/// the fists fired while the gloves are hidden, the gloves back), its long cool-down, its knock-back
/// field, and the other hand that follows the aim on the ground.
/// </summary>
public class GauntletTests
{
    private static readonly Color White = new(255, 255, 255, 255);
    private static readonly Color Black = new(0, 0, 0, 255);

    /// <summary>
    /// Needs the kit's fighters to exist. The opening wait is skipped by setting its counter to
    /// LockSteps, and one step is run so that the script has worked once before the test reads it.
    /// </summary>
    private static Gauntlet Worn(WeaponKit kit, WeaponSide side)
    {
        var gauntlet = HeldWeapons.Held<Gauntlet>(9, side).Script;
        gauntlet.timeFirsAtt = WeaponScript.LockSteps;
        kit.Steps(1);
        return gauntlet;
    }

    /// <summary>
    /// Trigger colliders are left out of the check. A glove with only some parts switched on is
    /// neither Shown nor Hidden, so a half-finished switch fails both checks.
    /// </summary>
    private static bool Shown(GameObject glove) => glove.GetComponentsInChildren<Collider2D>().Where(c => !c.IsTrigger).All(c => c.Enabled)
        && glove.GetComponentsInChildren<SpriteRenderer>().All(s => s.Enabled);

    private static bool Hidden(GameObject glove) => glove.GetComponentsInChildren<Collider2D>().Where(c => !c.IsTrigger).All(c => !c.Enabled)
        && glove.GetComponentsInChildren<SpriteRenderer>().All(s => !s.Enabled);

    [Fact]
    public void TheSpecialRocketsBothGlovesFor29StepsThenFiresTwoFistsWhileTheGlovesAreHiddenUntil80()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var gauntlet = Worn(kit, left);
        var glove = gauntlet.GameObject;
        var other = gauntlet.AutreGloves!;
        Assert.Equal((1060f, 1.1f), (gauntlet.KnockBack!.ForceMagnitude, gauntlet.KnockBackTaille!.Radius));
        Assert.Equal(White, gauntlet.imageGant!.Color);
        using var sounds = DuelHarness.Sounds();
        HeldWeapons.Release(kit, new Vector2(0.25f, 0f));
        Assert.Contains("RocketPunch", sounds.Played);
        Assert.Equal((Black, Black), (gauntlet.imageGant.Color, gauntlet.autreImageGant!.Color));
        // The countdown has already lost one in the firing step, while the cool-down still reads
        // its full value.
        Assert.Equal((Gauntlet.SpecialSteps - 1, Gauntlet.CoolDown), (gauntlet.UltTime, gauntlet.Cooldown));
        var start = (glove.Transform.Position.X, other.Transform.Position.X);
        var jets = 0;
        // The jets are looked at before each step, so the state left by the firing step counts as
        // the first of the 29.
        while (gauntlet.UltTime > Gauntlet.RocketUntil)
        {
            if (gauntlet.Propulse1!.ActiveSelf && gauntlet.Propulse2!.ActiveSelf) jets++;
            kit.Steps(1);
        }
        Assert.Equal(29, jets);
        // The gloves are moved along the aim (the fighter they drag holds them back somewhat).
        var flown = 29 * gauntlet.speed / Gauntlet.GloveSlowdown * GameTime.FixedStep;
        var moved = (glove.Transform.Position.X - start.Item1, other.Transform.Position.X - start.Item2);
        Assert.True(moved.Item1 > flown / 3 && moved.Item2 > flown / 3, $"the gloves rocket along the aim: {moved} of {flown}");
        Assert.True(Shown(glove) && Shown(other));
        Assert.False(gauntlet.PunchJet1!.ActiveSelf);
        // The flight's end and the firing are one step apart: the gloves are still shown and the
        // fists off before this step, and the reverse holds after it.
        kit.Steps(1);
        Assert.Equal(Gauntlet.FireAt, gauntlet.UltTime);
        Assert.True(Hidden(glove) && Hidden(other));
        Assert.False(gauntlet.Propulse1!.ActiveSelf);
        foreach (var fist in new[] { gauntlet.PunchJet1, gauntlet.PunchJet2! })
        {
            Assert.True(fist.ActiveSelf);
            Assert.Equal(90f, fist.Transform.Rotation, 1);
            Assert.True(fist.GetComponent<Rigidbody2D>()!.Velocity.X > 30f, "the fist flies along the aim");
        }
        Assert.True(Vector2.Distance(glove.Transform.Position, gauntlet.PunchJet1.Transform.Position) < 2f);
        // Leaves the countdown one above BackAt, the last step in which the gloves are hidden; the
        // next step brings them back.
        kit.Steps(Gauntlet.FireAt - Gauntlet.BackAt - 1);
        Assert.True(Hidden(glove));
        kit.Steps(1);
        Assert.True(Shown(glove) && Shown(other));
    }

    [Fact]
    public void TheSpecialCanBeArmedAgainOnlyOnceItsCoolDownIsDownTo1AndThenTheCuffsAreWhite()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var gauntlet = Worn(kit, left);
        HeldWeapons.Release(kit, new Vector2(0.25f, 0f));
        // The release that follows takes the count from 2 to 0 in its two steps. Its held step
        // comes too early to arm the special, so letting go fires nothing and UltTime stays 0.
        kit.Steps(Gauntlet.CoolDown - 2);
        Assert.Equal(2, gauntlet.Cooldown);
        HeldWeapons.Release(kit, new Vector2(0.25f, 0f));
        Assert.Equal(0, gauntlet.UltTime);
        Assert.Equal(White, gauntlet.imageGant!.Color);
        Assert.Equal(0, gauntlet.Cooldown);
        // With the cool-down at 0, the same two-step release now fires.
        HeldWeapons.Release(kit, new Vector2(0.25f, 0f));
        Assert.Equal(Gauntlet.SpecialSteps - 1, gauntlet.UltTime);
    }

    [Fact]
    public void OnTheGroundTheOtherHandFollowsTheAim()
    {
        // Runs the same ten steps in a fresh kit for each case, so the ground contact is the only
        // difference. The stick is never let go, which keeps the special from firing and moving
        // the gloves.
        float Reach(bool grounded)
        {
            using var kit = new WeaponKit();
            var (left, _) = kit.Fighters();
            var gauntlet = Worn(kit, left);
            var hand = left.Part("main 2")!;
            var torso = left.Part("Corps")!;
            kit.Hold(kit.Left, new Vector2(0.25f, 0f));
            for (var i = 0; i < 10; i++)
            {
                // Written again before each step, so the fighter counts as grounded throughout,
                // whatever a step does to the counter.
                if (grounded) gauntlet.Directionplayer!.ColTime = 50;
                kit.Steps(1);
            }
            // Measured from the torso, so that a drift of the whole fighter does not count as
            // reach.
            return hand.Transform.Position.X - torso.Transform.Position.X;
        }
        Assert.True(Reach(grounded: true) > Reach(grounded: false) + 0.5f);
    }

    [Fact]
    public void ASeededRoundOfTheGauntletAgainstTheComputerEndsWithoutError() => HeldWeapons.SeededRound("Gauntlet", 7);
}

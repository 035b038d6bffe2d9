/*
 * Drives bare weapon scripts through fixed steps by writing the sticks or the computer's arm
 * direction, then reads what the script fired and where it aims. CountingWeapon stores the frame's
 * step counter at each special, so the expected shot numbers are the sums of all steps run since
 * the weapon was made. Adding or removing a Steps call therefore shifts every later number in that
 * test. The remaining tests cover taking shots from a pool, the choice of stick and the yoyo's
 * frozen aim.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Weapons;

/// <summary>The weapon frame's aim and its special: the lock, arming and release, the cool-down, the computer's release, pools.</summary>
public class WeaponFrameTests
{
    /// <summary>
    /// The two rows sit on either side of the lock: after 100 held steps nothing is armed, after
    /// 101 it is.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(101, true)]
    public void TheSpecialCannotBeArmedInTheFirstHundredSteps(int heldSteps, bool fires)
    {
        using var kit = new WeaponKit();
        var weapon = kit.Weapon<CountingWeapon>();
        kit.Hold(kit.Left, new Vector2(0.25f, 0));
        kit.Steps(heldSteps);
        Assert.Equal(fires, weapon.PowerhitReady);
        kit.LetGo(kit.Left);
        kit.Steps(1);
        // The release is seen in the step after the hold, so 101 held steps fire at step 102.
        Assert.Equal(fires ? new[] { heldSteps + 1 } : Array.Empty<int>(), weapon.Shots);
    }

    [Fact]
    public void AFingerRestingOnTheCentredStickHoldsTheSpecialUntilItLifts()
    {
        using var kit = new WeaponKit();
        var weapon = kit.Weapon<CountingWeapon>();
        kit.Hold(kit.Left, new Vector2(0, -0.1f));
        kit.Steps(120);
        // The stick is back at zero but still touched: only the lifted finger counts as a release
        // for a human player.
        kit.Hold(kit.Left, Vector2.Zero);
        kit.Steps(30);
        Assert.Empty(weapon.Shots);
        Assert.True(weapon.PowerhitReady);
        kit.LetGo(kit.Left);
        kit.Steps(1);
        // 120 steps aimed, 30 centred and 1 after the lift make 151.
        Assert.Equal(new[] { 151 }, weapon.Shots);
        // The special goes along the last real aim, brought to length one: a push of only (0,
        // -0.1) gives (0, -1), although the stick has been centred since.
        Assert.Equal(Vector2.UnitY * -1, weapon.Power);
    }

    [Fact]
    public void LettingGoWithoutArmingFiresNothing()
    {
        using var kit = new WeaponKit();
        var weapon = kit.Weapon<CountingWeapon>();
        // Waits well past the first hundred steps, so that the missing shot can only come from
        // never having aimed.
        kit.Steps(150);
        kit.Hold(kit.Left, Vector2.Zero);
        kit.Steps(2);
        kit.LetGo(kit.Left);
        kit.Steps(2);
        Assert.Empty(weapon.Shots);
    }

    [Fact]
    public void ReleasesDuringTheCoolDownAreIgnoredAndFiringClearsTheArming()
    {
        using var kit = new WeaponKit();
        var weapon = kit.Weapon<CountingWeapon>();
        kit.Hold(kit.Left, Vector2.UnitX);
        kit.Steps(110);
        kit.LetGo(kit.Left);
        kit.Steps(1);
        Assert.Equal(new[] { 111 }, weapon.Shots);
        Assert.False(weapon.PowerhitReady);
        // Held and let go during the cool-down: nothing, and nothing is armed for later either.
        kit.Hold(kit.Left, Vector2.UnitX);
        // Shot at 111 with a cool-down of 50: the hold covers steps 112 to 131 and the release
        // falls in 132, still inside it. The 40 steps that follow run to 171, past its end, so an
        // arming kept for later would show up as a second shot.
        kit.Steps(20);
        kit.LetGo(kit.Left);
        kit.Steps(40);
        Assert.Single(weapon.Shots);
        Assert.False(weapon.PowerhitReady);
        // Ready again: held, then let go, it fires.
        kit.Hold(kit.Left, -Vector2.UnitX);
        // With the opening lock long past and the cool-down over, a single held step is enough to
        // arm.
        kit.Steps(1);
        kit.LetGo(kit.Left);
        kit.Steps(1);
        Assert.Equal(2, weapon.Shots.Count);
        Assert.Equal(-Vector2.UnitX, weapon.Power);
    }

    [Fact]
    public void TheComputersWeaponFiresOnlyInAStepWhoseDirectionIsExactlyZero()
    {
        using var kit = new WeaponKit();
        var arm = kit.ComputerArm();
        var weapon = kit.Weapon<CountingWeapon>(player2: true);
        kit.Hold(kit.Right, Vector2.UnitX); // a stick is never read for the computer, nor its finger
        arm.direction = new Vector2(-1, 0);
        kit.Steps(105);
        Assert.True(weapon.PowerhitReady);
        // Tiny but not zero, so it still counts as aiming: the weapon does not fire, and its
        // direction is scaled up to a full unit.
        arm.direction = new Vector2(1e-4f, 0);
        kit.Steps(3);
        Assert.Empty(weapon.Shots);
        Assert.Equal(Vector2.UnitX, weapon.direction);
        arm.direction = Vector2.Zero;
        kit.Steps(1);
        // 105 + 3 + 1 steps: the shot comes in the very step that reads a zero direction.
        Assert.Equal(new[] { 109 }, weapon.Shots);
        Assert.True(weapon.JoystickOnZero is false);
    }

    [Fact]
    public void APoolWhoseShotsAreAllOutShootsNothing()
    {
        using var kit = new WeaponKit();
        var weapon = kit.Weapon<PoolWeapon>();
        weapon.Transform.Position = new Vector2(3, 4);
        var pool = Enumerable.Range(0, 2).Select(i => new GameObject($"Shot {i}")).ToList();
        // Being switched off is what marks a shot as free, so the pool has to start that way; each
        // Shoot switches one on and thereby uses it up.
        foreach (var shot in pool) shot.SetActive(false);
        Assert.Same(pool[0], weapon.ShootFrom(pool));
        Assert.Equal(new Vector2(3, 4), pool[0].Transform.Position);
        Assert.Same(pool[1], weapon.ShootFrom(pool));
        Assert.Null(weapon.ShootFrom(pool));
        Assert.All(pool, shot => Assert.True(shot.ActiveSelf));
    }

    private sealed class PoolWeapon : WeaponScript
    {
        /// <summary>
        /// Opens the frame's protected Shoot to the test.
        /// </summary>
        public GameObject? ShootFrom(IReadOnlyList<GameObject> pool) => Shoot(pool);
    }

    // Side, one-player duel, left-hand controls: the stick that steers the weapon.
    [Theory]
    [InlineData(false, true, false, "right")]
    [InlineData(false, true, true, "left")]
    [InlineData(false, false, false, "left")]
    [InlineData(false, false, true, "left")]
    [InlineData(true, true, false, "right")]
    [InlineData(true, false, true, "right")]
    public void EachPlayerSteersWithTheStickTheModeGivesIt(bool player2, bool onePlayer, bool leftHand, string stick)
    {
        using var runtime = GameTestRuntime.Boot("Main");
        runtime.Frames(1);
        var hub = GameManager.Instance;
        // The mode is set before the weapon exists, so its first frame already sees it. By the
        // rows above, the left-hand setting matters only to player 1 in a one-player duel; player
        // 2 keeps the right stick throughout.
        hub.isOnePlayer = onePlayer;
        hub.LeftUser = leftHand;
        var left = new GameObject("Left Joystick").AddComponent<Brawlkin.Duel.LeftJoystick>();
        var right = new GameObject("Right Joystick").AddComponent<Brawlkin.Duel.RightJoystick>();
        var weapon = new GameObject("Weapon").AddComponent(new CountingWeapon { PlayerOneOrTwo = player2, leftJoystick = left, rightJoystick = right });
        runtime.Frames(1);
        Assert.Same(stick == "left" ? left : right, weapon.PolledStick);
    }

    [Fact]
    public void OnTheYoyoFrameTheKeptAimFreezesFor51StepsAfterASpecial()
    {
        using var kit = new WeaponKit();
        var weapon = kit.Weapon<YoyoWeapon>();
        kit.Hold(kit.Left, Vector2.UnitX);
        kit.Steps(110);
        kit.LetGo(kit.Left);
        kit.Steps(1);
        Assert.Equal((1, YoyoFrame.YoyoSteps), (weapon.Specials, weapon.yoyoPower));
        // The stick turns at once, but the kept aim must go on pointing right.
        kit.Hold(kit.Left, Vector2.UnitY);
        var frozen = 0;
        // Counts the steps until the kept aim changes; the limit of 100 ends the loop if it never
        // thaws, and the count below then fails.
        while (weapon.YoyoPower == Vector2.UnitX && frozen < 100)
        {
            kit.Steps(1);
            frozen++;
        }
        Assert.Equal(51, frozen);
        Assert.Equal(Vector2.UnitY, weapon.YoyoMoove);
        Assert.Equal(Vector2.Zero, weapon.Power);
        // The yoyo counter goes down by one per step from YoyoSteps, so after 51 steps exactly 51
        // are gone.
        Assert.Equal(YoyoFrame.YoyoSteps - frozen, weapon.yoyoPower);
    }
}

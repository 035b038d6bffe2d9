/*
 * Checks the Gun's firing by the step in which things happen, mostly by holding the stick and
 * listening for the shot's sound. Bare makes a gun without a fighter, whose pool size, recoil and
 * smoke life a test can choose, and ShotsWhileHeld steps it and returns the steps that fired.
 * Tests of the indicator and the three-bullet special use the registry's gun on a real fighter
 * instead. Letting go of the stick after the opening wait fires the special, so the tests of plain
 * shots keep it held.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;
using Brawlkin.Tests.Duel.Effects;
using Brawlkin.Weapons;
using Color = Raylib_cs.Color;

namespace Brawlkin.Tests.Weapons;

/// <summary>
/// The Gun: the rhythm of its automatic fire (bursts of four, the reload and its smoke), an empty pool,
/// its special's three bullets, its cool-down and indicator colours, and the recoil moves.
/// </summary>
public class GunTests
{
    private const int Interval = Gun.Interval;

    // A bare gun at the origin with its pool of bullets (weightless bodies on its layer, switched off) and its smoke.
    private static Gun Bare(WeaponKit kit, int bullets = 8, float recoil = 0f, int smokeLife = Gun.ReloadSteps)
    {
        // The bullets start switched off because the gun takes an inactive one for a shot; a pool
        // with none left cannot fire. They are parked far below the gun, out of its way.
        var pool = Enumerable.Range(1, bullets).Select(i => DuelHarness.FreeBody($"Balle1 ({i})", new Vector2(0f, -50f), Layers.Player1Weapon).GameObject).ToList();
        foreach (var b in pool) b.SetActive(false);
        var smoke = EffectKit.Hidden("Fumee");
        // By default the smoke lasts as long as the reload, so it is gone before the next burst.
        smoke.AddComponent(new DestroyInTime { timeToDesactive = smokeLife });
        var gun = kit.Weapon(script: new Gun { arrow = pool, Fumer = smoke, Speed = 2f, speed = recoil, PowerAbility = "GunShot", PowerAbilityBigShot = "GunBigShot" });
        gun.GameObject.Layer = Layers.Player1Weapon;
        return gun;
    }

    // Steps at which the held gun shot, over the given number of steps.
    private static List<int> ShotsWhileHeld(WeaponKit kit, int steps, Action<int>? each = null)
    {
        // The recorder is new for each call, and steps are numbered from 1 again. The stick stays
        // held on return, so a second call carries on the same fire without triggering the
        // special.
        using var sounds = DuelHarness.Sounds();
        kit.Hold(kit.Left, new Vector2(0.25f, 0f));
        var shots = new List<int>();
        for (var step = 1; step <= steps; step++)
        {
            // A shot is recognised by the sound count rising during the step, so a step appears at
            // most once in the list.
            var before = sounds.Played.Count(c => c == "GunShot");
            kit.Steps(1);
            if (sounds.Played.Count(c => c == "GunShot") > before) shots.Add(step);
            // Runs after the step, so the callback sees what that step left behind.
            each?.Invoke(step);
        }
        return shots;
    }

    [Fact]
    public void HeldItFiresBurstsOfFour40StepsApartEachFollowedBy110StepsOfReloadWithSmoke()
    {
        using var kit = new WeaponKit();
        var gun = Bare(kit);
        var smokeOn = new List<int>();
        var shots = ShotsWhileHeld(kit, 460, step => { if (gun.Fumer!.ActiveSelf) smokeOn.Add(step); });
        // The wait takes 100 steps, so the first shot falls in step 101. Three gaps of 40 lead to
        // 221, and the reload puts the next burst 110 later, at 331.
        Assert.Equal(new[] { 101, 141, 181, 221, 331, 371, 411, 451 }, shots);
        // The smoke comes with each burst's last shot and is gone before the next burst's.
        Assert.Equal(221, smokeOn[0]);
        // The second burst ends at 451, so the 460-step run sees just ten steps of its smoke, 451
        // to 460.
        Assert.Equal(Enumerable.Range(221, Gun.ReloadSteps).Concat(Enumerable.Range(451, 10)), smokeOn);
    }

    [Fact]
    public void WithEveryBulletOutAnAttemptOnlyRestartsTheInterval()
    {
        using var kit = new WeaponKit();
        var gun = Bare(kit, bullets: 2);
        var shots = ShotsWhileHeld(kit, 190);
        Assert.Equal(new[] { 101, 141 }, shots);
        // The attempt in step 181 found no bullet but still restarted the counter, which has
        // therefore counted 9 steps by step 190.
        Assert.Equal(190 - 181, gun.CoolDownShoot);
        gun.arrow[0].SetActive(false);
        // One bullet is back, but the gun waits out the interval begun at 181: 181 + 40 = 221,
        // which is step 31 of this second call.
        Assert.Equal(new[] { 221 - 190 }, ShotsWhileHeld(kit, 40));
    }

    [Fact]
    public void AShotLeavesAtRestAndIsPushedAlongTheGun()
    {
        using var kit = new WeaponKit();
        var gun = Bare(kit, bullets: 1);
        // Turns the gun's up axis to point along +X, the direction the bullet is expected to take.
        gun.Transform.Rotation = -90f;
        var bullet = gun.arrow[0];
        // Gives the pooled bullet a leftover velocity before it is switched off again. Were the
        // shot only to add its push, the final velocity would still contain (-40, 9).
        bullet.SetActive(true);
        bullet.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(-40f, 9f);
        bullet.SetActive(false);
        // Ends on the firing step itself, so the velocity is read just after the push.
        ShotsWhileHeld(kit, 101);
        var body = bullet.GetComponent<Rigidbody2D>()!;
        Assert.True(bullet.ActiveSelf);
        Assert.Equal(new Vector2(2f / body.Mass, 0f), body.Velocity, new Vec2Tolerance(0.05f));
    }

    [Fact]
    public void EachShotMovesTheGunByHalfTheRecoilAndTheSpecialByAWholeOne()
    {
        using var kit = new WeaponKit();
        var gun = Bare(kit, recoil: -10f);
        var body = gun.GetComponent<Rigidbody2D>()!;
        var at = Vector2.Zero;
        // Step 100 is the last before the first shot, so the difference measured is that shot's
        // recoil alone.
        ShotsWhileHeld(kit, 101, step => { if (step == 100) at = body.Position; });
        Assert.Equal(-10f * 0.5f * GameTime.FixedStep, body.Position.X - at.X, 4);
        // The next plain shot is not due until step 141, so the special's recoil is measured
        // without another shot mixed in.
        kit.Steps(5);
        at = body.Position;
        kit.LetGo(kit.Left);
        kit.Steps(1);
        Assert.Equal(Gun.CoolDown, gun.Cooldown);
        Assert.Equal(-10f * GameTime.FixedStep, body.Position.X - at.X, 4);
        Assert.True(body.FreezeRotation, "the special holds the gun's rotation for its step");
        kit.Steps(1);
        Assert.False(body.FreezeRotation);
        Assert.Equal(0f, body.Velocity.X, 3);
    }

    [Fact]
    public void AStoredCoolDownAbove220RecoilsEveryStepAndKeepsTheConstraints()
    {
        using var kit = new WeaponKit();
        var gun = Bare(kit, recoil: -10f);
        gun.Cooldown = 225;
        // No stick is held here, so the recoil's direction has to be set by hand.
        gun.Power = Vector2.UnitX;
        var body = gun.GetComponent<Rigidbody2D>()!;
        body.FreezeRotation = true;
        var xs = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            kit.Steps(1);
            xs.Add(body.Position.X);
        }
        // Each recoiling step moves the gun 0.2. Four steps take the count from 225 to 221, and
        // the fifth reaches 220, where the recoil stops at 4 × 0.2 = 0.8.
        Assert.Equal(new[] { -0.2f, -0.4f, -0.6f, -0.8f, -0.8f, -0.8f }, xs.Select(x => MathF.Round(x, 3)));
        Assert.False(body.FreezeRotation);
    }

    // Side and the indicator: ready, then just after the special (black), then ready again 190 steps later.
    [Theory]
    [InlineData(false, 0f, 0.7f, 1f)]
    [InlineData(true, 1f, 0f, 0f)]
    public void TheIndicatorShowsTheSidesReadyColourAndBlackDuringTheCoolDown(bool player2, float r, float g, float b)
    {
        using var kit = new WeaponKit();
        var (left, right) = kit.Fighters();
        if (player2) kit.ComputerArm().direction = Vector2.Zero;
        var weapon = WeaponRegistry.Build(4, player2 ? right : left);
        var gun = Assert.IsType<Gun>(weapon.Script);
        foreach (var go in weapon.Objects) go.SetActive(true);
        var ready = WeaponBuilder.ToColor(new[] { r, g, b, 1f }, Color.White);
        var stick = player2 ? (Joystick)kit.Right : kit.Left;
        kit.Hold(stick, new Vector2(0.25f, 0f));
        // Goes one step past the opening wait, so the special is armed and letting go will fire
        // it.
        kit.Steps(101);
        Assert.Equal(ready, gun.gunsprite!.Color);
        Assert.True(gun.PowerhitReady);
        kit.LetGo(stick);
        kit.Steps(1);
        Assert.Equal((Gun.CoolDown, ready), (gun.Cooldown, gun.gunsprite.Color)); // painted before the special, in its step
        var black = 0;
        var spent = new Color(0, 0, 0, 255);
        // The limit on black steps makes a gun that stays black fail the count below rather than
        // loop without end.
        do
        {
            kit.Steps(1);
            if (gun.gunsprite.Color.Equals(spent)) black++;
        }
        while (!gun.gunsprite.Color.Equals(ready) && black < 500);
        // The firing step still shows the ready colour, and so does the step in which the
        // cool-down reaches 0, which leaves CoolDown - 1 black ones.
        Assert.Equal(Gun.CoolDown - 1, black);
        Assert.Equal(0, gun.Cooldown);
    }

    [Fact]
    public void TheSpecialSendsThreeBulletsFromTheMuzzleStraightAndTenDegreesEitherSide()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var weapon = WeaponRegistry.Build(4, left);
        var gun = Assert.IsType<Gun>(weapon.Script);
        foreach (var go in weapon.Objects) go.SetActive(true);
        using var sounds = DuelHarness.Sounds();
        kit.Hold(kit.Left, new Vector2(0.25f, 0f));
        kit.Steps(101);
        kit.LetGo(kit.Left);
        var muzzle = Vector2.Zero;
        var turn = 0f;
        // The muzzle and rotation must be read inside the firing step but before the gun acts,
        // since the special's recoil moves the gun in that same step.
        gun.GameObject.AddComponent(new BeforeTheGun(() => (muzzle, turn) = (gun.ShotPoint!.Position, gun.Transform.Rotation)));
        kit.Steps(1);
        Assert.Contains("GunBigShot", sounds.Played);
        var big = new[] { gun.SuperBullet!, gun.SuperBullet1!, gun.SuperBullet2! };
        // Guards against the three fields naming the same bullet, which would let the checks below
        // pass with fewer than three.
        Assert.Equal(3, big.Distinct().Count());
        Assert.All(big, b => Assert.True(b.ActiveSelf));
        // Adding 180 before the wrap and taking it off afterwards gives a signed angle: a
        // difference of 350 becomes 530, wraps to 170 and comes out as -10.
        var offsets = big.Select(b => MathF.Round(EffectKit.Degrees(b.Transform.Rotation - turn + 180f) - 180f)).ToArray();
        Assert.Equal(new[] { 0f, 10f, -10f }, offsets);
        foreach (var b in big)
        {
            var body = b.GetComponent<Rigidbody2D>()!;
            Assert.True(Vector2.Distance(muzzle, body.Position) < 1f, $"{b.Name} left from {body.Position}, not the muzzle {muzzle}");
            // The dot product of two unit vectors is the cosine of the angle between them, so 0.99
            // allows about 8 degrees of deviation.
            var along = Vector2.Dot(Vector2.Normalize(body.Velocity), b.Transform.Up);
            Assert.True(along > 0.99f, $"{b.Name} flies across its own axis");
            // The push acts as an impulse, so the speed is the push divided by the bullet's mass,
            // compared to the nearest whole unit.
            Assert.Equal(gun.Speed * Gun.BigPush / body.Mass, body.Velocity.Length(), 0);
        }
        Assert.Equal(Gun.CoolDown, gun.Cooldown);
    }

    [Fact]
    public void ASeededRoundOfTheGunAgainstTheComputerEndsWithoutError()
    {
        var options = GameCommandLine.Parse(new[] { "--simulate-duels", "2", "--p1", "Gun", "--p2", "0", "--ai", "9", "--map", "1" });
        GameTest.Forget();
        Collection.CollectionTest.ForgetManagers();
        using var sim = new DuelSimulation(options, seed: 7);
        var tally = sim.RunRounds(2);
        // Comparing the whole tally means that a round cut off by a timeout fails the test just as
        // an error does.
        Assert.Equal((2, 0, 0), (tally.Rounds, tally.Errors, tally.Timeouts));
        Assert.Null(tally.FirstError);
    }

    /// <summary>Reads the gun before its own step (it runs first in every step).</summary>
    private sealed class BeforeTheGun(Action read) : Component
    {
        public override int ExecutionOrder => -100;

        /// <summary>
        /// Runs in every step and overwrites what was read before, so the test reads its values
        /// after a single step.
        /// </summary>
        protected override void FixedUpdate() => read();
    }
}

/*
 * Runs the sword, the hammer and the two-player sword against a gauge that falls from zero in
 * ticks and decides when a release may dash. Blade builds a weapon with its gauge line, gas and
 * two legs, and the tests then hold or release the stick for counted steps. A dash empties the
 * gauge, blackens its line and takes the legs off the aim until the refill has gone far enough.
 * FullAt, used by several tests, is the gauge's eleventh tick, so changing the tick times changes
 * what those tests reach. The last two tests call the clash arithmetic directly and need no game.
 */
using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;
using Brawlkin.Weapons;
using Raylib_cs;

namespace Brawlkin.Tests.Weapons;

/// <summary>The sword's and the hammer's gauge, arming, dash and the legs they steer.</summary>
public class ChargeDashBladeTests
{
    // With the charging call at 0.7 s and every 0.4 s after, the gauge ticks in steps 35, 55, 75, ...
    private const int FullAt = 235;

    /// <summary>
    /// Kept as a field because the line turns black in a dash, and a test compares against this
    /// colour to see that it has been restored.
    /// </summary>
    private static readonly Color GaugeColour = new(90, 240, 255, 255);

    private static T Blade<T>(WeaponKit kit, bool player2 = false) where T : ChargeDashBlade, new()
    {
        var blade = kit.Weapon<T>(player2, new T { speed2 = 40f, maniment = 2000f });
        var line = new GameObject("SwordCharge");
        line.Transform.SetParent(blade.Transform, false);
        blade.SwordCharge = line.AddComponent<LineRenderer>();
        // In local space the line's end point can be compared directly with the gauge, whatever
        // the blade's position.
        blade.SwordCharge.UseWorldSpace = false;
        blade.SwordCharge.StartColor = GaugeColour;
        var gaz = new GameObject("Gaz");
        gaz.Transform.SetParent(blade.Transform, false);
        gaz.AddComponent(new ParticleEmitter { Loop = true });
        blade.Gaz = gaz;
        blade.Jambe1 = Leg("jambe 1");
        blade.Jambe2 = Leg("jambe 2");
        return blade;
    }

    // A leg whose stride is off: only the blade's steering of it is looked at.
    private static GameObject Leg(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<Jambe>().Enabled = false;
        return go;
    }

    [Fact]
    public void TheGaugeFillsByItselfToItsFullMarkTickByTick()
    {
        using var kit = new WeaponKit();
        var sword = Blade<Sword>(kit);
        var readings = new List<float>();
        for (var step = 1; step <= 260; step++)
        {
            kit.Steps(1);
            // Picks the steps 35, 55 and so on up to 255, which makes the twelve readings expected
            // below.
            if (step >= 35 && (step - 35) % 20 == 0) readings.Add(sword.Propulsion);
        }
        // Each tick takes off 0.35; the tenth, in step 215, reaches -3.5, and from the next, in
        // step 235, the gauge rests at -3.4.
        var expected = new[] { -0.35f, -0.7f, -1.05f, -1.4f, -1.75f, -2.1f, -2.45f, -2.8f, -3.15f, -3.5f, -3.4f, -3.4f };
        Assert.Equal(expected.Length, readings.Count);
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], readings[i], 3);
        Assert.Equal(new Vector2(0, -3.4f), sword.SwordCharge!.GetPosition(1));
    }

    [Fact]
    public void AReleaseBeforeTheGaugeIsFullFiresNothingAndDisarms()
    {
        using var kit = new WeaponKit();
        var sword = Blade<Sword>(kit);
        kit.Hold(kit.Left, new Vector2(0.2f, 0.1f));
        // 150 steps hold six ticks, at 35 to 135, so the gauge is at about -2.1: the aim has armed
        // the dash, but the gauge is not full.
        kit.Steps(150);
        Assert.True(sword.PowerhitReady);
        kit.LetGo(kit.Left);
        kit.Steps(1);
        Assert.False(sword.PowerhitReady);
        Assert.Equal(0, sword.RecupHit);
        // Long enough for the gauge to fill, to show that the early release is forgotten and not
        // kept back to fire later.
        kit.Steps(FullAt);
        Assert.Equal(0, sword.RecupHit);
        Assert.False(sword.GazShown);
    }

    [Fact]
    public void AFullGaugeAndAReleaseDashTheSwordAlongTheLastAim()
    {
        using var kit = new WeaponKit();
        var sword = Blade<Sword>(kit);
        kit.Hold(kit.Left, new Vector2(0.25f, 0f));
        kit.Steps(FullAt);
        var body = sword.rbSword!;
        // Stops the steering's motion, so that the distance measured below comes from the dash.
        body.Velocity = Vector2.Zero;
        var start = body.Position;
        kit.LetGo(kit.Left);
        kit.Steps(1);
        Assert.Equal(ChargeDashBlade.DashSteps, sword.RecupHit);
        Assert.True(sword.GazShown);
        Assert.Equal(new Color(0, 0, 0, 255), sword.SwordCharge!.StartColor);
        Assert.Equal(new Vector2(0.5f, 0f), sword.Powerhit);
        kit.Steps(10);
        // Ten steps on (no stick): the dash vector drives both the blade and the legs.
        Assert.Equal(new Vector2(0.5f, 0f), sword.Powerhit);
        Assert.Equal(sword.Powerhit, sword.Jambecode1!.WeaponMoove);
        // Half a unit of dash vector times a speed of 40 is 20 units a second, or 0.4 a step at
        // 0.02 s; nine of the ten steps must show, so more than 3.6.
        Assert.True(body.Position.X - start.X > 0.5f * 40f * GameTime.FixedStep * 9, $"the sword moved {body.Position.X - start.X}");
        Assert.Equal(start.Y, body.Position.Y, 2);
    }

    [Theory]
    [InlineData(typeof(Sword), -3.1f)]
    [InlineData(typeof(Hammer), -3.4f)]
    public void AfterADashTheLegsAreLeftAloneUntilTheGaugeRefills(Type type, float walkAgain)
    {
        using var kit = new WeaponKit();
        ChargeDashBlade blade = type == typeof(Sword) ? Blade<Sword>(kit) : Blade<Hammer>(kit);
        kit.Hold(kit.Left, new Vector2(0f, -0.25f));
        kit.Steps(FullAt);
        kit.LetGo(kit.Left);
        kit.Steps(1);
        // The dash has no fixed length here: it runs until the gauge has returned to zero, with
        // 200 steps as the limit.
        for (var i = 0; i < 200 && !blade.zeroAtteintGaz; i++) kit.Steps(1);
        Assert.True(blade.zeroAtteintGaz, "the dash ended");
        Assert.False(blade.GazShown);
        Assert.Equal(0f, blade.Propulsion);
        kit.Hold(kit.Left, new Vector2(0.25f, 0f));
        var walked = false;
        for (var i = 0; i < 400 && !walked; i++)
        {
            // The legs take the dash vector that the previous step's gauge let through.
            var gauge = blade.Propulsion;
            kit.Steps(1);
            walked = blade.Jambecode1!.WeaponMoove != Vector2.Zero;
            // The comparison binds before the equality, so this reads walked == (gauge <=
            // walkAgain), and it is checked in both directions at every step. For the sword -2.8
            // is not enough while -3.15 is; the small margin absorbs rounding in the summed ticks.
            Assert.True(walked == gauge <= walkAgain + 1e-4f, $"gauge {gauge}: legs walked {walked}");
        }
        Assert.True(walked);
        // The legs may walk before the gauge is full, so the colour is checked just when the full
        // mark has been reached.
        if (blade.Propulsion <= blade.GaugeFull) Assert.Equal(GaugeColour, blade.SwordCharge!.StartColor);
    }

    [Fact]
    public void TheComputersSwordDashesInTheFirstStepItsAimIsExactlyZero()
    {
        using var kit = new WeaponKit();
        var arm = kit.ComputerArm();
        var sword = Blade<Sword>(kit, player2: true);
        // The computer has no finger to lift: its aim counts as held while it is not zero, and the
        // zero set below acts as the release.
        arm.direction = new Vector2(-1f, 0f);
        kit.Steps(FullAt);
        Assert.Equal(new Vector2(-0.5f, 0f), sword.Powerhit);
        Assert.Equal(0, sword.RecupHit);
        arm.direction = Vector2.Zero;
        kit.Steps(1);
        Assert.Equal(ChargeDashBlade.DashSteps, sword.RecupHit);
    }

    [Fact]
    public void TheHammerMovesItsGaugeForwardSteersAlongTheAimAndSpinsInItsDash()
    {
        using var kit = new WeaponKit();
        var hammer = Blade<Hammer>(kit);
        kit.Hold(kit.Left, new Vector2(0f, 0.25f));
        kit.Steps(1);
        Assert.Equal("Foreground", hammer.SwordCharge!.SortingLayerName);
        kit.Steps(20);
        Assert.True(hammer.rbSword!.Velocity.Y > 0.5f, $"the hammer rose at {hammer.rbSword.Velocity}");
        kit.Hold(kit.Left, new Vector2(0.25f, 0f));
        kit.Steps(FullAt);
        kit.LetGo(kit.Left);
        kit.Steps(1);
        // Clears what the steering and the dash's first step gave it, so the sign read after five
        // steps comes from the dash's push alone.
        hammer.rbSword.Velocity = Vector2.Zero;
        hammer.rbSword.AngularVelocity = 0f;
        kit.Steps(5);
        // A dash to the right pushes across the handle to the left: the hammer turns, it is not carried.
        Assert.True(hammer.rbSword.Velocity.X < 0f, $"the push went {hammer.rbSword.Velocity}");
    }

    [Fact]
    public void TheTwoPlayerSwordSwitchedOffNeitherChargesNorMoves()
    {
        using var kit = new WeaponKit();
        var sword = Blade<EpeDoublePlayer>(kit);
        sword.speed = 10f;
        kit.Hold(kit.Left, new Vector2(0.25f, 0f));
        kit.Steps(300);
        Assert.Equal(0f, sword.Propulsion);
        Assert.Equal(Vector2.Zero, sword.rb!.Position);
        // Its count of steps stands still as well, so time spent switched off does not run down
        // the opening lock.
        Assert.Equal(0, sword.timeFirsAtt);
    }

    [Fact]
    public void TheTwoPlayerSwordSteersItselfAndFiresFromAGaugeOfMinus31WithoutAFingerTest()
    {
        using var kit = new WeaponKit();
        var sword = Blade<EpeDoublePlayer>(kit);
        sword.speed = 10f;
        sword.active = true;
        kit.Hold(kit.Left, new Vector2(0.25f, 0f));
        kit.Steps(10);
        // Ten steps at speed 10 would cover 2 units; eight of them, 1.6, are demanded to leave
        // room for the start.
        Assert.True(sword.rb!.Position.X > 10f * GameTime.FixedStep * 8, $"it steered to {sword.rb.Position}");
        // Brings the total to 234, one short of the eleventh tick, so the gauge still holds its
        // ten ticks and has not passed -3.1.
        kit.Steps(224);
        Assert.Equal(-3.0f, sword.Propulsion, 3); // ten ticks of 0.3
        kit.Steps(1);
        Assert.Equal(-3.3f, sword.Propulsion, 3);
        kit.Hold(kit.Left, Vector2.Zero); // a finger still resting: no matter for this sword
        kit.Steps(1);
        Assert.Equal(ChargeDashBlade.DashSteps, sword.RecupHit);
        Assert.True(sword.GazShown);
    }

    [Fact]
    public void TheTwoPlayerSwordLosesItsSteeringAfterAClashForAsLongAsItWasHard()
    {
        Assert.Equal(10, EpeDoublePlayer.ClashSteps(15f));
        Assert.Equal(2, EpeDoublePlayer.ClashSteps(2.25f));
        // A very hard clash is cut off at the maximum, so the loss of steering is bounded; the
        // milder ones above come out in whole steps, 2.25 giving 2.
        Assert.Equal(EpeDoublePlayer.MaxClashSteps, EpeDoublePlayer.ClashSteps(500f));
    }

    // Tag, speed, spark already showing: the shove at the offset (2, 0) with a strength of 3, and whether a spark shows.
    [Theory]
    [InlineData(KnockBack.Weapon, 16f, false, 19f, true)]
    [InlineData(KnockBack.Weapon, 10f, false, 13f, false)]
    [InlineData(KnockBack.WeakPoint, 42f, false, 36f, true)]
    [InlineData(KnockBack.WeakPoint, 14f, false, 12f, false)]
    [InlineData(KnockBack.Limb, 15f, false, 39f, true)]
    [InlineData(KnockBack.Limb, 15f, true, 19.5f, true)]
    [InlineData(KnockBack.Head, 10f, true, 22.5f, true)]
    [InlineData("sol", 30f, false, 0f, false)]
    public void TheTwoPlayerSwordShovesWhatItHitsByTheTag(string tag, float v, bool showing, float forceX, bool spark)
    {
        // The weapon rows add speed and strength, 16 + 3 = 19; the weak point rows grow in
        // proportion to speed, 14 giving 12 and 42 giving 36. A limb struck at 15 gets 39, or half
        // of that, 19.5, while a spark is already showing. A tag such as "sol" gets no shove at
        // all.
        var (force, sparks) = EpeDoublePlayer.Shove(tag, v, new Vector2(2f, 0f), 3f, showing);
        Assert.Equal(forceX, force.X, 3);
        Assert.Equal(0f, force.Y);
        Assert.Equal(spark, sparks);
    }
}

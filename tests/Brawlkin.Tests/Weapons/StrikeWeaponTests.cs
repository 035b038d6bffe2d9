/*
 * Checks each strike weapon's special against the forces, layers and step counts it should
 * produce. Where a velocity must match a formula, the weapon is usually built bare around free
 * bodies; where its joints, chain or field matter, the complete weapon is armed. FireSpecial
 * includes the firing step, so loops after it begin with step 2, whereas the lance case releases
 * the stick itself and sees step 1. BeforeTheWeapon, at the end, notes a weapon's place or turn
 * before the firing step changes it.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;
using Brawlkin.Tests.Duel.Effects;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Weapons;

/// <summary>
/// The strike weapons' specials: the lance's thrust, the spear's steering and throw, the boot's jump and
/// explosion, the shield's wave and charge, the flail's chain, blast, hang and braking, the ice cream's scoop.
/// </summary>
public class StrikeWeaponTests
{
    [Fact]
    public void TheLanceThrustsInItsHandFor70StepsWithASoundEachForwardStrokeThenRestsAndMayTurnAgain()
    {
        using var kit = new WeaponKit();
        var lance = kit.Arm<Lance>(20);
        using var sounds = DuelHarness.Sounds();
        kit.ArmSpecial(aim: Vector2.UnitX);
        kit.LetGo(kit.Left);
        // Entry 0 is the pin before the release is acted on, so entry i is the pin after step i.
        // The frozen list has no such entry: its index 0 belongs to step 1.
        var pins = new List<float> { lance.JointManche!.Anchor.Y };
        var frozen = new List<bool>();
        for (var step = 1; step <= 80; step++)
        {
            kit.Steps(1);
            pins.Add(lance.JointManche.Anchor.Y);
            frozen.Add(lance.rb!.FreezeRotation);
        }
        var moved = Enumerable.Range(1, 80).Where(i => pins[i] != pins[i - 1]).ToList();
        Assert.Equal(1, moved[0]);
        // The pin must move in all of the first 70 steps. Step 71 may still move it, to bring it
        // to rest at BackMost, and nothing may move it later.
        Assert.Equal(70, moved.Count(i => i <= 70));
        Assert.All(moved, i => Assert.True(i <= 71, $"the pin moved in step {i}"));
        Assert.Equal(Lance.BackMost, pins[71], 4);
        // The pin may run a little past either end before it turns round, so the range is wider
        // than the two limits.
        Assert.All(pins, y => Assert.InRange(y, Lance.BackMost - 0.11f, Lance.ForwardMost + 0.16f));
        Assert.All(frozen.Take(70), Assert.True);
        Assert.All(frozen.Skip(70), Assert.False);
        // A stroke is counted where the pin rises after a step in which it did not rise, or in
        // step 1. Heights 0, 1, 2, 1, 2 give two strokes, starting in steps 1 and 4. The sounds
        // must match this count.
        var forwardStrokes = Enumerable.Range(1, 70).Count(i => pins[i] > pins[i - 1] && (i == 1 || pins[i - 1] <= pins[i - 2]));
        Assert.InRange(forwardStrokes, 4, 8);
        Assert.Equal(forwardStrokes, sounds.Played.Count(c => c == "LanceThrust"));
    }

    [Fact]
    public void TheSpearPullsItsLeadingHandAlongTheAimAndTheOtherBackOneStepLateWithTheElbowFreed()
    {
        using var kit = new WeaponKit();
        var lead = DuelHarness.FreeBody("main 1", new Vector2(-3f, 0f));
        var other = DuelHarness.FreeBody("main 2", new Vector2(3f, 0f));
        var elbow = other.GameObject.AddComponent<HingeJoint2D>();
        elbow.UseLimits = true;
        // The hinge is disabled so that it cannot hold the hand back; only its UseLimits flag is
        // being watched.
        elbow.Enabled = false;
        var spear = kit.Weapon(script: new Lancier { Bras = lead, AutreBras = other, maniment = 1000f, ReculLance = 500f });
        kit.Steps(1);
        Assert.False(elbow.UseLimits);
        kit.Hold(kit.Left, new Vector2(0.5f, 0f));
        kit.Steps(1);
        // The first step with the stick out only takes in the aim; the pull on the hands follows
        // in the next one.
        Assert.Equal((0f, 0f), (lead.Velocity.X, other.Velocity.X));
        kit.Steps(1);
        var step = GameTime.FixedStep;
        // The step length enters twice: once in the force, which is 1000 times the step, and once
        // when that force acts for one step. The other hand gets ReculLance in the opposite
        // direction.
        Assert.Equal(1000f * step * step / lead.Mass, lead.Velocity.X, 3);
        Assert.Equal(-500f * step * step / other.Mass, other.Velocity.X, 3);
        // The stick is only half out, yet Power has length one, so the pull does not depend on how
        // far the stick is pushed.
        Assert.Equal(Vector2.UnitX, spear.Power);
    }

    [Fact]
    public void TheSpearIsThrownFromTheWeaponAlongTheKeptAimWhicheverWayTheShaftPoints()
    {
        using var kit = new WeaponKit();
        var spear = kit.Arm<Lancier>(24);
        using var sounds = DuelHarness.Sounds();
        var thrown = spear.Montagne!;
        var at = Vector2.Zero;
        // The throw has to start from where the weapon was as the firing step began, which can no
        // longer be read once the step is over.
        spear.GameObject.AddComponent(new BeforeTheWeapon(() => at = spear.Transform.Position));
        kit.FireSpecial(aim: new Vector2(0f, 0.5f));
        Assert.Contains("SpearThrow", sounds.Played);
        Assert.True(thrown.ActiveSelf);
        var body = thrown.GetComponent<Rigidbody2D>()!;
        // The spear is already falling in the step that throws it, so one step of gravity is added
        // to the impulse.
        var expected = Vector2.UnitY * Lancier.ThrowImpulse / body.Mass + Physics2D.Gravity * GameTime.FixedStep;
        Assert.Equal(expected, body.Velocity, new Vec2Tolerance(0.05f));
        Assert.True(Vector2.Distance(at, body.Position) < 0.8f, $"thrown from {body.Position}, not the weapon's {at}");
        Assert.Equal(Lancier.CoolDown, spear.Cooldown);
    }

    [Theory]
    [InlineData(false, Layers.Player1Special)]
    [InlineData(true, Layers.Player2Special)]
    public void TheBootsSitOnTheSidesSpecialLayerKickAndCarryTheirField(bool player2, int layer)
    {
        using var kit = new WeaponKit();
        var (left, right) = kit.Fighters();
        var weapon = WeaponRegistry.Build(11, player2 ? right : left);
        // The objects are switched on by hand because the weapon is built directly here, not
        // through Arm.
        foreach (var go in weapon.Objects) go.SetActive(true);
        kit.Steps(1);
        var boot = Assert.IsType<Boot>(weapon.Script);
        // Triggers are left out of the layer check; only the solid colliders have to be on the
        // special layer.
        Assert.All(weapon.Objects.SelectMany(o => o.GetComponentsInChildren<Collider2D>()).Where(c => !c.IsTrigger), c => Assert.Equal(layer, c.GameObject.Layer));
        Assert.Equal((Boot.LegSpeed, Boot.LegSpeed), (boot.vite!.revSpeed, boot.vite2!.revSpeed));
        Assert.Equal((Boot.KnockBackForce, Boot.KnockBackRadius), (boot.KnockBack!.ForceMagnitude, boot.KnockBackTaille!.Radius));
        Assert.Same(weapon.Objects[1], boot.KnockBack.GameObject.Transform.Parent!.GameObject);
        Assert.Equal(player2 ? "Corps d" : "Corps", boot.rb!.Name);
    }

    [Fact]
    public void TheBootJumpsAndOnlyItsFirstContactWithinTheCoolDownExplodes()
    {
        using var kit = new WeaponKit();
        // The body that jumps is separate from the boot's own, so Touch can move the boot about
        // without disturbing the jump's velocity.
        var jumper = DuelHarness.FreeBody("Corps", new Vector2(0f, 20f));
        var blast = EffectKit.Hidden("ExplosionBotte1");
        var boot = kit.Weapon(script: new Boot { rb = jumper, ExplosionYoyo = blast, PowerAbility = "BootJump", PowerAbilityExplosion = "BootBlast" });
        var wall = EffectKit.Wall(new Vector2(3f, 0f));
        using var sounds = DuelHarness.Sounds();
        kit.FireSpecial();
        Assert.Equal(Boot.JumpImpulse.Y / jumper.Mass, jumper.Velocity.Y, 2);
        Assert.Contains("BootJump", sounds.Played);
        // GoOn means that a jump still has its explosion to give; a contact uses it up, and so
        // does the end of the cool-down.
        Assert.True(boot.GoOn);

        Touch(kit, boot, wall);
        Assert.True(blast.ActiveSelf);
        Assert.True(Vector2.Distance(wall.Transform.Position, blast.Transform.Position) < 1f, "the blast shows where the boot met the wall");
        Assert.Equal(1, sounds.Played.Count(c => c == "BootBlast"));
        Assert.False(boot.GoOn);

        // With the blast hidden by hand, a second explosion would switch it on again and be
        // noticed.
        blast.SetActive(false);
        Touch(kit, boot, wall);
        Assert.False(blast.ActiveSelf, "a second contact in the same cool-down explodes again");

        // A jump whose cool-down runs out untouched explodes at no later contact.
        kit.Runtime.StepsUntil(() => boot.Cooldown <= 0, Boot.CoolDown);
        kit.FireSpecial();
        Assert.True(boot.GoOn);
        kit.Steps(Boot.CoolDown);
        Assert.False(boot.GoOn);
        Touch(kit, boot, wall);
        Assert.False(blast.ActiveSelf);

        // A jump whose blast is still showing uses its contact up without a new blast.
        kit.FireSpecial();
        // The blast is shown by hand before the contact. GoOn must still be cleared, while the
        // sound count stays at the 1 from the first jump.
        blast.SetActive(true);
        Touch(kit, boot, wall);
        Assert.False(boot.GoOn);
        Assert.Equal(1, sounds.Played.Count(c => c == "BootBlast"));
    }

    // Brings the boot against the wall from its left until they touch, then takes it away again.
    private static void Touch(WeaponKit kit, Boot boot, GameObject wall)
    {
        // The boot starts 1.2 units to the left and moves right at 8 units a second, with at most
        // 30 steps to meet the wall. It is then parked far away, and one more step ends the
        // contact so that the next call makes a new one.
        var body = boot.GetComponent<Rigidbody2D>()!;
        body.Teleport(wall.Transform.Position - new Vector2(1.2f, 0f), 0f);
        body.Velocity = new Vector2(8f, 0f);
        var touched = boot.GetComponent<Collider2D>()!;
        kit.Runtime.StepsUntil(() => touched.IsTouching(wall.GetComponent<Collider2D>()!), 30);
        body.Teleport(new Vector2(-20f, 0f), 0f);
        body.Velocity = Vector2.Zero;
        kit.Steps(1);
    }

    [Fact]
    public void TheShieldsWaveLeavesItsFaceTurnedHalfAroundAndFliesOut()
    {
        using var kit = new WeaponKit();
        var shield = kit.Arm<Bouclier>(22);
        kit.Steps(1);
        // The power is chosen after the shield's first step, so nothing done in that step can
        // replace it.
        shield.Power = Bouclier.Wave;
        using var sounds = DuelHarness.Sounds();
        var turn = 0f;
        shield.GameObject.AddComponent(new BeforeTheWeapon(() => turn = shield.rb!.Rotation));
        kit.FireSpecial(aim: -Vector2.UnitX);
        var wave = shield.Shockwave!;
        var body = wave.GetComponent<Rigidbody2D>()!;
        Assert.True(wave.ActiveSelf);
        Assert.Contains("ShieldWave", sounds.Played);
        // Half a turn is taken off and one degree added, so a perfect match gives 1 and the range
        // allows one degree either way without wrapping below zero.
        Assert.InRange(EffectKit.Degrees(wave.Transform.Rotation - turn - 180f + 1f), 0f, 2f);
        Assert.Equal(wave.Transform.Up * Bouclier.WavePush / body.Mass, body.Velocity, new Vec2Tolerance(0.05f));
        // The shield keeps its size, which shows that the charge did not run as well.
        Assert.Equal(1f, shield.Transform.LocalScale.X);
    }

    [Fact]
    public void TheShieldsChargeGrowsItDrivesIt50StepsAlongTheKeptAimAndShrinksItAfter80()
    {
        using var kit = new WeaponKit();
        var shield = kit.Arm<Bouclier>(22);
        kit.Steps(1);
        shield.Power = Bouclier.Charge;
        using var sounds = DuelHarness.Sounds();
        kit.FireSpecial(aim: Vector2.UnitX);
        Assert.Contains("ShieldCharge", sounds.Played);
        Assert.Equal(Bouclier.Growth, shield.Transform.LocalScale.X, 3);
        Assert.Equal(Bouclier.ChargeDrag, shield.rb!.Drag);
        // The charge locks the turning of the shield, both parts of the arm and the body together,
        // and has to free all four again.
        var held = new[] { shield.rb, shield.Bras!, shield.avantBras!, shield.Corps! };
        var start = shield.rb.Position.X;
        // FireSpecial was step 1, so the lock is seen through step 50 and must be gone in step 51.
        for (var step = 2; step <= 50; step++)
        {
            kit.Steps(1);
            Assert.All(held, b => Assert.True(b.FreezeRotation, $"{b.Name} turns in step {step} of the charge"));
        }
        Assert.True(shield.rb.Position.X - start > 15f, $"the charge drove the shield {shield.rb.Position.X - start} along the aim");
        kit.Steps(1);
        Assert.All(held, b => Assert.Equal(RigidbodyConstraints2D.None, b.Constraints));
        // These 29 steps lead to step 80, the last at full size. Step 81 is 80 steps after the
        // firing one, and the counter has then fallen from CoolDown to ShrinkAt.
        kit.Steps(29);
        Assert.Equal(Bouclier.Growth, shield.Transform.LocalScale.X, 3);
        kit.Steps(1);
        Assert.Equal(Bouclier.ShrinkAt, shield.Cooldown);
        Assert.Equal((1f, 0f), (shield.Transform.LocalScale.X, shield.rb.Drag));
    }

    [Fact]
    public void TheFlailsChainRunsFromTheBallToTheHandAndItsFieldIsSet()
    {
        using var kit = new WeaponKit();
        var flail = kit.Arm<Yoyo>(6);
        kit.Steps(2);
        var hand = flail.Bras!.Transform.Position;
        // Point 0 of the chain is the ball and point 1 the hand. The tolerance allows for both
        // moving on within a step after the chain was drawn.
        Assert.Equal(flail.Transform.Position, flail.filDuYoyo!.GetPosition(0), new Vec2Tolerance(0.3f));
        Assert.Equal(hand, flail.filDuYoyo.GetPosition(1), new Vec2Tolerance(0.3f));
        Assert.Equal((Yoyo.KnockBackForce, Yoyo.KnockBackRadius), (flail.KnockBack!.ForceMagnitude, flail.KnockBackTaille!.Radius));
        Assert.InRange(flail.distance - Vector2.Distance(flail.Transform.Position, hand), -0.3f, 0.3f);
    }

    [Fact]
    public void TheFlailsSpecialBlastsAtTheBallAndHoldsTheBallStillFor50Steps()
    {
        using var kit = new WeaponKit();
        var flail = kit.Arm<Yoyo>(6);
        using var sounds = DuelHarness.Sounds();
        kit.FireSpecial();
        Assert.Contains("FlailBlast", sounds.Played);
        Assert.True(flail.ExplosionYoyo!.ActiveSelf);
        Assert.True(flail.ExplosionYoyoCollider!.ActiveSelf);
        Assert.True(Vector2.Distance(flail.Transform.Position, flail.ExplosionYoyoCollider.Transform.Position) < 0.5f);
        var ball = flail.rb!;
        var at = ball.Position;
        // The firing step was step 1, so the hold covers steps 1 to 50 and step 51 releases the
        // ball.
        for (var step = 2; step <= 50; step++)
        {
            kit.Steps(1);
            Assert.Equal(RigidbodyConstraints2D.FreezeAll, ball.Constraints);
        }
        Assert.Equal(at, ball.Position, new Vec2Tolerance(0.001f));
        kit.Steps(1);
        Assert.Equal(RigidbodyConstraints2D.None, ball.Constraints);
        // Five steps give the freed ball time to move measurably; lifted constraints alone would
        // not prove that it does.
        kit.Steps(5);
        Assert.True(Vector2.Distance(at, ball.Position) > 0.01f, "the ball moves again after its hold");
    }

    [Fact]
    public void MeetingAnotherWeaponSlowsTheBallBy13AtOnceThenBy14InEachOfTheNextThreeSteps()
    {
        using var kit = new WeaponKit();
        var flail = kit.Weapon<Yoyo>();
        var ball = flail.GetComponent<Rigidbody2D>()!;
        var other = DuelHarness.FreeBody("Sword2", new Vector2(1.5f, 0f), Layers.Player2Weapon);
        other.GameObject.Tag = KnockBack.Weapon;
        // With almost no mass, the other weapon takes practically no speed from the ball in the
        // collision, so the loss that is measured comes from the brake.
        other.Mass = 0.0001f;
        flail.GameObject.Layer = Layers.Player1Weapon;
        ball.Velocity = new Vector2(10f, 0f);
        var speeds = new List<float>();
        // The counter rises when the clash is registered, which marks the step whose speed already
        // includes the first braking.
        kit.Runtime.StepsUntil(() => flail.stopCounter > 0, 20);
        speeds.Add(ball.Velocity.X);
        for (var i = 0; i < 4; i++)
        {
            kit.Steps(1);
            speeds.Add(ball.Velocity.X);
        }
        Assert.Equal(10f / Yoyo.ClashBrake, speeds[0], 1);
        for (var i = 1; i <= 3; i++) Assert.Equal(speeds[i - 1] / Yoyo.Brake, speeds[i], 2);
        // The fourth step after the clash must leave the speed as it was, so the braking has
        // ended.
        Assert.Equal(speeds[3], speeds[4], 3);
    }

    [Fact]
    public void TheScoopLeavesAlongTheConesOwnAxisWhateverTheAim()
    {
        using var kit = new WeaponKit();
        var scoop = DuelHarness.FreeBody("Boule1", new Vector2(0f, -30f));
        scoop.GameObject.SetActive(false);
        var cone = kit.Weapon(script: new IceCream { Montagne = scoop.GameObject, PowerAbility = "IceCreamPop" });
        cone.Transform.Rotation = 30f;
        // The cone's turning is frozen so that it still stands at 30 degrees when the special
        // fires.
        cone.GetComponent<Rigidbody2D>()!.FreezeRotation = true;
        using var sounds = DuelHarness.Sounds();
        kit.FireSpecial(aim: new Vector2(0f, 0.5f));
        Assert.Contains("IceCreamPop", sounds.Played);
        Assert.True(scoop.GameObject.ActiveSelf);
        // Drop is turned by the cone's 30 degrees, given in radians: a push of (0, 1) would become
        // about (-0.5, 0.87). The aim, straight up, plays no part.
        var along = Vector2.Transform(IceCream.Drop, Matrix3x2.CreateRotation(30f * MathF.PI / 180f));
        Assert.Equal(along / scoop.Mass, scoop.Velocity, new Vec2Tolerance(0.05f));
        Assert.Equal(IceCream.CoolDown, cone.Cooldown);
    }
}

/// <summary>Reads a weapon before its own step (it runs first in every step).</summary>
internal sealed class BeforeTheWeapon(Action read) : Component
{
    /// <summary>
    /// The lower order puts this component ahead of the weapon's script within a step. As it reads
    /// in every step, the caller is left with the value from the latest one.
    /// </summary>
    public override int ExecutionOrder => -100;

    protected override void FixedUpdate() => read();
}

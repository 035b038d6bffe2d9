using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;
using Brawlkin.Tests.Duel.Effects;
using Brawlkin.Weapons;
using static Brawlkin.Tests.Weapons.HeldWeapons;

namespace Brawlkin.Tests.Weapons;

/// <summary>
/// The Bazooka: its rockets and their kick, what its creation changes, the big rocket, the recoil and
/// the rocket jump by the last aim, the frozen rotation, the indicator.
/// </summary>
public class BazookaTests
{
    // A bare tube at the origin, held on a hinge, with rockets (each with contact damage the tube overrides) and the big rocket.
    private static Bazouka Bare(WeaponKit kit, int rockets = 6, float recoil = 0f)
    {
        var pool = Pool("Roquette1", rockets, mass: 0.25f);
        foreach (var r in pool) r.AddComponent(new CollisionWeapon { DAMAGE = 0.5f });
        var big = Pool("GrosseRoquette1", 1, mass: 0.1f)[0];
        var blast = EffectKit.Hidden("Bazouka Souffle");
        var tube = kit.Weapon(script: new Bazouka { arrow = pool, SuperBullet = big, SuperShootParticle = blast, SpeedBull = 3f, speed = recoil, PowerAbility = "RocketLaunch", PowerAbilityBigShot = "RocketBigLaunch" });
        tube.GameObject.Layer = Layers.Player1Weapon;
        var anchor = DuelHarness.FreeBody("Main", Vector2.Zero, Layers.Player1Body);
        anchor.BodyType = RigidbodyType2D.Static;
        var hinge = tube.GameObject.AddComponent(new HingeJoint2D { ConnectedBody = anchor });
        hinge.Limits = new JointAngleLimits2D(-30f, 30f);
        hinge.UseLimits = true;
        tube.mainHing = hinge;
        return tube;
    }

    [Fact]
    public void AtCreationItsRocketsGrowByAThirdAndItsHingeSwingsFree()
    {
        using var kit = new WeaponKit();
        var tube = Bare(kit);
        kit.Steps(1);
        Assert.All(tube.arrow, r => Assert.Equal(new Vector2(1.3f, 1.3f), r.Transform.LocalScale));
        Assert.False(tube.mainHing!.UseLimits);
        Assert.Equal(Vector2.One, tube.SuperBullet!.Transform.LocalScale);
    }

    [Fact]
    public void HeldItFiresARocketEvery60StepsAlongItsMinusYAndEachKicksTheTubeBack()
    {
        using var kit = new WeaponKit();
        var tube = Bare(kit);
        tube.mainHing!.Enabled = false;
        var body = tube.GetComponent<Rigidbody2D>()!;
        var kicks = new List<float>();
        var before = 0f;
        var shots = StepsSounding(kit, "RocketLaunch", 230, each: step =>
        {
            if (step is 100 or 160 or 220) before = body.Velocity.Y;
            if (step is 101 or 161 or 221) kicks.Add(body.Velocity.Y - before);
        });
        Assert.Equal(new[] { 101, 161, 221 }, shots);
        // The tube points up: the rocket leaves downwards (its −y) and the kick (0, 10) pushes the tube up, back from the shot.
        Assert.All(kicks, k => Assert.Equal(10f / body.Mass, k, 1));
        var rocket = tube.arrow[0].GetComponent<Rigidbody2D>()!;
        Assert.True(rocket.Velocity.Y < -3f / rocket.Mass * 0.9f, $"the rocket flies {rocket.Velocity}");
        Assert.All(tube.arrow.Take(3), r => Assert.Equal(Bazouka.RocketDamage, r.GetComponent<CollisionWeapon>()!.DAMAGE));
    }

    [Fact]
    public void TheBigRocketLeavesSlowlyAndUprightEvenWhileItWasInFlight()
    {
        using var kit = new WeaponKit();
        var tube = Bare(kit);
        tube.Transform.Rotation = 90f; // −y points along +x
        var big = tube.SuperBullet!;
        Placement.Show(big, new Vector2(5f, 5f), 33f);
        using var sounds = DuelHarness.Sounds();
        ArmAndLetGo(kit, kit.Left, new Vector2(0.25f, 0f));
        kit.Steps(1);
        Assert.Contains("RocketBigLaunch", sounds.Played);
        Assert.Equal(Bazouka.CoolDown, tube.Cooldown);
        Assert.True(tube.SuperShootParticle!.ActiveSelf);
        Assert.Equal(0f, EffectKit.Degrees(big.Transform.Rotation), 1);
        var body = big.GetComponent<Rigidbody2D>()!;
        Assert.Equal(3f / Bazouka.SpecialPushDivisor / body.Mass, body.Velocity.X, 1);
        Assert.True(body.Position.X < 2f, "it left from the tube");
    }

    // The last aim's y, and whether the special is a rocket jump (35, ten steps) or kicks (20, five steps: while the cool-down is above 215).
    [Theory]
    [InlineData(-0.7f, Bazouka.KickRecoil)]
    [InlineData(-0.71f, Bazouka.JumpRecoil)]
    [InlineData(1f, Bazouka.KickRecoil)]
    public void TheRecoilIsARocketJumpOnlyWhenTheLastAimPointedBelowMinus07(float aimY, int recoil)
    {
        using var kit = new WeaponKit();
        var tube = Bare(kit, recoil: 1f);
        tube.mainHing!.Enabled = false;
        var body = tube.GetComponent<Rigidbody2D>()!;
        ArmAndLetGo(kit, kit.Left, new Vector2(0.25f, 0f));
        tube.Power = new Vector2(MathF.Sqrt(1f - aimY * aimY), aimY);
        body.Velocity = Vector2.Zero;
        var pushes = new List<Vector2>();
        for (var i = 0; i < 14; i++)
        {
            var v = body.Velocity;
            kit.Steps(1);
            pushes.Add(body.Velocity - v);
        }
        Assert.Equal(recoil, tube.PowerRecul);
        // Each step of the recoil adds its impulse: up (the jump) or back along the tube (the kicks; the tube points up).
        var kicked = pushes.Count(p => p.Y > recoil / Bazouka.JumpDivisor / body.Mass * 0.5f);
        Assert.Equal(recoil == Bazouka.JumpRecoil ? 10 : 5, kicked);
        Assert.True(body.FreezeRotation);
    }

    [Fact]
    public void ItsRotationStaysFrozenFor50StepsAfterTheSpecial()
    {
        using var kit = new WeaponKit();
        var tube = Bare(kit);
        var body = tube.GetComponent<Rigidbody2D>()!;
        ArmAndLetGo(kit, kit.Left, new Vector2(0.25f, 0f));
        var frozen = 0;
        for (var i = 0; i < 80; i++)
        {
            kit.Steps(1);
            if (body.FreezeRotation) frozen++;
        }
        Assert.Equal(50, frozen);
    }

    [Fact]
    public void TheIndicatorIsWhiteWhileReadyAndTransparentDuringTheCoolDown()
    {
        using var kit = new WeaponKit();
        var (_, right) = kit.Fighters();
        var (_, tube) = Held<Bazouka>(26, right);
        ArmAndLetGo(kit, kit.Right, new Vector2(-0.25f, 0f));
        Assert.Equal(Rgb(1f, 1f, 1f), tube.gunsprite!.Color);
        kit.Steps(1);
        Assert.Equal(Bazouka.CoolDown - 1, StepsSpent(kit, () => tube.gunsprite.Color, Rgb(1f, 1f, 1f), Rgb(0f, 0f, 0f, 0f)));
    }

    [Fact]
    public void ASeededRoundOfTheBazookaAgainstTheComputerEndsWithoutError() => SeededRound("Bazooka", 7);
}

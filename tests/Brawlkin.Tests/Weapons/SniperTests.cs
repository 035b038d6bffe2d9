/*
 * Drives the rifle step by step and compares exact step numbers, velocities and colours, so a
 * change in timing by a single step shows up. Most cases use the rifle from Bare, whose bullets,
 * heavy bullet and recoil they can set and inspect directly; the indicator case takes the built
 * weapon instead, and the last plays a seeded round. A release of the stick is acted on in the
 * following step, so state can be prepared between the two.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;
using Brawlkin.Tests.Duel.Effects;
using Brawlkin.Weapons;
using static Brawlkin.Tests.Weapons.HeldWeapons;

namespace Brawlkin.Tests.Weapons;

/// <summary>The Sniper: its steady fire and the damage it gives each bullet, an empty pool, the heavy bullet, the cool-down, the indicator and the recoil.</summary>
public class SniperTests
{
    // A bare rifle at the origin with its pool of bullets (each with contact damage that the rifle overrides) and its heavy bullet.
    private static Sniper Bare(WeaponKit kit, int bullets = 8, float recoil = 0f)
    {
        var pool = Pool("BalleSniper1", bullets);
        // The 0.5 marks a bullet as untouched: a shot overwrites it with Sniper.BulletDamage, so
        // fired and unfired bullets can be told apart afterwards.
        foreach (var b in pool) b.AddComponent(new CollisionWeapon { DAMAGE = 0.5f });
        var heavy = Pool("BalleLourde1", 1, mass: 0.08f)[0];
        heavy.AddComponent(new ball());
        var sniper = kit.Weapon(script: new Sniper { arrow = pool, SuperBullet = heavy, Speed = 2f, SpeedUltime = -3f, speed = recoil, PowerAbility = "SniperShot", PowerAbilityBigShot = "SniperBigShot" });
        sniper.GameObject.Layer = Layers.Player1Weapon;
        return sniper;
    }

    [Fact]
    public void HeldItFiresEvery55StepsWithNoReloadAndEachBulletLeavesWithItsDamage()
    {
        using var kit = new WeaponKit();
        var sniper = Bare(kit);
        var shots = StepsSounding(kit, "SniperShot", 320);
        // The shots are 55 steps apart from 101 on; a fifth would come at 266 + 55 = 321, one step
        // past the 320 played.
        Assert.Equal(new[] { 101, 156, 211, 266 }, shots);
        var fired = sniper.arrow.Where(b => b.ActiveSelf).ToList();
        Assert.Equal(4, fired.Count);
        Assert.All(fired, b => Assert.Equal(Sniper.BulletDamage, b.GetComponent<CollisionWeapon>()!.DAMAGE));
        Assert.All(sniper.arrow.Where(b => !b.ActiveSelf), b => Assert.Equal(0.5f, b.GetComponent<CollisionWeapon>()!.DAMAGE));
    }

    [Fact]
    public void WithEveryBulletOutAnAttemptOnlyRestartsTheInterval()
    {
        using var kit = new WeaponKit();
        var sniper = Bare(kit, bullets: 1);
        Assert.Equal(new[] { 101 }, StepsSounding(kit, "SniperShot", 160));
        // Switching the bullet off makes it free to be fired again.
        sniper.arrow[0].SetActive(false);
        // The attempt at 156 found no bullet: the next one waits a whole interval from there.
        Assert.Equal(new[] { 211 - 160 }, StepsSounding(kit, "SniperShot", 60));
    }

    [Fact]
    public void TheHeavyBulletStartsAfreshTurnedAboutAndFliesOutOfTheMuzzleEvenWithThePoolEmpty()
    {
        using var kit = new WeaponKit();
        var sniper = Bare(kit, bullets: 1);
        sniper.Transform.Rotation = -90f; // pointing along +x
        var heavy = sniper.SuperBullet!;
        var ball = heavy.GetComponent<ball>()!;
        using var sounds = DuelHarness.Sounds();
        // The release is still waiting for its step here, so the lines up to Steps(1) set the
        // scene that the special will meet.
        ArmAndLetGo(kit, kit.Left, new Vector2(0.25f, 0f));
        // Still in flight from an earlier shot, its countdown running.
        Placement.Show(heavy, new Vector2(9f, 9f));
        ball.TimeDestroy = 4;
        // The pool's one bullet is now in use, so the special has to manage without a free one.
        sniper.arrow[0].SetActive(true);
        kit.Steps(1);
        Assert.Contains("SniperBigShot", sounds.Played);
        Assert.Equal(Sniper.CoolDown, sniper.Cooldown);
        Assert.True(heavy.ActiveSelf);
        Assert.True(ball.TimeDestroy <= 0, $"the heavy bullet's scripts started afresh ({ball.TimeDestroy})");
        // The rifle stands at -90 degrees, and half a turn from there is 90.
        Assert.Equal(90f, EffectKit.Degrees(heavy.Transform.Rotation), 1);
        var body = heavy.GetComponent<Rigidbody2D>()!;
        // SpeedUltime is -3, yet the push comes out as +3 along x, the way the rifle points. The
        // bullet had been placed at x = 9, so a position below 3 shows that it was moved back
        // before it flew.
        Assert.Equal(new Vector2(3f / body.Mass, 0f), body.Velocity, new Vec2Tolerance(0.1f));
        Assert.True(body.Position.X < 3f, "it left from the rifle");
    }

    [Fact]
    public void EachShotMovesTheRifleByHalfTheRecoilAndTheSpecialByAWholeOne()
    {
        using var kit = new WeaponKit();
        var sniper = Bare(kit, recoil: -10f);
        var body = sniper.GetComponent<Rigidbody2D>()!;
        var at = Vector2.Zero;
        // The position is kept at step 100, the last one before the shot at 101, so the difference
        // holds that one shot's movement only.
        StepsSounding(kit, "SniperShot", 101, each: step => { if (step == 100) at = body.Position; });
        Assert.Equal(-10f * 0.5f * GameTime.FixedStep, body.Position.X - at.X, 4);
        // Five steps on is step 106, and the special follows in 107, well before the next ordinary
        // shot at 156 could add its own recoil.
        kit.Steps(5);
        at = body.Position;
        kit.LetGo(kit.Left);
        kit.Steps(1);
        Assert.Equal(-10f * GameTime.FixedStep, body.Position.X - at.X, 4);
    }

    // Side, the ready colour, black for the whole cool-down, then ready again.
    [Theory]
    [InlineData(false, 0f, 1f, 1f)]
    [InlineData(true, 1f, 0f, 0f)]
    public void TheIndicatorShowsTheSidesReadyColourAndBlackDuringTheCoolDown(bool player2, float r, float g, float b)
    {
        using var kit = new WeaponKit();
        var (left, right) = kit.Fighters();
        var (_, sniper) = Held<Sniper>(21, player2 ? right : left);
        var stick = player2 ? (Joystick)kit.Right : kit.Left;
        ArmAndLetGo(kit, stick, new Vector2(0.25f, 0f));
        Assert.Equal(Rgb(r, g, b), sniper.gunsprite!.Color);
        kit.Steps(1);
        Assert.Equal(Sniper.CoolDown, sniper.Cooldown);
        // The firing step has already put the counter at its full value, so CoolDown - 1 spent
        // steps are counted here, and the counter then reads 0.
        Assert.Equal(Sniper.CoolDown - 1, StepsSpent(kit, () => sniper.gunsprite.Color, Rgb(r, g, b), Rgb(0f, 0f, 0f)));
        Assert.Equal(0, sniper.Cooldown);
    }

    [Fact]
    public void ASeededRoundOfTheSniperAgainstTheComputerEndsWithoutError() => SeededRound("Sniper", 7);
}

/*
 * Drives the bomb weapon in a WeaponKit, stepping the game by hand and reading the weapon's state
 * between steps. The throw tests build a lone hand with Bare, arm and release the stick, then run
 * one step in which the special fires; the blast test uses two real fighters and places the
 * explosion itself. Expected values are counted from the special's step, so adding or dropping a
 * kit.Steps call shifts the checks after it.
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

/// <summary>The Bomb: the throw and its cool-down, the bomb in the hand, an empty pool, the recoil, and the blast that hurts only the other fighter.</summary>
public class BombTests
{
    // A bare hand at the origin with a pool of bombs and the bomb it holds drawn as two sprites.
    private static bomb Bare(WeaponKit kit, int bombs = 3, float recoil = 0f)
    {
        var pool = Pool("Bombe1", bombs, mass: 0.8f);
        var hand = kit.Weapon(script: new bomb { SuperBullet = pool, Speed = 8f, speed = recoil, PowerAbility = "BombThrow" });
        hand.GameObject.Layer = Layers.Player1Weapon;
        foreach (var name in new[] { "Bombe Corps", "Reflet" })
        {
            var look = new GameObject(name);
            look.Transform.SetParent(hand.Transform);
            look.AddComponent<SpriteRenderer>();
        }
        return hand;
    }

    [Fact]
    public void TheSpecialThrowsTheFirstFreeBombAlongTheLastAimWithASpinAndTheBombInTheHandGoesForTheCoolDown()
    {
        using var kit = new WeaponKit();
        var hand = Bare(kit, recoil: -10f);
        var body = hand.GetComponent<Rigidbody2D>()!;
        using var sounds = DuelHarness.Sounds();
        ArmAndLetGo(kit, kit.Left, new Vector2(0.15f, 0.2f));
        Assert.True(hand.InHand);
        // Read after the arming and just before the special, so the recoil measured below belongs
        // to the special's step alone.
        var at = body.Position;
        kit.Steps(1);
        Assert.Equal(new[] { "BombThrow" }, sounds.Played);
        Assert.Equal(bomb.CoolDown, hand.Cooldown);
        var thrown = hand.SuperBullet[0].GetComponent<Rigidbody2D>()!;
        Assert.True(hand.SuperBullet[0].ActiveSelf);
        Assert.False(hand.SuperBullet[1].ActiveSelf);
        var aim = Vector2.Normalize(new Vector2(0.15f, 0.2f));
        // The stick (0.15, 0.2) has length 0.25, so the aim is (0.6, 0.8); an impulse of 8 on a
        // mass of 0.8 gives 10 units a second, about (6, 8).
        Assert.Equal(aim * 8f / thrown.Mass, thrown.Velocity, new Vec2Tolerance(0.2f));
        Assert.True(thrown.AngularVelocity > 0f, "it spins");
        Assert.Equal(aim * -10f * 0.5f * GameTime.FixedStep, body.Position - at, new Vec2Tolerance(0.01f));
        // Shown in the special's own step (shown before the special), gone from the next until the cool-down is over.
        Assert.True(hand.InHand);
        kit.Steps(1);
        Assert.False(hand.InHand);
        Assert.All(hand.GetComponentsInChildren<SpriteRenderer>(), s => Assert.False(s.Enabled));
        // One hidden step has already run, so these bring the count to CoolDown - 1; the single
        // step after them shows the hand again.
        kit.Steps(bomb.CoolDown - 2);
        Assert.False(hand.InHand);
        kit.Steps(1);
        Assert.True(hand.InHand);
        Assert.All(hand.GetComponentsInChildren<SpriteRenderer>(), s => Assert.True(s.Enabled));
    }

    [Fact]
    public void WithEveryBombOutTheSpecialOnlySoundsAndStartsItsCoolDown()
    {
        using var kit = new WeaponKit();
        var hand = Bare(kit, bombs: 1);
        // An active bomb counts as out, so with a pool of one the special has nothing left to
        // throw.
        hand.SuperBullet[0].SetActive(true);
        using var sounds = DuelHarness.Sounds();
        ArmAndLetGo(kit, kit.Left, new Vector2(0.25f, 0f));
        var before = hand.SuperBullet[0].GetComponent<Rigidbody2D>()!.Position;
        kit.Steps(1);
        Assert.Equal(new[] { "BombThrow" }, sounds.Played);
        Assert.Equal(bomb.CoolDown, hand.Cooldown);
        Assert.Equal(before, hand.SuperBullet[0].GetComponent<Rigidbody2D>()!.Position, new Vec2Tolerance(0.01f));
    }

    [Fact]
    public void TheBombsBlastHurtsTheOtherFighterOnceAndNeverItsOwn()
    {
        using var kit = new WeaponKit();
        var (left, right) = kit.Fighters();
        var (_, hand) = Held<bomb>(15, left);
        var blast = hand.SuperBullet[0].GetComponent<BombExplosion>()!.Explosion!;
        // OtherBar is the opponent's health, so the left fighter's own bar is reached through the
        // right fighter.
        var own = right.OtherBar!;
        var other = left.OtherBar!;

        Placement.Show(blast, left.Part("Corps")!.Transform.Position);
        kit.Steps(20);
        Assert.Equal((1f, 1f), (own.Hp, other.Hp));

        Placement.Show(blast, right.Part("Corps")!.Transform.Position);
        kit.Steps(20);
        Assert.Equal(1f, own.Hp);
        // The blast overlaps the body for up to 20 steps; a blow repeated in every step would soon
        // pass the upper bound of 0.31.
        Assert.InRange(1f - other.Hp, 0.1f, 0.31f);
        Assert.True(blast.GetComponent<explosion>()!.STOP);
    }

    [Fact]
    public void ASeededRoundOfTheBombAgainstTheComputerEndsWithoutError() => SeededRound("Bomb", 7);
}

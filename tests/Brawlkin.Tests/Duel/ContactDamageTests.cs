/*
 * Drives weapon contacts through the physics engine and reads the results off the components that
 * were hit. PlayerTwo builds a head with the bar and the two balances that a hit affects, and
 * Blade builds a weapon that is then given a velocity towards its target. The bodies are free
 * circles of radius 0.3 without gravity, so a test's positions and speeds alone decide when they
 * touch. The enemy filter is also tested directly, and the last test covers body parts that bump
 * each other without a weapon.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Duel;

/// <summary>Weapon contacts on bare bodies: damage, knock-back, stun, clashes and ghosting.</summary>
public class ContactDamageTests
{
    /// <summary>
    /// Keeps hold of what a hit on player 2 changes, so a test can check the bar, the head's
    /// velocity and both balances without looking them up by name.
    /// </summary>
    private sealed class Target
    {
        public required Rigidbody2D Head;
        public required barre Bar;
        public required Equilibre Upper;
        public required Equilibre Lower;
    }

    // Player 2's head, its two torsos (far away, only their balance matters) and its bar.
    private static Target PlayerTwo()
    {
        var upper = DuelHarness.FreeBody("Corps d", new Vector2(0, 30)).GameObject.AddComponent<Equilibre>();
        var lower = DuelHarness.FreeBody("Corps 2 d", new Vector2(0, 40)).GameObject.AddComponent<Equilibre>();
        var head = DuelHarness.FreeBody("Tete (3)", new Vector2(3, 0), Layers.Player2Body);
        head.GameObject.Tag = KnockBack.Head;
        head.GameObject.AddComponent(new skinad { Player1 = true });
        var bar = new GameObject(barre.RightName).AddComponent<barre>();
        return new Target { Head = head, Bar = bar, Upper = upper, Lower = lower };
    }

    /// <summary>
    /// The side is either blue or red, never both, and the filter is on unless the test turns it
    /// off. A null foe means the blade has no bar to lower, as in the clash test.
    /// </summary>
    private static CollisionWeapon Blade(string name, Vector2 at, int layer, barre? foe, bool blue)
    {
        var blade = DuelHarness.FreeBody(name, at, layer);
        blade.GameObject.Tag = KnockBack.Weapon;
        return blade.GameObject.AddComponent(new CollisionWeapon
        {
            DAMAGE = 0.3f,
            AutreJoueur = foe,
            AttackOnlyEnnemy = true,
            BlueObject = blue,
            RedObject = !blue,
            chocpowerTete = 5f,
            chocpowerWeapon = 5f,
        });
    }

    [Fact]
    public void ABladeStrikingTheHeadLowersTheBarKnocksTheHeadAndStunsTheBalance()
    {
        using var runtime = DuelHarness.Empty();
        var foe = PlayerTwo();
        var blade = Blade("Lame 1", Vector2.Zero, Layers.Player1Weapon, foe.Bar, blue: true);
        runtime.Steps(1);
        blade.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(20, 0);
        // Stops at the first loss of health, so the values below belong to a single hit. The gap
        // is 3 − 0.6 = 2.4 units and the blade covers 0.4 per step, so contact comes after about
        // six steps.
        for (var i = 0; i < 20 && foe.Bar.Hp == 1f; i++) runtime.Steps(1);
        // The damage of 0.3 is divided by 1.2 before it leaves the bar: 1 − 0.25 = 0.75.
        Assert.Equal(1f - 0.3f / 1.2f, foe.Bar.Hp, 4);
        Assert.True(foe.Head.Velocity.X > 1f, $"the head should be knocked away, not {foe.Head.Velocity}");
        Assert.True(foe.Upper.stun >= 100f && foe.Lower.stun >= 100f, $"stun {foe.Upper.stun} and {foe.Lower.stun}");
        // Both counters are read in the step of the hit, before they have had time to run down;
        // the first is compared as a whole number.
        Assert.Equal(10f, blade.TimeReCollision, 0);
        Assert.Equal(5, blade.TimeCollision);
    }

    [Fact]
    public void AWeaponKeptToTheEnemyIgnoresItsOwnSide()
    {
        using var runtime = DuelHarness.Empty();
        var foe = PlayerTwo();
        // A red blade (player 2's) on a layer that still meets player 2's body: the filter refuses it.
        var blade = Blade("Lame 2", Vector2.Zero, Layers.Default, foe.Bar, blue: false);
        runtime.Steps(1);
        blade.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(20, 0);
        // Twenty steps are well beyond the six or so the blade needs to reach the head, so a full
        // bar means a refused contact and not a miss.
        runtime.Steps(20);
        Assert.Equal(1f, foe.Bar.Hp);
    }

    /// <summary>
    /// With the filter off, any layer passes, even scenery. With it on, blue passes player 2's body
    /// and red player 1's, a weapon marked as both still passes player 1's, and one marked as
    /// neither passes nothing.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, Layers.Player2Body, true)]
    [InlineData(false, true, false, Layers.Player1Body, false)]
    [InlineData(false, true, true, Layers.Player1Body, true)]
    [InlineData(false, false, true, Layers.Player1Body, true)]
    [InlineData(false, false, true, Layers.Player2Body, false)]
    [InlineData(false, false, false, Layers.Player2Body, false)]
    [InlineData(true, false, false, Layers.Scenery, true)]
    public void TheEnemyFilterPassesOnlyTheOtherSidesBody(bool anyLayer, bool blue, bool red, int layer, bool passes) =>
        Assert.Equal(passes, CollisionWeapon.Passes(!anyLayer, blue, red, layer));

    [Fact]
    public void AClashStunsTheOwnArmAndShowsTheSpark()
    {
        using var runtime = DuelHarness.Empty();
        var arm = DuelHarness.FreeBody("bout", new Vector2(-5, 5)).GameObject.AddComponent(new PlayerDirection { speed = 0 });
        arm.rb = arm.GetComponent<Rigidbody2D>()!;
        arm.RelativeCorpsPoint = arm.rb;
        var spark = Brawlkin.Weapons.WeaponPieces.Spark("Etincelle 1");
        var mine = Blade("Lame 1", Vector2.Zero, Layers.Player1Weapon, null, blue: true);
        // The stun goes to the arm named by PlayerBout, which stands away from the blades so that
        // nothing touches it directly.
        mine.PlayerBout = arm.GameObject;
        mine.collision = spark;
        // The blue filter lets through player 2's body layer, but the other blade is on the weapon
        // layer, so the filter has to be off for this clash.
        mine.AttackOnlyEnnemy = false;
        Blade("Lame 2", new Vector2(2, 0), Layers.Player2Weapon, null, blue: false);
        runtime.Steps(1);
        mine.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(12, 0);
        for (var i = 0; i < 20 && !spark.ActiveSelf; i++) runtime.Steps(1);
        Assert.True(spark.ActiveSelf, "the spark should show at the clash");
        Assert.True(arm.stunBras > 1f, $"the own arm should be stunned, not {arm.stunBras}");
        // The spark is moved to the clash, which must lie between the two blades' starting points,
        // 0 and 2.
        Assert.InRange(spark.Transform.Position.X, 0f, 2f);
    }

    [Fact]
    public void APartThatKeepsBumpingTheOtherFighterTurnsGhostUntilItsCounterRunsOut()
    {
        using var runtime = DuelHarness.Empty();
        var mine = DuelHarness.FreeBody("main 1", Vector2.Zero, Layers.Player1Body);
        var part = mine.GameObject.AddComponent<skinad>();
        var other = DuelHarness.FreeBody("main 1d", new Vector2(5, 0), Layers.Player2Body);
        runtime.Steps(1);
        for (var bump = 0; bump < 4; bump++)
        {
            // At 0.4 apart the two circles overlap, since their radii add up to 0.6. Moving the
            // other body back to 5 ends the contact, so each round of the loop makes a new one.
            other.Teleport(new Vector2(0.4f, 0), 0);
            runtime.Steps(1);
            other.Teleport(new Vector2(5, 0), 0);
            runtime.Steps(1);
        }
        Assert.Equal(Layers.Ghost, mine.GameObject.Layer);
        var steps = 0;
        // The limit of 200 steps turns a ghost that never recovers into a failed assertion instead
        // of an endless loop.
        while (mine.GameObject.Layer == Layers.Ghost && steps < 200)
        {
            runtime.Steps(1);
            steps++;
        }
        Assert.Equal(Layers.Player1Body, mine.GameObject.Layer);
        // 60 to 80 steps are 1.2 to 1.6 seconds as a ghost, after which the part returns to the
        // layer it had before.
        Assert.InRange(steps, 60, 80);
        Assert.True(part.invincib <= 0);
    }
}

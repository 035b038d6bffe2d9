/*
 * Places weightless projectiles beside walls and counts the steps until they are gone. A
 * projectile ends by switching its own object off, which is what the tests wait for; the object
 * remains, and Placement.Show brings it back with its counters cleared, as a pool would. Hidden
 * objects serve as the impact, burst or crate, and their ActiveSelf and position tell whether and
 * where they were shown. Many walls are placed so that they already overlap the projectile, which
 * makes the contact fall in the very next step.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Duel.Effects;

/// <summary>
/// Projectiles that end on a hit (the bullet, the arrow, the one that turns into something, the one that
/// lets a grow-in appear): how many steps after the first contact they go, what shows where they were,
/// and that a pooled one starts afresh and comes back even when it touches nothing.
/// </summary>
public class ProjectileTests
{
    // What the bullet hits, and the steps from that contact until it is gone.
    [Theory]
    [InlineData("mur", false, 4)]
    [InlineData("arme", false, 3)]
    [InlineData("mur", true, 1)]
    public void ABulletVanishesAFewStepsAfterItsFirstHitAndShowsItsImpactThere(string tag, bool instant, int steps)
    {
        using var runtime = DuelHarness.Empty();
        var impact = EffectKit.Hidden("Impact");
        var bullet = EffectKit.Shot("Balle", Vector2.Zero, new ball { shootExplosion = impact, InstantDestroy = instant });
        // The wall is 1 wide, so its near edge is at x = 0, inside the bullet's circle of radius
        // 0.1; they touch without any flight.
        EffectKit.Wall(new Vector2(0.5f, 0f), tag);
        // TimeDestroy rises above 0 at the hit, so the count that follows starts at the contact
        // and not at the shot.
        runtime.StepsUntil(() => bullet.TimeDestroy > 0);
        Assert.Equal(steps, runtime.StepsUntil(() => !bullet.GameObject.ActiveSelf));
        Assert.True(impact.ActiveSelf);
        // Compared with where the bullet ended, not with the origin, since the overlapping wall
        // may have pushed it.
        Assert.Equal(bullet.Transform.Position, impact.Transform.Position);
    }

    [Fact]
    public void ALaterHitKeepsTheFirstCountdownAndAShowingImpactIsNotMovedAgain()
    {
        using var runtime = DuelHarness.Empty();
        var impact = EffectKit.Hidden("Impact");
        var bullet = EffectKit.Shot("Balle", Vector2.Zero, new ball { shootExplosion = impact });
        EffectKit.Wall(new Vector2(0.5f, 0f), "arme");
        runtime.StepsUntil(() => bullet.TimeDestroy > 0);
        Assert.Equal(ball.AfterWeapon, bullet.TimeDestroy);
        // A wall allows one step more than a weapon (4 against 3 in the rows above), so if this
        // second hit replaced the countdown, TimeDestroy would not simply drop by one.
        EffectKit.Wall(new Vector2(-0.5f, 0f));
        runtime.Steps(1);
        Assert.Equal(ball.AfterWeapon - 1, bullet.TimeDestroy);

        // Stands for the impact of an earlier shot that is still on show; moving it would make it
        // jump across the scene.
        impact.Transform.Position = new Vector2(7, 7);
        impact.SetActive(true);
        runtime.StepsUntil(() => !bullet.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(7, 7), impact.Transform.Position);
    }

    [Fact]
    public void AVioletBulletShowsNoImpact()
    {
        using var runtime = DuelHarness.Empty();
        var impact = EffectKit.Hidden("Impact");
        var bullet = EffectKit.Shot("Balle", Vector2.Zero, new ball { shootExplosion = impact, IsViolet = true });
        EffectKit.Wall(new Vector2(0.5f, 0f));
        // Checked only once the bullet is gone, because an ordinary one has shown its impact by
        // then.
        runtime.StepsUntil(() => !bullet.GameObject.ActiveSelf);
        Assert.False(impact.ActiveSelf);
    }

    [Fact]
    public void ABulletThatMissesComesBackToItsPoolAndStartsAfreshWhenShotAgain()
    {
        using var runtime = DuelHarness.Empty();
        var bullet = EffectKit.Shot("Balle", Vector2.Zero, new ball());
        // The test adds no timer itself, so the bullet has to come with one; without it a miss
        // would never return to the pool.
        var life = bullet.GetComponent<DestroyInTime>()!;
        Assert.Equal(ball.DefaultLife, life.timeToDesactive);
        bullet.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(30f, 0f);
        Assert.Equal(ball.DefaultLife, runtime.StepsUntil(() => !bullet.GameObject.ActiveSelf));
        // TimeDestroy falls by one a step even without a hit, so only a value above 0 means that
        // something was touched.
        Assert.Equal(-ball.DefaultLife, bullet.TimeDestroy);
        Placement.Show(bullet.GameObject, new Vector2(0f, 5f), 90f);
        Assert.Equal((0, 0), (bullet.TimeDestroy, life.time));
        Assert.Equal(Vector2.Zero, bullet.GetComponent<Rigidbody2D>()!.Velocity);
        Assert.Equal(90f, bullet.Transform.Rotation, 3);
    }

    [Fact]
    public void AnArrowFliesPointFirstThenSticksAndBurstsSevenStepsAfterItsFirstHit()
    {
        using var runtime = DuelHarness.Empty();
        var burst = EffectKit.Hidden("Eclat");
        var shot = EffectKit.Shot("Fleche", Vector2.Zero, new arrow { angleRot = 90f, shootExplosion = burst });
        var body = shot.GetComponent<Rigidbody2D>()!;
        body.Velocity = new Vector2(0f, -10f);
        runtime.Steps(2);
        // The arrow's rotation is its flight direction less angleRot: straight down is -90, and
        // -90 - 90 = -180, which Degrees turns into 180.
        Assert.Equal(180f, EffectKit.Degrees(shot.Transform.Rotation), 2);
        body.Velocity = new Vector2(10f, 0f);
        // Placed relative to the body, which has moved since the shot. The wall's edge is 0.55 -
        // 0.5 = 0.05 away, within the circle's 0.1.
        EffectKit.Wall(body.Position + new Vector2(0.55f, 0f));
        var turned = runtime.StepsUntil(() => shot.HasTouch);
        Assert.True(body.FreezeRotation);
        var rotation = shot.Transform.Rotation;
        // A second contact during the countdown; it must neither restart the seven steps nor turn
        // the arrow.
        EffectKit.Wall(body.Position + new Vector2(0f, 0.5f));
        Assert.Equal(7, runtime.StepsUntil(() => !shot.GameObject.ActiveSelf));
        Assert.Equal(rotation, shot.Transform.Rotation, 3);
        // The frozen rotation is released when the arrow ends, otherwise it could not turn when
        // shot again from the pool.
        Assert.Equal(RigidbodyConstraints2D.None, body.Constraints);
        Assert.True(burst.ActiveSelf);
        Assert.Equal(shot.Transform.Position, burst.Transform.Position);
        Assert.InRange(turned, 1, 10);

        // Shot again: free to turn, its count afresh, and one that touches nothing is ended by its life timer.
        Placement.Show(shot.GameObject, new Vector2(0f, 20f), 0f);
        Assert.Equal((false, 0), (shot.HasTouch, shot.TimeDestroy));
        Assert.Equal(arrow.DefaultLife, runtime.StepsUntil(() => !shot.GameObject.ActiveSelf));
    }

    [Fact]
    public void AnArrowDoesNotMoveABurstThatIsStillShowing()
    {
        using var runtime = DuelHarness.Empty();
        var burst = EffectKit.Hidden("Eclat");
        var shot = EffectKit.Shot("Fleche", Vector2.Zero, new arrow { shootExplosion = burst });
        EffectKit.Wall(new Vector2(0.5f, 0f));
        burst.Transform.Position = new Vector2(-4, 2);
        burst.SetActive(true);
        runtime.StepsUntil(() => !shot.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(-4, 2), burst.Transform.Position);
    }

    [Fact]
    public void AProjectileTurnsIntoItsObjectAtItsFirstContactOrAfterThirtySteps()
    {
        using var runtime = DuelHarness.Empty();
        var crate = EffectKit.Hidden("Caisse");
        var spell = EffectKit.Shot("Sort", Vector2.Zero, new appTimeOrCol { ObjectApparaitre = crate });
        // Nothing is in reach, so this first appearance comes from the count of steps alone.
        Assert.Equal(appTimeOrCol.Steps, runtime.StepsUntil(() => !spell.GameObject.ActiveSelf));
        Assert.True(crate.ActiveSelf);
        Assert.Equal(0, spell.time);

        // Hidden again by hand, so that seeing it on below proves the contact showed it.
        crate.SetActive(false);
        Placement.Show(spell.GameObject, new Vector2(3f, 0f));
        EffectKit.Wall(new Vector2(3.5f, 0f));
        Assert.Equal(1, runtime.StepsUntil(() => !spell.GameObject.ActiveSelf));
        Assert.True(crate.ActiveSelf);
        Assert.Equal(spell.Transform.Position, crate.Transform.Position);
    }

    [Fact]
    public void AContactInTheThirtiethStepMakesOneAppearance()
    {
        using var runtime = DuelHarness.Empty();
        var crate = EffectKit.Hidden("Caisse");
        var shown = 0;
        crate.AddComponent(new CountShows(() => shown++));
        var spell = EffectKit.Shot("Sort", Vector2.Zero, new appTimeOrCol { ObjectApparaitre = crate });
        // Stops one step before the time runs out, so that the wall's contact and the end of the
        // count fall in the same step and both call for the crate.
        runtime.Steps(appTimeOrCol.Steps - 1);
        EffectKit.Wall(new Vector2(0.5f, 0f));
        runtime.Steps(1);
        Assert.Equal((false, 1), (spell.GameObject.ActiveSelf, shown));
    }

    [Fact]
    public void ALandingBodyLetsItsGrowInAppearWithItsColliderTurnedLikeIt()
    {
        using var runtime = DuelHarness.Empty();
        var rock = EffectKit.Hidden("Rocher");
        rock.Transform.Rotation = 30f;
        var rockCollider = EffectKit.Hidden("Rocher Collision");
        var thrown = EffectKit.Shot("Boule", new Vector2(2f, 1f), new MontagneApp { Montagne = rock, MontagneCollision = rockCollider });
        // The ground's top is at 0.5 + 0.5 = 1, the height of the body's centre, so it lands in
        // the first step.
        EffectKit.Wall(new Vector2(2f, 0.5f), Pied.Ground);
        runtime.StepsUntil(() => !thrown.GameObject.ActiveSelf);
        Assert.True(rock.ActiveSelf && rockCollider.ActiveSelf);
        Assert.Equal(thrown.Transform.Position, rock.Transform.Position);
        Assert.Equal(thrown.Transform.Position, rockCollider.Transform.Position);
        // The collider's object was built unrotated, so the 30 degrees must have been taken from
        // the rock.
        Assert.Equal(30f, rockCollider.Transform.Rotation, 3);
    }

    /// <summary>Counts the activations of its object.</summary>
    private sealed class CountShows(Action shown) : Component
    {
        /// <summary>
        /// ActiveSelf cannot tell one showing from two, so each activation is counted here.
        /// </summary>
        protected override void OnEnable() => shown();
    }
}

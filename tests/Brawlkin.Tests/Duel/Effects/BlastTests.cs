/*
 * Builds bombs and blasts by hand in an otherwise empty scene and compares their counters, scale
 * and switches after exact numbers of physics steps. Each test opens a runtime first, builds its
 * object with Blast or Bomb, adds the walls or bodies it meets, then steps it. Since the step
 * counts are exact, moving a step before or after the placing of a wall changes the expected
 * numbers. The bomb's own blast is a bare switched-off object, so the bomb tests only see whether
 * and where it was shown.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Duel.Effects;

/// <summary>
/// Bombs and blasts: a bomb's fuse that hits speed up, the blast it sets off, the growing blast that
/// stops on a fighter, and a pooled blast that starts afresh (size, collider, pause, knock-back field)
/// at every burst and ends by its life timer.
/// </summary>
public class BlastTests
{
    // A blast at the origin: a circle of radius 0.1 on a kinematic body, and its knock-back field.
    private static (explosion Blast, GameObject Field) Blast(bool trigger = true, int life = 0)
    {
        var go = new GameObject("Souffle");
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = 0.1f;
        circle.IsTrigger = trigger;
        var field = new GameObject("Souffle Poussee");
        field.Transform.SetParent(go.Transform);
        if (life > 0) go.AddComponent(new DestroyInTime { timeToDesactive = life });
        // Switched off while the scripts go on, so that taille and KnockBack are set and both
        // scripts are present when the object comes on.
        go.SetActive(false);
        var blast = go.AddComponent(new explosion { taille = 1f });
        go.AddComponent(new explsionActiveKnockBack { KnockBack = field });
        go.SetActive(true);
        return (blast, field);
    }

    // A bomb at the origin with a life of 100 steps and its blast, in a scene with its sound object.
    private static (BombExplosion Bomb, DestroyInTime Life, GameObject Blast) Bomb()
    {
        _ = new GameObject("SoundEffect");
        var blast = EffectKit.Hidden("Explosion");
        var bomb = EffectKit.Shot("Bombe", Vector2.Zero, new BombExplosion { Explosion = blast });
        return (bomb, bomb.GameObject.AddComponent(new DestroyInTime { timeToDesactive = 100 }), blast);
    }

    /// <summary>
    /// Only the layer makes this body a fighter to the blast. The distance x decides how many steps
    /// the blast grows before it touches.
    /// </summary>
    private static Rigidbody2D Fighter(int layer, float x = 1f) => DuelHarness.FreeBody("Corps d", new Vector2(x, 0f), layer);

    [Fact]
    public void ABlastGrowsByOneAStepUntilItTouchesAFighterThenPausesFor199Steps()
    {
        using var runtime = DuelHarness.Empty();
        var (blast, _) = Blast(life: 1000);
        Fighter(Layers.Player2Body);
        var touched = runtime.StepsUntil(() => blast.STOP);
        // The scale equals the number of steps, so the blast's edge is then at 0.1 × 7 = 0.7. The
        // body's centre is at 1, and its own circle bridges the rest.
        Assert.Equal(7, touched);
        Assert.Equal(new Vector2(7f, 7f), blast.Transform.LocalScale);
        Assert.False(blast.collision!.Enabled);
        // StepsUntil also counts the step in which the blast grows again; taking it off leaves the
        // steps that stood still.
        var paused = runtime.StepsUntil(() => blast.Transform.LocalScale.X > 7f) - 1;
        Assert.Equal(explosion.PauseSteps - 1, paused);
    }

    // Whether a blast's collider is a trigger, what touches it, and whether that stops it.
    [Theory]
    [InlineData(true, Layers.Player2Body, true)]
    [InlineData(true, Layers.Player1Body, true)]
    [InlineData(true, Layers.Ghost, true)]
    [InlineData(false, Layers.Player1Body, true)]
    [InlineData(false, Layers.Ghost, false)]
    [InlineData(true, Layers.Default, false)]
    public void AFighterStopsABlastAndAGhostOnlyThroughATrigger(bool trigger, int layer, bool stops)
    {
        using var runtime = DuelHarness.Empty();
        var (blast, _) = Blast(trigger, life: 1000);
        var body = Fighter(layer, x: 0.6f);
        // Unstopped, the blast would reach a radius of 0.1 × 12 = 1.2, twice the body's distance,
        // so trigger and layer alone decide the outcome.
        runtime.Steps(12);
        Assert.Equal(stops, blast.STOP);
        // The position matters only in the row (false, Ghost); in the others stops or trigger
        // already makes this true.
        Assert.True(stops || body.Position.X > 0.6f || trigger, "a solid blast pushes what does not stop it");
    }

    [Fact]
    public void APooledBlastStartsAfreshAtEveryBurstAndItsLifeTimerEndsIt()
    {
        using var runtime = DuelHarness.Empty();
        var (blast, field) = Blast();
        Fighter(Layers.Player2Body);
        var touched = runtime.StepsUntil(() => blast.STOP);
        // Switched off by hand, so that finding it on after the second burst proves it was shown
        // again.
        field.SetActive(false);
        var life = blast.GetComponent<DestroyInTime>()!;
        Assert.Equal(explosion.DefaultLife, life.timeToDesactive);
        // The life counts from the moment the blast is shown: steps before the touch and steps of
        // the pause both use it up.
        Assert.Equal(explosion.DefaultLife, touched + runtime.StepsUntil(() => !blast.GameObject.ActiveSelf));

        Placement.Show(blast.GameObject, new Vector2(20f, 0f));
        Assert.Equal((1f, 1, false, true, true), (blast.taille, blast.timeToReset, blast.STOP, blast.collision!.Enabled, field.ActiveSelf));
        runtime.Steps(3);
        Assert.Equal(new Vector2(3f, 3f), blast.Transform.LocalScale);
    }

    [Fact]
    public void ABombsFuseTriplesOnEveryHitButTheGroundsAndItsBlastShowsWhereItWent()
    {
        using var runtime = DuelHarness.Empty();
        using var sounds = DuelHarness.Sounds();
        var (bomb, life, blast) = Bomb();
        life.time = 9;
        EffectKit.Wall(new Vector2(0f, -0.5f), Pied.Ground);
        runtime.Steps(1);
        Assert.Equal(10, life.time);
        EffectKit.Wall(new Vector2(0.5f, 0f));
        runtime.Steps(1);
        // The hit acts after the step's own tick: (10 + 1) × 3 = 33, where tripling first would
        // give 31. The ground, still touched, adds nothing.
        Assert.Equal(33, life.time);

        // Moved away from where it was built, so that the blast's place must be read when the fuse
        // ends.
        bomb.GetComponent<Rigidbody2D>()!.Teleport(new Vector2(5f, 5f), 0f);
        runtime.StepsUntil(() => !bomb.GameObject.ActiveSelf);
        Assert.True(blast.ActiveSelf);
        Assert.True(Vector2.Distance(new Vector2(5f, 5f), blast.Transform.Position) < 1e-3f);
        Assert.Equal(new[] { "Explosion" }, sounds.Played);
    }

    [Fact]
    public void AHitBeforeTheFuseRunsLeavesItAtZeroAndADestroyedBombSetsNothingOff()
    {
        using var runtime = DuelHarness.Empty();
        using var sounds = DuelHarness.Sounds();
        var (bomb, life, blast) = Bomb();
        life.Enabled = false; // held at 0
        EffectKit.Wall(new Vector2(0.5f, 0f));
        runtime.Steps(1);
        // Three times 0 is still 0, so an early hit cannot shorten the fuse.
        Assert.Equal(0, life.time);
        bomb.GameObject.Destroy();
        runtime.Steps(1);
        Assert.False(blast.ActiveSelf);
        Assert.Empty(sounds.Played);
    }

    [Fact]
    public void ABlastsLookComesOnWithIt()
    {
        using var runtime = DuelHarness.Empty();
        var look = EffectKit.Hidden("Effet");
        var blast = EffectKit.Hidden("Explosion");
        blast.AddComponent(new BombEffector { Effet = look });
        blast.SetActive(true);
        // The look is not a child of the blast, so only the script can have switched it on.
        Assert.True(look.ActiveSelf);
    }
}

/*
 * Steps effects that alter themselves and compares their scale, colour, height or counters with
 * values worked out from the fields they were given. Several are built switched off and shown only
 * once complete, because their start is part of what is tested, and some are switched off and on
 * again to check that a reused one begins afresh. The sound recorder has to be open before an
 * effect makes its sound. The beam's wandering width has no exact expected value, so it is judged
 * by its bounds over many steps.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Tests.Duel.Effects;

/// <summary>
/// Effects that change their own size, light or place: the grow-in, the flashing block, the flickering
/// beam, the lifting thruster, the bouncing beam's sound and the looks of short effects.
/// </summary>
public class GrowingEffectTests
{
    [Fact]
    public void AGrowInGrowsTowardItsMaximumTimesItsDivisorNarrowerThanTallAndIsNothingOnceOff()
    {
        using var runtime = DuelHarness.Empty();
        _ = new GameObject("SoundEffect");
        using var sounds = DuelHarness.Sounds();
        var go = EffectKit.Hidden("Rocher");
        // These values give a final height of 0.5 × 4 = 2 and a width of half the height.
        var rock = go.AddComponent(new Montagne { Maxtaille = 0.5f, rationGrossi = 4f, rationTaille = 2f, HasSound = true, PowerAbility = "Rock" });
        go.SetActive(true);
        runtime.Steps(1);
        // The scale lags one step behind taille: taille is already 0.5, but the object still has
        // the size from before the step.
        Assert.Equal(Vector2.Zero, go.Transform.LocalScale);
        Assert.Equal(0.5f, rock.taille, 4);
        runtime.Steps(1);
        // Last step's taille of 0.5 now shows: 0.5 tall and 0.5 / 2 = 0.25 wide.
        Assert.Equal(new Vector2(0.25f, 0.5f), go.Transform.LocalScale, new Vec2Tolerance(1e-4f));
        runtime.Steps(100);
        Assert.Equal(2f, rock.taille, 3);
        Assert.Equal(new Vector2(1f, 2f), go.Transform.LocalScale, new Vec2Tolerance(1e-3f));
        go.SetActive(false);
        Assert.Equal((0f, Vector2.Zero), (rock.taille, go.Transform.LocalScale));
        go.SetActive(true);
        Assert.Equal(new[] { "Rock", "Rock" }, sounds.Played);
    }

    [Fact]
    public void ABlockLightsUpAtEachHitAndFadesOut()
    {
        using var runtime = DuelHarness.Empty();
        var block = EffectKit.Wall(Vector2.Zero, "rebond", Layers.Default);
        var light = new GameObject(blockrepul.LightName);
        // The script is handed no light and has to find this child by its name, so the child is
        // attached before the script is added.
        light.Transform.SetParent(block.Transform);
        var sprite = light.AddComponent(new SpriteRenderer { Color = new Color(255, 255, 255, 0) });
        var flash = block.AddComponent<blockrepul>();
        runtime.Steps(1);
        Assert.Same(sprite, flash.blockLight);
        // The block's edge is at 0.5 and the shot's circle starts at 0.55 - 0.1 = 0.45, so they
        // touch in the next step without any movement.
        EffectKit.Shot("Balle", new Vector2(0.55f, 0f), new DestroyOnHit());
        runtime.Steps(1);
        Assert.Equal(1f, flash.colorIntensity, 4);
        Assert.Equal(255, sprite.Color.A);
        runtime.Steps(18);
        // The fade is not expected to reach 0 here. An intensity of 0.05 is an alpha of about 13,
        // within the range checked on the sprite.
        Assert.InRange(flash.colorIntensity, 0.05f, blockrepul.Dark + 1e-4f);
        Assert.InRange(sprite.Color.A, (byte)10, (byte)30);
    }

    [Fact]
    public void ABeamsWidthWandersBetweenItsBounds()
    {
        using var runtime = DuelHarness.Empty();
        var go = new GameObject("Rayon");
        go.Transform.LocalScale = new Vector2(0.0599f, 3f);
        var beam = go.AddComponent<waveModulation>();
        var widths = new List<float>();
        for (var i = 0; i < 3000; i++)
        {
            runtime.Steps(1);
            widths.Add(go.Transform.LocalScale.X);
        }
        // The width may pass a bound by up to one Wander before it turns back, so the range is
        // widened by that much.
        Assert.All(widths, w => Assert.InRange(w, waveModulation.Narrowest - waveModulation.Wander, waveModulation.Widest + waveModulation.Wander));
        // The range alone would also accept a width that never moves; this demands that it came
        // near the top and went low as well.
        Assert.True(widths.Max() > waveModulation.Widest - 0.002f && widths.Min() < 0.05f, "the width turns back at the top");
        Assert.Equal(3f, go.Transform.LocalScale.Y);
        Assert.Equal(widths[^1], beam.Mod);
    }

    [Fact]
    public void AThrusterLiftsOutOfTheGroundOnceAStepForItsFirst200StepsEachTimeItIsShown()
    {
        using var runtime = DuelHarness.Empty();
        EffectKit.Wall(new Vector2(-0.3f, 0f), Pied.Ground, size: 1f);
        // Both boxes overlap the circle at once. A lift for each contact, instead of one a step,
        // would raise it by 1 and not by 0.5.
        EffectKit.Wall(new Vector2(0.3f, 0f), Pied.Bouncy, size: 1f);
        var go = EffectKit.Hidden("Propulsion");
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = 0.2f;
        circle.IsTrigger = true;
        var lift = go.AddComponent<PropulseurPosition>();
        go.AddComponent<Rigidbody2D>().GravityScale = 0f;
        go.SetActive(true);
        // Despite its name, y is a number of steps, not a height.
        var y = runtime.StepsUntil(() => go.Transform.Position.Y > 0f);
        Assert.Equal(0.5f, go.Transform.Position.Y, 4);
        Assert.InRange(y, 1, 2);
        // The time counts down by one a step from LiftSteps, so it also shows how many lifting
        // steps are left.
        Assert.Equal(PropulseurPosition.LiftSteps - y, lift.time);

        // Used up: sunk into the ground again it stays there.
        runtime.Steps(PropulseurPosition.LiftSteps);
        go.Transform.Position = Vector2.Zero;
        runtime.Steps(5);
        Assert.Equal(0f, go.Transform.Position.Y, 4);
        // The count comes to rest just below Floor and does not run on while the thruster stays
        // shown.
        Assert.Equal(PropulseurPosition.Floor - 1, lift.time);

        // Shown again from the pool, it lifts again.
        Placement.Restart(go, Vector2.Zero);
        Assert.Equal(PropulseurPosition.LiftSteps, lift.time);
        runtime.StepsUntil(() => go.Transform.Position.Y > 0f);
        Assert.Equal(0.5f, go.Transform.Position.Y, 4);
    }

    [Fact]
    public void ABouncingBeamSoundsOnSceneryAndSurfacesOnly()
    {
        using var runtime = DuelHarness.Empty();
        using var sounds = DuelHarness.Sounds();
        var beam = EffectKit.Shot("Laser", Vector2.Zero, new rebondLaser { ColisionSound = "Laser" });
        EffectKit.Wall(new Vector2(0.5f, 0f), "mur", Layers.Surface);
        runtime.Steps(1);
        EffectKit.Wall(new Vector2(-0.5f, 0f), "Untagged", Layers.Default);
        EffectKit.Wall(new Vector2(0f, 0.5f), "mur", Layers.Scenery);
        runtime.Steps(1);
        // One sound comes from the surface and one from the scenery. The untagged wall on Default,
        // met in the same step as the scenery, adds none.
        Assert.Equal(new[] { "Laser", "Laser" }, sounds.Played);
        Assert.NotNull(beam);
    }

    [Fact]
    public void AShortEffectFadesOutWhileItGrowsAndStartsAfreshWithItsSound()
    {
        using var runtime = DuelHarness.Empty();
        using var sounds = DuelHarness.Sounds();
        var go = EffectKit.Hidden("Flash");
        go.Transform.LocalScale = new Vector2(2f, 2f);
        var sprite = go.AddComponent(new SpriteRenderer { Color = new Color(255, 200, 100, 200) });
        var fade = go.AddComponent(new FadeOut { steps = 4, grow = 3f });
        go.AddComponent(new ShowSound { clip = "Impact", volume = 0.5f });
        go.SetActive(true);
        Assert.Equal((200, new Vector2(2f, 2f)), (sprite.Color.A, go.Transform.LocalScale));
        runtime.Steps(2);
        // Two of four steps are half the fade, so the alpha is 200 × 0.5 = 100.
        Assert.Equal(100, sprite.Color.A);
        // Growth runs ahead of the fade. The scale goes from 2 to 2 × 3 = 6, and halfway it is at
        // 5, three quarters of the way, as 1 - (1 - 0.5)² gives; an even pace would give 4.
        Assert.Equal(new Vector2(5f, 5f), go.Transform.LocalScale, new Vec2Tolerance(1e-4f));
        // Seven steps in all for a fade of four, so progress has to stop at 1 and the size at its
        // maximum.
        runtime.Steps(5);
        Assert.Equal((0, 1f), (sprite.Color.A, fade.Progress));
        Assert.Equal(new Vector2(6f, 6f), go.Transform.LocalScale, new Vec2Tolerance(1e-4f));
        go.SetActive(false);
        go.SetActive(true);
        // Showing it again must bring back the colour and scale it had before its first fade, not
        // those it ended with.
        Assert.Equal((new Color(255, 200, 100, 200), new Vector2(2f, 2f)), (sprite.Color, go.Transform.LocalScale));
        Assert.Equal(new[] { "Impact", "Impact" }, sounds.Played);
    }
}

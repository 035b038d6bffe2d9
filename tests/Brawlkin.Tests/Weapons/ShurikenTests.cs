/*
 * Drives the Shuriken script through a simulated kit, one fixed step at a time, because its
 * cool-downs and its dash are counted in steps. The first test is one continuous sequence: each
 * release builds on the counter the previous one left, and the values recorded at the start are
 * what the end of the dash must give back. The second isolates the steering delay on a freshly
 * built weapon, and the last plays a whole seeded round through the shared helper.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;
using Brawlkin.Weapons;
using static Brawlkin.Tests.Weapons.HeldWeapons;

namespace Brawlkin.Tests.Weapons;

/// <summary>The Shuriken: three throws and their sign, the fourth release's invisible dash and its sign, each part back on its own layer after it, and its steering one step late.</summary>
public class ShurikenTests
{
    [Fact]
    public void ThreeReleasesThrowTheStarAndTheFourthDashesInvisibleWithFireAndTwentyfoldSteeringFor118Steps()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var (weapon, star) = Held<Shuriken>(28, left);
        var manimentBefore = star.maniment;
        var thrown = star.Montagne!;
        var parts = left.Root.GetComponentsInChildren<SpriteRenderer>().Select(s => s.GameObject).Distinct().ToList();
        // Recorded per object before the first throw, since the dash moves them all to one layer
        // and each must return to its own. ToDictionary throws on a repeated key, so an object
        // with two renderers has to be reduced to one entry first.
        var layers = parts.ToDictionary(p => p, p => p.Layer);
        var sign = star.symboleUlt!;
        using var sounds = DuelHarness.Sounds();
        kit.Steps(100);
        for (var i = 1; i <= 3; i++)
        {
            Release(kit, new Vector2(-0.25f, 0.05f));
            Assert.Equal(i, star.NumberShuriken);
            Assert.True(thrown.ActiveSelf);
            Assert.False(sign.Enabled);
            Assert.Equal(Shuriken.CoolDown, star.Cooldown);
            // Stepping exactly CoolDown times must land on 0, so the counter loses one per step.
            kit.Steps(Shuriken.CoolDown);
            Assert.Equal(0, star.Cooldown);
            // Ready again: the throw sign shows, or after the third the dash sign.
            Assert.Equal(i < 3, sign.Enabled);
            Assert.Equal(i == 3, star.FireCooldownIndic!.ActiveSelf);
        }
        Assert.Equal(3, sounds.Played.Count(c => c == "ShurikenThrow"));

        Release(kit, new Vector2(-0.25f, 0.05f));
        Assert.Contains("ShurikenDash", sounds.Played);
        // The counter runs 1, 2, 3 and then wraps to 0 on the dash, which starts its own
        // cool-down.
        Assert.Equal((0, Shuriken.DashCoolDown), (star.NumberShuriken, star.Cooldown));
        Assert.Equal(manimentBefore * Shuriken.DashSteering, star.maniment);
        Assert.True(star.fire!.ActiveSelf);
        Assert.False(star.FireCooldownIndic!.ActiveSelf);
        Assert.All(parts, p => Assert.Equal(Layers.Ghost, p.Layer));
        Assert.All(left.Root.GetComponentsInChildren<SpriteRenderer>(), s => Assert.Equal((0, 0), (s.Color.A, s.OutlineColor.A)));
        // Triggers are left out because only solid colliders are switched off. The NotEmpty check
        // matters: Assert.All passes on an empty list.
        var striking = weapon.Objects[0].GetComponentsInChildren<Collider2D>(includeInactive: true).Where(c => !c.IsTrigger).ToList();
        Assert.NotEmpty(striking);
        Assert.All(striking, c => Assert.False(c.Enabled));

        // The limit of 500 only keeps a dash that never ends from hanging the test; the expected
        // count is well below it.
        var dash = 0;
        while (star.Dashing && dash < 500)
        {
            kit.Steps(1);
            dash++;
        }
        Assert.Equal(Shuriken.DashSteps - Shuriken.DashEndsAt, dash);
        Assert.Equal(manimentBefore, star.maniment);
        Assert.False(star.fire.ActiveSelf);
        Assert.All(striking, c => Assert.True(c.Enabled));
        Assert.All(parts, p => Assert.True(layers[p] == p.Layer, $"{p.Name} is on {p.Layer}, not {layers[p]}"));
        Assert.Equal(255, left.Part("Corps")!.GetComponent<SpriteRenderer>()!.Color.A);
    }

    [Fact]
    public void ItSteersOneStepLate()
    {
        using var kit = new WeaponKit();
        var star = kit.Weapon(script: new Shuriken { maniment = 100f });
        var body = star.GetComponent<Rigidbody2D>()!;
        kit.Steps(2);
        kit.Hold(kit.Left, new Vector2(0.25f, 0f));
        kit.Steps(1);
        Assert.Equal(0f, body.Velocity.X, 4);
        kit.Steps(1);
        // The push is 100 × FixedStep, and integrating that force over one step and dividing by
        // the mass brings in the second FixedStep. The stick's 0.25 does not appear, so its
        // deflection does not scale the push.
        Assert.Equal(100f * GameTime.FixedStep * GameTime.FixedStep / body.Mass, body.Velocity.X, 4);
    }

    [Fact]
    public void ASeededRoundOfTheShurikenAgainstTheComputerEndsWithoutError() => SeededRound("Shuriken", 7);
}

/*
 * Follows a mine from contact to blast in an empty duel, stepping the simulation by hand. Two
 * tests throw a body at the mine and check what arms it, the delay, the light's tint and the reset
 * on reuse. The last one shows the blast object directly, without arming, to measure its push and
 * damage alone. All of them build the same prop, whose blast numbers the expected results depend
 * on.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel.Effects;
using Color = Raylib_cs.Color;

namespace Brawlkin.Tests.Duel.Props;

/// <summary>The mine: what arms it, the three steps to its blast, its light, and what the blast does.</summary>
public class MineTests
{
    private static readonly Vector2 At = new(0f, 0f);

    /// <summary>
    /// The blast test relies on these values: radius 2 takes in bodies about 1.3 away but not one
    /// at 6, and damage 0.4 costs a fighter 0.2.
    /// </summary>
    private static MapProp Mine() => new()
    {
        name = nameof(Trap),
        position = new[] { At.X, At.Y },
        pieces = { PropKit.Box("ground", 1f, 0.4f, "Mine", "mur"), PropKit.Circle("decor", 0.15f, ArenaProps.LightName, y: 0.25f) },
        blast = new MapBlast { radius = 2f, force = 100f, damage = 0.4f, steps = 10 },
    };

    /// <summary>
    /// A body layer arms the mine without a tag, and the weapon tag arms it even on the default
    /// layer. A weapon layer without that tag does not.
    /// </summary>
    [Theory]
    [InlineData(Layers.Player1Body, GameObject.Untagged, true)]
    [InlineData(Layers.Player2Body, GameObject.Untagged, true)]
    [InlineData(Layers.Player2Weapon, KnockBack.Weapon, true)]
    [InlineData(Layers.Default, KnockBack.Weapon, true)]
    [InlineData(Layers.Default, GameObject.Untagged, false)]
    [InlineData(Layers.Player1Weapon, GameObject.Untagged, false)]
    [InlineData(Layers.Scenery, Pied.Ground, false)]
    public void AFightersBodyOrAWeaponArmsAMineAndNothingElseDoes(int layer, string tag, bool arms)
    {
        using var runtime = DuelHarness.Empty();
        using var sounds = DuelHarness.Sounds();
        var trap = PropKit.Script<Trap>(PropKit.Build(Mine()));
        PropKit.Thrown("Visiteur", new Vector2(0f, 1.5f), new Vector2(0f, -6f), layer, tag);
        runtime.Steps(40);
        Assert.Equal(arms, !trap.GameObject.ActiveSelf);
        // The order counts too: the arming sound comes once, before the blast's.
        Assert.Equal(arms ? new[] { "MineArm", MineBlast.Sound } : Array.Empty<string>(), sounds.Played.ToArray());
    }

    [Fact]
    public void AnArmedMineBlowsOnTheThirdStepAfterTheContactWhereItLayAndIsIdleAgainWhenReused()
    {
        using var runtime = DuelHarness.Empty();
        var trap = PropKit.Script<Trap>(PropKit.Build(Mine()));
        var light = trap.piege!.GetComponent<SpriteRenderer>()!;
        var own = light.Color;
        PropKit.Thrown("Pied", new Vector2(0f, 1.5f), new Vector2(0f, -6f), Layers.Player1Body);
        runtime.StepsUntil(() => trap.Etat == 1);
        Assert.Equal(Tinted(own, trap.ColorGrenade), light.Color);
        // The contact step sets Etat to 1; two more steps must leave the mine in place, and the
        // third swaps it for the blast.
        runtime.Steps(2);
        Assert.True(trap.GameObject.ActiveSelf);
        Assert.False(trap.Explose!.ActiveSelf);
        runtime.Steps(1);
        Assert.False(trap.GameObject.ActiveSelf);
        Assert.True(trap.Explose.ActiveSelf);
        Assert.Equal(trap.Transform.Position, trap.Explose.Transform.Position);

        trap.GameObject.SetActive(true);
        // Switching the object on again must clear both counters and the tint, or a reused mine
        // would start out already armed.
        Assert.Equal((0, 0), (trap.Etat, trap.timeDisapear));
        Assert.Equal(own, light.Color);
    }

    /// <summary>
    /// Multiplies channel by channel, alpha included, rounding to the nearest: 200 tinted by 128
    /// gives 25727 / 255 = 100, and a tint of 255 changes nothing.
    /// </summary>
    private static Color Tinted(Color own, Color tint) => new(
        (byte)((own.R * tint.R + 127) / 255), (byte)((own.G * tint.G + 127) / 255), (byte)((own.B * tint.B + 127) / 255), (byte)((own.A * tint.A + 127) / 255));

    // The blast reaches both sides: every fighter's part in reach is pushed out and each fighter in reach loses
    // damage / 2 once, however long it stays; a fighter out of reach is untouched.
    [Fact]
    public void TheBlastPushesWhatIsInReachAwayAndHurtsEachFighterInItOnce()
    {
        using var runtime = DuelHarness.Empty();
        var left = new GameObject(barre.LeftName).AddComponent<barre>();
        var right = new GameObject(barre.RightName).AddComponent<barre>();
        var trap = PropKit.Script<Trap>(PropKit.Build(Mine()));
        var near = DuelHarness.FreeBody("Corps", new Vector2(-1.2f, 0.5f), Layers.Player1Body);
        var other = DuelHarness.FreeBody("Corps d", new Vector2(1.2f, 0.5f), Layers.Player2Body);
        var far = DuelHarness.FreeBody("Corps 2 d", new Vector2(6f, 0.5f), Layers.Player2Body);
        Placement.Show(trap.Explose!, trap.Transform.Position);
        runtime.Steps(30);
        Assert.False(trap.Explose!.ActiveSelf);
        Assert.True(near.Position.X < -1.5f && other.Position.X > 1.5f, $"pushed to {near.Position} and {other.Position}");
        // Exact equality works because the body is weightless and starts at rest, so only the
        // blast could have moved it.
        Assert.Equal(new Vector2(6f, 0.5f), far.Position);
        // 0.4 / 2 = 0.2 is lost once over the 30 steps; a second loss would leave 0.6.
        Assert.Equal(1f - 0.2f, left.Hp, 4);
        Assert.Equal(1f - 0.2f, right.Hp, 4);
    }
}

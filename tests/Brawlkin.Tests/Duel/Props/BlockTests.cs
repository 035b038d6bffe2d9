/*
 * Drives the two block props in an empty duel by throwing bodies at them and stepping the
 * simulation by hand, so results can be checked at exact steps. The collapsing block is judged by
 * its timer and scale, the breakable one by its Hp, colour, sound volumes and debris. Small
 * builders make a prop and hand back its script; the runtime is created before them in each test.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel.Effects;
using Color = Raylib_cs.Color;

namespace Brawlkin.Tests.Duel.Props;

/// <summary>The blocks: the collapsing block that shrinks away after a touch, the breakable block that weapons wear down.</summary>
public class BlockTests
{
    /// <summary>
    /// Not square and not 1 on either axis, so a shrink that began from a unit scale would show up
    /// on the first step.
    /// </summary>
    private static readonly Vector2 Authored = new(2f, 0.5f);

    private static chutebloc Collapsing()
    {
        var prop = PropKit.Prop(nameof(chutebloc), Vector2.Zero, PropKit.Box("ground", 1f, 1f));
        prop.scale = new[] { Authored.X, Authored.Y };
        return PropKit.Script<chutebloc>(PropKit.Build(prop));
    }

    // Touched by anything, it shrinks from the size the arena gave it (no jump on the first step) to nothing and is gone
    // about 198 steps after the touch; a second touch while it shrinks does not start it again.
    [Fact]
    public void ACollapsingBlockShrinksOnceFromItsOwnSizeAndIsGoneAbout198StepsAfterTheFirstTouch()
    {
        using var runtime = DuelHarness.Empty();
        var block = Collapsing();
        runtime.Steps(20);
        Assert.Equal(0f, block.time);
        PropKit.Thrown("Caillou", new Vector2(0f, 1.2f), new Vector2(0f, -5f));
        runtime.StepsUntil(() => block.time > 0f);
        Assert.Equal(chutebloc.Whole, block.time);
        runtime.Steps(1);
        Assert.Equal(Authored, block.Transform.LocalScale);
        runtime.Steps(99);
        // The first step applies the factor 1 and later ones take off 0.005 each, so the hundredth
        // gives 1 - 99 * 0.005 = 0.505.
        Assert.True(Vector2.Distance(Authored * 0.505f, block.Transform.LocalScale) < 1e-3f, $"half-way at {block.Transform.LocalScale}");
        var timeBefore = block.time;
        PropKit.Thrown("Caillou 2", block.Transform.Position + new Vector2(0f, 0.6f), new Vector2(0f, -5f));
        runtime.Steps(3);
        // A restart would have put the timer back to Whole instead of three shrinks lower.
        Assert.Equal(timeBefore - 3 * chutebloc.Shrink, block.time, 3);
        var gone = 100 + 3 + runtime.StepsUntil(() => !block.GameObject.ActiveSelf, 200);
        Assert.InRange(gone, 197, 199);
    }

    private static BlockDes Breakable() =>
        PropKit.Script<BlockDes>(PropKit.Build(PropKit.Prop(nameof(BlockDes), Vector2.Zero, PropKit.Box("ground", 2f, 2f, "Caisse"))));

    /// <summary>A weapon's part thrown at the block; it comes back for the next hit.</summary>
    private static void Hit(GameRuntime runtime, Rigidbody2D weapon, BlockDes block)
    {
        // Moving the weapon back above the block separates the two, so the next fall is a new
        // contact: its lower edge is at 1.6, the block's top at 1.
        weapon.Teleport(new Vector2(0f, 1.8f), 0f);
        weapon.Velocity = new Vector2(0f, -8f);
        var hp = block.Hp;
        runtime.StepsUntil(() => block.Hp != hp || !block.GameObject.ActiveSelf, 30);
    }

    [Fact]
    public void SixteenWeaponHitsLeaveABreakableBlockDarkGreyAndTheSeventeenthBreaksItInABurst()
    {
        using var runtime = DuelHarness.Empty();
        using var sounds = new VolumeLog();
        var block = Breakable();
        var own = block.AppBlock!.Color;
        var weapon = PropKit.Thrown("Lame", new Vector2(0f, 1.8f), Vector2.Zero, Layers.Player1Weapon, KnockBack.Weapon);
        // A hit costs 0.06: Hp is 0.94 after one and 1 - 16 * 0.06 = 0.04 after sixteen, less than
        // the next hit takes. The volume heard equals the Hp left.
        for (var i = 0; i < 16; i++) Hit(runtime, weapon, block);
        Assert.Equal(0.04f, block.Hp, 4);
        Assert.Equal(Shade(own, 0.04f), block.AppBlock.Color);
        Assert.Equal(16, sounds.Volumes.Count);
        Assert.Equal(0.94f, sounds.Volumes[0], 4);
        Assert.Equal(0.04f, sounds.Volumes[^1], 4);

        Hit(runtime, weapon, block);
        Assert.False(block.GameObject.ActiveSelf);
        Assert.True(block.Debris!.ActiveSelf);
        Assert.Equal(block.Transform.Position, block.Debris.Transform.Position);
        block.GameObject.SetActive(true);
        Assert.Equal(1f, block.Hp);
        Assert.Equal(own, block.AppBlock.Color);
    }

    /// <summary>
    /// Both bodies are untagged, the second even on a weapon layer, so the layer alone does not
    /// make a weapon.
    /// </summary>
    [Fact]
    public void OnlyWeaponsWearABreakableBlock()
    {
        using var runtime = DuelHarness.Empty();
        var block = Breakable();
        PropKit.Thrown("Pied", new Vector2(0f, 1.8f), new Vector2(0f, -8f), Layers.Player1Body);
        PropKit.Thrown("Balle", new Vector2(0.5f, 1.8f), new Vector2(0f, -8f), Layers.Player2Weapon);
        runtime.Steps(30);
        Assert.Equal(1f, block.Hp);
    }

    /// <summary>
    /// Adding 127 before dividing by 255 rounds to the nearest: Hp 0.04 gives s = 10, and a channel
    /// of 204 becomes 2167 / 255 = 8. Alpha is kept.
    /// </summary>
    private static Color Shade(Color own, float hp)
    {
        var s = (byte)MathF.Round(hp * 255f);
        return new Color((byte)((own.R * s + 127) / 255), (byte)((own.G * s + 127) / 255), (byte)((own.B * s + 127) / 255), own.A);
    }

    private sealed class VolumeLog : IDisposable
    {
        public readonly List<float> Volumes = new();

        public VolumeLog() => FighterSounds.Played += Note;

        private void Note(string clip, float volume) => Volumes.Add(volume);

        /// <summary>
        /// The event is static, so a log left subscribed would go on collecting sounds from later
        /// tests.
        /// </summary>
        public void Dispose() => FighterSounds.Played -= Note;
    }
}

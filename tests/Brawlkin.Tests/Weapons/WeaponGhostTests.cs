/*
 * Checks that a ghost spell moves a fighter's objects to the ghost layer and fades them, and that
 * ending it gives each object its own layer and colours back. GhostWeapon reaches the spell
 * through the weapon frame, while two tests use WeaponGhost directly. Fighter builds a small tree
 * for the layer and colour checks; the hit test uses real fighters and gun shots to show what the
 * layer change means for collisions. Each Make must be followed by End before the original layers
 * can be expected again.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Weapons;
using Color = Raylib_cs.Color;

namespace Brawlkin.Tests.Weapons;

/// <summary>The frame's ghost spell: see-through on the ghost layer, and each object back on its own layer after.</summary>
public class WeaponGhostTests
{
    /// <summary>
    /// Opens the frame's protected ghost calls; the root is passed in, so the weapon that casts
    /// need not belong to the tree it fades.
    /// </summary>
    private sealed class GhostWeapon : WeaponScript
    {
        public void Ghosted(GameObject root, float alpha, string? spared = null) => MakeGhost(root, alpha, spared);

        public void Unghosted() => EndGhost();
    }

    // A fighter's root with a body part, the weapon held under it with a sign, and a spared blade; each drawn.
    private static (GameObject Root, GameObject Part, GameObject Weapon, GameObject Sign, GameObject Blade) Fighter(int body, int weapon)
    {
        // The root itself draws nothing. Its descendants start fully opaque in one colour, so any
        // change to a sprite can be read from its colour.
        var root = new GameObject("Perso 2");
        GameObject Drawn(string name, int layer, Transform parent, string tag = GameObject.Untagged)
        {
            var go = new GameObject(name) { Layer = layer, Tag = tag };
            go.Transform.SetParent(parent);
            go.AddComponent<SpriteRenderer>().Color = new Color(200, 100, 50, 255);
            return go;
        }
        var part = Drawn("Corps d", body, root.Transform);
        var held = Drawn("Arc2", weapon, root.Transform);
        // The sign hangs from the weapon and not from the root, which shows that the spell reaches
        // deeper than direct children.
        var sign = Drawn("Indicateur", weapon, held.Transform);
        // Only the blade carries the tag that the spell is told to spare.
        var blade = Drawn("Lame", weapon, root.Transform, "arme");
        return (root, part, held, sign, blade);
    }

    [Fact]
    public void AGhostSpellPutsEveryObjectBackOnItsOwnLayer()
    {
        using var kit = new WeaponKit();
        var bow = kit.Weapon<GhostWeapon>(player2: true);
        var f = Fighter(Layers.Player2Body, Layers.Player2Weapon);
        bow.Ghosted(f.Root, 0.35f, spared: "arme");
        Assert.All(new[] { f.Part, f.Weapon, f.Sign }, go => Assert.Equal(Layers.Ghost, go.Layer));
        // 0.35 of 255 is 89.25, stored as the whole number 89.
        Assert.Equal(89, f.Part.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.Equal((Layers.Player2Weapon, (byte)255), (f.Blade.Layer, f.Blade.GetComponent<SpriteRenderer>()!.Color.A));
        Assert.True(bow.Ghost.Active);

        // A second spell before the first ends must not take the ghost layer for an object's own.
        bow.Ghosted(f.Root, 0f);
        // One end undoes both spells: the layers and colours expected below are those from before
        // the first.
        bow.Unghosted();
        Assert.Equal(Layers.Player2Body, f.Part.Layer);
        Assert.Equal(Layers.Player2Weapon, f.Weapon.Layer);
        Assert.Equal(Layers.Player2Weapon, f.Sign.Layer);
        Assert.All(new[] { f.Part, f.Weapon, f.Sign }, go => Assert.Equal(new Color(200, 100, 50, 255), go.GetComponent<SpriteRenderer>()!.Color));
        Assert.False(bow.Ghost.Active);
    }

    [Fact]
    public void AGhostLetsTheOtherSidesShotsThroughWhileAKillingZoneStillCatchesItAndAfterItIsHitAgain()
    {
        using var kit = new WeaponKit();
        var (left, right) = kit.Fighters();
        // Shots from the left fighter's gun, since only the other side's shots could hurt the
        // right one.
        var shots = Assert.IsType<Gun>(WeaponRegistry.Build(4, left).Script).arrow;
        var held = WeaponRegistry.Build(4, right);
        // Built weapons come switched off, and the right fighter has to hold a live one for its
        // parts to matter in the collisions.
        foreach (var go in held.Objects) go.SetActive(true);
        var bow = kit.Weapon<GhostWeapon>(player2: true);
        var torso = right.Part("Corps")!;
        // The slide is a child of the held gun, so its layer shows that the ghost covers the
        // weapon as well as the body.
        var slide = held.Objects[0].Transform.Find("Culasse")!.GameObject;
        // Seen from the left side, the other bar is the right fighter's, the one these shots would
        // lower.
        var bar = left.OtherBar!;
        bow.Ghosted(right.Root, 0.35f);
        Assert.Equal((Layers.Ghost, Layers.Ghost), (torso.Layer, slide.Layer));

        Fire(shots[0], torso);
        kit.Steps(6);
        Assert.Equal(1f, bar.Hp);
        // Full health alone could mean a hit without damage; a shot still switched on shows that
        // it met nothing.
        Assert.True(shots[0].ActiveSelf, "the shot flew through the ghost");

        var zone = new GameObject("Zone");
        zone.Transform.Position = torso.Transform.Position;
        // A trigger box of 4 by 4 centred on the torso, so the ghost is inside it from the first
        // step.
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(4f, 4f);
        box.IsTrigger = true;
        var judge = zone.AddComponent<endgame>();
        kit.Steps(1);
        Assert.True(judge.stop, "a killing zone's trigger caught the ghost");

        bow.Unghosted();
        Assert.Equal((Layers.Player2Body, Layers.Player2Weapon), (torso.Layer, slide.Layer));
        // A second shot is used because the first is still out and has flown on past the torso.
        Fire(shots[1], torso);
        // Stops at the first loss of health and gives up after 10 steps, so a miss fails the test
        // instead of hanging it.
        for (var i = 0; i < 10 && bar.Hp == 1f; i++) kit.Steps(1);
        Assert.True(bar.Hp < 1f, "the shot hit the fighter once it was no ghost");
    }

    // A shot of player 1's just left of a part and flying into it.
    private static void Fire(GameObject shot, GameObject part)
    {
        // Starts 0.8 to the left at the part's own height and then flies along positive x, so its
        // path leads straight through the part.
        Placement.Show(shot, part.Transform.Position - new Vector2(0.8f, 0f), -90f);
        shot.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(30f, 0f);
    }

    [Fact]
    public void AGhostsOutlinesFadeWithItAndASpriteSeeThroughOfItselfComesBackAsItWas()
    {
        using var kit = new WeaponKit();
        var f = Fighter(Layers.Player2Body, Layers.Player2Weapon);
        var outlined = f.Part.GetComponent<SpriteRenderer>()!;
        outlined.OutlineColor = new Color(10, 10, 10, 255);
        outlined.OutlineWidth = 0.05f;
        var sign = f.Sign.GetComponent<SpriteRenderer>()!;
        // Already faint at alpha 46: ending the spell must bring back 46 and not full opacity.
        sign.Color = new Color(0, 255, 255, 46);
        var ghost = new WeaponGhost();
        ghost.Make(f.Root, 0f);
        // Fill and outline have separate alphas, and both must drop, or a black edge would still
        // give the ghost away.
        Assert.Equal((0, 0), (outlined.Color.A, outlined.OutlineColor.A));
        Assert.Equal(0, sign.Color.A);
        ghost.End();
        Assert.Equal((255, 255), (outlined.Color.A, outlined.OutlineColor.A));
        Assert.Equal(new Color(0, 255, 255, 46), sign.Color);
    }

    [Fact]
    public void InTheTwoPlayerSurvivalPlayer2sBodyReturnsToTheSharedBodyLayer()
    {
        using var kit = new WeaponKit();
        var f = Fighter(Layers.Player2Body, Layers.Player2Weapon);
        var ghost = new WeaponGhost();
        ghost.Make(f.Root, 0.35f);
        // With this flag a body that was on player 2's layer ends on player 1's instead, while the
        // weapon still returns to its own.
        ghost.End(twoPlayerSurvival: true);
        Assert.Equal(Layers.Player1Body, f.Part.Layer);
        Assert.Equal(Layers.Player2Weapon, f.Weapon.Layer);
    }
}

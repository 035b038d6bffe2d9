/*
 * Drives a paint brush and its ink one step at a time and checks what the ink turns into. Each
 * test makes its own WeaponKit and fighters before asking for a brush, then disposes the kit at
 * the end. The link, bar and box tests skip the stick: Blob launches the ink at a chosen velocity,
 * the kit steps until Encre.state changes, and Piece finds the solid that came out. The scale
 * tests need no brush, since InkBox makes a bare box and Show gives it its scale before switching
 * it on.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;
using Brawlkin.Tests.Duel.Effects;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Weapons;

/// <summary>
/// The paint brush as its file builds it: its shot, the ink that links, turns to steel or falls as a
/// box by what it meets, the drag of a link, and the ink box that squares and shrinks (and keeps its
/// size when it is born square, and never starts from an earlier box's sizes).
/// </summary>
public class PaintBrushTests
{
    /// <summary>
    /// Runs one step after taking the script of weapon 30, so the brush has already painted its
    /// side's colour by the time a test reads it.
    /// </summary>
    private static Pinceau Brush(WeaponKit kit, WeaponSide side)
    {
        var brush = HeldWeapons.Held<Pinceau>(30, side).Script;
        kit.Steps(1);
        return brush;
    }

    // The brush's blob sent from the bristles' tip with a velocity.
    private static Encre Blob(Pinceau brush, Vector2 velocity)
    {
        var blob = brush.Encre!;
        Placement.Show(blob, brush.ShotPoint!.Position, 0f);
        var body = blob.GetComponent<Rigidbody2D>()!;
        // Without gravity the blob keeps to the line of the given velocity, so a target set on
        // that line is met where the test expects it.
        body.GravityScale = 0f;
        body.Velocity = velocity;
        return blob.GetComponent<Encre>()!;
    }

    /// <summary>
    /// Gives the first active solid of the ink, or null while none is out; callers therefore check
    /// the ink's state first.
    /// </summary>
    private static GameObject? Piece(Encre ink) => ink.Solid.FirstOrDefault(s => s.ActiveSelf);

    [Fact]
    public void AReleaseShootsTheBlobFromTheBristlesAlongTheKeptAimAndWhitensTheFerrule()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var brush = Brush(kit, left);
        Assert.Equal(WeaponScript.BlueSide, brush.ImageIsReady!.Color);
        // Puts the counter at the full length of the lock, so that the release below fires without
        // the lock being waited out.
        brush.timeFirsAtt = WeaponScript.LockSteps;
        using var sounds = DuelHarness.Sounds();
        HeldWeapons.Release(kit, new Vector2(0f, 0.25f));
        var blob = brush.Encre!;
        Assert.True(blob.ActiveSelf);
        Assert.True(blob.GetComponent<Rigidbody2D>()!.Velocity.Y > 15f);
        Assert.Equal(Pinceau.CoolDown, brush.Cooldown);
        Assert.Equal(Raylib_cs.Color.White, brush.ImageIsReady.Color);
        Assert.Contains("InkShot", sounds.Played);
        var line = blob.GetComponent<LineRenderer>()!;
        // The steps move the blob and the frame then brings the line up to date, which lets both
        // of its ends be compared exactly.
        kit.Steps(3);
        kit.Runtime.Frame(0f);
        Assert.Equal(brush.ShotPoint!.Position, line.GetPosition(0));
        Assert.Equal(blob.Transform.Position, line.GetPosition(1));
    }

    [Fact]
    public void InkThatMeetsAFighterLinksTheBrushToItAndTheShootersAimDragsIt()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var brush = Brush(kit, left);
        var tip = brush.ShotPoint!.Position;
        // The target hangs 3 units straight above the tip; at 12 units a second the blob needs at
        // most a quarter of a second to touch it.
        var enemy = DuelHarness.FreeBody("Corps d", tip + new Vector2(0f, 3f), Layers.Player2Body);
        var ink = Blob(brush, new Vector2(0f, 12f));
        var life = ink.GetComponent<DestroyInTime>()!;
        kit.Runtime.StepsUntil(() => ink.state == Encre.Linked, limit: 20);
        var link = brush.Encre!.GetComponent<Encre>()!.Pinceau!.GetComponent<DistanceJoint2D>()!;
        Assert.True(link.Enabled);
        Assert.Same(enemy, link.ConnectedBody);
        Assert.Same(enemy, ink.CorpsGrab);
        Assert.Same(enemy.Transform, ink.traitFin);
        // Precision 0 rounds both sides to whole units, so 2.6 and 3.4 agree while 2.4 and 2.6 do
        // not.
        Assert.Equal(Vector2.Distance(enemy.Position, ink.encreOrigin!.Position), ink.Dist, 0);
        // A longer link starts with a lower timer. The cast drops the fraction first: a Dist of
        // 2.9 counts as 2 and takes 4 off count.
        Assert.Equal(ink.count - 2 * (int)ink.Dist, life.time);
        Assert.All(ink.GetComponentsInChildren<Collider2D>(), c => Assert.False(c.Enabled));
        Assert.True(ink.GameObject.ActiveSelf);
        // The link drags what it holds along the shooter's aim, across the rod.
        kit.Hold(kit.Left, new Vector2(0.25f, 0f));
        kit.Steps(10);
        Assert.True(enemy.Velocity.X > 1f, $"dragged along the aim, not {enemy.Velocity}");
        // No step runs between this and the checks below, so switching the ink off must itself
        // undo the joint and forget the body.
        ink.GameObject.SetActive(false);
        Assert.False(link.Enabled);
        Assert.Null(ink.CorpsGrab);
    }

    [Fact]
    public void InkThatMeetsTheGroundTurnsTheLineIntoAFrozenBlackBarToBounceOff()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var brush = Brush(kit, left);
        var tip = brush.ShotPoint!.Position;
        // The tag is what makes a bar of the ink; the untagged wall of the box test leaves it
        // flying.
        EffectKit.Wall(tip + new Vector2(4.5f, 0f), tag: Pied.Ground, size: 2f);
        var ink = Blob(brush, new Vector2(12f, 0f));
        using var sounds = DuelHarness.Sounds();
        kit.Runtime.StepsUntil(() => ink.state == Encre.Bar, limit: 20);
        Assert.False(ink.GameObject.ActiveSelf);
        Assert.Contains("InkSolid", sounds.Played);
        var bar = Piece(ink)!;
        var body = bar.GetComponent<Rigidbody2D>()!;
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, body.Constraints);
        Assert.All(ObjectParts.Own(bar), p => Assert.Equal((Pied.Bouncy, Layers.Scenery), (p.Tag, p.Layer)));
        var strike = bar.GetComponent<CollisionWeapon>()!;
        // The bar is there to bounce off, so its strike and its resizing script are both off. The
        // box made from the same kind of piece needs both on.
        Assert.False(strike.Enabled);
        Assert.Equal(20, strike.TimeCollision);
        var look = bar.GetComponent<solidEncre>()!;
        Assert.False(look.Enabled);
        Assert.True(look.barAcier!.Enabled);
        Assert.False(look.Box!.Enabled);
        Assert.Equal(new Raylib_cs.Color(0, 0, 0, 255), bar.Transform.Find("Encre Corps")!.GameObject.GetComponent<SpriteRenderer>()!.Color);
        // It runs from the bristles to where the ink struck.
        var line = ink.Transform.Position - ink.encreOrigin!.Position;
        // The piece is stretched to the line's length: ink that struck 3.5 units from the bristles
        // gives an X scale of 3.5. The blob is switched off by now, but its transform still marks
        // the point of impact.
        Assert.Equal(line.Length(), bar.Transform.LocalScale.X, 3);
        Assert.Equal(EffectKit.Degrees(MathF.Atan2(line.Y, line.X) * 180f / MathF.PI), EffectKit.Degrees(bar.Transform.Rotation), 1);
        Assert.Equal((ink.Transform.Position + ink.encreOrigin.Position) / 2, bar.Transform.Position);
        // The timer counts up, so starting it below zero adds that many steps to the life of the
        // bar.
        Assert.Equal(-Encre.BarExtraLife, bar.GetComponent<DestroyInTime>()!.time);
    }

    [Fact]
    public void InkThatMeetsNothingFor30StepsFallsAsABoxOfTheSidesColourThatStrikes()
    {
        using var kit = new WeaponKit();
        var (_, right) = kit.Fighters();
        var brush = Brush(kit, right);
        // Untagged scenery (a killing zone) makes nothing of the ink.
        EffectKit.Wall(brush.ShotPoint!.Position + new Vector2(0f, 2f), tag: GameObject.Untagged, size: 1.5f);
        var ink = Blob(brush, new Vector2(0f, 10f));
        // Stops one step short of the limit; together with the single step below this fails a box
        // that comes early as well as one that comes late.
        kit.Steps(Encre.BoxAt - 1);
        Assert.Equal(Encre.Flying, ink.state);
        kit.Steps(1);
        Assert.Equal(Encre.Box, ink.state);
        var box = Piece(ink)!;
        Assert.Equal(RigidbodyConstraints2D.None, box.GetComponent<Rigidbody2D>()!.Constraints);
        Assert.All(ObjectParts.Own(box), p => Assert.Equal((KnockBack.Weapon, Layers.Player2Weapon), (p.Tag, p.Layer)));
        Assert.True(box.GetComponent<CollisionWeapon>()!.Enabled);
        Assert.True(box.GetComponent<solidEncre>()!.Enabled);
        Assert.Equal(WeaponScript.RedSide, box.Transform.Find("Encre Corps")!.GameObject.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(-Encre.BoxExtraLife, box.GetComponent<DestroyInTime>()!.time);
    }

    [Fact]
    public void InkMeetsNothingInItsFirst3StepsAndPassesOverOtherInk()
    {
        using var kit = new WeaponKit();
        var (left, right) = kit.Fighters();
        var brush = Brush(kit, left);
        var tip = brush.ShotPoint!.Position;
        var close = DuelHarness.FreeBody("Corps d", tip + new Vector2(0.45f, 0f), Layers.Player2Body);
        // With no velocity the blob stays beside the body, so they are close from the first step.
        // Running six steps shows that the ink does not take up the neighbour once the first three
        // are past.
        var ink = Blob(brush, Vector2.Zero);
        kit.Steps(6);
        Assert.Equal(Encre.Flying, ink.state);
        close.GameObject.SetActive(false);
        var other = Brush(kit, right).Encre!;
        Placement.Show(other, ink.Transform.Position + new Vector2(0.6f, 0f), 0f);
        other.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        // These five steps and the six above make 11, short of Encre.BoxAt, so the ink has no
        // reason of its own to change state.
        kit.Steps(5);
        Assert.Equal(Encre.Flying, ink.state);
    }

    /// <summary>
    /// Sides that are nearly equal are left alone, as with 1.05 by 1. Otherwise both go to their
    /// mean, 2 by 1 giving 1.5, and a mean above 5 comes down to 5, as 14 by 1 does from 7.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(1.05f, 1f, 1.05f, 1f)]
    [InlineData(2f, 1f, 1.5f, 1.5f)]
    [InlineData(14f, 1f, 5f, 5f)]
    public void AnInkBoxSquaresItselfAndShrinksToASideOf5(float length, float height, float x, float y)
    {
        using var kit = new WeaponKit();
        var box = InkBox(kit);
        Show(box, length, height);
        kit.Steps(200);
        Assert.InRange(box.Transform.LocalScale.X, x - 0.1f, x + 0.1f);
        Assert.InRange(box.Transform.LocalScale.Y, y - 0.1f, y + 0.1f);
    }

    [Fact]
    public void ABoxOfThePoolStartsFromItsOwnScaleNotTheLastOnesSizes()
    {
        using var kit = new WeaponKit();
        var box = InkBox(kit);
        Show(box, 14f, 1f);
        kit.Steps(200);
        box.GameObject.SetActive(false);
        // The same object is switched on again, as a pool would do. Sizes kept from its first use
        // would pull it towards 5 by 5 instead of leaving it at 2 by 2.
        Show(box, 2f, 2f);
        kit.Steps(3);
        Assert.Equal(new Vector2(2f, 2f), box.Transform.LocalScale);
    }

    /// <summary>
    /// The object is switched off before the script is added, so the box first becomes active in
    /// Show, with its scale already set.
    /// </summary>
    private static solidEncre InkBox(WeaponKit kit)
    {
        var go = new GameObject("EncreSolide1");
        go.AddComponent<BoxCollider2D>();
        go.SetActive(false);
        return go.AddComponent(new solidEncre { DimChanger = 0.1f });
    }

    /// <summary>
    /// The order matters: the box works from the scale it has when it is switched on.
    /// </summary>
    private static void Show(solidEncre box, float length, float height)
    {
        box.Transform.LocalScale = new Vector2(length, height);
        box.GameObject.SetActive(true);
    }

    [Fact]
    public void ASeededRoundOfThePaintBrushAgainstTheComputerEndsWithoutError() => HeldWeapons.SeededRound("PaintBrush", 7);
}

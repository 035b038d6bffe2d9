using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Weapons;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Duel.Props;

/// <summary>The growth pickup: who takes it, once, and how a fighter or a weapon grows.</summary>
public class GrowthPickupTests
{
    private static ColideResetJump Pickup(Vector2 at) =>
        PropKit.Script<ColideResetJump>(PropKit.Build(PropKit.Prop(nameof(ColideResetJump), at, PropKit.Circle("trigger", 0.6f, "Spore"))));

    // Either fighter, by its body or its weapon, takes it on equal terms; ghosts, specials, shots of the scenery do not.
    [Theory]
    [InlineData(Layers.Player1Body, true)]
    [InlineData(Layers.Player2Body, true)]
    [InlineData(Layers.Player1Weapon, true)]
    [InlineData(Layers.Player2Weapon, true)]
    [InlineData(Layers.Ghost, false)]
    [InlineData(Layers.Player1Special, false)]
    [InlineData(Layers.Scenery, false)]
    [InlineData(Layers.Default, false)]
    public void WhoTakesThePickup(int layer, bool takes)
    {
        using var runtime = DuelHarness.Empty();
        var pickup = Pickup(new Vector2(0f, 0f));
        var holder = new GameObject(FighterBuilder.RightRoot);
        var part = PropKit.Thrown("Partie", new Vector2(-3f, 0f), new Vector2(10f, 0f), layer);
        part.Transform.SetParent(holder.Transform);
        runtime.Steps(30);
        Assert.Equal(takes, !pickup.mutation);
        Assert.Equal(takes, !pickup.GameObject.ActiveSelf);
        Assert.Equal(takes ? ColideResetJump.Growth : 1f, holder.Transform.LocalScale.X, 4);
        Assert.Same(takes ? part.GameObject : null, pickup.Brawlkin);
    }

    // A shot flying on its own (on the scene's root, on its weapon's layer) passes through and leaves it to the fighters.
    [Fact]
    public void AShotDoesNotWasteThePickup()
    {
        using var runtime = DuelHarness.Empty();
        var pickup = Pickup(new Vector2(0f, 0f));
        PropKit.Thrown("Balle1", new Vector2(-3f, 0f), new Vector2(10f, 0f), Layers.Player1Weapon, KnockBack.Weapon);
        runtime.Steps(30);
        Assert.True(pickup.mutation);
        Assert.True(pickup.GameObject.ActiveSelf);
    }

    // The fighter grows as one: every part 1.3 times its size (not 1.3 times per level below the root), its hinges
    // still joined, its feet where they stood, taken once.
    [Fact]
    public void AFighterThatTakesItGrowsAsOneFromItsFeetAndOnlyOnce()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var head = left.Root.Transform.Find(FighterBuilder.LeftHead)!.GameObject.GetComponent<Rigidbody2D>()!;
        var bodies = left.Root.GetComponentsInChildren<Rigidbody2D>();
        var feet = bodies.Min(b => b.Position.Y);
        var across = bodies.Average(b => b.Position.X);
        var tall = head.Position.Y - feet;
        var pickup = Pickup(head.Position);
        kit.Steps(1);
        Assert.False(pickup.mutation);
        Assert.All(bodies, b => Assert.Equal(ColideResetJump.Growth, b.Transform.LossyScale.X, 4));
        // The parts are where the growth put them (their bodies follow before the next step). The fighter stands in
        // the air: it has dropped a little in the step it took the pickup.
        var lowest = bodies.Min(b => b.Transform.Position.Y);
        Assert.InRange(lowest - feet, -0.03f, 0f);
        Assert.Equal(across, bodies.Average(b => b.Transform.Position.X), 2);
        Assert.Equal(tall * ColideResetJump.Growth, head.Transform.Position.Y - lowest, 1);

        kit.Steps(20);
        foreach (var hinge in left.Root.GetComponentsInChildren<HingeJoint2D>())
        {
            var own = hinge.AttachedRigidbody!.GetWorldPoint(hinge.Anchor * hinge.Transform.LossyScale);
            var other = hinge.ConnectedBody!.GetWorldPoint(hinge.ConnectedAnchor * hinge.ConnectedBody.Transform.LossyScale);
            Assert.True(Vector2.Distance(own, other) < 0.05f, $"{hinge.Name} came apart by {Vector2.Distance(own, other)}");
        }
        pickup.GameObject.SetActive(true);
        pickup.Transform.Position = head.Position;
        kit.Steps(2);
        Assert.Equal(ColideResetJump.Growth, left.Root.Transform.LossyScale.X, 4);
    }

    // A weapon's part that takes it grows the weapon about its grip, which stays in the hand.
    [Fact]
    public void AWeaponThatTakesItGrowsAboutItsGrip()
    {
        using var runtime = DuelHarness.Empty();
        var fighter = new GameObject(FighterBuilder.LeftRoot);
        var weapon = new GameObject("Sword1") { Layer = Layers.Player1Weapon };
        weapon.Transform.SetParent(fighter.Transform);
        weapon.Transform.Position = new Vector2(-3f, 0f);
        var body = weapon.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        var blade = new GameObject("Lame") { Layer = Layers.Player1Weapon, Tag = KnockBack.Weapon };
        blade.Transform.SetParent(weapon.Transform, worldPositionStays: false);
        blade.Transform.LocalPosition = new Vector2(0f, 1f);
        blade.AddComponent<CircleCollider2D>().Radius = 0.2f;
        Pickup(new Vector2(-3f, 1.2f));
        runtime.Steps(1);
        Assert.Equal(new Vector2(-3f, 0f), body.Position);
        Assert.Equal(ColideResetJump.Growth, blade.Transform.LossyScale.X, 4);
        Assert.Equal(ColideResetJump.Growth, Vector2.Distance(body.Position, blade.Transform.Position), 3);
    }

    // A weapon object of its own on the fighter's root (the hammer's knock-back ring) that takes it grows itself:
    // its fighter beside it stays the size it was.
    [Fact]
    public void AWeaponObjectOnTheFightersRootGrowsAloneNotItsFighter()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var (weapon, _) = HeldWeapons.Held<Hammer>(2, left);
        var ring = weapon.Objects.Single(o => o.Name == "Marteau11");
        var head = weapon.Objects[0];
        var rim = ring.Transform.Position + Vector2.Normalize(ring.Transform.Position - head.Transform.Position) * 0.95f;
        var pickup = PropKit.Script<ColideResetJump>(PropKit.Build(PropKit.Prop(nameof(ColideResetJump), rim, PropKit.Circle("trigger", 0.05f, "Spore"))));
        kit.Steps(1);
        Assert.Same(ring, pickup.Brawlkin);
        Assert.Equal(ColideResetJump.Growth, ring.Transform.LossyScale.X, 4);
        Assert.Equal(1f, left.Root.Transform.LossyScale.X, 4);
        Assert.Equal(1f, head.Transform.LossyScale.X, 4);
    }
}

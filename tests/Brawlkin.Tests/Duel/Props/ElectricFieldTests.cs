using System.Numerics;
using Brawlkin.Weapons;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel.Effects;
using Brawlkin.Tests.Weapons;

namespace Brawlkin.Tests.Duel.Props;

/// <summary>The electric field: a fighter that steps in falls through the floor into its killing zone; what it spares and ignores.</summary>
public class ElectricFieldTests
{
    private static MapProp Field(Vector2 at, float width = 3f, float height = 1.2f) =>
        PropKit.Prop(nameof(electricity), at, PropKit.Box("trigger", width, height, "Champ"));

    [Fact]
    public void AFighterWhoStepsInFallsThroughTheFloorIntoItsKillingZoneAndLosesTheRound()
    {
        using var runtime = DuelHarness.Round(DuelType.Two, new FunPatternDuelData { map = 1 });
        runtime.Steps(60);
        var root = GameObject.Find(FighterBuilder.LeftRoot)!;
        var colliders = root.GetComponentsInChildren<Collider2D>();
        var bodies = root.GetComponentsInChildren<Rigidbody2D>();
        var lines = new List<string>();
        using var sounds = DuelHarness.Sounds();
        using (Log.Capture((_, line) => lines.Add(line)))
        {
            // Around the feet only, so that the feet strike the fighter, once, before anything else reaches the field.
            PropKit.Build(Field(DuelHarness.Body("pied 1").Position, width: 2.5f, height: 0.5f));
            runtime.Steps(1);
        }
        Assert.All(colliders, c => Assert.True(c.IsTrigger, $"{c.Name} still meets the floor"));
        Assert.All(bodies, b => Assert.True(b.FreezeRotation, $"{b.Name} still turns"));
        Assert.All(root.GetComponentsInChildren<Pied>(), foot => Assert.False(foot.haut));
        Assert.Equal(colliders.Count, lines.Count(l => l.Contains("transparent")));
        Assert.Equal(bodies.Count, sounds.Played.Count(c => c == "ElectricField"));
        Assert.DoesNotContain(GameObject.Find(FighterBuilder.RightRoot)!.GetComponentsInChildren<Collider2D>(), c => c.IsTrigger && c.GameObject.Layer == Layers.Player2Body);

        var end = DuelHarness.Get<GameEndCtrl>(GameEndCtrl.ObjectName);
        runtime.StepsUntil(() => end.RoundOver, 300);
        Assert.False(GameManager.Instance.isLeftWin);
        Assert.All(GameObject.FindObjectsOfType<barre>(includeInactive: true), bar => Assert.True(bar.Hp > 0f, "the round ended by a bar, not the zone"));
        Assert.True(bodies.Min(b => b.Position.Y) < -5f, "the round ended before the fighter fell through the floor");
    }

    /// <summary>A fighter of two parts under "Perso" (one possibly marked teleportable) and a sword with its blade, all weightless.</summary>
    private static (GameObject Root, Rigidbody2D Torso, Rigidbody2D Arm, Rigidbody2D Sword) Fighter(bool armTeleportable = false)
    {
        var root = new GameObject(FighterBuilder.LeftRoot);
        Rigidbody2D Part(string name, Vector2 at, int layer, Transform parent)
        {
            var body = DuelHarness.FreeBody(name, at, layer);
            body.Transform.SetParent(parent);
            return body;
        }
        var torso = Part("Corps", new Vector2(-6f, 0f), Layers.Player1Body, root.Transform);
        var arm = Part("bras 1", new Vector2(-6f, 2f), Layers.Player1Body, root.Transform);
        if (armTeleportable) arm.GameObject.AddComponent<teleportable>();
        var held = new GameObject("Sword1") { Layer = Layers.Player1Weapon };
        held.Transform.SetParent(root.Transform);
        held.Transform.Position = new Vector2(-6f, 4f);
        var sword = held.AddComponent<Rigidbody2D>();
        sword.GravityScale = 0f;
        var blade = new GameObject("Lame") { Layer = Layers.Player1Weapon, Tag = KnockBack.Weapon };
        blade.Transform.SetParent(sword.Transform, worldPositionStays: false);
        blade.AddComponent<CircleCollider2D>().Radius = 0.3f;
        return (root, torso, arm, sword);
    }

    private static void Into(Rigidbody2D body) => body.Velocity = new Vector2(12f, 0f);

    // What enters decides what is struck: a body part strikes the whole fighter, a weapon's part only the weapon.
    [Fact]
    public void ABodyPartStrikesTheWholeFighterAndAWeaponsPartOnlyItsWeapon()
    {
        using var runtime = DuelHarness.Empty();
        var weapon = Fighter();
        PropKit.Build(Field(new Vector2(0f, 4f)));
        Into(weapon.Sword);
        runtime.Steps(40);
        Assert.True(weapon.Sword.GetComponentInChildren<Collider2D>()!.IsTrigger);
        Assert.False(weapon.Torso.GetComponent<Collider2D>()!.IsTrigger);
        Assert.True(weapon.Sword.FreezeRotation);
        Assert.False(weapon.Torso.FreezeRotation);
        runtime.Dispose();

        using var again = DuelHarness.Empty();
        var body = Fighter();
        PropKit.Build(Field(new Vector2(0f, 0f)));
        Into(body.Torso);
        again.Steps(40);
        Assert.All(body.Root.GetComponentsInChildren<Collider2D>(), c => Assert.True(c.IsTrigger));
        Assert.All(body.Root.GetComponentsInChildren<Rigidbody2D>(), b => Assert.True(b.FreezeRotation));
    }

    // A weapon object lies on the fighter's root beside the body parts: the hammer's knock-back ring, an object of its
    // own there, reaching into a field strikes that object only, and the fighter keeps its footing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHammersKnockBackRingInTheFieldLeavesItsFighterStanding(bool player2)
    {
        using var kit = new WeaponKit();
        var (left, right) = kit.Fighters();
        var side = player2 ? right : left;
        var (weapon, _) = HeldWeapons.Held<Hammer>(2, side);
        var ring = weapon.Objects.Single(o => o.Name == (player2 ? "Marteau22" : "Marteau11"));
        var head = weapon.Objects[0];
        // On the ring's rim beyond the hammer's head, where nothing but the ring reaches.
        var rim = ring.Transform.Position + Vector2.Normalize(ring.Transform.Position - head.Transform.Position) * 0.95f;
        var field = PropKit.Script<electricity>(PropKit.Build(Field(rim, width: 0.2f, height: 0.2f)));
        kit.Steps(1);
        Assert.Same(ring, field.ParentStick);
        Assert.All(side.Root.GetComponentsInChildren<Collider2D>().Where(c => c.GameObject.Layer is Layers.Player1Body or Layers.Player2Body),
            c => Assert.False(c.IsTrigger, $"{c.Name} no longer meets the floor"));
        Assert.All(head.GetComponentsInChildren<Collider2D>(), c => Assert.False(c.IsTrigger, $"the hammer's {c.Name} was struck"));
    }

    // A part marked teleportable entering leaves every collider as it was; the struck fighter's other bodies are still
    // held from turning, and a marked body never is.
    [Fact]
    public void ATeleportablePartSparesTheCollidersAndAMarkedBodyIsNeverHeld()
    {
        using var runtime = DuelHarness.Empty();
        var f = Fighter(armTeleportable: true);
        PropKit.Build(Field(new Vector2(0f, 2f)));
        Into(f.Arm);
        runtime.Steps(40);
        Assert.All(f.Root.GetComponentsInChildren<Collider2D>(), c => Assert.False(c.IsTrigger));
        Assert.True(f.Torso.FreezeRotation);
        Assert.True(f.Sword.FreezeRotation);
        Assert.False(f.Arm.FreezeRotation);
    }

    // Only what a fighter holds counts: a shot on the scene's root, or a prop of the arena, passes through untouched
    // and switches nothing off (the prop's parent is the whole arena).
    [Fact]
    public void AShotOrAPropInTheFieldSwitchesNothingOff()
    {
        using var runtime = DuelHarness.Empty();
        var f = Fighter();
        var arena = new GameObject("Map_98");
        var floor = new GameObject("Sol") { Layer = Layers.Scenery, Tag = Pied.Ground };
        floor.Transform.SetParent(arena.Transform);
        floor.Transform.Position = new Vector2(0f, -3f);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(20f, 1f);
        var crate = DuelHarness.FreeBody("Caisse", new Vector2(-4f, 0f), Layers.Scenery);
        crate.Transform.SetParent(arena.Transform);
        var shot = DuelHarness.FreeBody("Balle1", new Vector2(-4f, 1f), Layers.Player1Weapon);
        PropKit.Build(Field(new Vector2(0f, 0.5f)));
        Into(crate);
        Into(shot);
        runtime.Steps(40);
        Assert.True(crate.Position.X > 2f && shot.Position.X > 2f, "they did not cross the field");
        Assert.False(floor.GetComponent<Collider2D>()!.IsTrigger);
        Assert.False(crate.GetComponent<Collider2D>()!.IsTrigger);
        Assert.False(shot.GetComponent<Collider2D>()!.IsTrigger);
        Assert.DoesNotContain(f.Root.GetComponentsInChildren<Rigidbody2D>(), b => b.FreezeRotation);
    }
}

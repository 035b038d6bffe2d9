using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;
using Brawlkin.Tests.Duel.Effects;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Weapons;

/// <summary>
/// Several scripts write a fighter's motion constraints in one step; the fixed order of a step decides
/// what holds: scripts in their order, then the physics step, then the contact callbacks. An electric
/// field freezes a struck fighter's bodies in its trigger callback, and a portal freezes the bodies it
/// moves in its own and frees them all when it gives the fighter back. The shield, while its next
/// special is the charge, frees its arm, forearm, body and itself at the start of every step.
/// <para>The electric field and the portal are stand-ins here that write the constraints as the arena's
/// field and the portal gun's ends do.</para>
/// </summary>
public class MotionConstraintOrderTests
{
    private static readonly string[] ShieldHeld = { "bras 1", "main 1", "Corps" };
    private static readonly string[] Elsewhere = { "Tete", "Corps 2", "jambe 1", "pied 2", "bras 2" };

    [Theory]
    [InlineData(Bouclier.Charge, false)]
    [InlineData(Bouclier.Wave, true)]
    public void AnElectricStunHoldsTheShieldHoldersArmAndBodyOnlyWhileTheWaveIsNext(int power, bool armHeld)
    {
        using var kit = new WeaponKit();
        var shield = kit.Arm<Bouclier>(22);
        kit.Steps(1);
        shield.Power = power;
        var root = shield.Transform.Parent!.GameObject;
        var field = ElectricField.At(Part(root, "Corps").Position);
        kit.Runtime.StepsUntil(() => field.Struck, 5);

        // The stun lands after the physics step: every body is held until a script's next step.
        Assert.All(root.GetComponentsInChildren<Rigidbody2D>(), b => Assert.True(b.FreezeRotation, $"{b.Name} is not stunned"));
        kit.Steps(1);
        foreach (var name in ShieldHeld) Assert.Equal(armHeld, Part(root, name).FreezeRotation);
        Assert.Equal(armHeld, shield.rb!.FreezeRotation);
        foreach (var name in Elsewhere) Assert.True(Part(root, name).FreezeRotation, $"{name} came free of the stun");
    }

    [Fact]
    public void APortalPassageGivesTheFighterBackFreeOfAStun()
    {
        using var kit = new WeaponKit();
        var (left, _) = kit.Fighters();
        var root = left.Root;
        var field = ElectricField.At(Part(root, "Corps").Position);
        kit.Runtime.StepsUntil(() => field.Struck, 5);
        field.GameObject.SetActive(false);
        var portal = Portal.At(Part(root, "Corps").Position, to: new Vector2(0f, 30f));
        kit.Runtime.StepsUntil(() => portal.Passing, 5);
        Assert.All(root.GetComponentsInChildren<Rigidbody2D>(), b => Assert.True(b.FreezeRotation));
        kit.Runtime.StepsUntil(() => !portal.Passing, Portal.UndoSteps + 1);
        Assert.All(root.GetComponentsInChildren<Rigidbody2D>(), b => Assert.Equal(RigidbodyConstraints2D.None, b.Constraints));
    }

    [Fact]
    public void DuringAPortalPassageTheShieldFreesItsArmAndBodyEveryStepWhileTheChargeIsNext()
    {
        using var kit = new WeaponKit();
        var shield = kit.Arm<Bouclier>(22);
        kit.Steps(1);
        shield.Power = Bouclier.Charge;
        var root = shield.Transform.Parent!.GameObject;
        var portal = Portal.At(Part(root, "Corps").Position, to: new Vector2(0f, 30f));
        kit.Runtime.StepsUntil(() => portal.Passing, 5);
        kit.Steps(1);
        foreach (var name in ShieldHeld) Assert.False(Part(root, name).FreezeRotation, $"{name} held during the passage");
        foreach (var name in Elsewhere) Assert.True(Part(root, name).FreezeRotation, $"{name} free during the passage");
    }

    private static Rigidbody2D Part(GameObject root, string name) => root.Transform.Find(name)!.GameObject.GetComponent<Rigidbody2D>()!;

    /// <summary>
    /// The arena's electric field as far as constraints go: a trigger that, when a fighter's part enters,
    /// freezes the rotation of every body of that fighter (but those marked teleportable).
    /// </summary>
    private sealed class ElectricField : Component, ITriggerHandler2D
    {
        public bool Struck { get; private set; }

        public static ElectricField At(Vector2 at)
        {
            var go = new GameObject("Electricite");
            go.Transform.Position = at;
            var zone = go.AddComponent<CircleCollider2D>();
            zone.Radius = 0.2f;
            zone.IsTrigger = true;
            return go.AddComponent<ElectricField>();
        }

        public void OnTriggerEnter2D(Collider2D other)
        {
            if (Struck || other.Transform.Parent?.GameObject is not { } fighter) return;
            foreach (var body in fighter.GetComponentsInChildren<Rigidbody2D>())
                if (body.GetComponent<teleportable>() is null) body.FreezeRotation = true;
            Struck = true;
        }
    }

    /// <summary>
    /// A portal end as far as constraints go: a fighter's part entering it has every body of the fighter
    /// frozen in rotation and moved to the other end; ten steps later the end gives the bodies back with
    /// no constraints at all.
    /// </summary>
    private sealed class Portal : Component, ITriggerHandler2D
    {
        public const int UndoSteps = 10;

        private Vector2 _to;
        private GameObject? _fighter;
        private int _undo;

        public bool Passing => _undo > 0;

        public static Portal At(Vector2 at, Vector2 to)
        {
            var go = new GameObject("Portal");
            go.Transform.Position = at;
            var zone = go.AddComponent<CircleCollider2D>();
            zone.Radius = 0.2f;
            zone.IsTrigger = true;
            var portal = go.AddComponent<Portal>();
            portal._to = to;
            return portal;
        }

        public void OnTriggerEnter2D(Collider2D other)
        {
            if (_fighter is not null || other.Transform.Parent?.GameObject is not { } fighter) return;
            _fighter = fighter;
            foreach (var body in fighter.GetComponentsInChildren<Rigidbody2D>())
            {
                body.FreezeRotation = true;
                body.Teleport(_to, body.Rotation);
            }
            _undo = UndoSteps;
        }

        protected override void FixedUpdate()
        {
            if (_undo <= 0) return;
            _undo -= 1;
            if (_undo != 1) return;
            foreach (var body in _fighter!.GetComponentsInChildren<Rigidbody2D>()) body.Constraints = RigidbodyConstraints2D.None;
            _undo = 0;
        }
    }
}

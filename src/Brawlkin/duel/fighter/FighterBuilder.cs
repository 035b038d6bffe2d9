/*
 * Turns rig data into one fighter's objects in a fixed order, each stage leaning on the ones
 * before. Build creates the root, then the bodies, which fill _parts and _suit; hinges and scripts
 * then look bodies up by their left-hand names, whichever side is being built. World mirrors the
 * rig's points for the right side, while hinge limits are mirrored separately. FighterLooks
 * supplies the sprites. Root, Arm and Shield stay null until Build has set them.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// Builds a fighter from the rig: its root ("Perso" or "Perso 2") with every body part a direct child,
/// on the side's body layer, joined by the rig's hinges, with the movement scripts wired as the rig's
/// roles say. The right fighter is the rig mirrored across x.
/// </summary>
public sealed class FighterBuilder
{
    private readonly FighterRig _rig;
    private readonly bool _right;
    private readonly Vector2 _feet;
    /// <summary>
    /// Keyed by the rig's name even for the right fighter, whose objects are called name2. Looking
    /// up an unknown name throws; a repeated name replaces the earlier body.
    /// </summary>
    private readonly Dictionary<string, GameObject> _parts = new(StringComparer.Ordinal);
    /// <summary>
    /// Indexed by costume position; a position that no body claims stays null and reaches
    /// SuitDisplayCtrl as null.
    /// </summary>
    private readonly SpriteRenderer?[] _suit = new SpriteRenderer?[SuitDisplayCtrl.PartCount];

    /// <param name="right">True for player 2, the right-hand fighter facing left.</param>
    /// <param name="feet">Where the rig's origin (under the feet) stands.</param>
    public FighterBuilder(FighterRig rig, bool right, Vector2 feet)
    {
        _rig = rig;
        _right = right;
        _feet = feet;
    }

    public const string LeftRoot = "Perso";
    public const string RightRoot = "Perso 2";

    /// <summary>The heads' names in the rig, by which effects find a fighter's head.</summary>
    public const string LeftHead = "Tete";
    /// <summary>
    /// Has to equal name2 of the rig's head body, because suiveur and explosion search the scene
    /// for this exact name.
    /// </summary>
    public const string RightHead = "Tete (3)";

    /// <summary>
    /// CollisionWeapon.Passes and explosion tell fighters apart by this layer, so parts and shield
    /// must both carry it.
    /// </summary>
    public int BodyLayer => _right ? Layers.Player2Body : Layers.Player1Body;
    public int WeaponLayer => _right ? Layers.Player2Weapon : Layers.Player1Weapon;

    public GameObject Root { get; private set; } = null!;
    public PlayerDirection Arm { get; private set; } = null!;
    public GameObject Shield { get; private set; } = null!;

    /// <summary>A part by the left fighter's name ("Corps", "pied 1", ...).</summary>
    public GameObject Part(string leftName) => _parts[leftName];

    public Rigidbody2D Body(string leftName) => _parts[leftName].GetComponent<Rigidbody2D>()!;

    public GameObject Build()
    {
        Root = new GameObject(_right ? RightRoot : LeftRoot) { Tag = _right ? "red" : "blue" };
        foreach (var b in _rig.bodies) _parts[b.name] = BuildBody(b);
        foreach (var h in _rig.hinges) BuildHinge(h);
        WireScripts();
        Root.AddComponent(new SuitDisplayCtrl { parts = _suit.ToList() });
        return Root;
    }

    /// <summary>A rig point of this side (mirrored for the right fighter), in the world.</summary>
    public Vector2 World(float[] p) => _feet + new Vector2(_right ? -p[0] : p[0], p[1]);

    private GameObject BuildBody(RigBody b)
    {
        var from = World(b.from);
        var to = World(b.to);
        var go = new GameObject(_right ? b.name2 : b.name) { Tag = b.tag, Layer = BodyLayer };
        go.Transform.SetParent(Root.Transform);
        var axis = to - from;
        var length = axis.Length();
        go.Transform.Position = (from + to) / 2;
        // The capsule lies along its local y axis, hence the 90 degrees taken off: an axis
        // pointing straight up gives 90 - 90 = 0, one along +x gives -90. Without the length test
        // a point-like body would be turned by -90.
        go.Transform.Rotation = length < 1e-4f ? 0f : MathF.Atan2(axis.Y, axis.X) * 180f / MathF.PI - 90f;
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = b.mass;
        body.Drag = b.linearDrag;
        body.AngularDrag = b.angularDrag;
        body.GravityScale = _rig.values.gravityScale;
        if (b.shape == "circle" || length < 1e-4f)
        {
            var circle = go.AddComponent<CircleCollider2D>();
            circle.Radius = b.radius;
            circle.Friction = b.friction;
        }
        else
        {
            var capsule = go.AddComponent<CapsuleCollider2D>();
            capsule.Direction = CapsuleDirection2D.Vertical;
            // The radius is added at both ends so that the cap centres fall on the two rig points:
            // length 1 and radius 0.2 give 0.4 by 1.4.
            capsule.Size = new Vector2(b.radius * 2, length + b.radius * 2);
            capsule.Friction = b.friction;
        }
        if (b.articulation) go.AddComponent<Articulation>();
        var part = go.AddComponent<skinad>();
        part.Player1 = _right;
        FighterLooks.AddBodySprite(go, b, length);
        foreach (var position in b.suitParts) _suit[position] = FighterLooks.AddSuitPart(go, b, length, position);
        // The head slot stays filled while later bodies are built, so the parent test limits this
        // to the body that carries the head picture.
        if (_suit[FighterLooks.HeadPart] is { } head && head.GameObject.Transform.Parent == go.Transform && head.GetComponent<HeadIcon>() is null)
            head.GameObject.AddComponent(new HeadIcon { icon = head, droite = _right });
        return go;
    }

    private void BuildHinge(RigHinge h)
    {
        var own = _parts[h.body];
        var hinge = own.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = Body(h.connected);
        // The anchor is local to the body, so the body must already stand in its rest pose.
        hinge.Anchor = own.Transform.InverseTransformPoint(World(h.at));
        if (h.limits.Length != 2) return;
        // Mirroring negates the angles, which also reverses their order, so the two swap: -20 to
        // 90 becomes -90 to 20.
        hinge.Limits = _right ? new JointAngleLimits2D(-h.limits[1], -h.limits[0]) : new JointAngleLimits2D(h.limits[0], h.limits[1]);
        hinge.UseLimits = true;
    }

    private void WireScripts()
    {
        var roles = _rig.roles;
        foreach (var name in roles.balance) Part(name).AddComponent<Equilibre>();
        Shield = BuildShield();
        Arm = Part(roles.armEnd).AddComponent<PlayerDirection>();
        Arm.speed = _rig.values.speed;
        Arm.rb = Body(roles.armEnd);
        Arm.PlayerOneOrTwo = _right;
        Arm.RelativeCorpsPoint = Body(roles.jumpBody);
        Arm.IsHuman = true;
        Arm.Shield = Shield;
        Arm.AbilityBarre = FighterLooks.AddAbilityBar(Part(roles.jumpBody));
        // The index 1 - i pairs each leg with the other, so the rig must list exactly two legs;
        // one or three would index out of range.
        for (var i = 0; i < roles.legs.Count; i++) WireLeg(roles.legs[i], roles.legs[1 - i], i == 0 ? 1 : 2);
        // These components were added along with the suit parts, before Arm existed, so they get
        // it only now.
        foreach (var turn in Root.GetComponentsInChildren<SkinOrientation>(includeInactive: true))
        {
            turn.dir = Arm;
            turn.orientation = _rig.values.orientation;
        }
    }

    private void WireLeg(RigLeg leg, RigLeg other, int state)
    {
        var jambe = Part(leg.leg).AddComponent<Jambe>();
        // Takes the other leg's object, not its Jambe, which the first leg's pass has yet to add.
        jambe.jambe2 = Part(other.leg);
        jambe.rb = Body(leg.leg);
        jambe.DirectionBras = Arm.GameObject;
        jambe.revSpeed = _rig.values.legRevSpeed;
        jambe.pied = Part(leg.foot);
        jambe.state = state;
        var pied = Part(leg.foot).AddComponent<Pied>();
        pied.rg = Body(_rig.roles.liftBody);
        pied.puissanceJump = _rig.values.puissanceJump;
        pied.jump = new Vector2(_rig.values.jumpX, 0);
        pied.DirectionJoueur = Arm;
    }

    private GameObject BuildShield()
    {
        var s = _rig.shield;
        var go = new GameObject(_right ? "Bouclier 2" : "Bouclier 1") { Layer = BodyLayer };
        go.Transform.SetParent(Root.Transform);
        go.Transform.Position = World(new[] { 0f, 2.5f });
        // Must be set before BouclierAbility wakes, since its Awake takes the resting size from
        // this scale.
        go.Transform.LocalScale = new Vector2(s.baseSize, s.baseSize);
        go.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var bubble = go.AddComponent<BouclierAbility>();
        bubble.growFactor = s.growFactor;
        bubble.sizeMax = s.sizeMax;
        // Besides ending the bubble, this timer is what makes teleport spare the shield's
        // collider.
        go.AddComponent<DestroyInTime>().timeToDesactive = s.life;
        FighterLooks.AddShieldSprite(go);
        go.SetActive(false);
        return go;
    }
}

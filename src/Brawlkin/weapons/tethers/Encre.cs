using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The brush's ink blob: it flies with a line of ink drawn from the bristles (<see cref="encreOrigin"/>)
/// to itself, and becomes what it meets. A fighter, a weapon or a hook surface is linked to the brush
/// by a rod as long as the line was (the link lives 2 steps longer per unit of it), and a linked body is
/// dragged along the shooter's aim, harder the longer the link; other scenery turns the line into a
/// black steel bar left hanging where it was, that fighters bounce off; a blob that has met nothing
/// after 30 steps turns it into a box of ink in the side's colour that falls, squares itself and shrinks
/// (<see cref="solidEncre"/>). Zones and other ink are passed through, and nothing is met in the first
/// 3 steps after the shot. Bars and boxes come from the pool <see cref="Solid"/>; with every one of them
/// out, the blob simply ends.
/// <para>A hook surface has no body to link: the blob stays where it struck and the rod holds the brush
/// to that point, so the ink still runs to where it landed.</para>
/// </summary>
public sealed class Encre : Component, ICollisionHandler2D, ISidedEffect
{
    public const int Flying = 0;
    public const int Linked = 1;
    public const int Bar = 2;
    public const int Box = 3;

    /// <summary>A blob that has met nothing by this count becomes a box.</summary>
    public const int BoxAt = 30;

    /// <summary>Contacts before this count are ignored.</summary>
    public const int MeetsFrom = 4;

    public const int LinkLifePerUnit = 2;
    public const float LinkPull = 100f / 7f;
    public const int BoxExtraLife = 30;
    public const int BarExtraLife = 80;

    /// <summary>The layers whose objects the ink links to: bodies, weapons, specials and hook surfaces.</summary>
    private static readonly int[] LinkLayers =
    {
        Layers.Player1Body, Layers.Player1Weapon, Layers.Player2Body, Layers.Player2Weapon,
        Layers.Player1Special, Layers.Player2Special, Layers.Surface,
    };

    /// <summary>The ink line.</summary>
    public LineRenderer? TraitEncre;

    /// <summary>Where the line starts, on the brush.</summary>
    public Transform? encreOrigin;

    /// <summary>Where the line ends: the blob itself, or what it linked.</summary>
    public Transform? traitFin;

    /// <summary>0 flying, 1 linked, 2 steel bar made, 3 ink box made.</summary>
    public int state;

    /// <summary>Steps since the shot.</summary>
    public int count;

    /// <summary>The brush's part that holds the link (its distance joint).</summary>
    public GameObject? Pinceau;

    /// <summary>The bars and boxes.</summary>
    public List<GameObject> Solid = new();

    public bool Isblue;

    /// <summary>The angle of the bars' drawing, taken off their turn.</summary>
    public float angleRot;

    /// <summary>The linked body.</summary>
    public Rigidbody2D? CorpsGrab;

    /// <summary>The link's length.</summary>
    public float Dist;

    /// <summary>The own fighter's arm controller, whose aim drags a linked body.</summary>
    public PlayerDirection? Dir;

    /// <summary>The blob has met what it becomes.</summary>
    public bool Col;

    public string PowerAbilityLink = "";
    public string PowerAbilitySolid = "";
    public string PowerAbilityCaisse = "";

    public GameObject? Camera;

    private DistanceJoint2D? Link => Pinceau?.GetComponent<DistanceJoint2D>();

    private Rigidbody2D? Body => GetComponent<Rigidbody2D>();

    public void TakeSide(bool player2) => Isblue = !player2;

    protected override void Start()
    {
        TraitEncre ??= GetComponent<LineRenderer>();
        traitFin ??= Transform;
    }

    protected override void OnEnable()
    {
        ObjectParts.SetShown(GameObject, true);
        if (Body is { } body) body.Constraints = RigidbodyConstraints2D.None;
        Unlink();
        traitFin = Transform;
        state = Flying;
        count = 0;
        Col = false;
    }

    protected override void OnDisable()
    {
        if (state == Linked)
        {
            Unlink();
            CorpsGrab = null;
        }
        count = 0;
        Col = false;
    }

    private void Unlink()
    {
        if (Link is not { } link) return;
        link.Enabled = false;
        link.ConnectedBody = null;
    }

    protected override void FixedUpdate()
    {
        count += 1;
        if (count == BoxAt && state == Flying) Solidify(box: true);
        if (state != Linked) return;
        if (traitFin is not { GameObject.ActiveInHierarchy: true }) GameObject.SetActive(false);
        else CorpsGrab?.AddForce((Dir?.direction ?? Vector2.Zero) * (Dist * LinkPull));
    }

    protected override void LateUpdate()
    {
        if (TraitEncre is null) return;
        TraitEncre.SetPosition(0, encreOrigin?.Position ?? Transform.Position);
        TraitEncre.SetPosition(1, (traitFin ?? Transform).Position);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (Col || count < MeetsFrom || state == Box) return;
        var other = collision.GameObject;
        if (Array.IndexOf(LinkLayers, other.Layer) >= 0)
        {
            if (IsInk(collision)) return;
            LinkTo(collision);
        }
        else if (other.Layer == Layers.Scenery && other.CompareTag(GameObject.Untagged)) return;
        else Solidify(box: false);
    }

    private static bool IsInk(Collision2D collision) =>
        collision.GameObject.GetComponentInParent<Encre>() is not null || collision.Rigidbody?.GetComponent<Encre>() is not null;

    private void LinkTo(Collision2D collision)
    {
        FighterSounds.Play(PowerAbilityLink);
        state = Linked;
        ObjectParts.SetShown(GameObject, false);
        var body = collision.Rigidbody;
        var from = encreOrigin?.Position ?? Transform.Position;
        Vector2 anchor;
        if (body is not null)
        {
            traitFin = body.Transform;
            anchor = Vector2.Zero;
        }
        else
        {
            // A surface has no body: the blob stays where it struck, and the link holds to that point.
            var at = collision.ContactCount > 0 ? collision.GetContact(0).Point : Transform.Position;
            if (Body is { } own)
            {
                own.Teleport(at, own.Rotation);
                own.Constraints = RigidbodyConstraints2D.FreezeAll;
            }
            traitFin = Transform;
            anchor = at;
        }
        Dist = Vector2.Distance(traitFin.Position, from);
        if (Link is { } link)
        {
            link.ConnectedBody = body;
            link.ConnectedAnchor = anchor;
            link.Distance = Dist;
            link.Enabled = true;
        }
        CorpsGrab = body;
        if (GetComponent<DestroyInTime>() is { } life) life.time -= LinkLifePerUnit * (int)Dist;
        Col = true;
    }

    /// <summary>Turns the line of ink into a bar (frozen steel) or a box (falling ink) and ends the blob.</summary>
    private void Solidify(bool box)
    {
        Col = true;
        state = box ? Box : Bar;
        ObjectParts.SetShown(GameObject, false);
        var end = (traitFin ?? Transform).Position;
        var start = encreOrigin?.Position ?? Transform.Position;
        var layer = GameObject.Layer;
        GameObject.SetActive(false);
        FighterSounds.Play(box ? PowerAbilityCaisse : PowerAbilitySolid);
        if (Solid.FirstOrDefault(s => !s.ActiveInHierarchy) is not { } piece) return;
        var d = end - start;
        Lay(piece, (start + end) / 2, MathF.Atan2(d.Y, d.X) * 57.29578f - angleRot, d.Length());
        var look = piece.GetComponent<solidEncre>();
        var strike = piece.GetComponent<CollisionWeapon>();
        var body = piece.GetComponent<Rigidbody2D>();
        if (box)
        {
            if (body is not null) body.Constraints = RigidbodyConstraints2D.None;
            if (look is not null) look.Enabled = true;
            look?.Show(box: true);
            if (strike is not null)
            {
                strike.Enabled = true;
                strike.TimeCollision = 0;
                strike.TimeReCollision = 0;
            }
            look?.Paint(Isblue ? WeaponScript.BlueSide : WeaponScript.RedSide);
            ObjectParts.SetTag(piece, KnockBack.Weapon);
            ObjectParts.SetLayer(piece, layer);
        }
        else
        {
            if (body is not null) body.Constraints = RigidbodyConstraints2D.FreezeAll;
            if (look is not null) look.Enabled = false;
            look?.Show(box: false);
            if (strike is not null)
            {
                strike.Enabled = false;
                strike.TimeCollision = 20;
                strike.TimeReCollision = 20;
            }
            look?.Paint(new Raylib_cs.Color(0, 0, 0, 255));
            ObjectParts.SetTag(piece, Pied.Bouncy);
            ObjectParts.SetLayer(piece, Layers.Scenery);
        }
        piece.SetActive(true);
        if (body is not null)
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
        if (piece.GetComponent<DestroyInTime>() is { } life) life.time = -(box ? BoxExtraLife : BarExtraLife);
    }

    /// <summary>Puts a bar or a box along the line: at its middle, turned along it, as long as it.</summary>
    private static void Lay(GameObject piece, Vector2 at, float turn, float length)
    {
        if (piece.GetComponent<Rigidbody2D>() is { } body) body.Teleport(at, turn);
        else
        {
            piece.Transform.Position = at;
            piece.Transform.Rotation = turn;
        }
        piece.Transform.LocalScale = new Vector2(length, 1f);
    }
}

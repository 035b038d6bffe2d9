using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// One end of a portal pair, a ring that works only while its partner <see cref="AutrePortal"/> is out
/// too (its closed look <see cref="PortalFermer"/> shows while the partner is away). An object marked
/// <see cref="teleportable"/> that enters it comes out of the partner, with its flight and its
/// constraints, and the partner ignores arrivals for 15 steps. A fighter that walks in comes out of the
/// partner whole: its colliders go off, every body of it (but marked ones) is put at the partner with
/// its rotation held, and 9 steps later the colliders come back and the bodies are let go (or held
/// still, when the round has ended meanwhile); neither end reacts to anything for 50 steps. An end
/// closes after <see cref="timeToDesactive"/> steps, but never while it is giving a fighter back: then
/// it closes as soon as it has.
/// </summary>
public sealed class Portal : Component, ITriggerHandler2D
{
    public const int FighterDeafSteps = 50;
    public const int ObjectDeafSteps = 15;
    public const int UndoSteps = 10;

    /// <summary>The other end.</summary>
    public GameObject? AutrePortal;

    /// <summary>The fighter being carried through.</summary>
    public GameObject? ParentStick;

    /// <summary>From this end to the other.</summary>
    public Vector3 DistanceToTeleport;

    /// <summary>Steps during which this end ignores arrivals.</summary>
    public int TimeRecup;

    /// <summary>Steps since this end came out.</summary>
    public int time;

    /// <summary>How long an end stays out.</summary>
    public int timeToDesactive = 500;

    /// <summary>Steps until the carried fighter is given back its colliders.</summary>
    public int TimeUndoRotation;

    /// <summary>A carried object's constraints, kept across its move.</summary>
    public RigidbodyConstraints2D ContraitePortail;

    /// <summary>The closed look.</summary>
    public GameObject? PortalFermer;

    /// <summary>The sound of a fighter going through.</summary>
    public string PowerAbility1 = "";

    public GameObject? Camera;

    private readonly FighterPassage _passage = new();
    private readonly List<Rigidbody2D> _carried = new();

    private Portal? Other => AutrePortal?.GetComponent<Portal>();

    private bool OtherOut => AutrePortal is { ActiveInHierarchy: true };

    protected override void OnEnable()
    {
        TimeRecup = 0;
        time = 0;
    }

    // An end that goes while a fighter is still on its way gives it back at once, never leaving it without colliders.
    protected override void OnDisable()
    {
        TimeRecup = 0;
        if (TimeUndoRotation <= 0) return;
        TimeUndoRotation = 0;
        GiveBack();
    }

    protected override void FixedUpdate()
    {
        PortalFermer?.SetActive(!OtherOut);
        if (TimeRecup > 0) TimeRecup -= 1;
        time += 1;
        if (time >= timeToDesactive && TimeUndoRotation == 0)
        {
            time = 0;
            GameObject.SetActive(false);
            return;
        }
        if (TimeUndoRotation <= 0) return;
        TimeUndoRotation -= 1;
        if (TimeUndoRotation == 1) GiveBack();
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (TimeRecup != 0 || TimeUndoRotation != 0 || !OtherOut) return;
        if (other.AttachedRigidbody is { } body && body.GetComponent<teleportable>() is not null) Carry(body);
        else if (other.GameObject.Layer is Layers.Player1Body or Layers.Player2Body) Pass(other.GameObject);
    }

    private Vector2 Exit()
    {
        var d = AutrePortal!.Transform.Position - Transform.Position;
        DistanceToTeleport = new Vector3(d, 0f);
        return Transform.Position + d;
    }

    private void Carry(Rigidbody2D body)
    {
        var exit = Exit();
        ContraitePortail = body.Constraints;
        body.FreezeRotation = true;
        body.Teleport(exit, body.Rotation);
        body.Constraints = ContraitePortail;
        if (Other is { } end) end.TimeRecup = ObjectDeafSteps;
    }

    private void Pass(GameObject part)
    {
        TimeRecup = FighterDeafSteps;
        if (Other is { } end) end.TimeRecup = FighterDeafSteps;
        var exit = Exit();
        if (part.Transform.Parent?.GameObject is not { } fighter) return;
        ParentStick = fighter;
        _passage.SwitchOff(fighter);
        _carried.Clear();
        foreach (var body in fighter.GetComponentsInChildren<Rigidbody2D>())
        {
            if (body.GetComponent<teleportable>() is not null) continue;
            StopLifting(body);
            body.FreezeRotation = true;
            _carried.Add(body);
        }
        FighterPassage.Gather(_carried, exit);
        FighterSounds.Play(PowerAbility1);
        TimeUndoRotation = UndoSteps;
    }

    /// <summary>The fighter gets its colliders back and its bodies are let go, or held still once the round is over.</summary>
    private void GiveBack()
    {
        _passage.GiveBack();
        var over = GameObject.Find(EndBanner.ObjectName)?.GetComponent<EndBanner>() is { Shown: true };
        foreach (var body in _carried)
        {
            if (body.IsDestroyed) continue;
            StopLifting(body);
            body.Constraints = over ? RigidbodyConstraints2D.FreezeAll : RigidbodyConstraints2D.None;
        }
        _carried.Clear();
    }

    private static void StopLifting(Rigidbody2D body)
    {
        if (body.GetComponent<Pied>() is { } foot) foot.haut = false;
    }
}

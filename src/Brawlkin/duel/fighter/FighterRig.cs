namespace Brawlkin.Duel;

/// <summary>
/// The fighter's ragdoll as data ("Rigs/Fighter"): bodies laid out for the left fighter facing right,
/// the hinges between them, and the tunable values of the movement scripts. The right fighter is the
/// same rig mirrored across x with its own object names. Points are world units in the rest pose,
/// with y = 0 under the feet and x = 0 on the fighter's axis.
/// </summary>
public sealed class FighterRig
{
    public FighterValues values = new();
    public List<RigBody> bodies = new();
    public List<RigHinge> hinges = new();
    public RigRoles roles = new();
    public RigShield shield = new();
    public RigHpBar hpBar = new();
}

/// <summary>Scene values of the movement scripts.</summary>
public sealed class FighterValues
{
    /// <summary><c>PlayerDirection.speed</c>: units a second the arm end is dragged.</summary>
    public float speed = 16f;

    /// <summary><c>Pied.puissanceJump</c>: the lift of a foot on ground is this + 5.5 units a second.</summary>
    public float puissanceJump = 2f;

    /// <summary><c>Pied.jump.x</c>.</summary>
    public float jumpX;

    /// <summary><c>Jambe.revSpeed</c>: degrees a second a leg turns.</summary>
    public float legRevSpeed = 400f;

    /// <summary><c>SkinOrientation.orientation</c>: +1 for sprites drawn facing right.</summary>
    public float orientation = 1f;

    public float gravityScale = 1f;
}

/// <summary>One body part: a capsule from <see cref="from"/> to <see cref="to"/>, or a circle at <see cref="from"/>.</summary>
public sealed class RigBody
{
    public string name = "";

    /// <summary>The right fighter's name for the same part.</summary>
    public string name2 = "";

    /// <summary>"tete", "membre", "pointfaible" or "Joint".</summary>
    public string tag = "membre";

    /// <summary>"capsule" or "circle".</summary>
    public string shape = "capsule";

    public float[] from = new float[2];
    public float[] to = new float[2];
    public float radius = 0.2f;
    public float mass = 1f;
    public float linearDrag;
    public float angularDrag = 0.05f;
    public float friction = 0.4f;

    /// <summary>Drawing order among the fighter's parts (higher on top).</summary>
    public int order;

    /// <summary>Marked <c>Articulation</c>: not coloured with the skin colour.</summary>
    public bool articulation;

    /// <summary>Positions in the costume's 14 parts (<c>SuitDisplayCtrl.parts</c>) drawn on this body.</summary>
    public int[] suitParts = Array.Empty<int>();
}

/// <summary>A hinge from <see cref="body"/> to <see cref="connected"/> at a rest-pose point.</summary>
public sealed class RigHinge
{
    public string body = "";
    public string connected = "";
    public float[] at = new float[2];

    /// <summary>Angle limits in degrees (body relative to connected), or empty for a free hinge.</summary>
    public float[] limits = Array.Empty<float>();
}

/// <summary>Which bodies the scripts work on, by the left fighter's names.</summary>
public sealed class RigRoles
{
    /// <summary>The arm end dragged by <c>PlayerDirection</c> (its object carries the script).</summary>
    public string armEnd = "bout";

    /// <summary><c>PlayerDirection.RelativeCorpsPoint</c>: jumps, centres the shield, is held after a shield.</summary>
    public string jumpBody = "Corps";

    /// <summary>The feet's <c>rg</c>: the body a foot on the ground lifts.</summary>
    public string liftBody = "Corps 2";

    /// <summary>Torsos carrying <c>Equilibre</c>.</summary>
    public string[] balance = { "Corps", "Corps 2" };

    /// <summary>Each leg (carrying <c>Jambe</c>) with its foot (carrying <c>Pied</c>, whose hinge the leg sets).</summary>
    public List<RigLeg> legs = new();

    /// <summary>The head, frozen at the start and the end of a round.</summary>
    public string head = "Tete";
}

public sealed class RigLeg
{
    public string leg = "";
    public string foot = "";
}

/// <summary>The shield bubble's scene values.</summary>
public sealed class RigShield
{
    public float growFactor = 0.35f;

    /// <summary>The first life in steps (140 is what the recharge restores).</summary>
    public int life = 140;

    public float sizeMax = 6f;

    /// <summary>Local scale at rest; the collider is a unit-diameter circle scaled by it.</summary>
    public float baseSize = 0.5f;
}

/// <summary>Where the HP bar floats above the head, and its size.</summary>
public sealed class RigHpBar
{
    public float height = 1.4f;
    public float width = 2.4f;
    public float thickness = 0.22f;
}

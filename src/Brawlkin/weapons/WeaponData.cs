using System.Text.Json;

namespace Brawlkin.Weapons;

/// <summary>
/// A weapon, described once: the file "Weapons/{name}" (assets/Weapons/{name}.json, the name being the
/// weapon's name in the weapon name table) says everything the game builds for it, for either side.
/// <para><b>The weapon and its script.</b> <see cref="id"/> is the weapon's number; <see cref="script"/>
/// names the script class on its first object (the registry knows the class by that name).
/// <see cref="values"/> sets the script's scene values by field name (a number, true or false, a name for a choice, [x, y] for
/// a vector, [r, g, b, a] for a colour, a list of such values for an array field); <see cref="fighter"/> hands script fields a part of the own
/// fighter by the left fighter's name ("jambe 1", "main 2", "Perso" for the root; a field of a component
/// type gets that component of the part); <see cref="refs"/> hands script fields an object this weapon
/// builds (by its player 1 name); <see cref="pools"/> fills script fields with inactive copies of a
/// template.</para>
/// <para><b>Objects.</b> <see cref="objects"/> are the weapon's scene objects in the order of the weapon
/// object table: the first carries the script, and the hand-out switches them all on together. Each is
/// a <see cref="WeaponObjectData"/>: names per side, where it is laid, its body, shapes and colliders,
/// joints, contact damage, knock-back field, line, particles, child objects and further scripts.</para>
/// <para><b>Templates and pools.</b> <see cref="templates"/> are objects by name that the weapon does not
/// hold but shoots or shows: projectiles, blasts, effects. A pool (<see cref="WeaponPoolData"/>) makes
/// copies of a template, switched off, owned by the object whose script names them: a list field gets
/// <c>size</c> copies, a single object field one, a <see cref="WeaponTemplate"/> field a maker of copies
/// at run time. A template may carry scripts with pools of their own (a bullet's impact effect), so child
/// effects come with every copy.</para>
/// <para><b>Templates by asset path.</b> <see cref="assets"/> registers templates under the asset paths
/// a script loads them by ("Prefabs/Duel/Weapons/FireLancer/FireLanceDragon": "FireLanceDragon"): the
/// script asks for the path (<see cref="WeaponAssets.Load"/>) and gets a maker of fresh copies of that
/// template for its own side, switched off, as a <see cref="WeaponTemplate"/> pool field would. Each
/// side's weapon has its own table, so the same path is that side's copy on either fighter.</para>
/// <para><b>Frames.</b> Points are in the frame of the object they belong to, for the left fighter: the
/// first object's origin is its grip, +y runs out along the weapon; the right fighter's weapon is the
/// same mirrored across its axis (x, angles and hinge limits turn sign). Angles are degrees,
/// counter-clockwise. Colours are RGBA from 0 to 1; a <c>color2</c> beside a colour is player 2's when it
/// differs.</para>
/// <para><b>Layers</b> are named by side: "weapon" (the side's weapon layer, the default), "special",
/// "body", "ghost", "scenery", "surface", "default". Tags default to "arme" (a striking weapon).</para>
/// </summary>
public sealed class WeaponData
{
    public int id;

    /// <summary>The script class on the first object.</summary>
    public string script = "";

    /// <summary>Script field name to its scene value.</summary>
    public Dictionary<string, JsonElement> values = new();

    /// <summary>Script field name to a part of the own fighter, by the left fighter's name.</summary>
    public Dictionary<string, string> fighter = new();

    /// <summary>Script field name to an object this weapon builds, by its player 1 name.</summary>
    public Dictionary<string, string> refs = new();

    public List<WeaponPoolData> pools = new();

    public List<WeaponObjectData> objects = new();

    public Dictionary<string, WeaponObjectData> templates = new();

    /// <summary>Asset path to the key of a template (of <see cref="templates"/>) that scripts load by that path.</summary>
    public Dictionary<string, string> assets = new();

    /// <summary>The first object's names per side: the weapon's own objects, player 1's or player 2's.</summary>
    public string[] ObjectNames(bool player2) => objects.Select(o => o.NameOf(player2)).ToArray();

    /// <summary>The weapon script's part of the file, in the form a further script takes.</summary>
    public WeaponScriptData Script => new() { type = script, values = values, fighter = fighter, refs = refs, pools = pools };
}

/// <summary>
/// One object of a weapon. Laid at the grip of <see cref="hand"/> (the fighter part's far end, the
/// arm's end for the hand that holds the arm end), moved by <see cref="at"/> in the hand's frame (x
/// across it, y along it; a weapon whose middle is not its grip); else at <see cref="at"/> in the frame
/// of <see cref="on"/> (another object of the weapon by its player 1 name; the first object when empty);
/// children sit at <see cref="at"/> in their parent's frame, templates at the origin until shot.
/// <see cref="scale"/> scales the object with its shapes, colliders and joint anchors.
/// </summary>
public sealed class WeaponObjectData
{
    public string name = "";

    /// <summary>Player 2's name, when it differs.</summary>
    public string name2 = "";

    /// <summary>Weapon script fields that get this object (or its component of the field's type).</summary>
    public List<string> fields = new();

    /// <summary>The fighter part it is held by (left fighter's name): laid at that part's grip, along it.</summary>
    public string hand = "";

    public string on = "";
    public float[] at = new float[2];
    public float angle;
    public float scale = 1f;
    public string layer = "weapon";
    public string tag = Duel.KnockBack.Weapon;

    /// <summary>A child may start switched off (the weapon's objects and the copies of templates always do, until switched on).</summary>
    public bool active = true;

    public WeaponBodyData? body;
    public List<WeaponPartData> parts = new();
    public List<WeaponJointData> joints = new();

    /// <summary>Contact damage shared by the object's colliders that have none of their own.</summary>
    public WeaponStrikeData? strike;

    public WeaponKnockBackData? knockBack;
    public WeaponLineData? line;
    public WeaponParticlesData? particles;
    public List<WeaponObjectData> children = new();

    /// <summary>Further scripts on the object (effect scripts, life timers), each with its values and pools.</summary>
    public List<WeaponScriptData> scripts = new();

    public string NameOf(bool player2) => player2 && name2.Length > 0 ? name2 : name;
}

/// <summary>A script on an object: its class, scene values, fighter parts, objects of the weapon and pools.</summary>
public sealed class WeaponScriptData
{
    public string type = "";
    public Dictionary<string, JsonElement> values = new();
    public Dictionary<string, string> fighter = new();
    public Dictionary<string, string> refs = new();
    public List<WeaponPoolData> pools = new();
}

/// <summary>Copies of <see cref="template"/> for the script field <see cref="field"/>.</summary>
public sealed class WeaponPoolData
{
    public string field = "";
    public string template = "";

    /// <summary>How many copies a list field gets (a single object field gets one, a template field none up front).</summary>
    public int size = 1;
}

/// <summary>The object's rigid body.</summary>
public sealed class WeaponBodyData
{
    public float mass = 0.6f;
    public float linearDrag;
    public float angularDrag = 1f;
    public float gravityScale = 1f;
    public bool freezeRotation;

    /// <summary>Moved only by its scripts (a blast that grows where it went off), never by forces or contacts.</summary>
    public bool kinematic;

    /// <summary>Swept each step so that it cannot pass through thin colliders (a fast shot).</summary>
    public bool bullet;
}

/// <summary>
/// A piece of the object: a shape drawn (unless <see cref="sprite"/> is false) and, unless
/// <see cref="collider"/> is false, a collider of the same shape. A collider with a <see cref="strike"/>
/// of its own deals its own contact damage; the others share the object's.
/// </summary>
public sealed class WeaponPartData
{
    public string name = "";

    /// <summary>"capsule" (from, to, radius), "box" (at, size, turn), "circle" (at, radius) or "polygon" (points).</summary>
    public string shape = "box";

    public float[] from = new float[2];
    public float[] to = new float[2];
    public float[] at = new float[2];
    public float[] size = { 0.2f, 0.2f };
    public float turn;
    public float radius = 0.1f;
    public List<float[]> points = new();

    public float[] color = { 0.85f, 0.87f, 0.9f, 1f };
    public float[] color2 = Array.Empty<float>();
    public float[] outline = { 0.2f, 0.21f, 0.25f, 1f };
    public float outlineWidth = 0.03f;

    /// <summary>Sorting layer and order of the drawing.</summary>
    public string sorting = WeaponBuilder.SortingLayer;

    public int order;
    public bool sprite = true;
    public bool collider = true;
    public bool trigger;
    public float friction = 0.3f;
    public WeaponStrikeData? strike;

    /// <summary>Weapon script fields that get the part (its object, sprite or collider by the field's type): indicators, signs.</summary>
    public List<string> fields = new();
}

/// <summary>
/// A joint from the object's body to <see cref="to"/>: a fighter part (left fighter's name), another
/// object of the weapon (player 1 name) or, when empty, the world.
/// </summary>
public sealed class WeaponJointData
{
    /// <summary>"hinge" or "distance".</summary>
    public string kind = "hinge";

    public string to = "";

    /// <summary>The anchor in this object's frame.</summary>
    public float[] at = new float[2];

    /// <summary>The anchor in the other's frame; where <see cref="at"/> lies when built if left out.</summary>
    public float[]? connectedAt;

    /// <summary>Hinge limits in degrees for the left fighter, this object relative to the other; none for a free hinge.</summary>
    public float[] limits = Array.Empty<float>();

    public bool enabled = true;

    /// <summary>Whether the joined bodies still collide.</summary>
    public bool collide;

    /// <summary>A distance joint's length; the anchors' distance when built if left out.</summary>
    public float? distance;

    /// <summary>A distance joint that only keeps the bodies at most that far (a rope).</summary>
    public bool maxDistanceOnly;

    /// <summary>A hinge's motor, which turns this object about the anchor (a saw's spinning blade).</summary>
    public WeaponMotorData? motor;

    /// <summary>The weapon script field that gets the joint (or the object carrying it).</summary>
    public string field = "";
}

/// <summary>A hinge motor: the speed it drives toward (degrees a second, counter-clockwise for the left fighter) and the most torque it may use.</summary>
public sealed class WeaponMotorData
{
    public float speed;
    public float torque = 100f;
}

/// <summary>Contact damage and knock-back factors (<c>CollisionWeapon</c>).</summary>
public sealed class WeaponStrikeData
{
    public float DAMAGE = 0.12f;
    public float chocpowerWeapon = 3f;
    public float chocpowerTete = 4f;
    public float chocpowerMember = 3f;
    public float chocpowerSmallMember = 4f;

    /// <summary>Acts only on the other fighter's body (<c>AttackOnlyEnnemy</c>): no clash, no scenery.</summary>
    public bool onlyEnemy;

    /// <summary>A clash stuns the fighter's own arm; false for what flies free of the hand (shots, thrown objects).</summary>
    public bool stunsArm = true;

    public string field = "";
}

/// <summary>
/// A field on the object: a trigger circle and an effector acting on the bodies inside. By default a
/// point effector pushing them away from its centre (a knock-back; a negative force pulls them in). With
/// an <see cref="angle"/> it is an area effector pushing them all one way: that many degrees from the
/// object's x axis (mirrored for the right fighter), or from the world's when <see cref="worldAngle"/>.
/// On the side's weapon layer a field never acts on its own fighter.
/// </summary>
public sealed class WeaponKnockBackData
{
    public float force;
    public float radius = 1f;

    /// <summary>The way an area field pushes, in degrees; none for a point field.</summary>
    public float? angle;

    public bool worldAngle;

    /// <summary>Linear drag on the bodies inside, per second.</summary>
    public float drag;
}

/// <summary>A line drawn by the object: a gauge, a rope, a string, a chain.</summary>
public sealed class WeaponLineData
{
    public int points = 2;

    /// <summary>Points in world space (ropes between bodies) rather than the object's frame.</summary>
    public bool world;

    public float width = 0.1f;
    public float[] color = { 1f, 1f, 1f, 1f };
    public float[] color2 = Array.Empty<float>();
    public string sorting = WeaponBuilder.SortingLayer;
    public int order;
}

/// <summary>Particles from the object: a trail, jets, fire, a burst.</summary>
public sealed class WeaponParticlesData
{
    /// <summary>Flows while playing (a trail); otherwise one burst each time the object is switched on.</summary>
    public bool loop = true;

    /// <summary>Starts each time the object is shown: a burst does unless this is false, a flow only when it is true (a shot's tracer; a flow left out waits for its script, as a dash's effect does).</summary>
    public bool? playOnShow;

    public int burst = 6;
    public float rate = 80f;

    /// <summary>Seconds a burst keeps flowing at <see cref="rate"/> (a puff of smoke); a trail flows while it shows.</summary>
    public float duration = 1f;

    public float lifetime = 0.3f;
    public float speed = 1.5f;

    /// <summary>The way the particles leave, in degrees (90 is up), within <see cref="spread"/> degrees around it; mirrored for the right fighter.</summary>
    public float direction = 90f;

    public float spread = 360f;

    /// <summary>The direction turns with the object (a flash along a barrel) rather than the world's (smoke that rises).</summary>
    public bool localDirection;

    /// <summary>Acceleration on the particles, world units a second squared ([0, 1] rises).</summary>
    public float[] gravity = new float[2];
    public float size = 0.35f;
    public float endSize = 0.1f;
    public float[] startColor = { 1f, 0.85f, 0.4f, 0.9f };
    public float[] startColor2 = Array.Empty<float>();
    public float[] endColor = { 1f, 0.35f, 0.1f, 0f };
    public string sorting = "Effects";
}

using System.Numerics;
using System.Text.Json;

namespace Brawlkin.Duel;

/// <summary>
/// One arena as data ("Maps/Map_{n}"), built as the template "Prefabs/Map/Map_{n}": static pieces
/// (ground, walls, hook surfaces, killing zones, decor, the backdrop), the two spawn points and props by name.
/// Points are world units; y points up; the fighters' feet stand at a spawn point. The round's camera starts
/// centred on (0, 3.7) seeing 23.4 units high and 41.6 wide: an arena is laid out to fit that view.
/// </summary>
public sealed class MapFile
{
    public string title = "";

    /// <summary>Sky colour behind the arena, red, green, blue from 0 to 1.</summary>
    public float[] background = { 0.55f, 0.75f, 0.95f };

    public float[] spawnLeft = { -8f, 0f };
    public float[] spawnRight = { 8f, 0f };

    public List<MapPiece> pieces = new();
    public List<MapProp> props = new();

    /// <summary>What the arena does with the duel scene's walls and ceiling; by default it keeps them where they stand.</summary>
    public MapBarriers barriers = new();
}

/// <summary>
/// The arena's use of the duel scene's barriers, by their position in the scene's list: 0 the left wall, 1 the
/// right wall, 2 the ceiling. An open arena switches them all off; another may move some along their own axes.
/// </summary>
public sealed class MapBarriers
{
    /// <summary>False for an open arena: every barrier is switched off and <see cref="moves"/> is not read.</summary>
    public bool kept = true;

    public List<BarrierMove> moves = new();

    /// <summary>The colour the barriers are drawn in here (red, green, blue[, alpha] from 0 to 1); empty keeps the scene's grey.</summary>
    public float[] color = Array.Empty<float>();
}

/// <summary>One barrier moved by <see cref="by"/> (x, y, world units) along its own axes.</summary>
public sealed class BarrierMove
{
    public int index;
    public float[] by = { 0f, 0f };
}

/// <summary>A static piece of the arena.</summary>
public sealed class MapPiece
{
    public string name = "";

    /// <summary>
    /// "ground" (the scenery layer, tagged), "surface" (the surface layer), "zone" (a killing zone), "decor" (drawn
    /// only, among the scenery) or "backdrop" (drawn only, behind everything, drifting with the camera by <see cref="parallax"/>).
    /// A prop's pieces may also be "trigger": an area the prop senses (a trigger on the scenery layer), drawn as decor is.
    /// </summary>
    public string kind = "ground";

    /// <summary>For ground: "sol", "rebond" or "mur".</summary>
    public string tag = "sol";

    /// <summary>For a zone: a trigger that catches objects entering, else a solid zone judged on contact.</summary>
    public bool trigger;

    /// <summary>"box", "circle" or "polygon".</summary>
    public string shape = "box";

    public float[] position = new float[2];

    /// <summary>Box width and height.</summary>
    public float[] size = { 1f, 1f };

    public float radius = 0.5f;

    /// <summary>Polygon corners relative to the position, counter-clockwise.</summary>
    public List<float[]> points = new();

    /// <summary>Degrees counter-clockwise.</summary>
    public float rotation;

    public float friction = 0.6f;
    public float bounciness;

    /// <summary>Fill colour (red, green, blue[, alpha]); empty takes the kind's default.</summary>
    public float[] color = Array.Empty<float>();

    /// <summary>Drawing order (higher on top); the fighters draw at 0 to 10.</summary>
    public int order = -10;

    /// <summary>
    /// For a backdrop, how far it is: 0 stays in place like the arena, 1 moves and zooms with the camera like the sky;
    /// in between it drifts that share of the camera's way. Placed as seen from the camera's start.
    /// </summary>
    public float parallax;
}

/// <summary>
/// A prop placed by name ("Trap", "chutebloc", ...); the arena-props code builds it, unknown names are skipped.
/// Its pieces are laid relative to its position, turned and scaled with it.
/// </summary>
public sealed class MapProp
{
    public string name = "";
    public float[] position = new float[2];
    public float rotation;
    public float[] scale = { 1f, 1f };

    /// <summary>
    /// What the prop is made of, in the arena's piece format with positions relative to the prop: "ground" and
    /// "surface" pieces are its solid parts, "trigger" pieces the areas it senses, "decor" pieces only drawn.
    /// </summary>
    public List<MapPiece> pieces = new();

    /// <summary>The prop script's values by field name (a number, true or false, a name, [x, y], a colour).</summary>
    public Dictionary<string, JsonElement> values = new();

    /// <summary>
    /// 0: nothing moves the prop but its own script. Above 0: a body of that mass, held upright, that falls when
    /// what holds it up goes and that a fighter can shove (a crate on another).
    /// </summary>
    public float mass;

    /// <summary>A mine's blast (the other props have none).</summary>
    public MapBlast blast = new();

    /// <summary>The prop's pieces where the arena has them, as the camera first sees them (for its picture).</summary>
    public IEnumerable<MapPiece> PlacedPieces()
    {
        var at = new Vector2(position[0], position[1]);
        var scaled = new Vector2(scale[0], scale[1]);
        var size = MathF.Abs(scale[0]);
        var turn = Matrix3x2.CreateRotation(rotation * MathF.PI / 180f);
        foreach (var p in pieces)
        {
            var offset = Vector2.Transform(new Vector2(p.position[0], p.position[1]) * scaled, turn) + at;
            yield return new MapPiece
            {
                name = p.name, kind = p.kind, tag = p.tag, trigger = p.trigger, shape = p.shape, color = p.color, order = p.order,
                position = new[] { offset.X, offset.Y },
                size = p.size.Select((v, i) => v * MathF.Abs(i == 0 ? scale[0] : scale[1])).ToArray(),
                radius = p.radius * size,
                points = p.points.Select(q => new[] { q[0] * scale[0], q[1] * scale[1] }).ToList(),
                rotation = p.rotation + rotation,
            };
        }
    }
}

/// <summary>
/// A mine's blast: for <see cref="steps"/> steps it pushes every body within <see cref="radius"/> away with
/// <see cref="force"/> and takes <see cref="damage"/> / 2 from the bar of each fighter it reaches, once.
/// </summary>
public sealed class MapBlast
{
    public float radius = 2.6f;
    public float force = 120f;
    public float damage = 0.3f;
    public int steps = 12;
}

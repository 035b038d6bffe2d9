using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// Builds an arena file as the template "Prefabs/Map/Map_{n}": static ground on the scenery layer tagged "sol",
/// "rebond" or "mur", hook surfaces on the surface layer, killing zones, decor, the backdrop in its parallax
/// layers, the spawn points, the props and what the arena does with the duel scene's barriers.
/// </summary>
public static class MapBuilder
{
    public const string TemplateFolder = "Prefabs/Map";

    /// <summary>Builders of arena props by the name an arena file gives them; unknown names are skipped.</summary>
    public static readonly Dictionary<string, Func<MapProp, GameObject>> Props = new(StringComparer.Ordinal)
    {
        [nameof(Trap)] = ArenaProps.Mine,
        [nameof(chutebloc)] = ArenaProps.CollapsingBlock,
        [nameof(BlockDes)] = ArenaProps.BreakableBlock,
        [nameof(electricity)] = ArenaProps.ElectricField,
        [nameof(roundGo)] = ArenaProps.RotatingPlatform,
        [nameof(MovibleObject)] = ArenaProps.MovingPlatform,
        [nameof(ColideResetJump)] = ArenaProps.GrowthPickup,
        [Weapons.TimeBombProp.Name] = Weapons.TimeBombProp.Build,
    };

    public static string TemplateOf(int id) => $"{TemplateFolder}/Map_{id}";

    /// <summary>
    /// A template for every arena of the map table and every arena file; each reads its file when it is built,
    /// so an arena of the table without a file builds the first arena, with a warning.
    /// </summary>
    public static IEnumerable<(string Path, Func<GameObject> Build)> Templates(Assets assets, IEnumerable<int> tableIds)
    {
        foreach (var id in tableIds.Concat(MapReader.Available(assets)).Where(id => id > 0).Distinct())
        {
            var mapId = id;
            yield return (TemplateOf(mapId), () => Build(MapReader.Load(GameRuntime.Current.Assets, mapId), mapId));
        }
    }

    public static GameObject Build(MapFile map, int id)
    {
        var root = new GameObject($"Map_{id}");
        var layers = new Dictionary<float, Transform>();
        foreach (var piece in map.pieces)
            BuildPiece(piece).Transform.SetParent(piece.kind == "backdrop" ? LayerOf(piece.parallax, layers, root) : root.Transform);
        foreach (var prop in map.props) BuildProp(prop)?.Transform.SetParent(root.Transform);
        root.AddComponent(new MapBackground { color = ArenaLooks.ToColor(map.background, ArenaLooks.Sky) });
        root.AddComponent(new MapSpawns
        {
            left = new Vector2(map.spawnLeft[0], map.spawnLeft[1]),
            right = new Vector2(map.spawnRight[0], map.spawnRight[1]),
        });
        root.AddComponent(new ArenaBarriers { barriers = map.barriers });
        return root;
    }

    /// <summary>The backdrop pieces of one depth share a layer that follows the camera.</summary>
    private static Transform LayerOf(float parallax, Dictionary<float, Transform> layers, GameObject root)
    {
        if (layers.TryGetValue(parallax, out var layer)) return layer;
        var go = new GameObject($"Backdrop {parallax.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        go.Transform.SetParent(root.Transform);
        go.Transform.Position = DuelScene.CameraAt;
        go.AddComponent(new ParallaxLayer { parallax = parallax });
        layers.Add(parallax, go.Transform);
        return go.Transform;
    }

    /// <summary>One piece, at its position (in the arena, or in a prop before the prop is placed).</summary>
    internal static GameObject BuildPiece(MapPiece p)
    {
        var go = new GameObject(p.name.Length > 0 ? p.name : p.kind);
        go.Transform.Position = new Vector2(p.position[0], p.position[1]);
        go.Transform.Rotation = p.rotation;
        switch (p.kind)
        {
            case "ground":
                go.Layer = Layers.Scenery;
                go.Tag = p.tag;
                AddCollider(go, p, trigger: false);
                break;
            case "surface":
                go.Layer = Layers.Surface;
                AddCollider(go, p, trigger: false);
                break;
            case "zone":
                go.Layer = Layers.Scenery;
                AddCollider(go, p, p.trigger);
                go.AddComponent<endgame>();
                break;
            case "trigger":
                go.Layer = Layers.Scenery;
                AddCollider(go, p, trigger: true);
                break;
        }
        ArenaLooks.AddSprite(go, p);
        return go;
    }

    private static void AddCollider(GameObject go, MapPiece p, bool trigger)
    {
        Collider2D collider = p.shape switch
        {
            "circle" => Circle(go, p.radius),
            "polygon" => Polygon(go, p.points),
            _ => Box(go, new Vector2(p.size[0], p.size[1])),
        };
        collider.IsTrigger = trigger;
        collider.Friction = p.friction;
        collider.Bounciness = p.bounciness;
    }

    private static Collider2D Circle(GameObject go, float radius)
    {
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        return c;
    }

    private static Collider2D Box(GameObject go, Vector2 size)
    {
        var c = go.AddComponent<BoxCollider2D>();
        c.Size = size;
        return c;
    }

    private static Collider2D Polygon(GameObject go, List<float[]> points)
    {
        var c = go.AddComponent<PolygonCollider2D>();
        c.Points = points.Select(q => new Vector2(q[0], q[1])).ToArray();
        return c;
    }

    /// <summary>One prop by its name, placed, turned and scaled as the arena says; null (and a warning) for a name no builder knows.</summary>
    internal static GameObject? BuildProp(MapProp prop)
    {
        if (!Props.TryGetValue(prop.name, out var build))
        {
            Log.Warning($"Arena prop \"{prop.name}\" is not built yet; skipped");
            return null;
        }
        var go = build(prop);
        go.Transform.Position = new Vector2(prop.position[0], prop.position[1]);
        go.Transform.Rotation = prop.rotation;
        go.Transform.LocalScale = new Vector2(prop.scale[0], prop.scale[1]);
        return go;
    }
}

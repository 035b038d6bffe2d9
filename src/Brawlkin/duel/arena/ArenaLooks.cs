using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Duel;

/// <summary>How arena pieces are drawn: flat shapes in the piece's colour, or its kind's colour when it has none.</summary>
public static class ArenaLooks
{
    public static readonly Color Sky = new(158, 204, 242, 255);
    public static readonly Color Ground = new(77, 92, 102, 255);
    public static readonly Color Bouncy = new(245, 199, 51, 255);
    public static readonly Color Wall = new(140, 140, 148, 255);
    public static readonly Color Surface = new(115, 82, 56, 255);
    public static readonly Color Zone = new(242, 92, 31, 255);

    public static void AddSprite(GameObject go, MapPiece p)
    {
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.SortingLayerName = SortingLayerOf(p);
        sprite.SortingOrder = p.order;
        sprite.Color = ToColor(p.color, DefaultOf(p));
        switch (p.shape)
        {
            case "circle":
                sprite.Shape = SpriteShape.Circle;
                sprite.Size = new Vector2(p.radius * 2, p.radius * 2);
                break;
            case "polygon":
                sprite.Shape = SpriteShape.Polygon;
                sprite.Points = p.points.Select(q => new Vector2(q[0], q[1])).ToArray();
                break;
            default:
                sprite.Shape = DrawnOnly(p) ? SpriteShape.Rectangle : SpriteShape.RoundedBox;
                sprite.CornerRadius = CornerOf(p);
                sprite.Size = new Vector2(p.size[0], p.size[1]);
                break;
        }
    }

    /// <summary>Zones are drawn over the fighters, the backdrop behind everything, the rest among the scenery.</summary>
    public static string SortingLayerOf(MapPiece p) => p.kind switch
    {
        "zone" => "Foreground",
        "backdrop" => "Background",
        _ => "Scenery",
    };

    /// <summary>Decor, backdrop and a prop's sensing areas have sharp corners; the solid pieces' boxes are rounded a little.</summary>
    public static bool DrawnOnly(MapPiece p) => p.kind is "decor" or "backdrop" or "trigger";

    /// <summary>The corner radius a solid box is drawn with.</summary>
    public static float CornerOf(MapPiece p) => DrawnOnly(p) ? 0f : MathF.Min(0.2f, MathF.Min(p.size[0], p.size[1]) / 4);

    public static Color DefaultOf(MapPiece p) => p.kind switch
    {
        "zone" => Zone,
        "surface" => Surface,
        "ground" when p.tag == "rebond" => Bouncy,
        "ground" when p.tag == "mur" => Wall,
        _ => Ground,
    };

    /// <summary>A colour from red, green, blue[, alpha] between 0 and 1; an empty or short list gives the fallback.</summary>
    public static Color ToColor(float[] rgb, Color fallback)
    {
        if (rgb.Length < 3) return fallback;
        var a = rgb.Length > 3 ? rgb[3] : 1f;
        return SuitColors.ToColor(new Vector4(rgb[0], rgb[1], rgb[2], a));
    }
}

using System.Numerics;
using Brawlkin.Collection;
using Raylib_cs;

namespace Brawlkin.Duel;

/// <summary>
/// The arena picker's pictures ("Map/Preview/{id:D2}" and "Map/Preview/random"), drawn from the arena files
/// as the round's camera first sees them: sky, backdrop, scenery and props, the two fighters at their spawn points and
/// the killing zones over them, in the order the game draws them. tools/MapPreviewGen writes them out; a test
/// checks the shipped pictures are what the files draw now.
/// </summary>
public static class MapPreviewArt
{
    public const int Width = 384;
    public const int Height = 216;
    public const string Folder = "Map/Preview";
    public const string RandomName = "random";

    public static readonly Color LeftFighter = new(66, 120, 235, 255);
    public static readonly Color RightFighter = new(232, 70, 60, 255);

    /// <summary>The asset path of an arena's picture, or of the random arena's for id 0.</summary>
    public static string PathOf(int id) => id == 0 ? $"{Folder}/{RandomName}" : $"{Folder}/{id:D2}";

    /// <summary>The picture of an arena (its props where they start) as straight RGBA bytes, <see cref="Width"/> × <see cref="Height"/>.</summary>
    public static byte[] Draw(MapFile map)
    {
        var canvas = new MapPreviewCanvas(Width, Height, DuelScene.CameraAt, DuelScene.CameraSize);
        canvas.Fill(ArenaLooks.ToColor(map.background, ArenaLooks.Sky));
        var pieces = map.pieces.Concat(map.props.SelectMany(p => p.PlacedPieces())).Select((p, i) => (Piece: p, Index: i))
            .OrderBy(x => LayerRank(x.Piece)).ThenBy(x => x.Piece.order).ThenBy(x => x.Index).ToList();
        foreach (var (p, _) in pieces.Where(x => LayerRank(x.Piece) < FighterRank)) DrawPiece(canvas, p);
        Fighter(canvas, map.spawnLeft, LeftFighter, 1f);
        Fighter(canvas, map.spawnRight, RightFighter, -1f);
        foreach (var (p, _) in pieces.Where(x => LayerRank(x.Piece) > FighterRank)) DrawPiece(canvas, p);
        return canvas.Pixels;
    }

    /// <summary>The random arena's picture: a question mark over a dim sheet of arena shapes.</summary>
    public static byte[] DrawRandom()
    {
        var canvas = new MapPreviewCanvas(Width, Height, Vector2.Zero, 10f);
        canvas.Fill(new Color(52, 46, 84, 255));
        var tile = new Color(72, 66, 112, 255);
        for (var x = -16; x <= 16; x += 8)
        {
            canvas.Shape(new PolygonShape(canvas.Box(new Vector2(x, -6.5f), new Vector2(6f, 1.4f), 0f), canvas.Length(0.3f)), tile);
            canvas.Shape(new PolygonShape(canvas.Box(new Vector2(x + 4, 5.5f), new Vector2(4f, 0.8f), 0f), canvas.Length(0.3f)), tile);
        }
        var mark = new Color(250, 214, 80, 255);
        var centre = canvas.ToPixels(new Vector2(0, 2.2f));
        canvas.Shape(new ArcShape(centre, canvas.Length(3f), MathF.PI * 0.95f, MathF.PI * 2.35f, canvas.Length(1.6f)), mark);
        canvas.Shape(new CapsuleShape(canvas.ToPixels(new Vector2(0.9f, -0.3f)), canvas.ToPixels(new Vector2(0f, -2.2f)), canvas.Length(0.8f)), mark);
        canvas.Shape(new CircleShape(canvas.ToPixels(new Vector2(0f, -5f)), canvas.Length(1.05f)), mark);
        return canvas.Pixels;
    }

    private const int FighterRank = 2;

    // The game's sorting layers, back to front, as far as arena pieces use them.
    private static int LayerRank(MapPiece p) => ArenaLooks.SortingLayerOf(p) switch
    {
        "Background" => 0,
        "Scenery" => 1,
        _ => 3,
    };

    private static void DrawPiece(MapPreviewCanvas canvas, MapPiece p)
    {
        var colour = ArenaLooks.ToColor(p.color, ArenaLooks.DefaultOf(p));
        var at = new Vector2(p.position[0], p.position[1]);
        IconShape shape = p.shape switch
        {
            "circle" => new CircleShape(canvas.ToPixels(at), canvas.Length(p.radius)),
            "polygon" => new PolygonShape(p.points.Select(q => canvas.ToPixels(at + Turn(new Vector2(q[0], q[1]), p.rotation))).ToArray(), 0f),
            _ => new PolygonShape(canvas.Box(at, new Vector2(p.size[0], p.size[1]), p.rotation, ArenaLooks.CornerOf(p)), canvas.Length(ArenaLooks.CornerOf(p))),
        };
        canvas.Shape(shape, colour);
    }

    /// <summary>A stick figure standing on its spawn point, facing the other.</summary>
    private static void Fighter(MapPreviewCanvas canvas, float[] spawn, Color colour, float facing)
    {
        var feet = new Vector2(spawn[0], spawn[1]);
        Vector2 P(float x, float y) => canvas.ToPixels(feet + new Vector2(x * facing, y));
        var limb = canvas.Length(0.2f);
        canvas.Shape(new CapsuleShape(P(-0.35f, 0.2f), P(0f, 1.75f), limb), colour);
        canvas.Shape(new CapsuleShape(P(0.35f, 0.2f), P(0f, 1.75f), limb), colour);
        canvas.Shape(new CapsuleShape(P(0f, 1.75f), P(0f, 3.2f), canvas.Length(0.34f)), colour);
        canvas.Shape(new CapsuleShape(P(0f, 3.1f), P(0.95f, 2.1f), limb), colour);
        canvas.Shape(new CircleShape(P(0f, 4f), canvas.Length(0.6f)), colour);
    }

    /// <summary>A point of a piece turned with it, counter-clockwise by <paramref name="degrees"/>.</summary>
    internal static Vector2 Turn(Vector2 v, float degrees) => Vector2.Transform(v, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f));
}

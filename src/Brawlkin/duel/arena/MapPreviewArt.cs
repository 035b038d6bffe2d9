using System.Numerics;
using Brawlkin.Collection;
using Raylib_cs;

namespace Brawlkin.Duel;

/// <summary>
/// The arena picker's pictures ("Map/Preview/{id:D2}" and "Map/Preview/random"), drawn from the arena files
/// as the round's camera first sees them: sky, backdrop, scenery, the two fighters at their spawn points and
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

    /// <summary>The picture of an arena as straight RGBA bytes, <see cref="Width"/> × <see cref="Height"/>.</summary>
    public static byte[] Draw(MapFile map)
    {
        var canvas = new PreviewCanvas(Width, Height, DuelScene.CameraAt, DuelScene.CameraSize);
        canvas.Fill(ArenaLooks.ToColor(map.background, ArenaLooks.Sky));
        var pieces = map.pieces.Select((p, i) => (Piece: p, Index: i))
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
        var canvas = new PreviewCanvas(Width, Height, Vector2.Zero, 10f);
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

    private static void DrawPiece(PreviewCanvas canvas, MapPiece p)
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
    private static void Fighter(PreviewCanvas canvas, float[] spawn, Color colour, float facing)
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

    private static Vector2 Turn(Vector2 v, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(a);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>A world view painted onto RGBA pixels, shape over shape, edges smoothed by their distance.</summary>
    private sealed class PreviewCanvas
    {
        private readonly int _width;
        private readonly int _height;
        private readonly Vector4[] _premultiplied;
        private readonly Vector2 _topLeft;
        private readonly float _pixelsPerUnit;

        public PreviewCanvas(int width, int height, Vector2 centre, float halfHeight)
        {
            _width = width;
            _height = height;
            _premultiplied = new Vector4[width * height];
            _pixelsPerUnit = height / (2f * halfHeight);
            _topLeft = centre + new Vector2(-width / 2f / _pixelsPerUnit, halfHeight);
        }

        public Vector2 ToPixels(Vector2 world) => new((world.X - _topLeft.X) * _pixelsPerUnit, (_topLeft.Y - world.Y) * _pixelsPerUnit);

        public float Length(float world) => world * _pixelsPerUnit;

        /// <summary>The corners in pixels of a box turned by <paramref name="degrees"/>, shrunk by <paramref name="inset"/> for rounding.</summary>
        public Vector2[] Box(Vector2 centre, Vector2 size, float degrees, float inset = 0f)
        {
            var h = size / 2f - new Vector2(inset);
            return new[] { new Vector2(-h.X, -h.Y), new Vector2(h.X, -h.Y), new Vector2(h.X, h.Y), new Vector2(-h.X, h.Y) }
                .Select(c => ToPixels(centre + Turn(c, degrees))).ToArray();
        }

        public void Fill(Color colour)
        {
            var c = Straight(colour);
            Array.Fill(_premultiplied, new Vector4(c.X, c.Y, c.Z, 1f) * c.W);
        }

        public void Shape(IconShape shape, Color colour)
        {
            var c = Straight(colour);
            var x0 = Math.Max(0, (int)MathF.Floor(shape.Min.X - 1));
            var y0 = Math.Max(0, (int)MathF.Floor(shape.Min.Y - 1));
            var x1 = Math.Min(_width - 1, (int)MathF.Ceiling(shape.Max.X + 1));
            var y1 = Math.Min(_height - 1, (int)MathF.Ceiling(shape.Max.Y + 1));
            for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var coverage = Math.Clamp(0.5f - shape.Distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (coverage <= 0f) continue;
                var a = coverage * c.W;
                ref var pixel = ref _premultiplied[y * _width + x];
                pixel = new Vector4(c.X, c.Y, c.Z, 1f) * a + pixel * (1f - a);
            }
        }

        public byte[] Pixels
        {
            get
            {
                var rgba = new byte[_width * _height * 4];
                for (var i = 0; i < _premultiplied.Length; i++)
                {
                    var p = _premultiplied[i];
                    var a = p.W;
                    rgba[i * 4] = ToByte(a > 0 ? p.X / a : 0);
                    rgba[i * 4 + 1] = ToByte(a > 0 ? p.Y / a : 0);
                    rgba[i * 4 + 2] = ToByte(a > 0 ? p.Z / a : 0);
                    rgba[i * 4 + 3] = ToByte(a);
                }
                return rgba;
            }
        }

        private static Vector4 Straight(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

        private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
    }
}

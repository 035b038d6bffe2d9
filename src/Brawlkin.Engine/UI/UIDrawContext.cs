using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// What a graphic draws with: the current local-to-window matrix, the clip and the optional hole of an
/// inverted mask, and triangle primitives sent through raylib's batch. Polygons are given in the
/// graphic's local space and drawn as fans; nothing here allocates.
/// </summary>
internal sealed class UIDrawContext
{
    public const int MaxPolygon = 256;

    private readonly Vector2[] _a = new Vector2[MaxPolygon];
    private readonly Vector2[] _b = new Vector2[MaxPolygon];
    private readonly Vector2[] _c = new Vector2[MaxPolygon];
    private Matrix3x2 _matrix;
    private uint _texture;
    private UIRect _uvRect;
    private Vector2 _uvMin;
    private Vector2 _uvMax;

    /// <summary>Local space to window pixels (y down).</summary>
    public Matrix3x2 Matrix => _matrix;

    /// <summary>The window pixels per local unit along x (for choosing a glyph size).</summary>
    public float PixelScale { get; private set; } = 1f;

    /// <summary>Set while drawing an inverted-mask image: the hole in the image's local space.</summary>
    public bool HasHole { get; set; }
    public UIRect Hole { get; set; }

    public void SetMatrix(Matrix3x2 localToWorld, int screenHeight)
    {
        // UI world space is y up; the window is y down.
        var flip = new Matrix3x2(1, 0, 0, -1, 0, screenHeight);
        _matrix = localToWorld * flip;
        PixelScale = MathF.Sqrt(MathF.Abs(_matrix.GetDeterminant()));
    }

    /// <summary>Untextured drawing from here on.</summary>
    public void UseColourOnly()
    {
        _texture = Rlgl.GetTextureIdDefault();
        _uvRect = new UIRect(Vector2.Zero, Vector2.One);
        _uvMin = Vector2.Zero;
        _uvMax = Vector2.Zero;
    }

    /// <summary>Textured drawing: <paramref name="rect"/> (local) maps onto the texture's <paramref name="uvMin"/>..<paramref name="uvMax"/>, top-left origin.</summary>
    public void UseTexture(uint texture, UIRect rect, Vector2 uvMin, Vector2 uvMax)
    {
        _texture = texture;
        _uvRect = rect;
        _uvMin = uvMin;
        _uvMax = uvMax;
    }

    /// <summary>Fills a polygon, honouring the inverted-mask hole when there is one.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3 || color.A == 0) return;
        if (!HasHole)
        {
            Fan(points, color);
            return;
        }
        var h = Hole;
        // Outside the hole = left of it, right of it, and the bands above and below it.
        ClipAndFan(points, color, new Vector2(h.Min.X, 0), new Vector2(-1, 0), default, default, default, default);
        ClipAndFan(points, color, new Vector2(h.Max.X, 0), new Vector2(1, 0), default, default, default, default);
        ClipAndFan(points, color, new Vector2(h.Min.X, 0), new Vector2(1, 0), new Vector2(h.Max.X, 0), new Vector2(-1, 0), new Vector2(0, h.Max.Y), new Vector2(0, 1));
        ClipAndFan(points, color, new Vector2(h.Min.X, 0), new Vector2(1, 0), new Vector2(h.Max.X, 0), new Vector2(-1, 0), new Vector2(0, h.Min.Y), new Vector2(0, -1));
    }

    private void ClipAndFan(ReadOnlySpan<Vector2> points, Color color, Vector2 p1, Vector2 n1, Vector2 p2, Vector2 n2, Vector2 p3, Vector2 n3)
    {
        var count = Polygon.ClipHalfPlane(points, _a, p1, n1);
        ReadOnlySpan<Vector2> current = _a.AsSpan(0, count);
        if (n2 != Vector2.Zero)
        {
            count = Polygon.ClipHalfPlane(current, _b, p2, n2);
            current = _b.AsSpan(0, count);
        }
        if (n3 != Vector2.Zero)
        {
            count = Polygon.ClipHalfPlane(current, _c, p3, n3);
            current = _c.AsSpan(0, count);
        }
        Fan(current, color);
    }

    /// <summary>A fan from the polygon's vertex centre (right for convex and star-shaped outlines).</summary>
    private void Fan(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) return;
        var centre = Vector2.Zero;
        foreach (var p in points) centre += p;
        centre /= points.Length;
        Rlgl.CheckRenderBatchLimit(points.Length * 3);
        Rlgl.SetTexture(_texture);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < points.Length; i++)
        {
            Vertex(centre);
            Vertex(points[i]);
            Vertex(points[(i + 1) % points.Length]);
        }
        Rlgl.End();
    }

    /// <summary>A textured axis-aligned quad in local space (a glyph): explicit texture coordinates.</summary>
    public void Quad(Vector2 min, Vector2 max, Color color, uint texture, Vector2 uvTopLeft, Vector2 uvBottomRight)
    {
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var tl = new Vector2(min.X, max.Y);
        var br = new Vector2(max.X, min.Y);
        QuadVertex(tl, uvTopLeft);
        QuadVertex(min, new Vector2(uvTopLeft.X, uvBottomRight.Y));
        QuadVertex(br, uvBottomRight);
        QuadVertex(tl, uvTopLeft);
        QuadVertex(br, uvBottomRight);
        QuadVertex(max, new Vector2(uvBottomRight.X, uvTopLeft.Y));
        Rlgl.End();
    }

    private void QuadVertex(Vector2 local, Vector2 uv)
    {
        var p = Vector2.Transform(local, _matrix);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void Vertex(Vector2 local)
    {
        var r = _uvRect;
        var u = _uvMin.X + (local.X - r.Min.X) / r.Size.X * (_uvMax.X - _uvMin.X);
        var v = _uvMax.Y - (local.Y - r.Min.Y) / r.Size.Y * (_uvMax.Y - _uvMin.Y);
        var p = Vector2.Transform(local, _matrix);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}

using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// What a graphic draws with: the current local-to-window matrix, the clip of the rect masks above it
/// and the optional hole of an inverted mask, and polygon and quad primitives sent through raylib's batch.
/// Clipping is done on the vertices here rather than with a scissor, so a whole frame goes out in one
/// batch; each vertex carries its texture coordinate through the clip. Nothing here allocates.
/// </summary>
internal sealed class UIDrawContext
{
    public const int MaxPolygon = 256;

    private readonly Vector2[] _a = new Vector2[MaxPolygon];
    private readonly Vector2[] _b = new Vector2[MaxPolygon];
    private readonly Vector2[] _c = new Vector2[MaxPolygon];
    private readonly Vertex[] _v1 = new Vertex[MaxPolygon];
    private readonly Vertex[] _v2 = new Vertex[MaxPolygon];
    private Matrix3x2 _matrix;
    private uint _texture;
    private UIRect _uvRect;
    private Vector2 _uvMin;
    private Vector2 _uvMax;

    /// <summary>Local space to window pixels (y down).</summary>
    public Matrix3x2 Matrix => _matrix;

    /// <summary>The window pixels per local unit (for choosing a glyph size).</summary>
    public float PixelScale { get; private set; } = 1f;

    /// <summary>Set while drawing an inverted-mask image: the hole in the image's local space.</summary>
    public bool HasHole { get; set; }
    public UIRect Hole { get; set; }

    /// <summary>The window rectangle drawing is clipped to, if any.</summary>
    public bool HasClip { get; private set; }
    private Vector2 _clipMin;
    private Vector2 _clipMax;

    public void SetClip(ScreenRect? clip)
    {
        HasClip = clip is not null;
        if (clip is not { } r) return;
        _clipMin = new Vector2(r.X, r.Y);
        _clipMax = new Vector2(r.X + r.Width, r.Y + r.Height);
    }

    public void SetMatrix(Matrix3x2 localToWorld, int screenHeight)
    {
        // UI world space is y up; the window is y down.
        var flip = new Matrix3x2(1, 0, 0, -1, 0, screenHeight);
        _matrix = localToWorld * flip;
        PixelScale = MathF.Sqrt(MathF.Abs(_matrix.GetDeterminant()));
    }

    /// <summary>The shared UI atlas, whose white corner untextured shapes use (so they batch with texts).</summary>
    public GlyphAtlas? Atlas { get; set; }

    /// <summary>Untextured drawing from here on.</summary>
    public void UseColourOnly()
    {
        _uvRect = new UIRect(Vector2.Zero, Vector2.One);
        if (Atlas is { } atlas)
        {
            _texture = atlas.Texture();
            _uvMin = _uvMax = atlas.WhiteUv;
            return;
        }
        _texture = Rlgl.GetTextureIdDefault();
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

    /// <summary>Fills a polygon given in local space, honouring the inverted-mask hole when there is one.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3 || color.A == 0) return;
        if (!HasHole)
        {
            Emit(points, color);
            return;
        }
        var h = Hole;
        // Outside the hole = left of it, right of it, and the bands above and below it.
        ClipAndEmit(points, color, new Vector2(h.Min.X, 0), new Vector2(-1, 0), default, default, default, default);
        ClipAndEmit(points, color, new Vector2(h.Max.X, 0), new Vector2(1, 0), default, default, default, default);
        ClipAndEmit(points, color, new Vector2(h.Min.X, 0), new Vector2(1, 0), new Vector2(h.Max.X, 0), new Vector2(-1, 0), new Vector2(0, h.Max.Y), new Vector2(0, 1));
        ClipAndEmit(points, color, new Vector2(h.Min.X, 0), new Vector2(1, 0), new Vector2(h.Max.X, 0), new Vector2(-1, 0), new Vector2(0, h.Min.Y), new Vector2(0, -1));
    }

    private void ClipAndEmit(ReadOnlySpan<Vector2> points, Color color, Vector2 p1, Vector2 n1, Vector2 p2, Vector2 n2, Vector2 p3, Vector2 n3)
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
        Emit(current, color);
    }

    /// <summary>To window space with texture coordinates, clipped, then out as a fan.</summary>
    private void Emit(ReadOnlySpan<Vector2> local, Color color)
    {
        if (local.Length < 3) return;
        var n = Math.Min(local.Length, MaxPolygon - 8);
        var r = _uvRect;
        for (var i = 0; i < n; i++)
        {
            var p = local[i];
            var u = _uvMin.X + (p.X - r.Min.X) / r.Size.X * (_uvMax.X - _uvMin.X);
            var v = _uvMax.Y - (p.Y - r.Min.Y) / r.Size.Y * (_uvMax.Y - _uvMin.Y);
            _v1[i] = new Vertex(Vector2.Transform(p, _matrix), new Vector2(u, v));
        }
        Fan(Clip(n), color, _texture);
    }

    /// <summary>A textured axis-aligned quad in local space (a glyph) with explicit texture coordinates.</summary>
    public void Quad(Vector2 min, Vector2 max, Color color, uint texture, Vector2 uvTopLeft, Vector2 uvBottomRight)
    {
        _v1[0] = new Vertex(Vector2.Transform(new Vector2(min.X, max.Y), _matrix), uvTopLeft);
        _v1[1] = new Vertex(Vector2.Transform(min, _matrix), new Vector2(uvTopLeft.X, uvBottomRight.Y));
        _v1[2] = new Vertex(Vector2.Transform(new Vector2(max.X, min.Y), _matrix), uvBottomRight);
        _v1[3] = new Vertex(Vector2.Transform(max, _matrix), new Vector2(uvBottomRight.X, uvTopLeft.Y));
        if (!HasClip || Inside(4))
        {
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            for (var i = 0; i < 4; i++) Put(_v1[i]);
            Rlgl.End();
            return;
        }
        Fan(Clip(4), color, texture);
    }

    private bool Inside(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var p = _v1[i].Position;
            if (p.X < _clipMin.X || p.Y < _clipMin.Y || p.X > _clipMax.X || p.Y > _clipMax.Y) return false;
        }
        return true;
    }

    /// <summary>Clips the first <paramref name="count"/> vertices of the first buffer to the clip rectangle.</summary>
    private ReadOnlySpan<Vertex> Clip(int count)
    {
        if (!HasClip || Inside(count)) return _v1.AsSpan(0, count);
        count = ClipAxis(_v1, count, _v2, 0, _clipMin.X, 1);
        count = ClipAxis(_v2, count, _v1, 0, _clipMax.X, -1);
        count = ClipAxis(_v1, count, _v2, 1, _clipMin.Y, 1);
        count = ClipAxis(_v2, count, _v1, 1, _clipMax.Y, -1);
        return _v1.AsSpan(0, count);
    }

    /// <summary>Keeps the side of an axis line where sign·(coordinate - at) ≥ 0, interpolating texture coordinates.</summary>
    private static int ClipAxis(Vertex[] src, int count, Vertex[] dst, int axis, float at, float sign)
    {
        if (count == 0) return 0;
        var n = 0;
        var prev = src[count - 1];
        var prevD = sign * ((axis == 0 ? prev.Position.X : prev.Position.Y) - at);
        for (var i = 0; i < count && n < dst.Length - 1; i++)
        {
            var cur = src[i];
            var curD = sign * ((axis == 0 ? cur.Position.X : cur.Position.Y) - at);
            if (curD >= 0 != prevD >= 0)
            {
                var t = prevD / (prevD - curD);
                dst[n++] = new Vertex(prev.Position + (cur.Position - prev.Position) * t, prev.Uv + (cur.Uv - prev.Uv) * t);
            }
            if (curD >= 0) dst[n++] = cur;
            prev = cur;
            prevD = curD;
        }
        return n;
    }

    /// <summary>
    /// A fan from the vertex centre (right for convex and star-shaped outlines), sent as quads of two fan
    /// triangles each: raylib keeps a texture across calls only while the draw mode stays quads.
    /// </summary>
    private static void Fan(ReadOnlySpan<Vertex> v, Color color, uint texture)
    {
        var n = v.Length;
        if (n < 3) return;
        var centre = default(Vertex);
        foreach (var p in v) centre = new Vertex(centre.Position + p.Position, centre.Uv + p.Uv);
        centre = new Vertex(centre.Position / n, centre.Uv / n);
        Rlgl.CheckRenderBatchLimit((n / 2 + 1) * 4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < n; i += 2)
        {
            Put(centre);
            Put(v[i]);
            Put(v[(i + 1) % n]);
            Put(i + 2 <= n ? v[(i + 2) % n] : v[(i + 1) % n]);
        }
        Rlgl.End();
    }

    private static void Put(Vertex v)
    {
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    private readonly record struct Vertex(Vector2 Position, Vector2 Uv);
}

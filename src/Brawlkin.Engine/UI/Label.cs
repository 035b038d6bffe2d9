using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Engine;

public enum TextEffect { None, Outline, Shadow }

/// <summary>
/// A text on a canvas: font family, size (canvas units per em), colour, alignment in the rectangle,
/// wrapping, line spacing, an outline or a drop shadow, and inline <c>&lt;color=#RRGGBB&gt;</c> runs.
/// Glyphs the text needs are rasterised when it is first drawn; characters no font has are left out
/// (logged once) rather than drawn as boxes.
/// </summary>
public sealed class Label : Graphic
{
    private static readonly Vector2[] OutlineDirections =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f),
    };

    private readonly TextLayout _layout = new();
    private string _text = "";
    private string? _fontName;
    private UIFont? _font;
    private bool _fontResolved;
    private float _fontSize = 36;
    private TextAnchor _alignment = TextAnchor.MiddleCenter;
    private bool _wrap = true;
    private float _lineSpacing = 1f;
    private bool _rich = true;
    private bool _layoutDirty = true;
    private UIRect _layoutRect;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (ReferenceEquals(value, _text) || value == _text) return;
            _text = value;
            _layoutDirty = true;
        }
    }

    /// <summary>A family of Fonts/fonts.json; null is the default family.</summary>
    public string? Font
    {
        get => _fontName;
        set
        {
            _fontName = value;
            _fontResolved = false;
            _layoutDirty = true;
        }
    }

    public float FontSize
    {
        get => _fontSize;
        set { _fontSize = value; _layoutDirty = true; }
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set { _alignment = value; _layoutDirty = true; }
    }

    /// <summary>Breaks lines at the rectangle's width; otherwise lines run on.</summary>
    public bool Wrap
    {
        get => _wrap;
        set { _wrap = value; _layoutDirty = true; }
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set { _lineSpacing = value; _layoutDirty = true; }
    }

    /// <summary>Whether colour tags are read; texts a player typed turn it off.</summary>
    public bool RichText
    {
        get => _rich;
        set { _rich = value; _layoutDirty = true; }
    }

    public TextEffect Effect { get; set; }
    public Color EffectColor { get; set; } = new(0, 0, 0, 200);

    /// <summary>Outline thickness or shadow offset (x right, y down), canvas units.</summary>
    public Vector2 EffectDistance { get; set; } = new(2, 2);

    /// <summary>Drawn by an input field while it takes typing.</summary>
    internal bool ShowCaret { get; set; }

    /// <summary>Size of the laid-out text (the widest line, all lines) in canvas units.</summary>
    public Vector2 TextSize
    {
        get
        {
            EnsureLayout();
            return new Vector2(_layout.Width, _layout.Height);
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout();
            return _layout.LineCount;
        }
    }

    /// <summary>The family in use, or null when no font could be loaded.</summary>
    public UIFont? ResolvedFont
    {
        get
        {
            if (_fontResolved) return _font;
            _fontResolved = true;
            _font = Runtime.UI.Fonts.Get(_fontName ?? FontLibrary.DefaultFamily);
            return _font;
        }
    }

    private void EnsureLayout()
    {
        var rect = RectTransform.Rect;
        if (!_layoutDirty && rect == _layoutRect) return;
        var font = ResolvedFont;
        _layoutDirty = false;
        _layoutRect = rect;
        if (font is null)
        {
            _layout.Glyphs.Clear();
            return;
        }
        _layout.Build(_text, _rich, font, _fontSize, _lineSpacing, _wrap, rect, _alignment);
    }

    internal override void Draw(UIDrawContext ctx, Color color)
    {
        EnsureLayout();
        var font = ResolvedFont;
        if (font is null) return;
        var atlas = font.GlyphsFor(_fontSize * ctx.PixelScale);
        var glyphs = _layout.Glyphs;
        // Rasterise first, so that the texture is complete before any quad of this text is batched.
        for (var i = 0; i < glyphs.Count; i++) atlas.TryGet(glyphs[i].Codepoint, out _);
        var texture = atlas.Atlas.Texture();
        if (glyphs.Count > 0 && Effect != TextEffect.None)
        {
            var fx = EffectColor;
            var fxColor = new Color(fx.R, fx.G, fx.B, (byte)(fx.A * color.A / 255));
            var d = new Vector2(EffectDistance.X, -EffectDistance.Y);
            if (Effect == TextEffect.Shadow) DrawGlyphs(ctx, atlas, texture, d, fxColor, true);
            else
                foreach (var dir in OutlineDirections) DrawGlyphs(ctx, atlas, texture, dir * MathF.Abs(EffectDistance.X), fxColor, true);
        }
        DrawGlyphs(ctx, atlas, texture, Vector2.Zero, color, false);
        if (ShowCaret) DrawCaret(ctx, color);
    }

    private void DrawGlyphs(UIDrawContext ctx, GlyphSet atlas, uint texture, Vector2 offset, Color color, bool flat)
    {
        var glyphs = _layout.Glyphs;
        var size = _fontSize;
        const float tw = GlyphAtlas.Width;
        var th = (float)atlas.Atlas.TextureHeight;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (!atlas.TryGet(g.Codepoint, out var a) || a.W == 0) continue;
            var left = g.Pen.X + a.Left * size + offset.X;
            var top = g.Pen.Y + a.Top * size + offset.Y;
            var min = new Vector2(left, top - a.HeightEm * size);
            var max = new Vector2(left + a.WidthEm * size, top);
            var c = color;
            if (!flat && g.HasColor) c = new Color(g.Color.R, g.Color.G, g.Color.B, (byte)(g.Color.A * color.A / 255));
            ctx.Quad(min, max, c, texture, new Vector2(a.X / tw, a.Y / th), new Vector2((a.X + a.W) / tw, (a.Y + a.H) / th));
        }
    }

    private void DrawCaret(UIDrawContext ctx, Color color)
    {
        var font = ResolvedFont!;
        var end = _layout.End;
        var width = MathF.Max(2f, _fontSize * 0.08f);
        Span<Vector2> bar = stackalloc Vector2[4];
        var bottom = end.Y - font.DescentEm * _fontSize;
        var top = end.Y + font.AscentEm * _fontSize;
        bar[0] = new Vector2(end.X, bottom);
        bar[1] = new Vector2(end.X + width, bottom);
        bar[2] = new Vector2(end.X + width, top);
        bar[3] = new Vector2(end.X, top);
        ctx.UseColourOnly();
        ctx.FillPolygon(bar, color);
    }
}

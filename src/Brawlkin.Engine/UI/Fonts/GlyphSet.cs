namespace Brawlkin.Engine;

/// <summary>The glyphs of one font family at one pixel size, rasterised on first use into the shared atlas.</summary>
internal sealed class GlyphSet
{
    private readonly UIFont _font;
    private readonly Dictionary<int, AtlasGlyph> _glyphs = new();
    private bool _fullWarned;

    public GlyphSet(UIFont font, GlyphAtlas atlas, int emPixels)
    {
        _font = font;
        Atlas = atlas;
        EmPixels = emPixels;
    }

    public GlyphAtlas Atlas { get; }
    public int EmPixels { get; }

    /// <summary>The glyph of a character, rasterised and packed now if it is new; false when no face has it.</summary>
    public bool TryGet(int codepoint, out AtlasGlyph glyph)
    {
        if (_glyphs.TryGetValue(codepoint, out glyph)) return glyph.Exists;
        glyph = Add(codepoint);
        _glyphs[codepoint] = glyph;
        return glyph.Exists;
    }

    private AtlasGlyph Add(int codepoint)
    {
        var face = _font.FaceFor(codepoint);
        if (face is null || !face.Rasterize(codepoint, EmPixels, out var bmp)) return default;
        if (bmp.Width == 0 || bmp.Height == 0) return new AtlasGlyph(true, 0, 0, 0, 0, bmp.Left, bmp.Top, 0, 0);
        if (!Atlas.Add(bmp.Width, bmp.Height, bmp.Coverage, out var x, out var y))
        {
            if (!_fullWarned) Log.Error($"The UI glyph atlas is full; further characters of {_font.Name} at {EmPixels} px are not drawn");
            _fullWarned = true;
            return default;
        }
        return new AtlasGlyph(true, (short)x, (short)y, (short)bmp.Width, (short)bmp.Height, bmp.Left, bmp.Top, bmp.WidthEm, bmp.HeightEm);
    }
}

/// <summary>A glyph's place in the atlas (pixels) and its placement in ems from the pen on the baseline.</summary>
internal readonly record struct AtlasGlyph(bool Exists, short X, short Y, short W, short H, float Left, float Top, float WidthEm, float HeightEm);

using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// One TrueType font file: which characters it has (its cmap), their advances and the line metrics,
/// read in managed code so texts lay out the same with or without a window; glyph bitmaps are
/// rasterised by raylib on demand. <see cref="BuiltIn"/> is raylib's own small font, for when no font
/// file can be read.
/// </summary>
public sealed class FontFace : IDisposable
{
    // raylib's own font: printable ASCII in cells 10 pixels high.
    private const int BuiltInCell = 10;
    private const float BuiltInAdvanceHeadless = 0.6f;

    private readonly Dictionary<int, int> _glyphOf;
    private readonly ushort[] _advances;
    private readonly byte[] _data;
    private readonly bool _builtIn;
    private IntPtr _native;

    private FontFace(string name, byte[] data, int unitsPerEm, int ascent, int descent, int lineGap, Dictionary<int, int> glyphOf, ushort[] advances, bool builtIn = false)
    {
        _builtIn = builtIn;
        Name = name;
        _data = data;
        UnitsPerEm = unitsPerEm;
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
        _glyphOf = glyphOf;
        _advances = advances;
    }

    public string Name { get; }
    public int UnitsPerEm { get; }
    public int Ascent { get; }

    /// <summary>Below the baseline, negative.</summary>
    public int Descent { get; }
    public int LineGap { get; }
    public int CharacterCount => _glyphOf.Count;

    public bool Has(int codepoint) => _glyphOf.ContainsKey(codepoint);

    /// <summary>The advance of a character in ems, 0 when the face lacks it.</summary>
    public float Advance(int codepoint)
    {
        if (_builtIn) return Has(codepoint) ? BuiltInAdvance(codepoint) : 0;
        if (!_glyphOf.TryGetValue(codepoint, out var glyph) || _advances.Length == 0) return 0;
        return _advances[Math.Min(glyph, _advances.Length - 1)] / (float)UnitsPerEm;
    }

    /// <summary>Reads a face; throws <see cref="InvalidDataException"/> when the file is not a usable TrueType font.</summary>
    public static FontFace Parse(string name, byte[] data)
    {
        var tables = ReadTables(data);
        var head = Table(data, tables, "head");
        var hhea = Table(data, tables, "hhea");
        var unitsPerEm = U16(head, 18);
        if (unitsPerEm is < 16 or > 16384) throw new InvalidDataException($"{name}: units per em is {unitsPerEm}");
        var ascent = (short)U16(hhea, 4);
        var descent = (short)U16(hhea, 6);
        var lineGap = (short)U16(hhea, 8);
        if (ascent <= descent) throw new InvalidDataException($"{name}: the line has no height");
        var metrics = U16(hhea, 34);
        var hmtx = Table(data, tables, "hmtx");
        var advances = new ushort[Math.Min(metrics, hmtx.Length / 4)];
        for (var i = 0; i < advances.Length; i++) advances[i] = U16(hmtx, i * 4);
        var glyphOf = ReadCmap(name, Table(data, tables, "cmap"));
        return new FontFace(name, data, unitsPerEm, ascent, descent, lineGap, glyphOf, advances);
    }

    /// <summary>
    /// raylib's built-in font as a face: printable ASCII, drawn from the glyphs raylib makes when the window
    /// opens. Without a window it lays texts out at a fixed advance and draws nothing.
    /// </summary>
    public static FontFace BuiltIn()
    {
        var glyphOf = new Dictionary<int, int>();
        for (var c = 32; c < 127; c++) glyphOf[c] = c - 32;
        return new FontFace("raylib built-in font", Array.Empty<byte>(), BuiltInCell, 8, -2, 2, glyphOf, Array.Empty<ushort>(), builtIn: true);
    }

    private static unsafe bool DefaultFont(out Font font)
    {
        font = Raylib.GetFontDefault();
        return font.Glyphs != null && font.Recs != null && font.GlyphCount > 0;
    }

    private static unsafe float BuiltInAdvance(int codepoint)
    {
        if (!DefaultFont(out var font)) return BuiltInAdvanceHeadless;
        var i = Raylib.GetGlyphIndex(font, codepoint);
        var advance = font.Glyphs[i].AdvanceX > 0 ? font.Glyphs[i].AdvanceX : font.Recs[i].Width;
        return (advance + 1) / BuiltInCell;
    }

    /// <summary>A glyph of raylib's font, scaled up by whole pixels to about the em size asked for.</summary>
    private unsafe bool RasterizeBuiltIn(int codepoint, int emPixels, out GlyphBitmap bitmap)
    {
        bitmap = default;
        if (!DefaultFont(out var font)) return false;
        var image = font.Glyphs[Raylib.GetGlyphIndex(font, codepoint)].Image;
        if (image.Data == null) return false;
        var scale = Math.Max(1, (int)MathF.Round(emPixels / (float)BuiltInCell));
        int w = image.Width * scale, h = image.Height * scale;
        var pixels = new byte[w * h];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                pixels[y * w + x] = Raylib.GetImageColor(image, x / scale, y / scale).A;
        var em = (float)BuiltInCell * scale;
        bitmap = new GlyphBitmap(w, h, pixels, 0f, Ascent / (float)UnitsPerEm, w / em, h / em);
        return true;
    }

    private static Dictionary<string, (int Offset, int Length)> ReadTables(byte[] data)
    {
        if (data.Length < 12) throw new InvalidDataException("too short for a font");
        var count = U16(data, 4);
        var tables = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var at = 12 + i * 16;
            if (at + 16 > data.Length) throw new InvalidDataException("table directory runs past the end");
            var tag = System.Text.Encoding.ASCII.GetString(data, at, 4);
            long offset = U32(data, at + 8);
            long length = U32(data, at + 12);
            if (offset + length > data.Length) throw new InvalidDataException($"table {tag} runs past the end");
            tables[tag] = ((int)offset, (int)length);
        }
        return tables;
    }

    private static ReadOnlySpan<byte> Table(byte[] data, Dictionary<string, (int Offset, int Length)> tables, string tag) =>
        tables.TryGetValue(tag, out var t) ? data.AsSpan(t.Offset, t.Length) : throw new InvalidDataException($"no {tag} table");

    /// <summary>Character to glyph index, from the Unicode subtable: full repertoire (format 12) first, else BMP (format 4).</summary>
    private static Dictionary<int, int> ReadCmap(string name, ReadOnlySpan<byte> cmap)
    {
        var count = U16(cmap, 2);
        int format12 = -1, format4 = -1;
        for (var i = 0; i < count; i++)
        {
            var platform = U16(cmap, 4 + i * 8);
            var encoding = U16(cmap, 6 + i * 8);
            long offset = U32(cmap, 8 + i * 8);
            if (offset + 4 > cmap.Length) continue;
            var format = U16(cmap, (int)offset);
            var unicode = platform == 0 || platform == 3 && (encoding == 1 || encoding == 10);
            if (!unicode) continue;
            if (format == 12 && format12 < 0) format12 = (int)offset;
            if (format == 4 && format4 < 0) format4 = (int)offset;
        }
        var map = new Dictionary<int, int>();
        if (format12 >= 0) ReadFormat12(cmap[format12..], map);
        else if (format4 >= 0) ReadFormat4(cmap[format4..], map);
        else throw new InvalidDataException($"{name}: no Unicode character map");
        return map;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> t, Dictionary<int, int> map)
    {
        var segments = U16(t, 6) / 2;
        var ends = 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var ranges = deltas + segments * 2;
        if (ranges + segments * 2 > t.Length) throw new InvalidDataException("the character map's segments run past its end");
        var budget = MaxMappedCharacters;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(t, ends + s * 2), start = U16(t, starts + s * 2);
            if (start > end) continue;
            budget -= end - start + 1;
            if (budget < 0) throw new InvalidDataException("the character map maps more characters than a font can hold");
            var delta = (short)U16(t, deltas + s * 2);
            var rangeOffset = U16(t, ranges + s * 2);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    var at = ranges + s * 2 + rangeOffset + (c - start) * 2;
                    if (at + 2 > t.Length) break;
                    glyph = U16(t, at);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) map[c] = glyph;
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> t, Dictionary<int, int> map)
    {
        var groups = Math.Min(U32(t, 12), (uint)Math.Max(0, (t.Length - 16) / 12));
        var budget = MaxMappedCharacters;
        for (var g = 0; g < groups; g++)
        {
            var at = 16 + g * 12;
            uint start = U32(t, at), end = U32(t, at + 4), glyph = U32(t, at + 8);
            if (start > end || end > MaxCodepoint || glyph > ushort.MaxValue) throw new InvalidDataException("the character map has a group outside Unicode or the glyphs");
            budget -= (int)(end - start + 1);
            if (budget < 0) throw new InvalidDataException("the character map maps more characters than a font can hold");
            for (var c = start; c <= end; c++)
                if (glyph + (c - start) is var g2 and not 0) map[(int)c] = (int)g2;
        }
    }

    private const uint MaxCodepoint = 0x10FFFF;

    /// <summary>More characters than Unicode has means a damaged map; the bound also bounds the work.</summary>
    private const int MaxMappedCharacters = 0x110000;

    private static ushort U16(ReadOnlySpan<byte> b, int at) => at + 2 <= b.Length ? BinaryPrimitives.ReadUInt16BigEndian(b[at..]) : (ushort)0;

    private static uint U32(ReadOnlySpan<byte> b, int at) => at + 4 <= b.Length ? BinaryPrimitives.ReadUInt32BigEndian(b[at..]) : 0;

    /// <summary>
    /// Rasterises one character at an em size in pixels. Metrics come back in ems: left and top of the
    /// bitmap from the pen on the baseline (top up), and the bitmap size. False when the face lacks it.
    /// </summary>
    internal unsafe bool Rasterize(int codepoint, int emPixels, out GlyphBitmap bitmap)
    {
        bitmap = default;
        if (!Has(codepoint)) return false;
        if (_builtIn) return RasterizeBuiltIn(codepoint, emPixels, out bitmap);
        if (_native == IntPtr.Zero)
        {
            _native = Marshal.AllocHGlobal(_data.Length);
            Marshal.Copy(_data, 0, _native, _data.Length);
        }
        // raylib sizes fonts by line height (ascent - descent); ask for the height that gives this em size.
        var lineUnits = Ascent - Descent;
        var pixelHeight = Math.Max(1, (int)MathF.Round(emPixels * lineUnits / (float)UnitsPerEm));
        var scale = pixelHeight / (float)lineUnits;
        var realEm = scale * UnitsPerEm;
        var cp = codepoint;
        var glyphs = Raylib.LoadFontData((byte*)_native, _data.Length, pixelHeight, &cp, 1, FontType.Default);
        if (glyphs == null) return false;
        try
        {
            var g = glyphs[0];
            var ascentPx = (int)(Ascent * scale);
            var w = g.Image.Width;
            var h = g.Image.Height;
            var pixels = new byte[Math.Max(0, w * h)];
            if (g.Image.Data != null && pixels.Length > 0) new ReadOnlySpan<byte>(g.Image.Data, pixels.Length).CopyTo(pixels);
            bitmap = new GlyphBitmap(w, h, pixels, g.OffsetX / realEm, (ascentPx - g.OffsetY) / realEm, w / realEm, h / realEm);
            return true;
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, 1);
        }
    }

    public void Dispose()
    {
        if (_native == IntPtr.Zero) return;
        Marshal.FreeHGlobal(_native);
        _native = IntPtr.Zero;
    }
}

/// <summary>A rasterised glyph: coverage bytes and its placement in ems (left, top from the baseline, size).</summary>
internal readonly record struct GlyphBitmap(int Width, int Height, byte[] Coverage, float Left, float Top, float WidthEm, float HeightEm);

/*
 * Turns a string into positioned glyphs in three passes that share the lists below. Parse strips
 * markup and measures characters, BreakLines divides them into index ranges, and Place aligns
 * those ranges and fills the glyph list. Each pass reads what the one before it wrote, so their
 * order is fixed. The next Build overwrites the results, so a caller must use or copy them first.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// Place derives column and row from the numeric value, so the order must stay three per row:
/// MiddleRight is 5, giving column 2 and row 1.
/// </summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// Lays a text out in a rectangle: colour runs from the markup, lines broken at explicit newlines and,
/// when wrapping, at spaces or between CJK characters (never before closing punctuation), then aligned.
/// Results are kept in lists reused from one layout to the next.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<Char> _chars = new();
    /// <summary>
    /// End is exclusive and the range keeps trailing spaces, while Width leaves them out.
    /// </summary>
    private readonly List<(int Start, int End, float Width)> _lines = new();
    private readonly List<Color> _colorStack = new();

    public List<LaidGlyph> Glyphs { get; } = new();
    public int LineCount => _lines.Count;
    public float Width { get; private set; }
    public float Height { get; private set; }

    /// <summary>Where a caret after the last character stands: pen x and baseline y.</summary>
    public Vector2 End { get; private set; }

    public float LineHeight { get; private set; }

    public void Build(string text, bool rich, UIFont font, float size, float lineSpacing, bool wrap, UIRect rect, TextAnchor anchor)
    {
        Parse(text, rich, font, size);
        // Without wrapping the limit is infinite, so only newlines end a line.
        BreakLines(wrap ? rect.Width : float.PositiveInfinity);
        Place(font, size, lineSpacing, rect, anchor);
    }

    private void Parse(string text, bool rich, UIFont font, float size)
    {
        _chars.Clear();
        _colorStack.Clear();
        for (var i = 0; i < text.Length;)
        {
            if (rich && text[i] == '<')
            {
                var length = RichText.ReadTag(text, i, out var opens, out var color);
                if (length > 0)
                {
                    // Closing a colour returns to the enclosing one; a closing tag with none open
                    // is dropped from the text without effect.
                    if (opens) _colorStack.Add(color);
                    else if (_colorStack.Count > 0) _colorStack.RemoveAt(_colorStack.Count - 1);
                    i += length;
                    continue;
                }
            }
            // An unpaired surrogate is skipped as one char, so the loop still advances.
            if (Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used) != System.Buffers.OperationStatus.Done)
            {
                i++;
                continue;
            }
            i += used;
            var cp = rune.Value;
            if (cp == '\r') continue;
            // Newlines are kept as zero-width entries for BreakLines to split at.
            var advance = cp == '\n' ? 0 : font.Advance(cp) * size;
            var hasColor = _colorStack.Count > 0;
            _chars.Add(new Char(cp, advance, hasColor, hasColor ? _colorStack[^1] : default));
        }
    }

    private void BreakLines(float maxWidth)
    {
        _lines.Clear();
        var start = 0;
        var width = 0f;
        // Index at which the next line could start, or -1 while the current line offers no such
        // place.
        var lastBreak = -1;
        for (var i = 0; i < _chars.Count; i++)
        {
            var c = _chars[i];
            if (c.Codepoint == '\n')
            {
                AddLine(start, i);
                start = i + 1;
                width = 0;
                lastBreak = -1;
                continue;
            }
            if (IsCjk(c.Codepoint) && !IsClosing(c.Codepoint) && i > start) lastBreak = i;
            // The small tolerance absorbs rounding. A line takes at least one character even if
            // that is too wide, and a space may overhang because AddLine does not measure it.
            if (width + c.Advance > maxWidth + 0.01f && i > start && !IsSpace(c.Codepoint))
            {
                // With no break place in the line, the word itself is split before the current
                // character.
                var at = lastBreak > start ? lastBreak : i;
                AddLine(start, at);
                start = at;
                while (start < _chars.Count && IsSpace(_chars[start].Codepoint) && start <= i) start++;
                width = 0;
                // Recounts the characters carried to the new line. With advances of 10 and a limit
                // of 50, "aa bbb" overflows at the last b; the break at index 3 carries two b's,
                // so width restarts at 20.
                for (var k = start; k < i; k++) width += _chars[k].Advance;
                lastBreak = -1;
            }
            width += c.Advance;
            if (IsSpace(c.Codepoint) || IsCjk(c.Codepoint)) lastBreak = i + 1;
        }
        // Runs even for empty text, which therefore has one line and a height.
        AddLine(start, _chars.Count);
    }

    private void AddLine(int start, int end)
    {
        var trimmed = end;
        while (trimmed > start && IsSpace(_chars[trimmed - 1].Codepoint)) trimmed--;
        var width = 0f;
        for (var k = start; k < trimmed; k++) width += _chars[k].Advance;
        _lines.Add((start, end, width));
    }

    private void Place(UIFont font, float size, float lineSpacing, UIRect rect, TextAnchor anchor)
    {
        Glyphs.Clear();
        LineHeight = font.LineHeightEm * size * lineSpacing;
        Height = _lines.Count * LineHeight;
        Width = 0;
        var column = (int)anchor % 3;
        var row = (int)anchor / 3;
        var top = row switch
        {
            0 => rect.Max.Y,
            1 => rect.Center.Y + Height / 2,
            _ => rect.Min.Y + Height,
        };
        // Extra line spacing is split evenly above and below the text. With size 20, line height
        // 1.2 em, ascent 0.9 em and spacing 1.5, LineHeight is 36 and the baseline lies 18 + 6 =
        // 24 below the line's top.
        var ascent = font.AscentEm * size + (LineHeight - font.LineHeightEm * size) / 2;
        var pen = new Vector2(rect.Min.X, top - ascent);
        for (var l = 0; l < _lines.Count; l++)
        {
            var (start, end, width) = _lines[l];
            Width = MathF.Max(Width, width);
            var x = column switch
            {
                0 => rect.Min.X,
                1 => rect.Center.X - width / 2,
                _ => rect.Max.X - width,
            };
            var baseline = top - ascent - l * LineHeight;
            pen = new Vector2(x, baseline);
            for (var k = start; k < end; k++)
            {
                var c = _chars[k];
                if (c.Codepoint == '\n') continue;
                // Spaces and zero-width characters produce no glyph, but the pen still moves by
                // their advance.
                if (!IsSpace(c.Codepoint) && c.Advance > 0) Glyphs.Add(new LaidGlyph(c.Codepoint, pen, c.HasColor, c.Color));
                pen.X += c.Advance;
            }
        }
        if (_chars.Count > 0 && _chars[^1].Codepoint == '\n')
        {
            var baseline = top - ascent - _lines.Count * LineHeight;
            pen = new Vector2(column == 0 ? rect.Min.X : column == 1 ? rect.Center.X : rect.Max.X, baseline);
        }
        End = pen;
    }

    private static bool IsSpace(int cp) => cp == ' ' || cp == '\t' || cp == 0x3000 || cp == 0xA0;

    /// <summary>
    /// Used by BreakLines to allow breaks around such characters, since their text has no spaces
    /// between words.
    /// </summary>
    internal static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;

    /// <summary>Punctuation that must not start a line.</summary>
    private static bool IsClosing(int cp) =>
        cp is 0x3001 or 0x3002 or 0xFF0C or 0xFF0E or 0xFF01 or 0xFF1F or 0xFF1A or 0xFF1B or 0x300D or 0x300F or 0xFF09 or 0x3011 or 0x30FC or 0x2026;

    private readonly record struct Char(int Codepoint, float Advance, bool HasColor, Color Color);
}

/// <summary>A glyph placed by a layout: its pen position on the baseline and an optional colour of its own.</summary>
internal readonly record struct LaidGlyph(int Codepoint, Vector2 Pen, bool HasColor, Color Color);

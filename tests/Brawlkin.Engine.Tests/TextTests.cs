/*
 * Checks font coverage, line breaking, rich text and colour parsing. Layout tests load the
 * repository's real fonts, because line counts and widths depend on actual glyph sizes; colour and
 * font-file parsing is called directly without a runtime.
 */
using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Engine.Tests;

public class TextTests
{
    private static GameRuntime WithRepoFonts() => TestRuntime.Create(settings: new RuntimeSettings { Seed = 1, AssetsRoot = UiHarness.RepoAssets() });

    [Theory]
    [InlineData("简体中文：欢迎来到决斗场！")]
    [InlineData("繁體中文：歡迎來到決鬥場！")]
    [InlineData("English: Welcome, fighter! ×3 — “quotes” €")]
    [InlineData("日本語：決闘場へようこそ！カタカナ・ひらがな")]
    public void TheShippedFontsCoverEveryCharacterOfTheFourLanguages(string text)
    {
        using var rt = WithRepoFonts();
        var font = rt.UI.Fonts.Default!;
        Assert.Equal(2, font.Faces.Count);
        // Goes by code point and not by `char`, so a character stored as a surrogate pair is
        // looked up whole.
        foreach (var rune in text.EnumerateRunes()) Assert.True(font.Covers(rune.Value), $"no glyph for U+{rune.Value:X4} {rune}");
    }

    /// <summary>
    /// Every call makes a new canvas, so labels in one test do not affect each other. Width is the
    /// only limit that varies; the height of 400 and the size of 40 are fixed.
    /// </summary>
    private static Label Label(GameRuntime rt, string text, float width, TextAnchor anchor = TextAnchor.UpperLeft)
    {
        var root = UIBuilder.Canvas().RectTransform;
        var label = UIBuilder.Label(root, "L", text, Vector2.Zero, new Vector2(width, 400), 40, Color.White, anchor);
        return label;
    }

    [Fact]
    public void LatinWrapsAtSpacesAndCjkBetweenCharactersButNotBeforeClosingPunctuation()
    {
        using var rt = WithRepoFonts();
        var latin = Label(rt, "alpha beta gamma", 250);
        Assert.Equal(2, latin.LineCount);
        var cjk = Label(rt, "决斗场很好玩。", 240); // six ideographs fit; the full stop stays with the last one
        Assert.Equal(2, cjk.LineCount);
        var oneLine = Label(rt, "决斗场", 400);
        Assert.Equal(1, oneLine.LineCount);
        var noWrap = Label(rt, "alpha beta gamma", 100);
        noWrap.Wrap = false;
        Assert.Equal(1, noWrap.LineCount);
        // Without wrapping the text runs past its box, and the measured size reports the full
        // width, not the box's 100.
        Assert.True(noWrap.TextSize.X > 100);
    }

    [Fact]
    public void ColourTagsTakeNoRoomAndUnknownTagsAreShownAsWritten()
    {
        using var rt = WithRepoFonts();
        var plain = Label(rt, "Gold +120", 1000).TextSize.X;
        var tagged = Label(rt, "Gold <color=#FFD166>+120</color>", 1000).TextSize.X;
        // Equal widths show that the tag is left out of the measurement as well as the drawing of
        // the text.
        Assert.Equal(plain, tagged, 2);
        var unknown = Label(rt, "<b>x</b>", 1000).TextSize.X;
        var literal = Label(rt, "<b>x</b>", 1000);
        literal.RichText = false;
        Assert.Equal(literal.TextSize.X, unknown, 2);
        // Guards against both labels above dropping the tag, which would also make them equal.
        Assert.True(unknown > Label(rt, "x", 1000).TextSize.X);
    }

    /// <summary>
    /// Alpha comes last in the eight-digit form, where hex 80 is 128. Six digits and names give an
    /// opaque 255.
    /// </summary>
    [Theory]
    [InlineData("#FF000080", 255, 0, 0, 128)]
    [InlineData("#06D6A0", 6, 214, 160, 255)]
    [InlineData("red", 255, 0, 0, 255)]
    public void ColoursParseFromHexAndNames(string text, int r, int g, int b, int a)
    {
        Assert.True(RichText.TryParseColor(text, out var c));
        Assert.Equal(new Color((byte)r, (byte)g, (byte)b, (byte)a), c);
    }

    /// <summary>
    /// Covers a wrong digit count, digits that are not hex, and a name that is not known.
    /// </summary>
    [Theory]
    [InlineData("#FF00")]
    [InlineData("#GGGGGG")]
    [InlineData("mauve")]
    public void BadColoursAreRefused(string text) => Assert.False(RichText.TryParseColor(text, out _));

    /// <summary>
    /// Six bytes cannot hold a font, and `Parse` must say so with `InvalidDataException` rather
    /// than fail on a read past the end.
    /// </summary>
    [Fact]
    public void ADamagedFontFileIsRefusedWithAClearError() =>
        Assert.Throws<InvalidDataException>(() => FontFace.Parse("bad.ttf", new byte[] { 0, 1, 0, 0, 0, 9 }));
}

/*
 * Damages a shipped font in memory, or makes up bytes from nothing, and passes the result through
 * one shared check that accepts either a usable face or an InvalidDataException. The edits favour
 * offsets that steer the parser, computed once from the font's own table directory. A second class
 * starts whole runtimes on missing or broken font files and checks which font they end up with.
 */
using CsCheck;

namespace Brawlkin.Engine.Tests;

/// <summary>Bad bytes thrown at the font reader: it answers a face or refuses the file, never throws anything else, hangs or runs out of memory.</summary>
public sealed class FontFuzzTests
{
    /// <summary>
    /// Must stay above Hot: static fields are initialised in textual order, and HotOffsets reads
    /// this array.
    /// </summary>
    private static readonly byte[] Shipped = File.ReadAllBytes(Path.Combine(UiHarness.RepoAssets(), "Fonts", "DejaVuSans-Subset.ttf"));

    /// <summary>Where the reader looks: the table directory, and the heads of the tables it reads.</summary>
    private static readonly int[] Hot = HotOffsets();

    /// <summary>
    /// Follows the big-endian layout of a TrueType file: the table count in bytes 4 and 5, then
    /// 16-byte records from byte 12, each with its table's offset at +8. With 10 tables the
    /// directory gives offsets 0 to 171.
    /// </summary>
    private static int[] HotOffsets()
    {
        var hot = new List<int>();
        int count = Shipped[4] << 8 | Shipped[5];
        for (var i = 0; i < 12 + count * 16; i++) hot.Add(i);
        for (var t = 0; t < count; t++)
        {
            var at = 12 + t * 16;
            var offset = Shipped[at + 8] << 24 | Shipped[at + 9] << 16 | Shipped[at + 10] << 8 | Shipped[at + 11];
            // Takes up to 64 bytes from each table's start, stopping at the end of the file so
            // that every index is valid for the edits.
            for (var i = 0; i < 64 && offset + i < Shipped.Length; i++) hot.Add(offset + i);
        }
        return hot.ToArray();
    }

    /// <summary>
    /// Makes 1 to 12 edits per sample. Kind 1 also cuts the file short, kind 3 writes 0xFF in place
    /// of the random values, and 0 and 2 are plain edits.
    /// </summary>
    private static readonly Gen<byte[]> Mutated = Gen.Select(Gen.Int[0, 3], Gen.Select(Gen.Int[0, int.MaxValue], Gen.Byte, Gen.Bool).Array[1, 12], Gen.Int[0, int.MaxValue])
        .Select((how, edits, cut) =>
        {
            // Edits go to a copy, so damage does not pile up from sample to sample.
            var bytes = (byte[])Shipped.Clone();
            foreach (var (at, value, hot) in edits)
            {
                var i = hot ? Hot[at % Hot.Length] : at % bytes.Length;
                bytes[i] = how == 3 ? (byte)0xFF : value;
            }
            // The remainder is below the full length, so the cut file is always shorter and may be
            // empty.
            return how == 1 ? bytes[..(cut % bytes.Length)] : bytes;
        });

    /// <summary>
    /// Any exception other than InvalidDataException escapes and fails the sample. The Advance call
    /// makes a glyph lookup part of the check, not just the parse.
    /// </summary>
    private static void ReadsOrRefuses(byte[] bytes)
    {
        try
        {
            using var face = FontFace.Parse("fuzz", bytes);
            Assert.True(face.UnitsPerEm > 0);
            _ = face.Advance('A');
        }
        catch (InvalidDataException)
        {
        }
    }

    [Fact]
    public void DamagedFontFilesAreReadOrRefusedCleanly() => Mutated.Sample(ReadsOrRefuses, iter: 3000);

    [Fact]
    public void RandomBytesAreRefused() => Gen.Byte.Array[0, 600].Sample(ReadsOrRefuses, iter: 3000);
}

/// <summary>Without a font that draws Latin letters the screen keeps its texts, in raylib's built-in font.</summary>
public sealed class FontFallbackTests
{
    [Theory]
    [InlineData("no font at all")]
    [InlineData("a damaged Latin font")]
    [InlineData("damaged families and only a CJK font")]
    public void TextsFallBackToTheBuiltInFont(string what)
    {
        using var assets = new TempAssets();
        if (what == "a damaged Latin font")
        {
            assets.Write("Fonts/fonts.json", """{"families":[{"name":"Default","faces":["Latin.ttf"]}]}""");
            // Bytes 4 and 5 announce three tables, yet the file ends after eight bytes.
            assets.Write("Fonts/Latin.ttf", new byte[] { 0, 1, 0, 0, 0, 3, 9, 9 });
        }
        else if (what == "damaged families and only a CJK font")
        {
            assets.Write("Fonts/fonts.json", "{ damaged");
            assets.Write("Fonts/Cjk.ttf", File.ReadAllBytes(Path.Combine(UiHarness.RepoAssets(), "Fonts", "DroidSansFallback-Subset.ttf")));
        }
        var lines = new List<string>();
        // Capture starts before the runtime is made, so that messages logged during font loading
        // are caught.
        using var _ = Log.Capture((_, line) => lines.Add(line));
        using var runtime = assets.Runtime();
        var font = runtime.UI.Fonts.Default;
        Assert.NotNull(font);
        Assert.True(font!.Covers('A'), what);
        Assert.Equal("raylib built-in font", font.FaceFor('A')!.Name);
        Assert.True(font.Advance('A') > 0);
        Assert.Contains(lines, l => l.Contains("built-in font"));
    }
}

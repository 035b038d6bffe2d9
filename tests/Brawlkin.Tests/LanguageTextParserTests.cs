/*
 * Pins down how LanguageTextParser turns a text into key and value entries, first with its default
 * marks and then with others passed in. The last test goes one step further and loads a repeated
 * key through the live localization, to show which entry wins.
 */
using Brawlkin.Core;

namespace Brawlkin.Tests;

public class LanguageTextParserTests
{
    /// <summary>
    /// Each expected string is key|value. The separator includes its spaces, so "UI/A=a" gives
    /// nothing and "UI/A = x = y" splits at the first one only. A comment is cut at the last " //
    /// ", which leaves "a // why" in the value and the address whole.
    /// </summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        { "UI/Tips = Tips", new[] { "UI/Tips|Tips" } },
        { "  UI/Tips   =   Tips  ", new[] { "UI/Tips|Tips" } },
        { "no separator here\nUI/A = a", new[] { "UI/A|a" } },
        { "UI/A=a", Array.Empty<string>() },
        { "\n\n\r\nUI/A = a\r\n\r\nUI/B = b\r\n", new[] { "UI/A|a", "UI/B|b" } },
        { "UI/A = a // why // cut here", new[] { "UI/A|a // why" } },
        { "UI/A = two\\nlines", new[] { "UI/A|two\nlines" } },
        { "UI/A = x = y", new[] { "UI/A|x = y" } },
        { "UI/Empty = ", new[] { "UI/Empty|" } },
        { "// a comment line", Array.Empty<string>() },
        { "UI/Url = http://example", new[] { "UI/Url|http://example" } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void LinesBecomeKeysAndValues(string text, string[] expected)
    {
        var got = LanguageTextParser.Parse(text).Select(e => $"{e.Key}|{e.Value}").ToArray();
        Assert.Equal(expected, got);
    }

    [Fact]
    public void OtherSeparatorsAndAnEmptyCommentAreHonoured()
    {
        // The "|" becomes a line break inside the value, and an empty comment mark turns cutting
        // off, so "x // y" stays whole.
        var got = LanguageTextParser.Parse("a: x // y\nb: z|w", separator: ": ", newLine: "|", comment: "");
        Assert.Equal(new[] { "a|x // y", "b|z\nw" }, got.Select(e => $"{e.Key}|{e.Value}"));
    }

    [Fact]
    public void TheFirstLineOfARepeatedKeyWins()
    {
        // Entries are offered from the last line up, so the top line is offered last and stays.
        using var runtime = GameTestRuntime.Create();
        // A stored choice fixes the language, whatever the machine's culture is.
        runtime.Prefs.SetString(Brawlkin.Core.VexloLocalization.PrefKey, "English");
        var go = new Brawlkin.Engine.GameObject("Loc");
        go.AddComponent(new VexloLanguageCSV { Language = "English", Text = "K = first\nK = second" });
        go.AddComponent(new VexloLocalization { DefaultLanguage = "English" });
        Assert.Equal("first", VexloLocalization.GetTranslationText("K"));
    }
}

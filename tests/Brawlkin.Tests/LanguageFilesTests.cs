/*
 * Checks the shipped language files against each other, against the keys the game's tables ask
 * for, and against the default font. Each test creates its own runtime. Some read a file raw
 * through LanguageTextParser, which shows exactly what it holds, while others go through
 * LocalizationSetup and VexloLocalization to see what a player would get. English is the reference
 * table: the other languages are compared with its keys and format holes.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Tests;

/// <summary>The shipped language texts: every language holds every key, with real translations.</summary>
public class LanguageFilesTests
{
    private static IEnumerable<string> WeaponNames => Global.WeaponConfig.WEAPON_NAME.Values;

    /// <summary>
    /// These are looked up in the English table only. That is enough for all four languages,
    /// because the same test first proves that their key sets are equal.
    /// </summary>
    private static readonly string[] SubsystemKeys =
    {
        "UI/Tips", "UI/NetworkTips", "UI/Button/Reconnection", "UI/Button/Close", "UI/QuitOrNot", "UI/NotSave",
        "UI/NotSave1", "UI/Cancel", "UI/Quit", "UI/RestartText", "UI/RestartGame", "UI/FreeKey1", "UI/FreeKey2",
        "UI/Random", "UI/VideoLoading",
        "AdSim/Badge", "AdSim/StandIn", "AdSim/Skip", "AdSim/SplashTitle", "AdSim/SplashLine", "AdSim/VideoTitle",
        "AdSim/RewardIn", "AdSim/RewardEarned", "AdSim/WatchToEnd", "AdSim/InterstitialTitle", "AdSim/InterstitialLine",
    };

    /// <summary>
    /// The parser returns a list, so a repeated key is still visible here. The count check catches
    /// it as a failed assertion before ToDictionary would throw on it.
    /// </summary>
    private static Dictionary<string, string> Read(GameRuntime runtime, string language)
    {
        var text = runtime.Assets.LoadText("Localization/" + language);
        Assert.NotNull(text);
        var entries = LanguageTextParser.Parse(text);
        var keys = entries.Select(e => e.Key).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        return entries.ToDictionary(e => e.Key, e => e.Value);
    }

    [Fact]
    public void EveryLanguageHoldsTheSameKeysAndNoEmptyValue()
    {
        using var runtime = GameTestRuntime.Create();
        var list = LocalizationSetup.ReadList();
        Assert.Equal(new[] { "Chinese", "Traditional", "English", "Japanese" }, list.languages.Select(l => l.name));
        Assert.Contains(list.defaultLanguage, list.languages.Select(l => l.name));
        var english = Read(runtime, "English");
        foreach (var language in list.languages.Select(l => l.name))
        {
            var table = Read(runtime, language);
            // Both sides are sorted, so the files may list their keys in different orders.
            Assert.Equal(english.Keys.Order(), table.Keys.Order());
            Assert.DoesNotContain(table, kv => kv.Value.Length == 0);
        }
        Assert.Equal(33, WeaponNames.Count());
        // Entries with an empty key name no text and are left out.
        var divisions = Global.RankConfig.RANK_NAME_KEY.Where(k => k.Length > 0);
        // Each weapon name gives two keys: Sword gives WEAPON/Sword and WEAPON/Desc/Sword.
        foreach (var key in SubsystemKeys.Concat(divisions).Concat(WeaponNames.SelectMany(n => new[] { "WEAPON/" + n, "WEAPON/Desc/" + n })))
            Assert.True(english.ContainsKey(key), key);
    }

    [Theory]
    [InlineData("Chinese")]
    [InlineData("Traditional")]
    [InlineData("English")]
    [InlineData("Japanese")]
    public void EveryLookOfTheTableHasANameAndADescription(string language)
    {
        using var runtime = GameTestRuntime.Create();
        LocalizationSetup.Ensure();
        VexloLocalization.CurrentLanguage = language;
        // Forgetting the manager here means getInstance does not hand back one left by an earlier
        // test, and the call at the end does the same for later tests.
        Brawlkin.Collection.SkinManager.Forget();
        var skins = Brawlkin.Collection.SkinManager.getInstance();
        var looks = ConfigsManager.getInstance().avatarConfig.avatars.Where(a => a.id > 0).ToList();
        // A fixed count keeps the loop below from passing on an empty or shortened table.
        Assert.Equal(36, looks.Count);
        var names = new HashSet<string>();
        foreach (var look in looks)
        {
            var name = skins.getSkinName(look.id);
            var desc = skins.getSkinDesc(look.id);
            // A result that still starts with AVATAR/ is a key shown in place of its text.
            Assert.False(name.StartsWith("AVATAR/", StringComparison.Ordinal), $"{language} look {look.id} shows {name}");
            Assert.False(desc.StartsWith("AVATAR/", StringComparison.Ordinal), $"{language} look {look.id} shows {desc}");
            // Add returns false for a name already in the set, so two looks with the same name in
            // one language fail here.
            Assert.True(names.Add(name), $"{language}: two looks are called {name}");
            Assert.True(desc.Length > name.Length, $"{language} look {look.id}: the description says more than the name");
        }
        Brawlkin.Collection.SkinManager.Forget();
    }

    [Theory]
    [InlineData("Chinese")]
    [InlineData("Traditional")]
    public void TheChineseTextsHoldNoLatinLetters(string language)
    {
        using var runtime = GameTestRuntime.Create();
        // Only the plain letters A to Z count, in either case, so a hole such as {0} passes while
        // a named token such as {GameName} would be reported. Collecting the keys lets the failure
        // list every offending text at once.
        var offenders = Read(runtime, language).Where(kv => Regex.IsMatch(kv.Value, "[A-Za-z]")).Select(kv => kv.Key).ToList();
        Assert.Empty(offenders);
    }

    [Fact]
    public void TranslationsDifferFromTheEnglishAndKeepTheirFormatHoles()
    {
        using var runtime = GameTestRuntime.Create();
        var english = Read(runtime, "English");
        foreach (var language in new[] { "Chinese", "Traditional", "Japanese" })
        {
            var table = Read(runtime, language);
            foreach (var (key, value) in english)
            {
                if (key == "UI/OK") continue; // short button words may coincide
                // A text may equal the English only if the English has no Latin letters. A value
                // like "{0}/{1}" may therefore be the same in every language, but "Close" may not.
                Assert.True(value != table[key] || !Regex.IsMatch(value, "[A-Za-z]"), $"{language} {key} is English");
                // The pattern takes the brace and the first digit, so {0} and {0:F1} both count as
                // "{0". Sorting lets a translation move its holes to suit its word order, while a
                // lost or doubled hole still fails.
                var holes = Regex.Matches(value, @"\{\d").Select(m => m.Value).Order();
                Assert.Equal(holes, Regex.Matches(table[key], @"\{\d").Select(m => m.Value).Order());
            }
        }
    }

    /// <summary>
    /// French matches none of the four languages, so its row expects the Chinese texts.
    /// </summary>
    [Theory]
    [InlineData("en-US", "English", "Reconnect")]
    [InlineData("ja-JP", "Japanese", "再接続")]
    [InlineData("zh-TW", "Traditional", "重新連線")]
    [InlineData("zh-CN", "Chinese", "重新连接")]
    [InlineData("fr-FR", "Chinese", "重新连接")]
    public void TheGameLocalizationReadsTheShippedFiles(string culture, string language, string reconnect)
    {
        using var runtime = GameTestRuntime.Create();
        // The culture is set before Ensure, because the language is chosen when the localization
        // is first made.
        runtime.Device.Culture = new CultureInfo(culture);
        var loc = LocalizationSetup.Ensure();
        // A second call must return the existing object and not build another.
        Assert.Same(loc, LocalizationSetup.Ensure());
        Assert.Equal(language, VexloLocalization.CurrentLanguage);
        Assert.Equal(reconnect, VexloLocalization.GetTranslationText("UI/Button/Reconnection"));
        Assert.Equal("Brawlkin", VexloLocalization.ReplaceTokens("{GameName}"));
        Assert.Equal(4, VexloLocalization.CurrentLanguages.Count);
    }

    [Fact]
    public void TheGameLocalizationSurvivesSceneLoads()
    {
        using var runtime = GameTestRuntime.Create(r => r.Scenes.Register("Other", _ => { }));
        runtime.Device.Culture = new CultureInfo("en-US");
        LocalizationSetup.Ensure();
        runtime.Scenes.LoadScene("Other");
        // One frame runs in the new scene before the object is looked up by name and asked for a
        // text.
        runtime.Steps(1);
        Assert.NotNull(GameObject.Find(VexloLocalization.ObjectName));
        Assert.Equal("Sword", VexloLocalization.GetTranslationText("WEAPON/Sword"));
    }
}

/// <summary>Every character the language texts write has a glyph in the shipped fonts.</summary>
public class LanguageGlyphTests
{
    [Theory]
    [InlineData("Chinese")]
    [InlineData("Traditional")]
    [InlineData("English")]
    [InlineData("Japanese")]
    public void TheDefaultFontDrawsEveryCharacterOfTheLanguage(string language)
    {
        using var runtime = GameTestRuntime.Create();
        var font = runtime.UI.Fonts.Default;
        Assert.NotNull(font);
        var text = runtime.Assets.LoadText("Localization/" + language)!;
        // Only the values are joined, since keys are never drawn.
        var values = string.Concat(LanguageTextParser.Parse(text).Select(e => e.Value));
        // The set keeps one entry for each missing character, however often the texts use it.
        var missing = new SortedSet<string>();
        // A character outside the basic plane takes two chars, so the index moves by two to read
        // it once as a whole. Landing on its second half would make ConvertToUtf32 throw.
        for (var i = 0; i < values.Length; i += char.IsSurrogatePair(values, i) ? 2 : 1)
        {
            var cp = char.ConvertToUtf32(values, i);
            // A line break needs no glyph, so it is not looked up in the font.
            if (cp != '\n' && !font!.Covers(cp)) missing.Add(char.ConvertFromUtf32(cp));
        }
        Assert.Empty(missing);
    }
}

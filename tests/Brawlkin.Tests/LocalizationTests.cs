/*
 * Tests how VexloLocalization chooses a language, builds its table from the sources and answers
 * look-ups. Most tests create a runtime, set the device culture or the stored choice, and only
 * then call MakeLocalization, because the language is settled when the component is added. Results
 * are read through static members. Texts in a source group are there at once, but a source that
 * joins or leaves later counts from the next frame, so those tests run Steps before they look.
 */
using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Tests;

public class LocalizationTests
{
    /// <summary>
    /// Reports the same tag whatever the device culture is, so a test can make the two disagree.
    /// </summary>
    private sealed class FixedTag(string tag) : ILanguageTagProvider
    {
        public string GetLanguageTag() => tag;
    }

    /// <summary>
    /// The first string is the name the game uses for the language. The others are what detection
    /// may report for it, either a system language name such as ChineseSimplified or a tag such as
    /// zh-TW.
    /// </summary>
    private static List<VexloLanguage> Languages() => new()
    {
        new("Chinese", "ChineseSimplified", "zh-CN", "zh-Hans"),
        new("Traditional", "ChineseTraditional", "zh-TW", "zh-HK"),
        new("English", "en", "en-US"),
        new("Japanese", "ja", "ja-JP"),
    };

    /// <summary>A localization object with two phrase-free language texts as its group.</summary>
    private static VexloLocalization MakeLocalization(string defaultLanguage = "Chinese", DetectType detect = DetectType.SystemLanguage,
        bool save = true, params (string Language, string Text)[] texts)
    {
        var go = new GameObject(VexloLocalization.ObjectName);
        var group = new GameObject("Languages");
        // The group is inactive, yet its texts are still read, because the component lists it in
        // sourceGroups.
        group.SetActive(false);
        group.Transform.SetParent(go.Transform, false);
        foreach (var (language, text) in texts) group.AddComponent(new VexloLanguageCSV { Language = language, Text = text });
        // All settings are given before the component is added, since adding it already picks the
        // language and builds the table.
        return go.AddComponent(new VexloLocalization
        {
            DefaultLanguage = defaultLanguage,
            DetectLanguage = detect,
            SaveLanguage = save,
            languages = Languages(),
            sourceGroups = { group },
        });
    }

    /// <summary>
    /// The language tag outranks the culture: zh-CN with the tag zh-TW gives Traditional. An
    /// unknown tag such as xx-YY gives the default, English, and not the Chinese of the culture. A
    /// stored Japanese beats an en-US phone, and DetectType.None ignores the culture altogether.
    /// </summary>
    public static TheoryData<DetectType, string, string?, string, string> DetectionCases => new()
    {
        // detect, device culture, language tag (null: the desktop provider), stored choice, expected
        { DetectType.SystemLanguage, "en-US", null, "", "English" },
        { DetectType.SystemLanguage, "ja-JP", null, "", "Japanese" },
        { DetectType.SystemLanguage, "zh-CN", null, "", "Chinese" },
        { DetectType.SystemLanguage, "zh-CN", "zh-TW", "", "Traditional" },
        { DetectType.SystemLanguage, "zh-CN", "xx-YY", "", "English" },
        { DetectType.SystemLanguage, "zh-TW", null, "", "Traditional" },
        { DetectType.SystemLanguage, "fr-FR", null, "", "English" },
        { DetectType.SystemLanguage, "en-US", null, "Japanese", "Japanese" },
        { DetectType.CurrentUICulture, "ja-JP", null, "", "Japanese" },
        { DetectType.CurrentUICulture, "de-DE", null, "", "English" },
        { DetectType.None, "ja-JP", null, "", "English" },
    };

    [Theory]
    [MemberData(nameof(DetectionCases))]
    public void TheLanguageComesFromTheStoredChoiceElseThePhoneElseTheDefault(DetectType detect, string culture, string? tag, string stored, string expected)
    {
        // The provider is shared by the whole process, so the old one is kept and put back in the
        // finally block. Otherwise a fixed tag would decide the language in later tests.
        var oldProvider = LanguageTag.Provider;
        if (tag is not null) LanguageTag.Provider = new FixedTag(tag);
        try
        {
            using var runtime = GameTestRuntime.Create();
            runtime.Device.Culture = new CultureInfo(culture);
            // An empty string in the row means that nothing is stored, so the preference is not
            // written at all.
            if (stored.Length > 0) runtime.Prefs.SetString(VexloLocalization.PrefKey, stored);
            MakeLocalization(defaultLanguage: "English", detect: detect);
            Assert.Equal(expected, VexloLocalization.CurrentLanguage);
            // A detected language is never stored; only the player's choice is.
            Assert.Equal(stored, runtime.Prefs.GetString(VexloLocalization.PrefKey));
        }
        finally
        {
            LanguageTag.Provider = oldProvider;
        }
    }

    [Fact]
    public void DetectionLogsWhatThePhoneSaid()
    {
        var lines = new List<string>();
        // Capture must be running before the component is added, because the lines are written
        // during detection.
        using var capture = Log.Capture((_, line) => lines.Add(line));
        using var runtime = GameTestRuntime.Create();
        runtime.Device.Culture = new CultureInfo("zh-CN");
        MakeLocalization();
        // For one culture the log holds both forms, the system language name and the tag.
        Assert.Contains("brawlkin: detect language=ChineseSimplified", lines);
        Assert.Contains("brawlkin: languagetag=zh-CN", lines);
    }

    [Fact]
    public void TheCurrentLanguageWinsAndTheDefaultFillsItsGaps()
    {
        using var runtime = GameTestRuntime.Create();
        // The stored choice makes English the current language, while the default stays Chinese.
        runtime.Prefs.SetString(VexloLocalization.PrefKey, "English");
        MakeLocalization(texts: new[]
        {
            ("Chinese", "UI/Tips = 提示\nUI/OnlyChinese = 只有中文"),
            ("English", "UI/Tips = Tips"),
        });
        Assert.Equal("Tips", VexloLocalization.GetTranslationText("UI/Tips"));
        // Primary tells whether the text came from the current language or was filled in from the
        // default one.
        Assert.True(VexloLocalization.GetTranslation("UI/Tips")!.Primary);
        Assert.Equal("只有中文", VexloLocalization.GetTranslationText("UI/OnlyChinese"));
        Assert.False(VexloLocalization.GetTranslation("UI/OnlyChinese")!.Primary);
        // An unknown key gives an empty text, or the fallback if one is passed. An empty key is
        // treated the same way.
        Assert.Equal("", VexloLocalization.GetTranslationText("UI/Nowhere"));
        Assert.Equal("fallback", VexloLocalization.GetTranslationText("UI/Nowhere", "fallback"));
        Assert.Equal("fallback", VexloLocalization.GetTranslationText("", "fallback"));
    }

    [Fact]
    public void AKeyOfferedOnlyByALanguageNeitherWantedHasNoData()
    {
        using var runtime = GameTestRuntime.Create();
        runtime.Prefs.SetString(VexloLocalization.PrefKey, "English");
        // The current language is English and the default is Chinese, so a Japanese text can fill
        // neither place.
        MakeLocalization(texts: ("Japanese", "UI/Tips = ヒント"));
        var t = VexloLocalization.GetTranslation("UI/Tips");
        // The key is known, so an entry exists and lists the Japanese offer, but its Data is null
        // and a text look-up returns the fallback.
        Assert.NotNull(t);
        Assert.Null(t!.Data);
        Assert.Equal("Japanese", Assert.Single(t.Offers).Language);
        Assert.Equal("none", VexloLocalization.GetTranslationText("UI/Tips", "none"));
    }

    [Fact]
    public void APhraseOfSpritesAnswersTextLookUpsWithTheFallback()
    {
        using var runtime = GameTestRuntime.Create();
        runtime.Prefs.SetString(VexloLocalization.PrefKey, "English");
        MakeLocalization();
        // Any object will do as the sprite, since the test only checks that the same reference
        // comes back.
        var sprite = new object();
        // The name of the game object is the key of the phrase.
        var phrase = new GameObject("Home/SloganPicture").AddComponent(new VexloPhrase { Type = VexloPhrase.DataType.Sprite });
        phrase.Add("English", sprite).Add("Chinese", new object());
        runtime.Steps(1); // a source that becomes active is read at the next frame
        Assert.Same(sprite, VexloLocalization.GetTranslation("Home/SloganPicture")!.Data);
        // The entry does have data, but it is not text, so the text look-up falls back instead of
        // converting it.
        Assert.Equal("fb", VexloLocalization.GetTranslationText("Home/SloganPicture", "fb"));
    }

    [Fact]
    public void SourcesJoiningOrLeavingRebuildOnceAtTheNextFrame()
    {
        using var runtime = GameTestRuntime.Create();
        runtime.Prefs.SetString(VexloLocalization.PrefKey, "English");
        MakeLocalization();
        var changes = 0;
        VexloLocalization.OnLocalizationChanged += () => changes++;
        // Two phrases join in the same frame. Neither rebuilds by itself; they only mark a rebuild
        // as pending, and the next frame does one for both, so the count goes from 0 to 1.
        var a = new GameObject("A/Key").AddComponent(new VexloPhrase().Add("English", "a"));
        new GameObject("B/Key").AddComponent(new VexloPhrase().Add("English", "b"));
        Assert.Equal(0, changes);
        Assert.True(VexloLocalization.IsRebuildPending);
        runtime.Steps(1);
        Assert.Equal(1, changes);
        Assert.Equal("a", VexloLocalization.GetTranslationText("A/Key"));
        a.GameObject.SetActive(false);
        // The first frame drops the phrase that was switched off. The second shows that no further
        // rebuild follows, so the count is 2 and not 3.
        runtime.Steps(2);
        Assert.Equal(2, changes);
        Assert.Equal("", VexloLocalization.GetTranslationText("A/Key"));
        Assert.Equal("b", VexloLocalization.GetTranslationText("B/Key"));
    }

    [Fact]
    public void SettingTheLanguageRebuildsAndStoresOnlyOnARealChange()
    {
        using var runtime = GameTestRuntime.Create();
        runtime.Device.Culture = new CultureInfo("en-US");
        MakeLocalization(texts: new[] { ("English", "UI/Tips = Tips"), ("Japanese", "UI/Tips = ヒント") });
        var changes = 0;
        VexloLocalization.OnLocalizationChanged += () => changes++;

        // English was already detected from the culture, so setting it again raises no event and
        // stores nothing. A detected language does not become a stored choice this way.
        VexloLocalization.CurrentLanguage = "English";
        Assert.Equal(0, changes);
        Assert.False(runtime.Prefs.HasKey(VexloLocalization.PrefKey));

        // A real change rebuilds inside the setter: the event and the new text are there without
        // running a frame.
        VexloLocalization.CurrentLanguage = "Japanese";
        Assert.Equal(1, changes);
        Assert.Equal("ヒント", VexloLocalization.GetTranslationText("UI/Tips"));
        Assert.Equal("Japanese", runtime.Prefs.GetString(VexloLocalization.PrefKey));

        VexloLocalization.CurrentLanguage = "Japanese";
        // The frames would reveal a rebuild that had only been put off.
        runtime.Steps(2);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void AComponentThatDoesNotSaveLeavesThePreferenceAlone()
    {
        using var runtime = GameTestRuntime.Create();
        MakeLocalization(save: false);
        VexloLocalization.CurrentLanguage = "Japanese";
        Assert.False(runtime.Prefs.HasKey(VexloLocalization.PrefKey));
    }

    [Fact]
    public void ALaterStartUsesTheStoredChoiceWithoutDetecting()
    {
        // A fresh folder name for each run keeps the preferences of parallel or earlier runs out
        // of this one.
        var profile = Path.Combine(Path.GetTempPath(), "brawlkin-loc-" + Guid.NewGuid().ToString("N"));
        var prefs = Path.Combine(profile, "prefs.json");
        try
        {
            // The block disposes the first runtime before the second one opens the same
            // preferences file.
            using (var first = GameTestRuntime.Create(settings: new RuntimeSettings { PreferencesPath = prefs }))
            {
                first.Device.Culture = new CultureInfo("en-US");
                MakeLocalization();
                VexloLocalization.CurrentLanguage = "Japanese";
                first.Steps(1);
            }
            using var second = GameTestRuntime.Create(settings: new RuntimeSettings { PreferencesPath = prefs });
            // The culture is still en-US, so detection would give English. Getting Japanese shows
            // that the choice was read from the file.
            second.Device.Culture = new CultureInfo("en-US");
            var lines = new List<string>();
            using var capture = Log.Capture((_, line) => lines.Add(line));
            MakeLocalization();
            Assert.Equal("Japanese", VexloLocalization.CurrentLanguage);
            Assert.DoesNotContain(lines, l => l.StartsWith("brawlkin: detect language=", StringComparison.Ordinal));
        }
        finally
        {
            // The second runtime is declared inside the try block, so it is disposed before this
            // runs and the folder is deleted afterwards.
            if (Directory.Exists(profile)) Directory.Delete(profile, true);
        }
    }

    [Fact]
    public void DisablingTheLastComponentEmptiesTheTable()
    {
        using var runtime = GameTestRuntime.Create();
        runtime.Prefs.SetString(VexloLocalization.PrefKey, "English");
        var loc = MakeLocalization(texts: ("English", "UI/Tips = Tips"));
        Assert.Equal("Tips", VexloLocalization.GetTranslationText("UI/Tips"));
        // Disabling the component takes effect at once, with no frame in between, unlike a single
        // source that leaves.
        loc.Enabled = false;
        Assert.Equal("", VexloLocalization.GetTranslationText("UI/Tips"));
    }

    /// <summary>
    /// Only a braced name found in the token list is replaced. {Unknown} and the format hole {0}
    /// stay for later use, and a brace that is never closed is plain text.
    /// </summary>
    [Theory]
    [InlineData("Hello {Name}!", "Hello Brawlkin!")]
    [InlineData("{Name}{Name}", "BrawlkinBrawlkin")]
    [InlineData("Keep {Unknown} as written", "Keep {Unknown} as written")]
    [InlineData("Open { brace", "Open { brace")]
    [InlineData("{0} wins", "{0} wins")]
    [InlineData("no tokens", "no tokens")]
    public void TokensAreReplacedAndUnknownNamesStay(string text, string expected)
    {
        using var runtime = GameTestRuntime.Create();
        var loc = MakeLocalization();
        loc.tokens.Add(new VexloToken("Name", "Brawlkin"));
        // The token joins the list after the component was added, so the test rebuilds by hand
        // before reading.
        VexloLocalization.Rebuild();
        Assert.Equal(expected, VexloLocalization.ReplaceTokens(text));
    }

    [Fact]
    public void GivingALanguageTextANewTextRebuildsWhenItIsTheCurrentLanguage()
    {
        using var runtime = GameTestRuntime.Create();
        runtime.Prefs.SetString(VexloLocalization.PrefKey, "English");
        var loc = MakeLocalization(texts: ("English", "UI/Tips = Tips"));
        var csv = loc.sourceGroups[0].GetComponent<VexloLanguageCSV>()!;
        // The setter itself triggers the rebuild, even though the text sits in an inactive group,
        // so the new words are read without running a frame.
        csv.Text = "UI/Tips = Hints";
        Assert.Equal("Hints", VexloLocalization.GetTranslationText("UI/Tips"));
    }
}

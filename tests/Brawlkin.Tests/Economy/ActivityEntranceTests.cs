/*
 * Checks that the animations on the two home screen entrances suit the chosen language and can be
 * drawn. One test opens the home screen in each language and reads the armatures' current
 * animations before and after a click; the other walks the shipped animation files and asks the
 * default font about every character in their captions.
 */
using Brawlkin.Economy;
using Brawlkin.Engine;
using static Brawlkin.Tests.Economy.ActivityPageKit;

namespace Brawlkin.Tests.Economy;

/// <summary>The two entrances' animations, whose captions are drawn in the player's language.</summary>
public class ActivityEntranceTests
{
    /// <summary>
    /// Japanese has its own NeZha animations but shares the Traditional one on the CardMaster
    /// entrance.
    /// </summary>
    [Theory]
    [InlineData("English", "idle_yinwen", "dianji_yinwen", "yingwen")]
    [InlineData("Traditional", "idle_fanti", "dianji_fanti", "zhonwen_fanti")]
    [InlineData("Japanese", "idle_riwen", "dianji_riwen", "zhonwen_fanti")]
    [InlineData("Chinese", "idle_jianti", "dianji_jianti", "zhonwen_jianti")]
    public void EachEntrancePlaysTheAnimationOfTheLanguage(string language, string idle, string click, string cardMaster)
    {
        using var kit = new ActivityPageKit(language);
        // The armatures can be read at once because the kit's constructor has already run the home
        // screen for two seconds.
        var neZha = GameObject.Find(NeZhaEntrance + "/" + ActivityEntranceView.SkeletonName)!.GetComponent<Armature>()!;
        var master = GameObject.Find(CardMasterEntrance + "/" + ActivityEntranceView.SkeletonName)!.GetComponent<Armature>()!;
        Assert.True(neZha.IsBuilt);
        Assert.Equal(idle, neZha.CurrentAnimation);
        Assert.True(neZha.HasAnimation(click));
        Assert.True(master.IsBuilt);
        Assert.Equal(cardMaster, master.CurrentAnimation);
        Assert.True(master.HasAnimation(cardMaster));

        kit.Click(NeZhaEntrance);
        Assert.Equal(click, neZha.CurrentAnimation);
    }

    [Fact]
    public void TheFontsDrawEveryCaptionOfTheAnimations()
    {
        using var runtime = GameTestRuntime.Create();
        var font = runtime.UI.Fonts.Default!;
        var library = AnimationLibrary.For(runtime);
        // Gaps are collected instead of asserted one at a time, so a single failure lists each
        // missing character once per file.
        var missing = new SortedSet<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", AnimationLibrary.Folder), "*.json"))
        {
            var data = library.File(Path.GetFileNameWithoutExtension(file));
            Assert.NotEmpty(data.armatures);
            var texts = data.armatures.Values.SelectMany(a => a.parts.Select(p => p.text).Concat(a.texts.Values));
            // The index moves by two over a surrogate pair, so a character stored as two chars is
            // looked up as one code point.
            foreach (var text in texts)
                for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
                    if (!font.Covers(char.ConvertToUtf32(text, i))) missing.Add(Path.GetFileName(file) + ": " + char.ConvertFromUtf32(char.ConvertToUtf32(text, i)));
        }
        Assert.Empty(missing);
    }
}

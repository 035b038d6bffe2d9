/*
 * Holds the constant names, event ids and global tables to their expected shape. The analytics
 * texts are found by reflection over the public constants, so a newly added one is checked without
 * being listed here, but it also changes the expected count. The two constant tests share
 * IsNumeric, which splits the texts into digit-only event ids and named ids.
 */
using System.Reflection;
using Brawlkin.Core;

namespace Brawlkin.Tests.Core;

public class ConstantsTests
{
    /// <summary>
    /// These constants do not follow the rule that a value is the name in lower case. A new
    /// exception has to be added here or the naming test fails on it.
    /// </summary>
    private static readonly string[] ExplicitValues =
    {
        nameof(Constants.TIME_DATA_FORMAT), nameof(Constants.PR_Key_24H), nameof(Constants.PR_KEY_NOTICE_TEXT),
        nameof(Constants.PR_KEY_NOTICE_New), nameof(Constants.AD_INTER), nameof(Constants.ENTERTAINMENT_CLOSE_TYPE),
        nameof(Constants.ENTERTAINMENT_RECOMMEND_CLOSE_TYPE),
    };

    [Fact]
    public void AnalyticsIdsAreTheirNamesInLowerCaseMisspellingsIncluded()
    {
        // IsLiteral keeps true constants and leaves out static readonly fields, whose value
        // GetRawConstantValue cannot read.
        var texts = typeof(Constants).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && !ExplicitValues.Contains(f.Name) && !IsNumeric(f)).ToList();
        Assert.Equal(67, texts.Count);
        foreach (var field in texts) Assert.Equal(field.Name.ToLowerInvariant(), (string)field.GetRawConstantValue()!);
        // Misspelled ids are fixed on purpose by these lines: correcting the spelling would change
        // the id that is reported.
        Assert.Equal("level_enegy", Constants.LEVEL_ENEGY);
        Assert.Equal("modle_change", Constants.MODLE_CHANGE);
        Assert.Equal("ad_int", Constants.AD_INTER);
        Assert.All(new[] { Constants.ENTERTAINMENT_CLOSE_TYPE, Constants.ENTERTAINMENT_RECOMMEND_CLOSE_TYPE }, v => Assert.Equal(Constants.ENTER_TYPE, v));
    }

    // The numeric ids name one event each: two names sharing an id would merge two reports.
    [Fact]
    public void NumericEventIdsAreDistinctAndAllDigits()
    {
        var ids = typeof(Constants).GetFields(BindingFlags.Public | BindingFlags.Static).Where(IsNumeric)
            .Select(f => (string)f.GetRawConstantValue()!).ToList();
        Assert.Equal(69, ids.Count);
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    /// <summary>
    /// The naming test leaves out what this accepts and the id test takes it, so a digit-only text
    /// is checked for uniqueness rather than against its name.
    /// </summary>
    private static bool IsNumeric(FieldInfo f) =>
        f.IsLiteral && f.FieldType == typeof(string) && ((string)f.GetRawConstantValue()!).All(char.IsAsciiDigit);

    [Fact]
    public void GlobalTablesHaveTheirSizes()
    {
        var names = Global.WeaponConfig.WEAPON_NAME;
        Assert.Equal(Enumerable.Range(1, 33), names.Keys.Order());
        // Weapon ids start at 1, so 0 has no name here, whereas the rank names do hold an entry
        // for 0, which is empty.
        Assert.False(names.ContainsKey(0));
        Assert.Equal("Sword", names[1]);
        Assert.Equal("Card", names[33]);
        Assert.Equal(8, Global.RankConfig.RANK_NAME_KEY.Count);
        Assert.Equal("", Global.RankConfig.RANK_NAME_KEY[0]);
        Assert.Equal("Division/Platnum", Global.RankConfig.RANK_NAME_KEY[4]);
        Assert.Equal(16, Global.ColorConfig.skinColors.Count);
        Assert.Equal(5, Global.ColorConfig.qualityColors.Count);
        Assert.Equal(5, Global.ColorConfig.qualityTextColors.Count);
        // W is the alpha part, so the skin colours must be fully opaque.
        Assert.All(Global.ColorConfig.skinColors, c => Assert.Equal(1f, c.W));
        Assert.Equal((5030, "5.0.3"), (Global.VER_CODE, Global.VER_NAME));
    }
}

/*
 * Checks the game's configuration tables: quality colours, ordering of weapons and looks,
 * look-ups, loading from disk and treasure box rates. Small tables are built in memory where the
 * rule itself is tested, and the installed ones are read through the shared ConfigsManager where
 * real ids matter. A fault in a table or a look-up is expected to give an empty or blank answer
 * plus a logged error, not an exception, so most fault tests check both halves.
 */
using System.Numerics;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Core;

public class ConfigsManagerTests
{
    /// <summary>
    /// Qualities 1 to 4 have their own outlines, and 5, past the end, gets the same pair as 0.
    /// Quality 2 shares its fill with 0, so only the outline tells them apart.
    /// </summary>
    [Theory]
    [InlineData(0, "#6fcaff", "#FFFFFF")]
    [InlineData(1, "#5de095", "#156F36")]
    [InlineData(2, "#6fcaff", "#166099")]
    [InlineData(3, "#7c7cf1", "#282895")]
    [InlineData(4, "#ffd21c", "#AE6B01")]
    [InlineData(5, "#6fcaff", "#FFFFFF")]
    public void QualityColoursFollowTheirTable(int quality, string fill, string outline)
    {
        Assert.Equal(QualityColorConfig.ParseHtml(fill), QualityColorConfig.getQualityColor(quality));
        Assert.Equal(outline, QualityColorConfig.getOutlineQualityColor(quality));
    }

    [Fact]
    public void HexColoursParseAndBadOnesAreWhite()
    {
        // Each pair of hex digits is divided by 255. Six digits mean an opaque colour, and a
        // fourth pair sets the alpha: 80 is 128, giving 128/255.
        Assert.Equal(new Vector4(0x6f / 255f, 0xca / 255f, 1f, 1f), QualityColorConfig.ParseHtml("#6fcaff"));
        Assert.Equal(new Vector4(1f, 0f, 0f, 128 / 255f), QualityColorConfig.ParseHtml("#ff000080"));
        // Text of the wrong length or with letters outside hex gives white instead of an
        // exception.
        Assert.Equal(Vector4.One, QualityColorConfig.ParseHtml("#12"));
        Assert.Equal(Vector4.One, QualityColorConfig.ParseHtml("#gggggg"));
    }

    /// <summary>
    /// Each row sits at the position equal to its id. Rows 1 and 4 agree in quality and index,
    /// which gives the comparisons a true tie.
    /// </summary>
    private static WeaponConfig Weapons() => new()
    {
        weapons =
        {
            new WeaponConfig.Weapon { id = 0, quality = 0, index = 0 },
            new WeaponConfig.Weapon { id = 1, quality = 2, index = 5 },
            new WeaponConfig.Weapon { id = 2, quality = 2, index = 3 },
            new WeaponConfig.Weapon { id = 3, quality = 4, index = 1 },
            new WeaponConfig.Weapon { id = 4, quality = 2, index = 5 },
        },
    };

    /// <summary>
    /// compare is true when the first index is strictly higher: 5 against 3 for weapons 1 and 2.
    /// compareQuality puts higher quality first, so 3 (quality 4) beats 1 (quality 2), and falls
    /// back to the higher index when qualities match. Equal rows give false both ways round, which
    /// a sort needs.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true, true)]
    [InlineData(2, 1, false, false)]
    [InlineData(3, 1, false, true)]
    [InlineData(1, 3, true, false)]
    [InlineData(1, 1, false, false)]
    [InlineData(1, 4, false, false)]
    public void ComparisonsUseDisplayOrderAndQuality(int a, int b, bool byIndex, bool byQuality)
    {
        var weapons = Weapons();
        Assert.Equal(byIndex, weapons.compare(a, b));
        Assert.Equal(byQuality, weapons.compareQuality(a, b));
        // Looks built from the same ids, qualities and indexes must give the same answers, so the
        // two tables' ordering rules have to change together.
        var avatars = new AvatarConfig();
        avatars.avatars.AddRange(weapons.weapons.Select(w => new AvatarConfig.Avatar { id = w.id, quality = w.quality, index = w.index }));
        Assert.Equal(byIndex, avatars.compare(a, b));
        Assert.Equal(byQuality, avatars.compareQuality(a, b));
    }

    [Fact]
    public void HeadAndDressCountsAreCachedOnlyOnceFound()
    {
        // Heads are the rows with pos 1 and dresses those with pos 2; pos 0 counts as neither.
        var avatars = new AvatarConfig { avatars = { new AvatarConfig.Avatar { pos = 0 }, new AvatarConfig.Avatar { pos = 2 } } };
        Assert.Equal(0, avatars.getAvatarCount());
        Assert.Equal(0, avatars.getAvatarCount());
        Assert.Equal(1, avatars.getDressCount());
        avatars.avatars.Add(new AvatarConfig.Avatar { pos = 1 });
        avatars.avatars.Add(new AvatarConfig.Avatar { pos = 2 });
        // The head count of 0 was not kept, so the new row is found. The dress count of 1 was, so
        // a second dress added later leaves it at 1: rows must be complete before the first count.
        Assert.Equal(1, avatars.getAvatarCount());
        Assert.Equal(1, avatars.getDressCount());
    }

    [Fact]
    public void LookUpsByIdAndPositionNameTheirFaults()
    {
        using var test = new GameTest();
        var tables = ConfigsManager.getInstance();
        Assert.Same(tables, ConfigsManager.getInstance());
        Assert.Equal(12, tables.chapterConfig.getChapter(12).id);
        Assert.Equal(35, tables.divisionConfig.getDivision(35).id);
        Assert.Equal(14, tables.divisionRewardConfig.getDivisionReward(14)!.id);
        Assert.Equal(31, tables.mapConfig.getMap(31).id);
        Assert.Equal("Card", tables.weaponConfig.getWeapon(33).name);
        Assert.Equal(27, tables.avatarConfig.getAvatar(27).id);
        // This has to come before the faulty look-ups below, since it proves that the valid ones
        // logged no error.
        Assert.DoesNotContain(test.Lines, l => l.Level == LogLevel.Error);

        // A failed look-up gives a row whose id is 0, except in the division rewards, which give
        // null that the caller must check. Weapons are found by position, so 34 is one past the
        // last, 33.
        Assert.Equal(0, tables.chapterConfig.getChapter(999).id);
        Assert.Equal(0, tables.divisionConfig.getDivision(-1).id);
        Assert.Null(tables.divisionRewardConfig.getDivisionReward(77));
        Assert.Equal(0, tables.weaponConfig.getWeapon(34).id);
        Assert.Equal(0, tables.avatarConfig.getAvatar(-2).id);
        Assert.True(test.Logged(LogLevel.Error, "ChapterConfig: no row has the id 999"));
        Assert.True(test.Logged(LogLevel.Error, "DivisionRewardConfig: no row has the id 77"));
        Assert.True(test.Logged(LogLevel.Error, "WeaponConfig: no row at position 34"));
        // A table that did not load answers a blank row, logged, rather than stopping the screen that asked.
        Assert.Equal("", new WeaponConfig().getWeapon(1).name);
        Assert.True(test.Logged(LogLevel.Error, "WeaponConfig has no rows"));
    }

    [Fact]
    public void MissingOrDamagedTablesAreLoggedAndLeftEmpty()
    {
        using var test = new GameTest();
        var root = Directory.CreateTempSubdirectory("brawlkin-configs").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Configs"));
            // The text "one" where a number belongs makes the whole map table unreadable, the item
            // table is good, and no weapon table is written at all. One load thus meets all three
            // cases, and the damaged tables must not stop the good one.
            File.WriteAllText(Path.Combine(root, "Configs", "MapConfig.json"), "{\"maps\":[{\"id\":\"one\"}]}");
            File.WriteAllText(Path.Combine(root, "Configs", "ItemConfig.json"), "{\"itemList\":[{\"id\":1,\"name\":\"Item/Gold\"}]}");
            var tables = ConfigsManager.LoadFrom(new Assets(root));
            Assert.Empty(tables.mapConfig.maps);
            Assert.Empty(tables.weaponConfig.weapons);
            Assert.Equal("Item/Gold", tables.itemConfig.itemList[0].name);
            Assert.True(test.Logged(LogLevel.Error, "\"Configs/MapConfig\" cannot be read"));
            Assert.True(test.Logged(LogLevel.Error, "\"Configs/WeaponConfig\" is missing"));
            Assert.Equal((false, false, true), (tables.Loaded(tables.mapConfig), tables.Loaded(tables.weaponConfig), tables.Loaded(tables.itemConfig)));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void TreasureListsByBoxTypeAndReplacedFromTexts()
    {
        using var test = new GameTest();
        var boxes = new TreasureBoxConfig();
        Assert.Same(boxes.silver, boxes.getConfigByBoxType(0));
        Assert.Same(boxes.gold, boxes.getConfigByBoxType(1));
        Assert.Null(boxes.getConfigByBoxType(2));

        // Each text fills one row of the gold list. The unreadable second text still takes its
        // place, with rate 0 and no items, because the item type follows the position: dropping it
        // would turn the third row from Gold into Skin.
        boxes.add(1, new[] { """{"rate":60,"list":[{"c":16,"r":2,"i":0}]}""", "not json", """{"rate":40,"list":[]}""" });
        Assert.Equal(new[] { 60, 0, 40 }, boxes.gold.Select(r => r.rate));
        Assert.Equal(new[] { TreasureBoxConfig.ItemType.Weapon, TreasureBoxConfig.ItemType.Skin, TreasureBoxConfig.ItemType.Gold }, boxes.gold.Select(r => r.itemType));
        Assert.Equal(16, boxes.gold[0].list[0].c);
        Assert.Empty(boxes.gold[1].list);
        Assert.True(test.Logged(LogLevel.Error, "box rates text 1 cannot be read"));
        // Box type 5 has no list, and its rates must not end up in the silver one.
        boxes.add(5, new[] { """{"rate":100}""" });
        Assert.Empty(boxes.silver);
    }
}

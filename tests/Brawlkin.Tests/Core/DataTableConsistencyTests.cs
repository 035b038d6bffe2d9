/*
 * Checks the loaded config tables against each other and against the constants that code relies
 * on. The tests read one shared ConfigsManager and only look at it, so they can run in any order.
 * Distinct and PositionsAreIds hold the checks that several tests repeat. Where a table passes
 * PositionsAreIds, an id can be used as a list index, and expressions such as Weapons[id] in the
 * other tests rest on that. Links between tables are often tested in both directions, so a row
 * missing on either side fails.
 */
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using static Brawlkin.Collection.TreasureBoxConfig;

namespace Brawlkin.Tests.Core;

/// <summary>The authored tables hold together: ids point at rows that exist, ranges join up, random picks have choices.</summary>
public sealed class DataTableConsistencyTests : IDisposable
{
    /// <summary>
    /// As a field initializer this runs before the constructor body, so the game fixture exists by
    /// the time ConfigsManager.getInstance() is called. It also captures the log lines that the
    /// load test reads.
    /// </summary>
    private readonly GameTest _test = new();
    private readonly ConfigsManager _tables;

    public DataTableConsistencyTests() => _tables = ConfigsManager.getInstance();

    public void Dispose() => _test.Dispose();

    private List<WeaponConfig.Weapon> Weapons => _tables.weaponConfig.weapons;
    private List<AvatarConfig.Avatar> Looks => _tables.avatarConfig.avatars;
    /// <summary>
    /// Heads and costumes share one table and are told apart by pos. Row 0 has pos 0, so it falls
    /// into neither set.
    /// </summary>
    private HashSet<int> Heads => Looks.Where(a => a.pos == 1).Select(a => a.id).ToHashSet();
    private HashSet<int> Dresses => Looks.Where(a => a.pos == 2).Select(a => a.id).ToHashSet();

    /// <summary>
    /// An empty sequence fails as well as a repeated value, so a table that loaded no rows cannot
    /// pass unnoticed. For [3, 5, 3] there are 2 distinct values against a count of 3, and the
    /// message prints the list.
    /// </summary>
    private static void Distinct(IEnumerable<int> values, string what)
    {
        // Copied once so that a lazy query is not run again for the count, the comparison and the
        // message.
        var list = values.ToList();
        Assert.True(list.Count > 0, $"{what} is empty");
        Assert.True(list.Distinct().Count() == list.Count, $"{what} holds a value twice: [{string.Join(", ", list)}]");
    }

    /// <summary>
    /// Requires id == index for the whole list. An empty list passes, so the callers also test the
    /// row count.
    /// </summary>
    private static void PositionsAreIds(IEnumerable<int> ids, string table)
    {
        var list = ids.ToList();
        for (var i = 0; i < list.Count; i++) Assert.True(list[i] == i, $"{table}: row {i} has id {list[i]}");
    }

    [Fact]
    public void EveryTableLoadsWithoutAnError()
    {
        Assert.DoesNotContain(_test.Lines, l => l.Level == LogLevel.Error);
        Assert.Single(_tables.itemConfig.itemList, i => i.id == 1);
        // Compares as a sequence, so the order of the three items is fixed along with their
        // number.
        Assert.Equal(new[] { 1, 2, 3 }, _tables.itemConfig.itemList.Select(i => i.id));
    }

    [Fact]
    public void WeaponsRunFromTheRandomRowTo33InIdOrder()
    {
        Assert.Equal(34, Weapons.Count);
        // Without this, every Weapons[id] lookup in this class could read the wrong row.
        PositionsAreIds(Weapons.Select(w => w.id), "WeaponConfig");
        // Row 0 is the random choice, so the name, quality, price and source rules do not apply to
        // it.
        foreach (var w in Weapons.Skip(1))
        {
            Assert.Equal(Global.WeaponConfig.WEAPON_NAME[w.id], w.name);
            Assert.InRange(w.quality, 1, 4);
            Assert.True(w.gold > 0, $"weapon {w.id} has no price");
            Assert.True(Enum.IsDefined(w.source), $"weapon {w.id} has source {w.source}");
            // Comparing the two booleans tests both directions: position 3 on a weapon with
            // another source fails, and so does a video weapon at another position.
            Assert.True((w.position == 3) == (w.source == WeaponSource.VIDEO), $"weapon {w.id}: position 3 marks exactly the video weapons");
            if (w.source == WeaponSource.VIDEO) Assert.True(w.vTimes > 0 && w.vTrial is > 0 and <= 2, $"weapon {w.id}: video counts");
        }
        // Row 0 is included here, so its display index must be unique too.
        Distinct(Weapons.Select(w => w.index), "weapon display orders");
        var system = _tables.systemConfig;
        Distinct(system.videoWeapon, "videoWeapon");
        Assert.All(system.videoWeapon, id => Assert.Equal(WeaponSource.VIDEO, Weapons[id].source));
        // Both sides are sorted, so videoWeapon may list its ids in any order but must hold
        // exactly the weapons whose source is VIDEO.
        Assert.Equal(Weapons.Where(w => w.id > 0 && w.source == WeaponSource.VIDEO).Select(w => w.id).Order(), system.videoWeapon.Order());
        // Here defaultWeapon is not sorted first, so it must list the default weapons in rising id
        // order.
        Assert.Equal(Weapons.Where(w => w.id > 0 && w.source == WeaponSource.DEFAULT).Select(w => w.id), system.defaultWeapon);
    }

    [Fact]
    public void EveryWeaponHasAWayToBeObtained()
    {
        // Collects the ids from each source into one set and subtracts that set from 1 to 33. If
        // weapon 12 were offered nowhere, the remainder would be [12] and the final check would
        // show it.
        var ways = new HashSet<int>(_tables.systemConfig.defaultWeapon.Concat(_tables.systemConfig.videoWeapon));
        // Only weapon rows are taken, because the tiles of skin and gold rows do not name weapons.
        foreach (var box in new[] { _tables.treasureBoxConfig.silver, _tables.treasureBoxConfig.gold })
            ways.UnionWith(box.Where(r => r.itemType == ItemType.Weapon).SelectMany(r => r.list).Select(t => t.c));
        // A chapter without a weapon reward adds 0 to the set. That does no harm, since only 1 to
        // 33 are looked for, and the same holds for the NeZha bonuses below.
        ways.UnionWith(_tables.chapterConfig.chapters.Select(c => c.rewardWeapon));
        ways.UnionWith(_tables.neZhaActivityConfig.neZhaBonus.Select(b => b.rewardWeapon));
        ways.UnionWith(_tables.cardMasterActivityConfig.bonusList.Where(b => b.bonusType == CardBonusType.Weapon).Select(b => b.rewardValue));
        // Rank weapons count by their source alone, as no reward table read here lists them.
        ways.UnionWith(Weapons.Where(w => w.source == WeaponSource.RANK_PATTERN).Select(w => w.id));
        Assert.Empty(Enumerable.Range(1, 33).Except(ways));
        Assert.Equal(WeaponSource.RANK_PATTERN, Weapons[31].source);
    }

    [Fact]
    public void SystemValuesFitTheRulesThatReadThem()
    {
        var s = _tables.systemConfig;
        // The loop below reads indexes 0 to 5, so the length has to be settled first.
        Assert.True(s.winDidvision.Count >= 6);
        for (var n = 1; n < 6; n++) Assert.True(s.winDidvision[n] > s.winDidvision[n - 1], "longer streaks move more points");
        Assert.Equal((200, 400, 800), (s.re1, s.re2, s.re3)); // the revive analytics items are "RE_200", "RE_400", "RE_800"
        Assert.Equal(5, s.goldVideoTimesPerDay);
        var videoGold = new[] { s.gold1ByVideo, s.gold2ByVideo, s.gold3ByVideo, s.gold4ByVideo, s.gold5ByVideo };
        Assert.All(videoGold, g => Assert.True(g > 0));
        Assert.True(s.card2 > s.card1 && s.card1 > 0);
        Assert.InRange(s.levelUnlock, s.defaultWeapon.Count, 33);
        // Together with the next line this gives the chain 1 <= divisionWeaponLimit <=
        // divisionUnlock <= 33, with both ends of each range allowed.
        Assert.InRange(s.divisionWeaponLimit, 1, s.divisionUnlock);
        Assert.InRange(s.divisionUnlock, s.defaultWeapon.Count, 33);
        Assert.True(s.rankBuffMaxTime > 0 && s.rankBuffMaxCount > 0);
        // The cap must equal the upper end of the last division, so adding or stretching divisions
        // means changing maxDivision too.
        Assert.Equal(_tables.divisionConfig.divisions[^1].max, s.maxDivision);
    }

    [Fact]
    public void ChaptersArePlayableRowsWithRisingDifficulty()
    {
        var chapters = _tables.chapterConfig.chapters;
        Assert.True(chapters.Count >= 31, "debug mode clears chapters 1 to 29 and leaves a current one");
        PositionsAreIds(chapters.Select(c => c.id), "ChapterConfig");
        var mapIds = _tables.mapConfig.maps.Select(m => m.id).ToHashSet();
        foreach (var c in chapters)
        {
            var name = $"chapter {c.id}";
            Distinct(c.map, name + " maps");
            // The map table does have a row 0, so an id lookup alone would accept it; the m > 0
            // test keeps it out of chapters.
            Assert.All(c.map, m => Assert.True(m > 0 && mapIds.Contains(m), $"{name}: map {m}"));
            Distinct(c.weaponAI, name + " weaponAI");
            Assert.All(c.weaponAI, w => Assert.InRange(w, 1, 33));
            Distinct(c.headAI, name + " headAI");
            Assert.All(c.headAI, h => Assert.Contains(h, Heads));
            Distinct(c.skinAI, name + " skinAI");
            // Dress 0 is allowed and means no costume, while headAI above has no such exception.
            Assert.All(c.skinAI, d => Assert.True(d == 0 || Dresses.Contains(d), $"{name}: dress {d}"));
            // With several maps it would be unclear which one is won. The map test below relies on
            // the same link between a chapter and its single map.
            Assert.True(c.rewardMap == 0 || c.map.Count == 1, $"{name}: a map reward needs a single map");
            // A reward of 0 means none, and any other id must belong to a weapon reserved for
            // chapters.
            Assert.True(c.rewardWeapon == 0 || Weapons[c.rewardWeapon].source == WeaponSource.LEVEL_PATTERN, $"{name}: reward weapon");
            Assert.True(c.num > 0);
        }
        // Row 0 is left out of the difficulty curve, so playable[0] is chapter 1.
        var playable = chapters.Skip(1).ToList();
        for (var i = 1; i < playable.Count; i++)
        {
            // AI level and num may stay level between neighbours, but the gold reward must
            // strictly rise.
            Assert.True(playable[i].aiLevel >= playable[i - 1].aiLevel, $"chapter {playable[i].id} is easier than the one before");
            Assert.True(playable[i].rewardGold > playable[i - 1].rewardGold);
            Assert.True(playable[i].num >= playable[i - 1].num);
        }
        Assert.All(playable, c => Assert.InRange(c.aiLevel, 1, 9));
        // The loop would accept a flat curve, so this asks for a real rise from first to last.
        Assert.True(playable[^1].aiLevel > playable[0].aiLevel);
    }

    [Fact]
    public void MapsAreWonByTheChapterWhoseOnlyMapTheyAre()
    {
        var maps = _tables.mapConfig.maps;
        // Fixes the table at 32 rows, ids 0 to 31 in row order.
        Assert.Equal(Enumerable.Range(0, 32), maps.Select(m => m.id));
        Distinct(maps.Select(m => m.order), "map orders");
        Assert.Equal(0, maps.MinBy(m => m.order)!.id);
        // A get of 0 marks a map that needs no chapter win. Map 0 is not counted, because it is no
        // arena of its own.
        Assert.True(maps.Count(m => m.id > 0 && m.get == 0) >= 3, "a new player has arenas to pick from");
        var chapters = _tables.chapterConfig.chapters;
        // For a map with get 4, exactly one chapter may have it as its only map, and that chapter
        // must be number 4.
        foreach (var m in maps.Where(m => m.get != 0))
        {
            var winners = chapters.Where(c => c.map.Count == 1 && c.map[0] == m.id).ToList();
            Assert.True(winners.Count == 1, $"map {m.id} is the only map of {winners.Count} chapters");
            Assert.Equal(m.get, winners[0].id);
        }
        // The reverse direction: a chapter fought on a single map may not use one that is open
        // from the start.
        foreach (var c in chapters.Where(c => c.map.Count == 1))
            Assert.NotEqual(0, _tables.mapConfig.getMap(c.map[0]).get);
    }

    [Fact]
    public void DivisionsJoinUpFiveToATier()
    {
        var divisions = _tables.divisionConfig.divisions;
        // One row 0 plus seven tiers of five divisions.
        Assert.Equal(36, divisions.Count);
        PositionsAreIds(divisions.Select(d => d.id), "DivisionConfig");
        Assert.Equal(0, divisions[0].idDivision);
        Assert.Equal(0, divisions[1].min);
        for (var p = 1; p < divisions.Count; p++)
        {
            var d = divisions[p];
            // Integer division groups the rows by five: rows 1 to 5 give tier 1, row 6 gives 5 / 5
            // + 1 = 2, and row 35 gives 34 / 5 + 1 = 7.
            Assert.Equal((p - 1) / 5 + 1, d.idDivision);
            Assert.Equal(Global.RankConfig.RANK_NAME_KEY[d.idDivision], d.title);
            Assert.True(d.min < d.max, $"division {p} holds no points");
            // Neighbours share their border value, so no score falls in a gap. Division 1 is
            // skipped because its start was fixed at 0 above.
            if (p > 1) Assert.True(d.min == divisions[p - 1].max, $"division {p} does not start where {p - 1} ends");
            // The lowest score of the division is excluded, the highest is allowed.
            Assert.InRange(d.aimScore, d.min + 1, d.max);
            Assert.InRange(d.aiLevel, 1, 9);
            // For the first division this compares with row 0, so that row must hold a lower gold
            // reward.
            Assert.True(d.aiLevel >= divisions[p - 1].aiLevel && d.rewardGold > divisions[p - 1].rewardGold);
            Assert.InRange(d.dropKey, 0, 1);
        }
        var rewards = _tables.divisionRewardConfig.divisionRewards;
        Distinct(rewards.Select(r => r.id), "division reward ids");
        Assert.All(rewards, r => Assert.InRange(r.divisionId, 1, divisions.Count - 1));
        Assert.All(rewards, r => Assert.True(r.rewardGold > 0 || r.rewardGoldKeys > 0));
        // Comparing the list with its sorted self demands rising order but still allows several
        // rewards for one division.
        Assert.Equal(rewards.Select(r => r.divisionId).Order(), rewards.Select(r => r.divisionId));
    }

    [Fact]
    public void LooksHoldHeadsAndTheCostumesOfTheDressTable()
    {
        Assert.True(Looks.Count >= 35, "debug mode unlocks looks 0 to 34");
        PositionsAreIds(Looks.Select(a => a.id), "AvatarConfig");
        Assert.Equal(0, Looks[0].pos);
        Assert.All(Looks.Skip(1), a => Assert.InRange(a.pos, 1, 2));
        // The keys of Suit.tmpMap and the costume rows must match exactly, so a new costume has to
        // be added to both.
        Assert.Equal(Suit.tmpMap.Keys.Order(), Dresses.Order());
        Assert.Contains(7, Heads);
        Assert.Contains(27, Heads);
        Assert.Equal(Heads.Count, _tables.avatarConfig.getAvatarCount());
        // Leaving out the largest id, the heads must run from 1 without a gap. With 5 heads the
        // first four are 1, 2, 3 and 4, while the fifth may lie further on, past the costumes.
        Assert.Equal(Enumerable.Range(1, _tables.avatarConfig.getAvatarCount() - 1), Heads.Order().Take(_tables.avatarConfig.getAvatarCount() - 1));
        Assert.All(Looks.Skip(1), a => Assert.True(a.gold > 0 && a.quality is >= 1 and <= 4, $"look {a.id}"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TreasureOddsAddUpAndEveryTileIsAPrize(int boxType)
    {
        var box = _tables.treasureBoxConfig.getConfigByBoxType(boxType)!;
        Assert.Equal(100, box.Sum(r => r.rate));
        // The actual kinds are sorted by enum value, so this demands one row of each kind,
        // whatever their order in the box.
        Assert.Equal(new[] { ItemType.Weapon, ItemType.Skin, ItemType.Gold }, box.Select(r => r.itemType).Order());
        var tiles = box.SelectMany(r => r.list).ToList();
        // The numbering runs across all three rows of the box together, from 0 without a gap or a
        // repeat.
        Assert.Equal(Enumerable.Range(0, tiles.Count), tiles.Select(t => t.i).Order());
        // Packs both coordinates into one number, so y 2 and x 3 give 203. Two places stay apart
        // as long as x is below 100.
        Distinct(tiles.Select(t => t.y * 100 + t.x), "tile places");
        var boxSource = boxType == 0 ? WeaponSource.SLIVER_TREASURE_BOX : WeaponSource.GLOD_TREASURE_BOX;
        foreach (var rate in box)
        {
            Assert.True(rate.rate > 0);
            // Uniqueness is per kind, since a weapon and a skin may carry the same number.
            Distinct(rate.list.Select(t => t.c), $"box {boxType} kind {rate.itemType}");
            Assert.All(rate.list, t => Assert.True(t.r > 0));
            foreach (var t in rate.list)
            {
                switch (rate.itemType)
                {
                    case ItemType.Weapon: Assert.Equal(boxSource, Weapons[t.c].source); break;
                    // Box 0 gives looks at position 1, and box 1 gives looks at position 2.
                    case ItemType.Skin: Assert.Equal(boxType + 1, Looks[t.c].position); break;
                    default: Assert.True(t.c > 0); break;
                }
            }
        }
        // The switch proved that each weapon tile suits this box; this proves that each weapon
        // meant for the box has a tile.
        var boxWeapons = Weapons.Where(w => w.source == boxSource).Select(w => w.id);
        Assert.Equal(boxWeapons.Order(), box.Where(r => r.itemType == ItemType.Weapon).SelectMany(r => r.list).Select(t => t.c).Order());
    }

    [Fact]
    public void ActivitiesPointAtRowsThatExist()
    {
        var nezha = _tables.neZhaActivityConfig;
        Distinct(nezha.neZhaMissions.Select(m => m.id), "NeZha mission ids");
        // The tens of a mission id name its group: 11 falls in group 1 and 23 in group 2. Groups
        // must be numbered from 1 without a gap.
        var groups = nezha.neZhaMissions.Select(m => m.id / 10).Distinct().Order().ToList();
        Assert.Equal(Enumerable.Range(1, groups.Count), groups);
        Assert.Contains(nezha.neZhaMissions, m => m.id == 11);
        Assert.All(nezha.neZhaMissions, m => Assert.InRange(m.type, 1, 5));
        Assert.All(nezha.neZhaMissions, m => Assert.True(m.rewardGold + m.rewardSliverKey + m.rewardGoldKey > 0, $"mission {m.id} pays nothing"));
        Distinct(nezha.neZhaBonus.Select(b => b.id), "NeZha bonus ids");
        var conditions = nezha.neZhaBonus.Select(b => b.rewardConditionWithPuzzleCards).ToList();
        Assert.Equal(conditions.Order(), conditions);
        // The conditions were just shown to rise, so the last is the largest, and it may not ask
        // for more than there are missions.
        Assert.InRange(conditions[^1], 1, nezha.neZhaMissions.Count);
        foreach (var b in nezha.neZhaBonus)
        {
            // Counts how many of the five prize fields are filled in; a bonus with none or with
            // two fails.
            var prizes = new[] { b.rewardCoin, b.rewardSliverKey, b.rewardGoldKey, b.rewardAvatar, b.rewardWeapon }.Count(v => v > 0);
            Assert.True(prizes == 1, $"NeZha bonus {b.id} pays one prize");
            Assert.True(b.rewardAvatar == 0 || b.rewardAvatar < Looks.Count);
            Assert.True(b.rewardWeapon == 0 || Weapons[b.rewardWeapon].source == WeaponSource.ACTIVITY);
        }
        Assert.Contains(nezha.neZhaBonus, b => b.rewardWeapon == 32);

        var tasks = _tables.cardMasterActivityConfig.bonusList;
        Assert.Equal(Enumerable.Range(1, 7), tasks.Select(t => t.id));
        foreach (var t in tasks)
        {
            Assert.True(Enum.IsDefined(t.bonusType) && t.rewardValue > 0, $"task {t.id}");
            // The meaning of rewardValue depends on bonusType, so it is checked as a look id here
            // and as a weapon id on the next line.
            if (t.bonusType == CardBonusType.Skin) Assert.InRange(t.rewardValue, 1, Looks.Count - 1);
            if (t.bonusType == CardBonusType.Weapon) Assert.Equal(WeaponSource.ACTIVITY, Weapons[t.rewardValue].source);
        }
    }
}

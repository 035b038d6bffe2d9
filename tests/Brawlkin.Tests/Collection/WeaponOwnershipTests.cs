/*
 * Exercises weapon ownership: the owned list, the random rule with its two queues, the per-weapon
 * video counts, and the locked, random and naming queries. Each test puts a weapon table in place
 * through the shared fixture, usually calls init(), and then checks the manager's answers, the
 * events it raises and the text left in preferences. Damaged stored text has to be written before
 * init(), which reads and repairs it. xUnit builds a new instance of the class for each test, so
 * the fixture is fresh each time and disposed afterwards.
 */
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;
using static Brawlkin.Tests.Collection.CollectionTest;

namespace Brawlkin.Tests.Collection;

public sealed class WeaponOwnershipTests : IDisposable
{
    private readonly CollectionTest _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>Defaults 1-3, video weapons 4 (2 videos) and 5 (3 videos), box weapon 6; offers 5 then 4.</summary>
    private void UseSmallTable()
    {
        // The vTimes given here become the starting video counts, so weapon 4 needs 2 videos and
        // weapon 5 needs 3 before it is granted.
        _t.UseWeapons(
            Weapon(1, WeaponSource.DEFAULT), Weapon(2, WeaponSource.DEFAULT), Weapon(3, WeaponSource.DEFAULT),
            Weapon(4, WeaponSource.VIDEO, vTimes: 2, vTrial: 1), Weapon(5, WeaponSource.VIDEO, vTimes: 3, vTrial: 1),
            Weapon(6));
        // The offer order is 5 then 4, not id order, so a rule that sorted its video queue would
        // fail the comparisons in these tests.
        _t.Tables.systemConfig.videoWeapon = new List<int> { 5, 4 };
    }

    [Fact]
    public void AFirstRunOwnsTheDefaultsAndHandsThemOutFirst()
    {
        UseSmallTable();
        _t.Weapons.init();

        Assert.Equal("1,2,3", _t.Prefs.GetString(WeaponManager.PR_KEY_WEAPONS));
        Assert.Equal("{\"randomWeapon\":[1,2,3],\"videoWeapon\":[5,4]}", _t.Prefs.GetString(WeaponManager.PR_KEY_RANDOM_RULE));
        // One count for each id from 0 to 6: only the video weapons 4 and 5 start above zero.
        Assert.Equal(new[] { 0, 0, 0, 0, 2, 3, 0 }, _t.Save.weaponVideoTimes);
        Assert.False(_t.Weapons.isCustomRandomOver());
        // Each call takes the next weapon from the front of the rule's random queue; the fourth
        // finds it empty and gets 0, after which isCustomRandomOver() turns true.
        Assert.Equal(new[] { 1, 2, 3, 0 }, Enumerable.Range(0, 4).Select(_ => _t.Weapons.getCustomRandomWeapon()));
        Assert.True(_t.Weapons.isCustomRandomOver());
        Assert.Equal(new[] { 5, 4 }, _t.Tables.systemConfig.videoWeapon); // the rule holds a copy
    }

    [Fact]
    public void OwnedWeaponsSurviveARestartInTheOrderObtained()
    {
        UseSmallTable();
        _t.Weapons.init();
        _t.Weapons.unlock(6);
        _t.Weapons.unlock(4);

        // Forget() plays the part of a restart: the second init() has to rebuild the owned list
        // from the stored text, 6 before 4 as they were granted.
        WeaponManager.Forget();
        _t.Weapons.init();

        Assert.Equal(new[] { 1, 2, 3, 6, 4 }, _t.Owned);
        Assert.Equal("1,2,3,6,4", _t.Prefs.GetString(WeaponManager.PR_KEY_WEAPONS));
        // Granting 4 took it out of the video queue and left 5; weapon 6 was in neither queue, so
        // its grant changed nothing there.
        Assert.Equal(new[] { 5 }, _t.Weapons.getRandomRule()!.videoWeapon);
        Assert.False(_t.Game.Logged(LogLevel.Error, WeaponManager.TAG));
    }

    [Fact]
    public void AGrantBeforeTheHubStartsTheManagerKeepsTheStoredWeapons()
    {
        UseSmallTable();
        _t.Prefs.SetString(WeaponManager.PR_KEY_WEAPONS, "1,2,3,6");

        // No init() has run yet. The grant has to load the stored list before it appends and
        // saves, or the text would be overwritten and weapons 1, 2, 3 and 6 lost.
        _t.Weapons.unlock(4);

        Assert.Equal("1,2,3,6,4", _t.Prefs.GetString(WeaponManager.PR_KEY_WEAPONS));
        Assert.Equal(5, _t.Weapons.countOwned());
    }

    /// <summary>
    /// Ids that can be read and exist in the table stay in stored order, repeats and 0 are dropped,
    /// and missing defaults are appended. So "6,6,99,-2,0," keeps only 6 and then gains 1, 2, 3.
    /// For "1, 2" the result is the same whether the 2 is read or added back as a default.
    /// </summary>
    [Theory]
    [InlineData("1,x,6", new[] { 1, 6, 2, 3 })]
    [InlineData("garbage", new[] { 1, 2, 3 })]
    [InlineData("6,6,99,-2,0,", new[] { 6, 1, 2, 3 })]
    [InlineData("1, 2", new[] { 1, 2, 3 })]
    public void ADamagedOwnedListKeepsWhatItNamesAndGetsTheDefaultsBack(string stored, int[] expected)
    {
        UseSmallTable();
        _t.Prefs.SetString(WeaponManager.PR_KEY_WEAPONS, stored);

        _t.Weapons.init();

        Assert.Equal(expected, _t.Owned);
        Assert.Equal(string.Join(",", expected), _t.Prefs.GetString(WeaponManager.PR_KEY_WEAPONS));
        Assert.True(_t.Game.Logged(LogLevel.Error, WeaponManager.PR_KEY_WEAPONS));
    }

    /// <summary>
    /// The last two texts are valid JSON of the wrong shape, a list and a text where a list
    /// belongs. They are replaced whole, just like text that does not parse.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"randomWeapon\":\"a\"}")]
    public void ARuleThatCannotBeReadIsReplacedByTheDefaultRule(string stored)
    {
        UseSmallTable();
        _t.Prefs.SetString(WeaponManager.PR_KEY_RANDOM_RULE, stored);

        _t.Weapons.init();

        Assert.Equal("{\"randomWeapon\":[1,2,3],\"videoWeapon\":[5,4]}", _t.Prefs.GetString(WeaponManager.PR_KEY_RANDOM_RULE));
        Assert.True(_t.Game.Logged(LogLevel.Error, "cannot be read"));
    }

    [Fact]
    public void ARuleNamingWeaponsTheTableLacksLosesThem()
    {
        UseSmallTable();
        // The table ends at 6, so 77 and 40 name nothing, and 0 is dropped as well. A readable
        // rule is only filtered: its random queue stays at [2] and is not refilled to [1,2,3].
        _t.Prefs.SetString(WeaponManager.PR_KEY_RANDOM_RULE, "{\"randomWeapon\":[2,77],\"videoWeapon\":[0,4,40]}");

        _t.Weapons.init();

        var rule = _t.Weapons.getRandomRule()!;
        Assert.Equal(new[] { 2 }, rule.randomWeapon);
        Assert.Equal(new[] { 4 }, rule.videoWeapon);
    }

    [Fact]
    public void RowsAddedToTheTableGetTheirOwnVideoCounts()
    {
        UseSmallTable();
        _t.Save.weaponVideoTimes = new List<int> { 0, 0, 0, 0, 1 }; // made when the table ended at weapon 4
        _t.Prefs.SetString(WeaponManager.PR_KEY_WEAPONS, "1,2,3,6");

        _t.Weapons.init();

        // Weapon 4 keeps the 1 it had been counted down to, while the new entries start from the
        // table: 3 for weapon 5 and 0 for weapon 6.
        Assert.Equal(new[] { 0, 0, 0, 0, 1, 3, 0 }, _t.Save.weaponVideoTimes);
    }

    [Fact]
    public void GrantingAnOwnedWeaponAgainAnnouncesItWithoutADuplicate()
    {
        UseSmallTable();
        _t.Weapons.init();
        var heard = new List<int>();
        _t.Weapons.weaponUnlockEvent.AddListener(heard.Add);

        _t.Weapons.unlock(2);
        _t.Weapons.unlock(5);
        _t.Weapons.unlock(5);
        _t.Weapons.unlock(0);
        _t.Weapons.unlock(40);

        // Weapon 2 was owned from the start and 5 is granted twice, yet each call is announced.
        // Ids 0 and 40 are neither announced nor added, and 40 logs an error.
        Assert.Equal(new[] { 2, 5, 5 }, heard);
        Assert.Equal(new[] { 1, 2, 3, 5 }, _t.Owned);
        Assert.Equal(new[] { 4 }, _t.Weapons.getRandomRule()!.videoWeapon);
        Assert.True(_t.Game.Logged(LogLevel.Error, "unlock(40)"));
    }

    [Fact]
    public void WithoutARuleAGrantIsStillStoredAndAnnounced()
    {
        UseSmallTable();
        _t.Weapons.init();
        // Removing the key after init() leaves the manager without a rule to update. The grant
        // must neither fail on that nor write a new rule, which the last assertion checks.
        _t.Prefs.DeleteKey(WeaponManager.PR_KEY_RANDOM_RULE);
        var heard = new List<int>();
        _t.Weapons.weaponUnlockEvent.AddListener(heard.Add);

        _t.Weapons.unlock(6);

        Assert.Equal("1,2,3,6", _t.Prefs.GetString(WeaponManager.PR_KEY_WEAPONS));
        Assert.Equal(new[] { 6 }, heard);
        Assert.False(_t.Prefs.HasKey(WeaponManager.PR_KEY_RANDOM_RULE));
    }

    [Theory]
    [InlineData(4, 3, 0, true, true)]   // more videos than needed: counted down to 0, then granted
    [InlineData(4, 2, 0, true, true)]
    [InlineData(5, 1, 2, true, false)]  // still 2 to go
    [InlineData(6, 1, 0, false, true)]  // not a video weapon: granted at once, nothing counted
    public void CountingVideos(int weapon, int times, int left, bool videoEvent, bool granted)
    {
        UseSmallTable();
        _t.Weapons.init();
        var videos = new List<int>();
        var grants = new List<int>();
        _t.Weapons.weaponVideoEvent.AddListener(videos.Add);
        _t.Weapons.weaponUnlockEvent.AddListener(grants.Add);

        // unlockEx takes the watched videos off the weapon's count, stops at 0 and grants the
        // weapon once nothing is left: weapon 4 goes from 2 to 0 with 3 videos, weapon 5 from 3 to
        // 2 with one.
        _t.Weapons.unlockEx(weapon, times);

        Assert.Equal(left, _t.Weapons.getWeaponVideoTimes(weapon));
        Assert.Equal(videoEvent ? new[] { weapon } : Array.Empty<int>(), videos);
        Assert.Equal(granted ? new[] { weapon } : Array.Empty<int>(), grants);
        Assert.Equal(!granted, _t.Weapons.isLocked(weapon));
    }

    [Fact]
    public void ListsFollowTheDisplayOrder()
    {
        _t.UseWeapons(Weapon(1, WeaponSource.DEFAULT, index: 5), Weapon(2, WeaponSource.DEFAULT, index: 1),
            Weapon(3, index: 9), Weapon(4, index: 2));
        _t.Weapons.init();

        // In this table the owned list runs from low index to high, 2 (index 1) before 1 (index
        // 5), while the locked list gives 3 (index 9) before 4 (index 2) and ends with 0.
        Assert.Equal(new[] { 2, 1 }, _t.Weapons.getUnlockedWeapoinList());
        Assert.Equal(new[] { 3, 4, 0 }, _t.Weapons.getLockedWeaponList());
        // Entry 0 appears in the locked list, even once all the weapons are owned, but isLocked(0)
        // is false. The array overload is true as soon as one of its weapons is locked, so an
        // empty array gives false.
        Assert.False(_t.Weapons.isLocked(0));
        Assert.True(_t.Weapons.isLocked(new[] { 1, 3 }));
        Assert.False(_t.Weapons.isLocked(Array.Empty<int>()));

        _t.Weapons.unlock(3);
        _t.Weapons.unlock(4);
        Assert.Equal(new[] { 0 }, _t.Weapons.getLockedWeaponList());
    }

    [Fact]
    public void RandomDrawsKeepTheSkillWeaponsFromTheComputer()
    {
        _t.UseBoxWeapons(33);
        _t.Weapons.init();
        _t.Weapons.unlock(31);
        _t.Weapons.unlock(32);

        // With false, the draw from owned weapons leaves out 31 but still gives 32, while the draw
        // from all weapons leaves out both. The filters differ, so a change to one must not be
        // copied to the other.
        var owned = Enumerable.Range(0, 400).Select(_ => _t.Weapons.getRandomWeapon(false)).ToHashSet();
        var all = Enumerable.Range(0, 2000).Select(_ => _t.Weapons.getRandomInAllWeapon(false)).ToHashSet();
        // With even draws, 2000 tries over 33 weapons make it practically impossible to miss one
        // by chance, so an absent id points to a filter.
        var allWithSkills = Enumerable.Range(0, 2000).Select(_ => _t.Weapons.getRandomInAllWeapon(true)).ToHashSet();

        Assert.Equal(new[] { 1, 2, 3, 32 }, owned.Order());
        Assert.Equal(Enumerable.Range(1, 33).Except(new[] { 31, 32 }), all.Order());
        Assert.Equal(Enumerable.Range(1, 33), allWithSkills.Order());
    }

    [Fact]
    public void NamesComeFromTheNameTable()
    {
        UseSmallTable();
        _t.Weapons.init();

        // Id 0 has a name but an empty description, and an id the table lacks, 77, gets an empty
        // name rather than an exception. The sprite name for 12 is given although this table ends
        // at 6.
        Assert.Equal("UI/Random", _t.Weapons.getWeaponName(0));
        Assert.Equal("WEAPON/Sword", _t.Weapons.getWeaponName(1));
        Assert.Equal("WEAPON/Desc/Hammer", _t.Weapons.getWeaponDesc(2));
        Assert.Equal("", _t.Weapons.getWeaponDesc(0));
        Assert.Equal("", _t.Weapons.getWeaponName(77));
        Assert.Equal("WeaponIcon/weapon_icon_12", _t.Weapons.getWeaponSpriteName(12));
    }
}

using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Modes;

/// <summary>
/// Chapter mode's rules: which chapters are cleared, the current one, the revive counter, the best record, the
/// resumable archive and the clear rewards. It keeps nothing of its own: all of it lives in the record's
/// <c>levelSaveData</c>, saved at each change. Playable chapters are the table rows at positions 1 to count - 1.
/// </summary>
public sealed class ChapterManager
{
    private const int MaxRevivedCount = 3;

    private static ChapterManager? _instance;

    private readonly ChapterConfig _chapters;
    private readonly SystemConfig _system;
    private readonly WeaponConfig _weapons;

    public readonly ChapterUnlockEvent onChapterUnlocked = new();

    internal ChapterManager(ChapterConfig chapters, SystemConfig system, WeaponConfig weapons)
    {
        _chapters = chapters;
        _system = system;
        _weapons = weapons;
        init();
    }

    public static ChapterManager chapterManager => getInstance();

    public static ChapterManager getInstance()
    {
        if (_instance is not null) return _instance;
        var tables = ConfigsManager.getInstance();
        return _instance = new ChapterManager(tables.chapterConfig, tables.systemConfig, tables.weaponConfig);
    }

    internal static void Install(ChapterManager? manager) => _instance = manager;

    private static SaveData Save => SaveData.saveData;

    private static LevelSaveData Level => Save.levelSaveData;

    public void init()
    {
        if (Save.levelSaveData is null) Save.levelSaveData = new LevelSaveData();
    }

    public bool isOpened() => WeaponManager.getInstance().countOwned() >= _system.levelUnlock;

    public int getChapterCount() => _chapters.chapters.Count;

    public ChapterConfig.Chapter getChapter(int index) => TableRows.At(_chapters.chapters, index, nameof(ChapterConfig));

    /// <summary>A chapter level as analytics number it: the level plus the chapter id times 100 (chapter 3, level 2 is 302).</summary>
    public static int LevelNumber(int chapterId, int level) => level + chapterId * 100;

    public int getChapterIndex(int chapterId)
    {
        var index = _chapters.chapters.FindIndex(c => c.id == chapterId);
        return index < 0 ? 0 : index;
    }

    /// <summary>
    /// The row after the cleared ones. Once every playable chapter is cleared there is no such row: the last
    /// playable chapter answers, so the chapter page, the toolbar and the settle page always get a row.
    /// </summary>
    public ChapterConfig.Chapter getCurrentChapter()
    {
        var lastPlayable = Math.Max(getChapterCount() - 1, 0);
        return getChapter(Math.Min(countUnlockedChapter() + 1, lastPlayable));
    }

    public int countUnlockedChapter() => Level.unlockChapterList.Count;

    public bool isUnlock(int chapterId) => Level.unlockChapterList.Contains(chapterId);

    /// <summary>Clears a chapter once: listed, its only arena unlocked, <see cref="onChapterUnlocked"/> raised.</summary>
    public void unlock(int chapterId)
    {
        if (isUnlock(chapterId)) return;
        var row = _chapters.chapters.Find(c => c.id == chapterId);
        if (row is null)
        {
            Log.Error($"ChapterManager: chapter {chapterId} is not in ChapterConfig; it is not marked cleared");
            return;
        }
        Save.Change(_ => Level.unlockChapterList.Add(chapterId));
        if (row.map.Count == 1) MapManager.getInstance().unlock(row.map[0]);
        onChapterUnlocked.Invoke(chapterId);
    }

    /// <summary>The first row (row 0 included) whose only arena is <paramref name="mapId"/>; null when none.</summary>
    public ChapterConfig.Chapter? getChapterByMap(int mapId) =>
        _chapters.chapters.Find(c => c.map.Count == 1 && c.map[0] == mapId);

    /// <summary>The revive counter of the run, 1 to 3; a stored 0 (older records) reads as 1.</summary>
    public int getCurrentLevelRevivedCount() => Math.Max(1, Level.currentLevelRevivedCount);

    /// <summary>
    /// Counts a gold revive: the stored counter goes up by one while the counter reads below 3. A stored 0 (an older
    /// record) reads as 1 and becomes 1, so the run's next gold revive is still priced as its first.
    /// </summary>
    public void revive()
    {
        if (getCurrentLevelRevivedCount() >= MaxRevivedCount) return;
        Save.Change(_ => Level.currentLevelRevivedCount += 1);
    }

    public int getCurrentChapterMaxPassedLevel() => Level.currentChapterMaxPassedLevel;

    public void updateTopRecord(int round)
    {
        if (round <= Level.currentChapterMaxPassedLevel) return;
        Save.Change(_ => Level.currentChapterMaxPassedLevel = round);
    }

    public void saveLevelArchive(LevelArchive? archive) => Save.Change(_ => Level.levelArchive = archive);

    /// <summary>The open run, or null: a stored archive with chapter id 0 is no run.</summary>
    public LevelArchive? getLevelArchive() => LevelArchive.IsPresent(Level.levelArchive) ? Level.levelArchive : null;

    /// <summary>Closes the run: no archive, revive counter back to 1.</summary>
    public void endChapter() => Save.Change(_ =>
    {
        Level.levelArchive = null;
        Level.currentLevelRevivedCount = 1;
    });

    /// <summary>Pays a chapter's clear reward: gold, extra gold, silver keys, the weapon when still locked.</summary>
    public void acceptReward(ChapterConfig.Chapter chapter)
    {
        GoldManager.getInstance().addGold(chapter.rewardGold);
        if (chapter.rewardGoldEx > 0)
        {
            GoldManager.getInstance().addGold(chapter.rewardGoldEx);
            StatUtil.bonus(chapter.rewardGoldEx, StatUtil.BonusSource.REWARD_VIDEO);
        }
        if (chapter.rewardSilverCard > 0)
        {
            TreasureManager.getInstance().addKeysByBoxType(BoxType.Silver, chapter.rewardSilverCard);
            StatUtil.bonus("Key_1", chapter.rewardSilverCard, TreasureManager.getInstance().getBuyKeyCost(BoxType.Silver), StatUtil.BonusSource.REWARD_VIDEO);
        }
        var granted = 0;
        if (chapter.rewardWeapon > 0 && WeaponManager.getInstance().isLocked(chapter.rewardWeapon))
        {
            WeaponManager.getInstance().unlock(chapter.rewardWeapon);
            StatUtil.bonus("WEAPON_" + chapter.rewardWeapon, 1, _weapons.getWeapon(chapter.rewardWeapon).gold,
                StatUtil.BonusSource.REWARD_VIDEO);
            granted = chapter.rewardWeapon;
        }
        Save.Change(_ => Level.rewardedChapterList.Add(new ChapterReward { chapterId = chapter.id, weaponId = granted }));
    }

    public bool hasAcceptedReward(int chapterId) => Level.rewardedChapterList.Exists(r => r.chapterId == chapterId);

    public bool hasAcceptedWeaponReward(int chapterId, int weaponId) =>
        Level.rewardedChapterList.Exists(r => r.chapterId == chapterId && r.weaponId == weaponId);
}

using Brawlkin.Core;

namespace Brawlkin.Modes;

/// <summary>
/// The chapter table, from "Configs/ChapterConfig". Playable chapters are the rows at positions 1 to count - 1;
/// row 0 is never offered. Rows carry id = position.
/// </summary>
public sealed class ChapterConfig
{
    public List<Chapter> chapters = new();

    private readonly IdIndex<Chapter> _index = new(nameof(ChapterConfig), c => c.id);

    /// <summary>The chapter with that id; an unknown id is logged and answered with row 0.</summary>
    public Chapter getChapter(int id) => TableRows.ById(_index, chapters, id, nameof(ChapterConfig));

    public sealed class Chapter
    {
        public int id;

        /// <summary>Levels in the chapter.</summary>
        public int num;

        /// <summary>Map ids; each level draws one. A chapter with exactly one map unlocks it when cleared.</summary>
        public List<int> map = new();

        /// <summary>Weapon ids of the computer opponent; each level draws one.</summary>
        public List<int> weaponAI = new();

        /// <summary>Head ids of the computer opponent.</summary>
        public List<int> headAI = new();

        /// <summary>Dress ids (look unlock ids) of the computer opponent; 0 is the plain costume.</summary>
        public List<int> skinAI = new();

        public int aiLevel;

        /// <summary>Above 0: the chapter's map is its reward.</summary>
        public int rewardMap;

        /// <summary>Gold for each won level and the base of the clear reward.</summary>
        public int rewardGold;

        public int rewardGoldEx;
        public int rewardSilverCard;

        /// <summary>Weapon id granted by the clear reward; 0 for none.</summary>
        public int rewardWeapon;
    }
}

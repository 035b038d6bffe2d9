namespace Brawlkin.Modes;

/// <summary>A chapter clear reward taken; <see cref="weaponId"/> is the weapon it granted, 0 when none.</summary>
public sealed class ChapterReward
{
    public int chapterId;
    public int weaponId;
}

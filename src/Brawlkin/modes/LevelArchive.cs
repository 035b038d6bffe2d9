using Brawlkin.Duel;

namespace Brawlkin.Modes;

/// <summary>
/// The open chapter run to resume. It counts as present only when its chapter id is above 0: a cleared
/// archive is stored as its defaults and comes back from storage as a record of zeros.
/// </summary>
public sealed class LevelArchive
{
    public int chapterId;
    public int level;
    public int player1Weapon;
    public int player2Weapon;
    public int aiLevel;
    public int map;
    public Suit player1Suit = new(0, 0, 4);
    public Suit player2Suit = new(0, 0, 7);

    /// <summary>True when <paramref name="archive"/> is an open run.</summary>
    public static bool IsPresent(LevelArchive? archive) => archive is { chapterId: > 0 };
}

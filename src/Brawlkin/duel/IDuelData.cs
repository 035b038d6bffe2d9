namespace Brawlkin.Duel;

/// <summary>What the duel code reads of a mode page's setup record.</summary>
public interface IDuelData
{
    /// <summary>The next round resumes the stored chapter archive.</summary>
    bool IsResumeArchive();

    /// <summary>Weapon id of the left fighter; 0 = random.</summary>
    int getPlayer1Weapon();

    /// <summary>Weapon id of the right fighter; 0 = random.</summary>
    int getPlayer2Weapon();

    List<int> getPlayer1Weapons();

    List<int> getPlayer2Weapons();

    Suit getPlayer1Suit();

    /// <summary>Looks of player 2, or none.</summary>
    Suit? getPlayer2Suit();
}

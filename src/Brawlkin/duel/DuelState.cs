namespace Brawlkin.Duel;

/// <summary>Whether a duel is under way; it only decides whether leaving one is reported.</summary>
public enum DuelState
{
    NOT_STARTED = 0,
    DUELING = 1,
}

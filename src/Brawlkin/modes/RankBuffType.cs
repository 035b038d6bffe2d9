namespace Brawlkin.Modes;

/// <summary>The two rank buffs: KratosGlory raises the gain of wins, KratosAegis shields against losses.</summary>
public enum RankBuffType
{
    KratosGlory = 0,
    KratosAegis = 1,
}

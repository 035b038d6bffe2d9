namespace Brawlkin.Modes;

/// <summary>One point change of the running match: positive for a gain, negative for a loss.</summary>
public sealed class RankPointInfo(RankPointType rpt, int rankPoint)
{
    public RankPointType rpt = rpt;
    public int rankPoint = rankPoint;
}

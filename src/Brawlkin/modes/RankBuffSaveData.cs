namespace Brawlkin.Modes;

/// <summary>One rank buff, stored as a JSON text of its own inside the record's "_rbs" list.</summary>
public sealed class RankBuffSaveData
{
    public RankBuffType buffType;
    public RankBuffCountType countType;

    /// <summary>Battles left (count buffs).</summary>
    public int count;

    /// <summary>Start of a time buff as a stored date text; "" for count buffs.</summary>
    public string time = "";
}

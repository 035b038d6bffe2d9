namespace Brawlkin.Economy;

/// <summary>One mission of the NeZha activity, made from its table row; it belongs to the day group id / 10.</summary>
public sealed class Mission
{
    public int id;
    public MissionType missionType;

    /// <summary>The count the mission asks for (weapons, chapters, a division position, rounds).</summary>
    public int conditionValue;

    /// <summary>What collecting it pays: gold, silver keys, gold keys, in that order, each only when above 0.</summary>
    public List<ItemInfo> bonusItems = new();

    /// <summary>The day group of a mission id: ids 10 to 19 are group 1, 20 to 29 group 2, and so on.</summary>
    public static int GroupOf(int missionId) => missionId / 10;

    public int groupId => GroupOf(id);

    public override string ToString() => $"mission {id} ({missionType} {conditionValue})";
}

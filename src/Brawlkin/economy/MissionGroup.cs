namespace Brawlkin.Economy;

/// <summary>The missions of one day of the NeZha activity, in table order.</summary>
public sealed class MissionGroup
{
    public int id;
    public List<Mission> missions = new();

    public MissionGroup() { }

    public MissionGroup(int id) => this.id = id;
}

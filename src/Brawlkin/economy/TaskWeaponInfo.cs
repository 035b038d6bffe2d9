namespace Brawlkin.Economy;

/// <summary>The wins counted for one CardMaster task, stored as JSON under "act_cm_weapon_{task id}".</summary>
public sealed class TaskWeaponInfo
{
    /// <summary>The weapon of the first counted win.</summary>
    public int weaponId;

    public int winTimes;
}

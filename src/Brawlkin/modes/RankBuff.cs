using Brawlkin.Core;

namespace Brawlkin.Modes;

/// <summary>
/// A rank buff of one type. It is active from <see cref="Start"/> until <see cref="Over"/> turns true;
/// <see cref="End"/> is told of every settled rank battle.
/// </summary>
public abstract class RankBuff(RankBuffType buffType, RankBuffCountType countType)
{
    public readonly RankBuffType buffType = buffType;
    public readonly RankBuffCountType countType = countType;

    public RankBuffType GetBuffType() => buffType;

    public RankBuffCountType GetBuffCountType() => countType;

    public abstract void Start();

    public abstract void End();

    /// <summary>True while the buff is not active: never started, or run out.</summary>
    public abstract bool Over();

    /// <summary>The stored form: the JSON text of a <see cref="RankBuffSaveData"/>.</summary>
    public abstract string SaveData();
}

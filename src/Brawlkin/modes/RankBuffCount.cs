/*
 * Keeps a battle counter that Start refills to maxCount and SaveData stores.
 */
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>A buff that lasts a number of settled rank battles.</summary>
public sealed class RankBuffCount(RankBuffType type, int count, int maxCount) : RankBuff(type, RankBuffCountType.Count)
{
    public int count = count;

    public override void Start() => count = maxCount;

    /// <summary>
    /// Runs on inactive buffs too, so count can sink below 0; Over stays true until Start.
    /// </summary>
    public override void End() => count--;

    public override bool Over() => count <= 0;

    public override string SaveData() => Json.Serialize(new RankBuffSaveData
    {
        buffType = buffType,
        countType = countType,
        count = count,
    });
}

using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>The two rank buffs: exactly one of each type, stored in the record's <c>rankBuffs</c> from their first start on.</summary>
public sealed partial class RankManager
{
    /// <summary>The kind of new buffs; a constant of the game, a field so that the battle-count kind can be tried.</summary>
    internal RankBuffCountType buffCountType = Global.RankConfig.RANK_BUFF_COUNT_TYPE;

    public List<RankBuff> rankBuffs = new();

    /// <summary>
    /// Loads every stored buff in its stored order; with nothing stored, the pair starts inactive in memory.
    /// A type missing from a stored list is added when first asked for (<see cref="getRankBuffByType"/>).
    /// </summary>
    private void checkBuff()
    {
        rankBuffs = new List<RankBuff>();
        if (Save.rankBuffs is not { Count: > 0 } stored)
        {
            rankBuffs.Add(NewBuff(RankBuffType.KratosGlory));
            rankBuffs.Add(NewBuff(RankBuffType.KratosAegis));
            return;
        }
        foreach (var text in stored)
            if (parseRankBuffSaveData(text) is { } record) rankBuffs.Add(FromRecord(record));
    }

    private RankBuff FromRecord(RankBuffSaveData record) => record.countType == RankBuffCountType.Count
        ? new RankBuffCount(record.buffType, record.count, systemConfig.rankBuffMaxCount)
        : new RankBuffTime(record.buffType, systemConfig.rankBuffMaxTime, DateUtil.ParseStored(record.time));

    /// <summary>A new inactive buff of the kind in use; null for a kind the game does not know.</summary>
    public RankBuff? newBuffByType(RankBuffType type) => buffCountType switch
    {
        RankBuffCountType.Time => new RankBuffTime(type, systemConfig.rankBuffMaxTime),
        RankBuffCountType.Count => new RankBuffCount(type, 0, systemConfig.rankBuffMaxCount),
        _ => null,
    };

    /// <summary>One stored buff; a text that is not a buff record, or names an unknown buff, is logged and answers null.</summary>
    public RankBuffSaveData? parseRankBuffSaveData(string text)
    {
        if (!Json.TryDeserialize<RankBuffSaveData>(text ?? "", out var record, out var error))
        {
            Log.Error($"{TAG}: stored buff \"{text}\" cannot be read ({error}); it is dropped");
            return null;
        }
        if (!Enum.IsDefined(record.buffType) || !Enum.IsDefined(record.countType))
        {
            Log.Error($"{TAG}: stored buff \"{text}\" names no known buff; it is dropped");
            return null;
        }
        if (record.countType == RankBuffCountType.Time && !DateUtil.TryParseStored(record.time, out _))
            Log.Error($"{TAG}: stored buff start \"{record.time}\" cannot be read; the buff counts as never started");
        return record;
    }

    /// <summary>The buff of that type; a missing one is made inactive and added, unsaved.</summary>
    public RankBuff getRankBuffByType(RankBuffType type)
    {
        var buff = rankBuffs.Find(b => b.buffType == type);
        if (buff is not null) return buff;
        buff = NewBuff(type);
        rankBuffs.Add(buff);
        return buff;
    }

    /// <summary>A new inactive buff; a kind the game does not know falls back to a time buff.</summary>
    private RankBuff NewBuff(RankBuffType type) => newBuffByType(type) ?? new RankBuffTime(type, systemConfig.rankBuffMaxTime);

    public bool isBuffActive(RankBuffType type) => !getRankBuffByType(type).Over();

    /// <summary>Starts a buff; false, and nothing saved, when it is already active.</summary>
    public bool activeRankBuff(RankBuffType type)
    {
        var buff = getRankBuffByType(type);
        if (!buff.Over()) return false;
        buff.Start();
        saveRankBuff();
        return true;
    }

    public void saveRankBuff() => Save.rankBuffs = rankBuffs.Select(b => b.SaveData()).ToList();

    /// <summary>Tells every buff that a battle was settled; battle-count buffs are saved after it.</summary>
    private void EndBuffs()
    {
        foreach (var buff in rankBuffs) buff.End();
        if (buffCountType == RankBuffCountType.Count) saveRankBuff();
    }
}

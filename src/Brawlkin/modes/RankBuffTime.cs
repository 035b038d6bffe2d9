using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>
/// A buff that lasts <see cref="maxMin"/> minutes of wall-clock time from its start, also while the game is
/// closed. A clock set back before the start keeps it active until the clock passes its end again.
/// </summary>
public sealed class RankBuffTime : RankBuff
{
    public DateTime startTime;
    public readonly int maxMin;

    public RankBuffTime(RankBuffType type, int maxMin) : this(type, maxMin, DateUtil.Never) { }

    public RankBuffTime(RankBuffType type, int maxMin, DateTime startTime) : base(type, RankBuffCountType.Time)
    {
        this.maxMin = maxMin;
        this.startTime = startTime;
    }

    public override void Start() => startTime = Game.Clock.Now;

    public override void End() { }

    public override bool Over()
    {
        if (startTime == DateUtil.Never) return true;
        return ElapsedSeconds() > maxMin * 60L;
    }

    /// <summary>Whole seconds since the start, halves to the even second.</summary>
    public long ElapsedSeconds() => (long)Math.Round((Game.Clock.Now - startTime).TotalSeconds, MidpointRounding.ToEven);

    public override string SaveData() => Json.Serialize(new RankBuffSaveData
    {
        buffType = buffType,
        countType = countType,
        time = DateUtil.FormatStored(startTime),
    });
}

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

    /// <summary>
    /// Seconds left of the span, from the whole span at its start down to 0 at its last active second. A clock set
    /// back before the start reads the whole span; a buff never started or run out reads 0.
    /// </summary>
    public long RemainingSeconds()
    {
        if (startTime == DateUtil.Never) return 0;
        var span = maxMin * 60L;
        return Math.Clamp(span - ElapsedSeconds(), 0, Math.Max(span, 0));
    }

    public override string SaveData() => Json.Serialize(new RankBuffSaveData
    {
        buffType = buffType,
        countType = countType,
        time = DateUtil.FormatStored(startTime),
    });
}

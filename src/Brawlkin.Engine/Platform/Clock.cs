namespace Brawlkin.Engine;

/// <summary>Wall-clock time, so that day changes and countdowns can be tested with a fake clock.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
    DateTime Now { get; }
}

/// <summary>The machine's clock moved by <see cref="Offset"/> (a play-testing setting for day changes).</summary>
public sealed class SystemClock : IClock
{
    public TimeSpan Offset { get; set; }
    public DateTime UtcNow => DateTime.UtcNow + Offset;
    public DateTime Now => DateTime.Now + Offset;
}

/// <summary>A clock that only moves when told; for tests.</summary>
public sealed class FakeClock(DateTime localNow) : IClock
{
    public DateTime Now { get; set; } = DateTime.SpecifyKind(localNow, DateTimeKind.Local);
    public DateTime UtcNow => Now.ToUniversalTime();
    public void Advance(TimeSpan span) => Now += span;
}

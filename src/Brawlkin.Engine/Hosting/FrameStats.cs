using System.Diagnostics;
using System.Globalization;

namespace Brawlkin.Engine;

/// <summary>
/// Frame timings and allocations for <c>--stats</c>: update and draw, mean and 95th percentile, and when the
/// first frame ended (drawn and shown, in a window).
/// </summary>
public sealed class FrameStats
{
    private readonly List<double> _update = new();
    private readonly List<double> _draw = new();
    private readonly List<long> _allocated = new();
    private long _startBytes;
    private long _frameBytes;
    private long _ticks;
    private long? _firstFrameEnded;

    public void BeginUpdate()
    {
        _frameBytes = 0;
        Begin();
    }

    public void EndUpdate() => End(_update);

    public void BeginDraw() => Begin();

    public void EndDraw() => End(_draw);

    public void EndFrame()
    {
        _allocated.Add(_frameBytes);
        // Wall-clock time, so that a script that noted when it started the program can tell how long the start took.
        _firstFrameEnded ??= DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
    }

    private void Begin()
    {
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _ticks = Stopwatch.GetTimestamp();
    }

    // Bytes are read before the sample is stored, so the statistics' own lists do not count.
    private void End(List<double> into)
    {
        var elapsed = Elapsed();
        _frameBytes += GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        into.Add(elapsed);
    }

    private double Elapsed() => (Stopwatch.GetTimestamp() - _ticks) * 1000.0 / Stopwatch.Frequency;

    /// <summary>The one-line summary; allocations count the second half of the run (after warm-up).</summary>
    public string Summary(GameRuntime runtime)
    {
        var half = _allocated.Skip(_allocated.Count / 2).ToList();
        var alloc = half.Count == 0 ? 0 : half.Average();
        return string.Create(CultureInfo.InvariantCulture,
            $"stats: scene {runtime.Scenes.ActiveSceneName}, frames {runtime.Time.FrameCount}, fixed steps {runtime.Time.FixedStepCount}, " +
            $"update mean {Mean(_update):0.000} ms p95 {P95(_update):0.000} ms, draw mean {Mean(_draw):0.000} ms p95 {P95(_draw):0.000} ms, " +
            $"allocated {alloc:0} bytes/frame, first frame ended at {_firstFrameEnded ?? 0} ms (Unix time)");
    }

    private static double Mean(List<double> v) => v.Count == 0 ? 0 : v.Average();

    private static double P95(List<double> v)
    {
        if (v.Count == 0) return 0;
        var sorted = v.OrderBy(x => x).ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(sorted.Count * 0.95) - 1)];
    }
}

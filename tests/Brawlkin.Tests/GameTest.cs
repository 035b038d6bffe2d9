/*
 * Builds one headless runtime per test and takes it down again. The constructor clears the static
 * managers, creates the runtime on a clock the test can move, loads an empty scene and only then
 * starts recording log lines. A test drives it with Frames and asks about the log through Count
 * and Logged. Dispose clears the managers again, so what they hold does not reach the next test.
 */
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Tests;

/// <summary>
/// A headless runtime on a fake clock with an empty scene, the game's process-wide records forgotten, and every
/// log line captured. Dispose it at the end of the test.
/// </summary>
internal sealed class GameTest : IDisposable
{
    public static readonly DateTime Start = new(2024, 1, 2, 13, 4, 5, DateTimeKind.Local);

    private readonly IDisposable _capture;
    /// <summary>
    /// Field initializers run before the constructor body, so this reads the switch before it is
    /// turned off, and Dispose can put it back.
    /// </summary>
    private readonly bool _logWasEnabled = Log.Enabled;

    public GameTest(int seed = 1)
    {
        Forget();
        Log.Enabled = false;
        Clock = new FakeClock(Start);
        Runtime = new GameRuntime(new RuntimeSettings { Seed = seed, Clock = Clock });
        Layers.Install(Runtime);
        Runtime.Scenes.Register("Empty", _ => { });
        Runtime.Scenes.LoadScene("Empty");
        // Capture starts after the scene is loaded, so lines logged during set-up are not in
        // Lines.
        _capture = Log.Capture((level, line) =>
        {
            // Count and Logged take the same lock, so a line logged on another thread cannot
            // change the list while they read it.
            lock (Lines) Lines.Add((level, line));
        });
    }

    public GameRuntime Runtime { get; }
    public FakeClock Clock { get; }
    public List<(LogLevel Level, string Text)> Lines { get; } = new();

    public int Count(string prefix)
    {
        lock (Lines) return Lines.Count(l => l.Text.StartsWith(prefix, StringComparison.Ordinal));
    }

    public bool Logged(LogLevel level, string part)
    {
        lock (Lines) return Lines.Any(l => l.Level == level && l.Text.Contains(part, StringComparison.Ordinal));
    }

    public void Frames(int count, float delta = 0.1f)
    {
        for (var i = 0; i < count; i++) Runtime.Frame(delta);
    }

    public void Dispose()
    {
        // Recording stops first, so lines logged while the runtime shuts down are not added.
        _capture.Dispose();
        Runtime.Dispose();
        Log.Enabled = _logWasEnabled;
        Forget();
    }

    /// <summary>Forgets every process-wide record and manager state (also before a booted runtime).</summary>
    internal static void Forget()
    {
        SaveData.Forget();
        Brawlkin.Services.AdManagerOppo.adManager.Forget();
        DebugManager.Forget();
        DuelManager.getInstance().Forget();
        ConfigsManager.Forget();
        ResourcesManager.Forget();
        Brawlkin.Modes.MapManager.Install(null);
        StatUtil.Sink = NullAnalyticsSink.Instance;
        OstrelConfig.getInstance().Forget();
        OppoSDK.Forget();
        PublisherBackend.Forget();
        GameConfigManager.getInstance().Forget();
        AdConfig.Forget();
        Brawlkin.Economy.PlayerManager.getInstance().Forget();
        Brawlkin.Economy.MissionManager.getInstance().Forget();
        Brawlkin.Economy.NeZhaActivityManager.getInstance().Forget();
        Brawlkin.Economy.CardMasterActivityManager.getInstance().Forget();
    }
}

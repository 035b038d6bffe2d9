using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Tests.Services;

/// <summary>
/// The simulated channel ad SDK installed on a test's runtime and the ad manager started over it. Loads answer
/// after <see cref="LoadDelay"/> seconds of real time; the ads' screens stay up until a test closes them. Runs
/// frames of 1/60 s.
/// </summary>
internal sealed class AdKit
{
    public const float LoadDelay = 0.2f;
    public const float VideoSeconds = 2f;

    public AdKit(GameRuntime runtime, AdSimulationSettings? settings = null, bool start = true)
    {
        Runtime = runtime;
        Sdk = SimulatedAdSdk.Install(runtime, settings ?? new AdSimulationSettings { loadDelaySeconds = LoadDelay, videoSeconds = VideoSeconds });
        if (start) Ads.init();
    }

    public GameRuntime Runtime { get; }
    public SimulatedAdSdk Sdk { get; }
    public static AdManagerOppo Ads => AdManagerOppo.adManager;
    public static AdSaveData Counters => SaveData.getInstance().adSaveData;

    public void Frames(int count = 1) => Runtime.Frames(count);

    public void Seconds(float seconds) => Runtime.RunSeconds(seconds);

    /// <summary>Asks for every ad and lets the loads answer.</summary>
    public void LoadAll()
    {
        Ads.loadAllAds();
        Seconds(LoadDelay + 0.1f);
    }

    /// <summary>The ad screen on top.</summary>
    public Overlay Showing => Assert.Single(Runtime.Overlays.Open);

    /// <summary>Presses a button of the ad on screen by its object's name ("Close", "Skip").</summary>
    public void Press(string button)
    {
        var found = Showing.Root.GameObject.GetComponentsInChildren<Button>().Single(b => b.Name == button);
        found.Click();
        Frames(3); // the close, the SDK's callbacks and their work on the main thread, the raised events
    }

    /// <summary>Runs <paramref name="call"/> on a thread of its own and waits for it, as the SDK's thread would call.</summary>
    public static void OnAnotherThread(Action call)
    {
        var thread = new Thread(() => call());
        thread.Start();
        thread.Join();
    }

    /// <summary>Runs a rewarded video to its end and closes it.</summary>
    public void WatchVideo()
    {
        Seconds(VideoSeconds + 0.1f);
        Press("Close");
    }
}

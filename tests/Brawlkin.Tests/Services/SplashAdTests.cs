/*
 * Checks how the launch scene waits for a splash ad and when it moves on to Guide1: after a
 * dismissal, a failure or a time-out, but not while an ad is showing. Launch boots the game with
 * command-line switches that choose how the simulated ad SDK behaves, and hands back the runtime,
 * the log lines and the capture, the last two being needed to count the closing step. Time moves
 * only as the tests run the runtime, so the waits are built from the same constants the game uses.
 */
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Tests.Services;

public class SplashAdTests
{
    private const string Destroyed = "OppoSDK - OppoAdSDK - DestroySplashAd";

    /// <summary>The game booted as it starts, with the given command line and every log line kept.</summary>
    private static (GameRuntime, List<string>, IDisposable) Launch(params string[] args)
    {
        // State held in static managers outlives a runtime, so it is cleared before the boot. The
        // capture also starts first, to keep the boot's own lines. The caller must dispose both
        // the runtime and the capture.
        GameTest.Forget();
        Collection.CollectionTest.ForgetManagers();
        var lines = new List<string>();
        var capture = Log.Capture((_, line) =>
        {
            lock (lines) lines.Add(line);
        });
        var runtime = new GameRuntime(new RuntimeSettings { Seed = 1 });
        GameBoot.Boot(runtime, GameCommandLine.Parse(args));
        return (runtime, lines, capture);
    }

    /// <summary>
    /// Compares whole lines, unlike a search for a part, so a longer line that merely contains the
    /// text is not counted.
    /// </summary>
    private static int Count(List<string> lines, string line)
    {
        lock (lines) return lines.Count(l => l == line);
    }

    [Fact]
    public void TheLaunchShowsTheSimulatedSplashAndGoesOnOnceItIsDismissed()
    {
        var (runtime, lines, capture) = Launch();
        using var _ = runtime;
        using var __ = capture;
        var init = GameObject.FindObjectOfType<Init>()!;
        runtime.RunSeconds(0.5f + SimulatedAdSdk.SplashShowDelay + 0.1f);
        Assert.IsType<SplashAdOverlay>(Assert.Single(runtime.Overlays.Open));
        // The SDK's shown callback is handed over to the main thread, so it needs frames to take
        // effect after the overlay is already open.
        runtime.Frames(2);
        Assert.True(init.Gate!.SplashShown);               // the shown action came through the main thread
        Assert.True(init.screenImg!.ActiveSelf);
        // Stops a little before the overlay's time is up, to prove that the launch scene is still
        // waiting for the dismissal.
        runtime.RunSeconds(SplashAdOverlay.Seconds - 0.5f);
        Assert.Equal(LaunchScene.Name, runtime.Scenes.ActiveSceneName);
        runtime.RunUntilScene("Guide1");
        Assert.False(init.Gate.TimedOut);
        Assert.Equal(1, Count(lines, Destroyed));
        Assert.Empty(runtime.Overlays.Open);
    }

    [Fact]
    public void ASplashThatShowsIsNeverCutOffByTheTimeOut()
    {
        using var runtime = GameTestRuntime.Boot();
        var init = GameObject.FindObjectOfType<Init>()!;
        // Reports the ad as shown at once and never calls the second callback, so nothing but the
        // time-out could release the gate.
        init.RequestSplashAd = (onShow, _) => onShow();
        runtime.RunSeconds(SplashGate.TimeoutSeconds * 3);
        Assert.Equal(LaunchScene.Name, runtime.Scenes.ActiveSceneName);
        Assert.False(init.Gate!.Released);
    }

    [Fact]
    public void ASilentSplashIsGivenUpAfterFiveSecondsAndItsClosingStepRunsOnceWhateverComesLater()
    {
        var (runtime, lines, capture) = Launch("--ad-silent-splash");
        using var _ = runtime;
        using var __ = capture;
        var init = GameObject.FindObjectOfType<Init>()!;
        // Ends 0.2 s short of the time-out, which is counted from the end of the go delay.
        runtime.RunSeconds(Init.GoDelaySeconds + SplashGate.TimeoutSeconds - 0.2f);
        Assert.Equal(LaunchScene.Name, runtime.Scenes.ActiveSceneName);
        runtime.RunUntilScene("Guide1");
        Assert.True(init.Gate!.TimedOut);
        Assert.Equal(1, Count(lines, Destroyed));

        // The SDK wakes up late: neither its failure nor a dismissal runs the closing step again.
        AdKit.OnAnotherThread(() => OppoAdSDK.SplashAd.Invoke("onAdFailed", 1, "late"));
        AdKit.OnAnotherThread(() => OppoAdSDK.SplashAd.Invoke("onAdDismissed"));
        // Gives calls queued from the other thread frames to reach the main thread; without them
        // the count below would prove nothing.
        runtime.Frames(3);
        Assert.Equal(1, Count(lines, Destroyed));
        Assert.Empty(runtime.Overlays.Open);
    }

    [Fact]
    public void AFailingSplashLetsTheGameStraightOn()
    {
        var (runtime, lines, capture) = Launch("--ad-fail");
        using var _ = runtime;
        using var __ = capture;
        runtime.RunSeconds(Init.GoDelaySeconds + SimulatedAdSdk.SplashShowDelay + 0.2f);
        // The cap of 10 frames makes the test fail if the game sits out the time-out instead of
        // acting on the failure.
        runtime.RunUntilScene("Guide1", maxFrames: 10);
        // Init may be gone once Guide1 is loaded, and a missing one counts as not timed out.
        Assert.False(GameObject.FindObjectOfType<Init>()?.Gate?.TimedOut ?? false);
        Assert.Equal(1, Count(lines, Destroyed));
        Assert.Empty(runtime.Overlays.Open);
    }
}

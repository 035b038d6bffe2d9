using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// The channel's game SDK. The desktop has no channel: exit is answered at once (the game quits), the
/// real-name check answers success, and there is no leisure page to open.
/// </summary>
public static class OppoSDK
{
    /// <summary>Shown instead of the channel's leisure page.</summary>
    public const string NoLeisureKey = "UI/LeisureNone";

    // PENDING: channel game SDK bridge (callback proxy, exit, real-name verification, leisure page)
    public static void Init() => Log.Info("OppoSDK - Init - no channel SDK on the desktop");

    /// <summary>Asks the channel to exit; the desktop channel agrees at once, on the main thread's next turn.</summary>
    public static void Exit(Action? onExit)
    {
        Log.Info("OppoSDK - Exit - the desktop channel agrees");
        GameRuntime.Current.MainThread.Enqueue(() =>
        {
            Log.Info("调用onExit");
            onExit?.Invoke();
        });
    }

    /// <summary>Starts the real-name check; the desktop channel has none and answers success.</summary>
    public static void Verify(Action<string>? onVerifiedSuccess, Action<string, int>? onVerifiedFailed)
    {
        GameRuntime.Current.MainThread.Enqueue(() =>
        {
            Log.Info("调用onVerifiedSuccess");
            onVerifiedSuccess?.Invoke("desktop");
        });
    }

    /// <summary>The channel's leisure page; the desktop says it has none.</summary>
    public static void Jump() => Core.NoticeMessage.showNotices(NoLeisureKey);
}

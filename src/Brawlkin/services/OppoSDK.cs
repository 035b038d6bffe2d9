using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// The bridge to the channel's game SDK on the Java side: static calls of the app's class
/// "com.ostrelworks.brawlkin.GameCenterHelper", answered through the one callback proxy <see cref="pcb"/>.
/// The launch registers the proxy; the toolbar and the window's close button ask to exit; the home page and
/// the real-name form start a real-name check, which passes no name or number to the channel (the channel
/// checks in its own screens); a toolbar button opens the channel's leisure page. On the desktop a simulated
/// SDK answers. Where no channel SDK is there at all, exit is agreed at once and a real-name check fails.
/// </summary>
public static class OppoSDK
{
    public const string JavaClassName = "com.ostrelworks.brawlkin.GameCenterHelper";
    public const string NoChannelMessage = "no channel game SDK";
    public const int NoChannelCode = -1;

    public static readonly JavaClass ajc = new(JavaClassName);
    public static readonly PluginCallback pcb = new();

    private static int _verificationsAsked;

    /// <summary>Real-name checks started so far; the answer numbered so belongs to the check numbered so.</summary>
    public static int VerificationsAsked => Volatile.Read(ref _verificationsAsked);

    /// <summary>Real-name checks answered so far (see <see cref="PluginCallback.VerificationsAnswered"/>).</summary>
    public static int VerificationsAnswered => pcb.VerificationsAnswered;

    /// <summary>A real-name check was started and its answer has not come yet.</summary>
    public static bool VerificationPending => VerificationsAnswered < VerificationsAsked;

    /// <summary>Hands the channel the callback proxy; the launch does this once.</summary>
    public static void Init()
    {
        pcb.MainThread = Game.MainThread;
        ajc.CallStatic("setPluginCallback", pcb);
    }

    /// <summary>Asks the channel to exit; <paramref name="onExit"/> runs on the main thread if the channel agrees.</summary>
    public static void Exit(Action? onExit)
    {
        pcb.MainThread = Game.MainThread;
        pcb.OnExit = onExit;
        if (HasChannel()) ajc.CallStatic("exit");
        else pcb.onExit();
    }

    /// <summary>
    /// Starts the channel's real-name check: exactly one of the two actions runs later, on the main thread.
    /// Nothing is passed to the channel.
    /// </summary>
    public static void Verify(Action<string>? onVerifiedSuccess, Action<string, int>? onVerifiedFailed)
    {
        pcb.MainThread = Game.MainThread;
        pcb.OnVerifiedSuccess = onVerifiedSuccess;
        pcb.OnVerifiedFailed = onVerifiedFailed;
        Interlocked.Increment(ref _verificationsAsked);
        if (HasChannel()) ajc.CallStatic("verify");
        else pcb.onVerifiedFailed(NoChannelMessage, NoChannelCode);
    }

    /// <summary>Opens the channel's leisure page.</summary>
    public static void Jump() => ajc.CallStatic("jumpLeisureSubject");

    private static bool HasChannel()
    {
        if (JavaBridge.Shared.Has(JavaClassName)) return true;
        Log.Warning($"OppoSDK - there is no {JavaClassName} on this platform: the game answers for it");
        return false;
    }

    /// <summary>Back to the state of a new run (tests start every runtime afresh).</summary>
    internal static void Forget()
    {
        pcb.Forget();
        Volatile.Write(ref _verificationsAsked, 0);
    }
}

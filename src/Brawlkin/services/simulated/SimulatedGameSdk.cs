using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// The desktop's stand-in for the channel's game SDK behind the app's Java class
/// "com.ostrelworks.brawlkin.GameCenterHelper": it keeps the callback it is given, agrees to every exit at the
/// next frame, answers a real-name check after a short delay as <see cref="ChannelSimulationSettings"/> says
/// (it has no screens of its own, so there is nothing to type into), and says in a toast that the leisure page
/// is not there on this platform. It calls back on the bridge's Java thread, as the SDK would.
/// </summary>
public sealed class SimulatedGameSdk : SimulatedJavaSdk
{
    public const string LeisureNoneKey = "UI/LeisureNone";
    public const string PassedMessage = "simulated real-name check passed";
    public const string FailedMessage = "simulated real-name check failed";
    public const int FailedCode = 1001;

    private JavaProxy? _callback;

    private SimulatedGameSdk(GameRuntime runtime, ChannelSimulationSettings settings, JavaBridge bridge) : base(runtime, bridge) =>
        Settings = settings;

    public ChannelSimulationSettings Settings { get; }

    /// <summary>Registers the simulated SDK for <paramref name="runtime"/>; it leaves the bridge when the runtime quits.</summary>
    public static SimulatedGameSdk Install(GameRuntime runtime, ChannelSimulationSettings settings, JavaBridge? bridge = null) =>
        Install(new SimulatedGameSdk(runtime, settings, bridge ?? JavaBridge.Shared));

    protected override JavaClassDefinition Definition() => new JavaClassDefinition(OppoSDK.JavaClassName)
        .Static("setPluginCallback", a => _callback = Callback(a))
        .Static("exit", _ => Answer("onExit"))
        .Static("verify", _ => After(Settings.verifyDelaySeconds, Verified))
        .Static("jumpLeisureSubject", _ => Runtime.MainThread.Enqueue(() => NoticeMessage.showNotices(LeisureNoneKey)));

    private static JavaProxy? Callback(object?[] args)
    {
        if (args.Length > 0 && args[0] is JavaProxy proxy && proxy.InterfaceName == PluginCallback.JavaName) return proxy;
        Log.Error($"GameCenterHelper: setPluginCallback without a {PluginCallback.JavaName}; nothing will be answered");
        return null;
    }

    private void Verified()
    {
        if (Settings.verifySucceeds) Answer("onVerifiedSuccess", PassedMessage);
        else Answer("onVerifiedFailed", FailedMessage, FailedCode);
    }

    private void Answer(string method, params object?[] args)
    {
        if (_callback is null) Log.Error($"GameCenterHelper: {method} has no callback to go to (setPluginCallback was not called)");
        Call(_callback, method, args);
    }
}

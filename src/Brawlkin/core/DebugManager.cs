namespace Brawlkin.Core;

/// <summary>
/// The developer mode for testing the economy: while it is on, rewarded videos pay without an ad, no
/// interstitial shows and a gold video pays a fixed large amount. It starts off with every run and, once on,
/// stays on until the process ends.
/// </summary>
public sealed class DebugManager
{
    private static DebugManager? debugManager;
    private volatile bool _debugMode;

    private DebugManager() { }

    public static DebugManager getInstance() => debugManager ??= new DebugManager();

    public bool isDebugMode() => _debugMode;

    // PENDING: debug mode (openGM with the "Debug" panel of "Main", gm's unlocks and DebugCtrl)
    /// <summary>Switches the mode on (the debug panel does this; tests too).</summary>
    internal void switchOn() => _debugMode = true;

    internal static void Forget() => debugManager = null;
}

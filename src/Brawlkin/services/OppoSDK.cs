using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>The channel's game SDK. The desktop has no channel, so there is nothing to register with.</summary>
public static class OppoSDK
{
    // PENDING: channel game SDK bridge (callback proxy, exit, real-name verification, leisure page)
    public static void Init() => Log.Info("OppoSDK - Init - no channel SDK on the desktop");
}

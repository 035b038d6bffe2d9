using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>The tablet check: a few screens fit themselves differently on an iPad.</summary>
public sealed class ScreenFixedSize : Component
{
    public float scale = 1f;

    /// <summary>True when the device model, in lower case and trimmed, begins with "ipad" (never on a computer).</summary>
    public static bool isIpad() => isIpad(Game.Device.DeviceModel);

    public static bool isIpad(string? deviceModel) =>
        (deviceModel ?? "").Trim().ToLowerInvariant().StartsWith("ipad", StringComparison.Ordinal);
}

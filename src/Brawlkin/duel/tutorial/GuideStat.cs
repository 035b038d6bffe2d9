using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Duel.Guide;

/// <summary>
/// The tutorial's reports: an id sent as it stands, the start time of a scene stored under its key, and a
/// scene's end reported with the time spent since a stored start.
/// </summary>
public sealed class GuideStat : Component
{
    public void onEventOnly(string eventId) => StatUtil.onEvent(eventId);

    /// <summary>Stores now (milliseconds since 1970) under a time-stamp key.</summary>
    public static void Stamp(string key) =>
        Game.Prefs.SetString(key, DateUtil.GetTimeStamp(false).ToString(CultureInfo.InvariantCulture));

    /// <summary>Sends an event whose "timeSpent" is now minus the time stored under a key (0 when none is stored or it cannot be read).</summary>
    public static void SendTimeSpent(string eventId, string stampKey)
    {
        var stored = long.TryParse(Game.Prefs.GetString(stampKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var since) ? since : 0L;
        var spent = stored > 0 ? DateUtil.GetTimeStamp(false) - stored : 0L;
        StatUtil.onEvent(eventId, new Dictionary<string, string> { [GuideEvents.TimeSpent] = spent.ToString(CultureInfo.InvariantCulture) });
    }
}

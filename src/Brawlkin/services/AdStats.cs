using System.Globalization;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>The reports every rewarded-video offer sends: whether a video was ready, and the video that started.</summary>
public static class AdStats
{
    /// <summary>"isfilled" ("1" when a rewarded video is loaded) and "network" ("1" when the network is reachable).</summary>
    public static Dictionary<string, string> Availability() => new()
    {
        ["isfilled"] = AdManagerOppo.adManager.IsRewardVideoLoaded() ? "1" : "0",
        ["network"] = Game.Device.InternetReachable ? "1" : "0",
    };

    /// <summary>"ad_reward" with the owned weapon count and where the video was asked for.</summary>
    public static void Reward(string enterType) => StatUtil.onEvent(Constants.AD_REWARD, new Dictionary<string, string>
    {
        [Constants.WEAPON_NUM] = WeaponManager.getInstance().countOwned().ToString(CultureInfo.InvariantCulture),
        [Constants.ENTER_TYPE] = enterType,
    });

    /// <summary>A numeric offer report with its "type".</summary>
    public static void Type(string eventId, string type) =>
        StatUtil.onEvent(eventId, new Dictionary<string, string> { ["type"] = type });
}

using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Collection;

/// <summary>The scripted queues and the trial-weapon offers of the free duels.</summary>
public sealed partial class WeaponManager
{
    /// <summary>
    /// The stored rule, read afresh on every call (it is never cached); none when the key is missing or empty,
    /// or when its text cannot be read (logged).
    /// </summary>
    public WeaponRule? getRandomRule()
    {
        var text = Prefs.GetString(PR_KEY_RANDOM_RULE);
        if (string.IsNullOrEmpty(text)) return null;
        if (Json.TryDeserialize<WeaponRule>(text, out var rule, out var error)) return rule;
        Log.Error($"{TAG}: \"{PR_KEY_RANDOM_RULE}\" cannot be read ({error}); the queues are left alone");
        return null;
    }

    public void saveRandomRule(WeaponRule rule)
    {
        var json = Json.Serialize(rule);
        Prefs.SetString(PR_KEY_RANDOM_RULE, json);
        OstrelLogger.Log(TAG, string.Format("save weapon random: {0}", json));
    }

    /// <summary>The next scripted weapon for player 1 (taken off the queue), or 0 when there is none.</summary>
    public int getCustomRandomWeapon()
    {
        var rule = getRandomRule();
        if (rule is null || rule.randomWeapon.Count == 0) return 0;
        var weapon = rule.randomWeapon[0];
        rule.randomWeapon.RemoveAt(0);
        saveRandomRule(rule);
        return weapon;
    }

    /// <summary>True once a rule exists and its scripted queue has been handed out; false without a rule.</summary>
    public bool isCustomRandomOver() => getRandomRule() is { } rule && rule.randomWeapon.Count == 0;

    /// <summary>The weapon offered next, or 0.</summary>
    public int getNextVideoWeapon() =>
        getRandomRule() is { videoWeapon.Count: > 0 } rule ? rule.videoWeapon[0] : 0;

    /// <summary>
    /// The offer cooldown: true with no counter yet; otherwise counts one more round and answers true from the
    /// fifth round after the last offer was taken or skipped (the counter then stays where it is).
    /// </summary>
    public bool checkVideoWeaponCd()
    {
        if (!Prefs.HasKey(PR_KEY_VIDEO_CD)) return true;
        var v = storedCount(PR_KEY_VIDEO_CD);
        if (v + 1 >= Global.WeaponConfig.WEAPON_VIDEO_CD) return true;
        Prefs.SetInt(PR_KEY_VIDEO_CD, v + 1);
        return false;
    }

    /// <summary>When the player chose his weapon, the first two checks pass the offer over; later ones let it through.</summary>
    public bool checkFirstAcceptTimeWithAssignWeapon()
    {
        var v = storedCount(PR_KEY_ASSIGN_TIMES);
        if (v + 1 > 2) return true;
        Prefs.SetInt(PR_KEY_ASSIGN_TIMES, v + 1);
        return false;
    }

    /// <summary>
    /// The weapon player 2 should carry this round so that the player meets it before it is offered: the head of
    /// the offer queue once the scripted queue is over and the cooldown would pass; otherwise 0. Only reads.
    /// </summary>
    public int getAcceptWeaponBeforeNextRound()
    {
        var rule = getRandomRule();
        if (rule is null || rule.randomWeapon.Count > 0 || rule.videoWeapon.Count == 0) return 0;
        var cdPasses = !Prefs.HasKey(PR_KEY_VIDEO_CD)
                       || storedCount(PR_KEY_VIDEO_CD) + 1 >= Global.WeaponConfig.WEAPON_VIDEO_CD;
        return cdPasses ? rule.videoWeapon[0] : 0;
    }

    /// <summary>A trial offer taken: restarts the cooldown and counts the trial's videos; a weapon still locked goes to the back of the queue.</summary>
    public void acceptWeapon(int weaponNum, bool addWeaponCd)
    {
        Prefs.SetInt(PR_KEY_VIDEO_CD, 0);
        unlockEx(weaponNum, getRow(weaponNum).vTrial);
        if (isLocked(weaponNum)) skipAcceptWeapon(weaponNum, false);
        reportAccepted(weaponNum);
    }

    /// <summary>One video watched for a weapon on the weapon board.</summary>
    public void acceptWeaponInMain(int weaponNum)
    {
        unlockEx(weaponNum, 1);
        reportAccepted(weaponNum);
    }

    /// <summary>
    /// An offer declined or not shown: the head of the queue goes and <paramref name="weaponNum"/> joins the back
    /// (callers pass the head, so the queue turns round by one); <paramref name="clear"/> restarts the cooldown.
    /// </summary>
    public void skipAcceptWeapon(int weaponNum, bool clear)
    {
        var rule = getRandomRule();
        if (rule is null) return;
        if (rule.videoWeapon.Count > 0) rule.videoWeapon.RemoveAt(0);
        if (isWeaponId(weaponNum) && !rule.videoWeapon.Contains(weaponNum)) rule.videoWeapon.Add(weaponNum);
        saveRandomRule(rule);
        if (clear) Prefs.SetInt(PR_KEY_VIDEO_CD, 0);
    }

    private static void reportAccepted(int weaponNum) =>
        StatUtil.onEvent(Constants.WEAPON_VIDEO_ACCEPTED, new Dictionary<string, string> { ["weaponId"] = weaponNum.ToString(CultureInfo.InvariantCulture) });

    /// <summary>A stored pacing counter; a negative value (a damaged key) counts as 0.</summary>
    private static int storedCount(string key)
    {
        var v = Prefs.GetInt(key);
        if (v >= 0) return v;
        Log.Error($"{TAG}: \"{key}\" holds {v}; it counts as 0");
        return 0;
    }
}

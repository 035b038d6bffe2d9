using System.Globalization;
using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>
/// The CardMaster activity's preference keys, read afresh by every operation. A key that cannot be read is
/// reported with its text, kept under "{key}.corrupt.N" and removed, so the activity goes on from a new state
/// instead of failing on every screen that asks it.
/// </summary>
internal static class CardMasterStore
{
    public const string KEY = "act_cm";
    public const string WEAPON_KEY = "act_cm_weapon_{0}";

    /// <summary>How much of a damaged text goes into the report.</summary>
    private const int ReportedLength = 300;

    private static Preferences Prefs => Game.Prefs;

    public static string WeaponKey(int taskId) => string.Format(CultureInfo.InvariantCulture, WEAPON_KEY, taskId);

    /// <summary>The stored progress; three empty lists when the key is missing, empty or damaged.</summary>
    public static CardMasterActivitySaveData Read()
    {
        var data = ReadKey<CardMasterActivitySaveData>(KEY) ?? new CardMasterActivitySaveData();
        // Ids are recorded once; a list edited by hand may hold one twice.
        data.completedList = data.completedList.Distinct().ToList();
        data.rewardedList = data.rewardedList.Distinct().ToList();
        data.unlockList = data.unlockList.Distinct().ToList();
        return data;
    }

    public static void Write(CardMasterActivitySaveData data) => Prefs.SetString(KEY, Json.Serialize(data));

    /// <summary>The wins of a task, or none before its first counted win (or when its key is damaged).</summary>
    public static TaskWeaponInfo? ReadWeapon(int taskId) => ReadKey<TaskWeaponInfo>(WeaponKey(taskId));

    public static void WriteWeapon(int taskId, TaskWeaponInfo info) => Prefs.SetString(WeaponKey(taskId), Json.Serialize(info));

    private static T? ReadKey<T>(string key) where T : class, new()
    {
        var text = Prefs.GetString(key);
        if (string.IsNullOrEmpty(text)) return null;
        if (Json.TryDeserialize<T>(text, out var value, out var error)) return value;
        var copy = Prefs.SetAside(key + ".corrupt", text);
        Prefs.DeleteKey(key);
        var shown = text.Length <= ReportedLength ? text : text[..ReportedLength] + "...";
        Log.Report($"{CardMasterActivityManager.TAG}: \"{key}\" cannot be read ({error}); it held {shown}. " +
                   $"The activity goes on from a new record (the stored text is kept under \"{copy}\")");
        return null;
    }
}

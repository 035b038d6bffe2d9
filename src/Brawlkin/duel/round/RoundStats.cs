using System.Globalization;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Duel;

/// <summary>The analytics of a round's end, and the free-duel round count it keeps.</summary>
public static class RoundStats
{
    /// <summary>The win report for the duel's mode (its ids are all digits, which the analytics gate drops).</summary>
    public static void LogWin(GameManager? hub, bool isPlayer1Win)
    {
        if (hub is null) return;
        var r = isPlayer1Win ? "1" : "2";
        var spent = Text(DateUtil.GetTimeStamp(false) - StatUtil.gameBeginTimeStamp);
        var win = isPlayer1Win ? 1 : 0;
        switch (hub.duelType)
        {
            case DuelType.One:
                Result("10005", r, spent);
                StatUtil.onEvent("20001", Param("seq", Text(hub.AiLevel * 10 + hub.weaponB * 100 + hub.map * 10000 + win)));
                break;
            case DuelType.Two:
                Result("10006", r, spent);
                break;
            case DuelType.Rank:
                Result("10004", r, spent);
                break;
            case DuelType.Level:
                Result("10007", r, spent);
                var chapterId = (hub.duelData as LevelPatternDuelData)?.chapterId ?? 0;
                StatUtil.onEvent("140005", Param("seq", Text(chapterId * 10 + hub.weaponB * 1000 + win)));
                break;
        }
    }

    /// <summary>A free duel counts the round and reports its end; a two-player duel also reports each side.</summary>
    public static void LogFreeDuelEnd(GameManager? hub, bool isPlayer1Win)
    {
        if (hub is null || hub.duelType is not (DuelType.One or DuelType.Two)) return;
        var save = SaveData.saveData;
        save.addfunPatternCount();
        StatUtil.onEvent("entertainment_gameover", new Dictionary<string, string>
        {
            ["level_id"] = Text(save.funPatternCount),
            ["weapon_num"] = Text(OwnedWeapons()),
            ["weapon_use"] = $"{WeaponName(StatUtil.currentWeapon)}_{WeaponName(StatUtil.currentWeaponR)}",
            ["game_modle"] = hub.duelType == DuelType.One ? "1" : "2",
            ["game_score"] = Score(hub.GaucheVictory, hub.DroiteVictory),
            ["enter_type"] = isPlayer1Win ? "win" : "lose",
        });
        if (hub.duelType != DuelType.Two) return;
        StatUtil.onEvent("30005", Param("flag", Text(hub.map * 1000 + StatUtil.currentWeapon * 10 + (isPlayer1Win ? 1 : 0))));
        StatUtil.onEvent("30006", Param("flag", Text(hub.map * 1000 + StatUtil.currentWeaponR * 10 + (isPlayer1Win ? 0 : 1))));
    }

    /// <summary>The score as the report writes it: left wins, "_", right wins.</summary>
    public static string Score(int left, int right) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", left, right);

    private static int OwnedWeapons() => WeaponManager.getInstance().countOwned();

    private static string WeaponName(int id) => Global.WeaponConfig.WEAPON_NAME.TryGetValue(id, out var name) ? name : "";

    private static void Result(string id, string result, string spent) =>
        StatUtil.onEvent(id, new Dictionary<string, string> { ["state"] = "2", ["result"] = result, ["timeSpent"] = spent });

    private static Dictionary<string, string> Param(string key, string value) => new() { [key] = value };

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}

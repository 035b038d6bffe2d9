using System.Globalization;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Duel;

/// <summary>The analytics of a round's start and end, and the free-duel round count it keeps.</summary>
public static class RoundStats
{
    /// <summary>The round report's id for the duel's mode: sent at the start with state 1, at the end with state 2.</summary>
    public static string RoundEventId(DuelType type) => type switch
    {
        DuelType.One => Constants.ROUND_ONE_PLAYER,
        DuelType.Two => Constants.ROUND_TWO_PLAYERS,
        DuelType.Rank => Constants.ROUND_RANK,
        _ => Constants.ROUND_LEVEL,
    };

    /// <summary>The round's opening report; the end's time spent counts from it.</summary>
    public static void LogStart(DuelType type)
    {
        StatUtil.gameBeginTimeStamp = DateUtil.GetTimeStamp(false);
        StatUtil.onEvent(RoundEventId(type), new Dictionary<string, string> { ["state"] = "1", ["result"] = "0", ["timeSpent"] = "0" });
    }

    /// <summary>The win report for the duel's mode (its ids are all digits, which the analytics gate drops).</summary>
    public static void LogWin(GameManager? hub, bool isPlayer1Win)
    {
        if (hub is null) return;
        var spent = Text(DateUtil.GetTimeStamp(false) - StatUtil.gameBeginTimeStamp);
        StatUtil.onEvent(RoundEventId(hub.duelType), new Dictionary<string, string>
        {
            ["state"] = "2", ["result"] = isPlayer1Win ? "1" : "2", ["timeSpent"] = spent,
        });
        var win = isPlayer1Win ? 1 : 0;
        if (hub.duelType == DuelType.One)
            StatUtil.onEvent(Constants.ONE_PLAYER_ROUND_RESULT, Param("seq", Text(hub.AiLevel * 10 + hub.weaponB * 100 + hub.map * 10000 + win)));
        else if (hub.duelType == DuelType.Level)
        {
            var chapterId = (hub.duelData as LevelPatternDuelData)?.chapterId ?? 0;
            StatUtil.onEvent(Constants.LEVEL_ROUND_RESULT, Param("seq", Text(chapterId * 10 + hub.weaponB * 1000 + win)));
        }
    }

    /// <summary>A free duel counts the round and reports its end; a two-player duel also reports each side.</summary>
    public static void LogFreeDuelEnd(GameManager? hub, bool isPlayer1Win)
    {
        if (hub is null || hub.duelType is not (DuelType.One or DuelType.Two)) return;
        var save = SaveData.saveData;
        save.addfunPatternCount();
        StatUtil.onEvent(Constants.ENTERTAINMENT_GAMEOVER, new Dictionary<string, string>
        {
            [Constants.LEVEL_ID] = Text(save.funPatternCount),
            [Constants.WEAPON_NUM] = Text(OwnedWeapons()),
            [Constants.WEAPON_USE] = $"{WeaponName(StatUtil.currentWeapon)}_{WeaponName(StatUtil.currentWeaponR)}",
            [Constants.GAME_MODLE] = hub.duelType == DuelType.One ? "1" : "2",
            [Constants.GAME_SCORE] = Score(hub.GaucheVictory, hub.DroiteVictory),
            [Constants.ENTERTAINMENT_CLOSE_TYPE] = isPlayer1Win ? "win" : "lose",
        });
        if (hub.duelType != DuelType.Two) return;
        StatUtil.onEvent(Constants.TWO_PLAYERS_LEFT_RESULT, Param("flag", Text(hub.map * 1000 + StatUtil.currentWeapon * 10 + (isPlayer1Win ? 1 : 0))));
        StatUtil.onEvent(Constants.TWO_PLAYERS_RIGHT_RESULT, Param("flag", Text(hub.map * 1000 + StatUtil.currentWeaponR * 10 + (isPlayer1Win ? 0 : 1))));
    }

    /// <summary>The score as the report writes it: left wins, "_", right wins.</summary>
    public static string Score(int left, int right) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", left, right);

    private static int OwnedWeapons() => WeaponManager.getInstance().countOwned();

    private static string WeaponName(int id) => Global.WeaponConfig.WEAPON_NAME.TryGetValue(id, out var name) ? name : "";

    private static Dictionary<string, string> Param(string key, string value) => new() { [key] = value };

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}

/*
 * Holds compile-time constants and no behaviour, so callers take the values and apply the rules
 * themselves. The numbers set the stamina economy and the save version; the strings are
 * identifiers that leave the program's memory, as stored preferences or analytics reports, so
 * changing a value breaks the link with what was stored or reported under it. Analytics strings
 * fall into three roles that must not be mixed: event ids, parameter names, and values sent under
 * a parameter. Being const, the values are copied into the code that uses them, so any other
 * assembly must be rebuilt after a change.
 */
namespace Brawlkin.Core;

/// <summary>
/// Fixed values the whole game shares: stamina rules, the save version, the stored date pattern, preference keys
/// of the notice timer, and the analytics event ids and parameter names. An analytics id's value is its name in
/// lower case; the spellings ("level_enegy", "modle_change") are part of the ids and must not be corrected.
/// </summary>
public static class Constants
{
    public const int SP_MAX = 30;
    public const int SP_COST_BATTLE = 1;
    /// <summary>
    /// A full store of 30 pays for six battles at this cost, against thirty at SP_COST_BATTLE.
    /// </summary>
    public const int SP_COST_BATTLE_LEVEL = 5;
    /// <summary>
    /// Added to anything above 10 this passes SP_MAX, so the limit has to be applied where the
    /// reward is added.
    /// </summary>
    public const int SP_REWARD_VIDEO = 20;
    public const int SP_TIME_ADD_M = 5;
    public const int SP_TIME_ADD_PER = 1;
    public const int SAVEDATA_VER_CODE = 2;
    /// <summary>
    /// Date and hour run together without a gap: eight digits, then the time, 16 characters in all.
    /// MM is the month and mm the minute, and HH counts 24 hours. In a .NET pattern the colon
    /// stands for the culture's time separator, so writing and reading should both use the
    /// invariant culture. Text stored in this pattern cannot be read by an exact parse with another
    /// one.
    /// </summary>
    public const string TIME_DATA_FORMAT = "yyyyMMddHH:mm:ss";

    /// <summary>
    /// The values are the keys under which preferences are stored; after a change the old entry is
    /// no longer found and the preference looks unset.
    /// </summary>
    public const string PR_Key_24H = "timer.24h";
    public const string PR_KEY_NOTICE_TEXT = "notice.text";
    public const string PR_KEY_NOTICE_New = "notice.new";

    // Launch milestones.
    public const string GT_2_SDKFINISH = "gt_2_sdkfinish";
    /// <summary>
    /// The digit marks the place in the launch sequence, but 5 is followed by 7, so ids cannot be
    /// made by counting up.
    /// </summary>
    public const string GT_3_CONFIGFINISH = "gt_3_configfinish";
    public const string GT_4_TEXTURESFINISH = "gt_4_texturesfinish";
    public const string GT_5_LOADINGCLOSE = "gt_5_loadingclose";
    public const string GT_7_HOMEPAGEFINISH = "gt_7_homepagefinish";

    // Tutorial.
    public const string GUID_1_CLICK = "guid_1_click";
    /// <summary>
    /// Each of the four steps has the same three ids, click, hit and finish, differing only in the
    /// number.
    /// </summary>
    public const string GUID_1_HIT = "guid_1_hit";
    public const string GUID_1_FINISH = "guid_1_finish";
    public const string GUID_2_CLICK = "guid_2_click";
    public const string GUID_2_HIT = "guid_2_hit";
    public const string GUID_2_FINISH = "guid_2_finish";
    public const string GUID_3_CLICK = "guid_3_click";
    public const string GUID_3_HIT = "guid_3_hit";
    public const string GUID_3_FINISH = "guid_3_finish";
    public const string GUID_4_CLICK = "guid_4_click";
    public const string GUID_4_HIT = "guid_4_hit";
    public const string GUID_4_FINISH = "guid_4_finish";

    // Parameter names.
    public const string WEAPON_NUM = "weapon_num";
    public const string ENTER_TYPE = "enter_type";
    /// <summary>
    /// Shares the value "enter_type" with ENTER_TYPE and ENTERTAINMENT_CLOSE_TYPE, so one set of
    /// parameters can carry only one of the three; a second would be the same key again.
    /// </summary>
    public const string ENTERTAINMENT_RECOMMEND_CLOSE_TYPE = "enter_type";
    public const string ENTERTAINMENT_CLOSE_TYPE = "enter_type";
    public const string TASK_ID = "task_id";
    public const string LEVEL_ID = "level_id";
    public const string WEAPON_USE = "weapon_use";
    public const string GAME_MODLE = "game_modle";
    public const string GAME_SCORE = "game_score";
    public const string GAME_ENEGY = "game_enegy";

    // Rewarded-video and interstitial reports.
    public const string AD_REWARD = "ad_reward";
    /// <summary>
    /// The value is "ad_int", shorter than the constant's name, so it cannot be derived by lowering
    /// the name.
    /// </summary>
    public const string AD_INTER = "ad_int";

    // Values of "enter_type".
    public const string LEVEL_ENEGY = "level_enegy";
    /// <summary>
    /// From here to RANK_OVER the strings go in as a parameter's value and are not events in their
    /// own right.
    /// </summary>
    public const string LEVEL_RELIVE = "level_relive";
    public const string LEVEL_DOUBLEREWARD = "level_doublereward";
    public const string LEVEL_FINISHREWARD = "level_finishreward";
    public const string RANK_BUFF1 = "rank_buff1";
    public const string RANK_BUFF2 = "rank_buff2";
    public const string RANK_DOUBLEREWARD = "rank_doublereward";
    public const string CHEST_SILVERFREE = "chest_silverfree";
    public const string CHEST_GOLDENFREE = "chest_goldenfree";
    public const string CHEST_FREECOIN = "chest_freecoin";
    public const string TASK_UNLOCK = "task_unlock";
    public const string MAIN_SHOW = "main_show";
    public const string MAIN_ENTERTAINMENT = "main_entertainment";
    public const string MAIN_CHEST = "main_chest";
    public const string MODLE_CHANGE = "modle_change";
    public const string ENTERTAINMENT_OVER = "entertainment_over";
    /// <summary>
    /// A value of "enter_type", unlike LEVEL_WIN and LEVEL_FAIL below, which are events.
    /// </summary>
    public const string LEVEL_OVER = "level_over";
    public const string RANK_OVER = "rank_over";

    // Screen events.
    public const string TASK_CLICK = "task_click";
    public const string TASK_FINISH = "task_finish";
    public const string TASK_REWARD = "task_reward";
    public const string ENTERTAINMENT_CLICK = "entertainment_click";
    public const string ENTERTAINMENT_START = "entertainment_start";
    public const string ENTERTAINMENT_RECOMMEND_SHOW = "entertainment_recommend_show";
    /// <summary>
    /// The event itself; the similarly named ENTERTAINMENT_RECOMMEND_CLOSE_TYPE is the name of a
    /// parameter.
    /// </summary>
    public const string ENTERTAINMENT_RECOMMEND_CLOSE = "entertainment_recommend_close";
    public const string ENTERTAINMENT_BACKTOMAIN = "entertainment_backtomain";
    public const string ENTERTAINMENT_GAMESTART = "entertainment_gamestart";
    public const string ENTERTAINMENT_GAMEOVER = "entertainment_gameover";
    public const string LEVEL_CLICK = "level_click";
    public const string LEVEL_START = "level_start";
    public const string LEVEL_BACKTOMAIN = "level_backtomain";
    public const string LEVEL_WIN = "level_win";
    public const string LEVEL_FAIL = "level_fail";
    public const string LEVEL_CONTINUE_SHOW = "level_continue_show";
    public const string LEVEL_CONTINUE_CLOSE = "level_continue_close";
    public const string RANK_CLICK = "rank_click";
    public const string RANK_START = "rank_start";
    public const string RANK_BACKTOMAIN = "rank_backtomain";
    public const string CHEST_CLICK = "chest_click";
    /// <summary>
    /// Easily confused with CHEST_SILVER_OPENED, whose value is all digits and so meets the gate
    /// described below, while this one does not. The gold pair differs in the same way.
    /// </summary>
    public const string CHEST_SILVEROPEN = "chest_silveropen";
    public const string CHEST_GOLDENOPEN = "chest_goldenopen";

    // Numeric event ids: made only of digits, so the analytics gate drops them unsent.
    public const string FIRST_OPEN = "60001";
    /// <summary>
    /// The lower-case naming rule does not apply to these. Adding a letter to a value would let it
    /// past the gate.
    /// </summary>
    public const string ROUND_ONE_PLAYER = "10005";
    public const string ROUND_TWO_PLAYERS = "10006";
    public const string ROUND_RANK = "10004";
    public const string ROUND_LEVEL = "10007";
    public const string ONE_PLAYER_ROUND_RESULT = "20001";
    /// <summary>
    /// Belongs to the 1400xx run whose other members stand further down, so check a new number
    /// against the whole list, not just its neighbours.
    /// </summary>
    public const string LEVEL_ROUND_RESULT = "140005";
    public const string TWO_PLAYERS_LEFT_RESULT = "30005";
    public const string TWO_PLAYERS_RIGHT_RESULT = "30006";
    public const string RANDOM_WEAPON_TIMES = "90001";
    public const string WEAPON_VIDEO_ACCEPTED = "90003";
    public const string RANK_POINTS_CHANGED = "120000";
    public const string RANK_DIVISION_CHANGED = "120001";
    public const string RANK_REWARD_DIALOG = "120002";
    public const string RANK_GLORY_OFFER = "130001";
    /// <summary>
    /// Glory and aegis each have a second asked and paid pair, the AD ones below, with different
    /// numbers; the two sets are not interchangeable.
    /// </summary>
    public const string RANK_GLORY_VIDEO_ASKED = "130002";
    public const string RANK_GLORY_VIDEO_PAID = "130003";
    public const string RANK_AEGIS_OFFER = "130004";
    public const string RANK_AEGIS_VIDEO_ASKED = "130005";
    public const string RANK_AEGIS_VIDEO_PAID = "130006";
    /// <summary>
    /// In the 2000xx and 2001xx ids the asked number is the paid number plus 100: 200107 is asked
    /// and 200007 paid. Keep that step when adding a pair.
    /// </summary>
    public const string RANK_GLORY_AD_ASKED = "200107";
    public const string RANK_AEGIS_AD_ASKED = "200108";
    public const string RANK_GLORY_AD_PAID = "200007";
    public const string RANK_AEGIS_AD_PAID = "200008";
    public const string MISSION_COMPLETED = "180001";
    public const string NEZHA_FIRST_MISSION_COLLECTED = "180000";
    public const string NEZHA_DAY_UNLOCK_ASKED = "180002";
    public const string NEZHA_UNLOCK_VIDEO_ASKED = "200113";
    public const string NEZHA_UNLOCK_VIDEO_PAID = "200013";
    public const string SP_OFFER = "80002";
    public const string SP_VIDEO_REWARDED = "80001";
    public const string SP_VIDEO_ASKED = "200102";
    /// <summary>
    /// Takes the slot that pairs with SP_VIDEO_ASKED, 200102 less 100, though its name does not say
    /// paid; SP_VIDEO_REWARDED is a separate id.
    /// </summary>
    public const string SP_VIDEO_PATTERN = "200002";
    public const string CHEST_SILVER_OPENED = "150001";
    public const string CHEST_GOLD_OPENED = "150002";
    public const string RANK_LEAVE_ASKED = "120004";
    public const string LEVEL_LEAVE_ASKED = "140011";
    public const string NEW_WEAPON_DIALOG = "90002";
    public const string WEAPON_VIDEO_ASKED_MAIN = "200101";
    public const string WEAPON_VIDEO_ASKED_TRIAL = "200112";
    public const string WEAPON_VIDEO_PAID_MAIN = "200001";
    public const string WEAPON_VIDEO_PAID_TRIAL = "200012";
    public const string BUY_SILVER_KEY = "150003";
    public const string BUY_GOLD_KEY = "150004";
    public const string GOLD_VIDEO_OFFER = "150005";
    public const string GOLD_VIDEO_ASKED = "200103";
    public const string GOLD_VIDEO_PAID = "200003";
    public const string CHEST_SILVER_VIDEO_ASKED = "200110";
    public const string CHEST_GOLD_VIDEO_ASKED = "200111";
    public const string CHEST_SILVER_VIDEO_PAID = "200010";
    public const string CHEST_GOLD_VIDEO_PAID = "200011";
    public const string SUMMARY_REWARD = "120003";
    public const string SUMMARY_VIDEO_ASKED = "200109";
    public const string SUMMARY_VIDEO_PAID = "200009";
    public const string LEVEL_RESUME_ANSWERED = "140001";
    public const string LEVEL_REVIVE_CHOSEN = "140002";
    public const string LEVEL_SUCCESS_PAGE = "140003";
    public const string CHAPTER_REWARD_DIALOG = "140004";
    public const string LEVEL_VIDEO_REVIVED = "140006";
    /// <summary>
    /// The three revivals run from 140007 to 140009, and the next two numbers are taken by
    /// LEVEL_GAVE_UP and LEVEL_LEAVE_ASKED, so a fourth could not follow on.
    /// </summary>
    public const string LEVEL_GOLD_REVIVED_1 = "140007";
    public const string LEVEL_GOLD_REVIVED_2 = "140008";
    public const string LEVEL_GOLD_REVIVED_3 = "140009";
    public const string LEVEL_GAVE_UP = "140010";
    public const string LEVEL_REVIVE_VIDEO_ASKED = "200104";
    public const string LEVEL_DOUBLE_VIDEO_ASKED = "200105";
    public const string CHAPTER_REWARD_VIDEO_ASKED = "200106";
    public const string LEVEL_REVIVE_VIDEO_PAID = "200004";
    public const string LEVEL_DOUBLE_VIDEO_PAID = "200005";
    /// <summary>
    /// No id in this list lies between 110001 and 110010. Keep that range free, since
    /// NEWER_ROUND_BASE plus the round number fills it: round 3 gives 110003.
    /// </summary>
    public const string CHAPTER_REWARD_VIDEO_PAID = "200006";

    /// <summary>A new player's finished round n (1 to 10) is reported as the event id 110000 + n.</summary>
    public const int NEWER_ROUND_BASE = 110000;
}

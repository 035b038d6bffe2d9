using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Services;
using Color = Raylib_cs.Color;

namespace Brawlkin.Modes;

/// <summary>
/// The match result of scene "Rank" (the success page for three wins or more, else the failed page): the division
/// panel running the match's points, the net points with the bonus rate and the detail button, the gold of the won
/// battles, and the next match. Once the points have run (and the promotion layer, if any, is put away), a player
/// who has reached the top tier without the dragon slayer is told of it, once.
/// </summary>
public sealed class ResultPage : Component
{
    public const string ScorePath = "RankInfo/Rank Bar/ScorePanel/DivisionScore/Score";
    public const string BonusPath = "RankInfo/Rank Bar/ScorePanel/ScoreBuf/Score";
    public const string DetailPath = "RankInfo/Rank Bar/ScorePanel/DivisionScore/Detail";
    public const float RewardDelay = 0.5f;

    public static readonly Color LossColor = new(245, 114, 94, 255);   // (0.9607843, 0.4470588, 0.3686275)
    public static readonly Color GainColor = new(255, 227, 91, 255);   // (1, 0.8901961, 0.3568628)

    public GameManager? gameManager;
    public RankInfo? rankInfo;

    private static RankManager Ladder => RankManager.getInstance();

    protected override void Awake()
    {
        gameManager = GameManager.HasInstance ? GameManager.Instance : null;
        if (rankInfo is not null) rankInfo.onAnimated = PointsRun;
    }

    /// <summary>
    /// Fills the scores of a match that moved points (one whose every loss the aegis covered shows "+0" and no
    /// detail); the gold follows half a second later. The look arguments are not used.
    /// </summary>
    public void init(int skinNum, Color skinColor)
    {
        if (Ladder.rankPointInfoList.Count > 0)
        {
            renderScoreText(Find(ScorePath)?.GetComponent<Label>(), Ladder.ballteEndScore());
            var rate = Ladder.getRankAddRate();
            Find(BonusPath)?.Transform.Parent?.GameObject.SetActive(rate > 0);
            if (rate > 0 && Find(BonusPath)?.GetComponent<Label>() is { } bonus) bonus.Text = "+" + Num(rate) + "%";
            Find(DetailPath)?.SetActive(true);
        }
        if (Find("Image")?.GetComponent<Image>() is { Sprite: not null } banner) banner.SetNativeSize();
        Invoke(showReward, RewardDelay);
    }

    /// <summary>The net points: a loss with its sign in red, a gain with "+" in gold.</summary>
    public static void renderScoreText(Label? label, int score)
    {
        if (label is null) return;
        label.Text = score < 0 ? Num(score) : "+" + Num(score);
        label.Color = score < 0 ? LossColor : GainColor;
    }

    /// <summary>The won battles' gold (the division's gold a win, the division after the match), doubled by a video.</summary>
    public void showReward()
    {
        var wins = Ladder.battleWinCount;
        if (wins < 1) return;
        var amount = wins * Ladder.divisionConfig.getDivision(Ladder.rank).rewardGold;
        var gold = ItemManager.getInstance().get(ItemManager.GOLD);
        SummaryRewardDialogCtrl.show(new ItemInfo(gold, amount), new ItemInfo(gold, amount), (items, byVideo) =>
        {
            foreach (var _ in items)
            {
                GoldManager.getInstance().addGold(amount);
                StatUtil.bonus(amount, byVideo ? StatUtil.BonusSource.REWARD_VIDEO : StatUtil.BonusSource.FIGHT_VICTORY);
            }
        });
    }

    /// <summary>The next match, straight into the duel for five stamina points; short of them, the refill offer.</summary>
    public void continueDuel()
    {
        var stamina = SpManager.getInstance();
        if (!stamina.checkSP(Constants.SP_COST_BATTLE_LEVEL))
        {
            SpBuyLayer.showSpBuyLayer();
            return;
        }
        stamina.minusSP(Constants.SP_COST_BATTLE_LEVEL);
        var hub = GameManager.Instance;
        // A result opened on its own (development) has no rank match behind it: the saved rank setup stands in.
        if (hub.duelType != Duel.DuelType.Rank) hub.SetDuel(Duel.DuelType.Rank, SaveData.getInstance().settingSaveData.rankDuelData);
        hub.rankSet();
        Runtime.Scenes.LoadScene(Duel.DuelScene.Name);
        Ladder.gameStart();
        hub.GaucheVictory = 0;
        hub.DroiteVictory = 0;
    }

    public void showScoreDetail() => ScoreDetailDialogCtrl.Show();

    /// <summary>The points have run: the notice waits for the promotion layer to be put away.</summary>
    private void PointsRun(RankUpdateType type, RankUpperLayer? layer)
    {
        if (layer is null) DragonSlayerUnlock.ShowIfDue();
        else layer.onClosed = () => DragonSlayerUnlock.ShowIfDue();
    }

    private GameObject? Find(string path) => Transform.Find(path)?.GameObject;

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}

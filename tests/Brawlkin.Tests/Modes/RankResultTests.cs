using Brawlkin.Core;
using Brawlkin.Dev;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Tests.Shell;

namespace Brawlkin.Tests.Modes;

/// <summary>Scene "Rank": the result of a match settled in the ladder, its pages, points, gold, detail and notices.</summary>
public class RankResultTests
{
    private const string Ctrl = "Canvas/RankCtrl/";

    private static RankManager Ladder => RankManager.getInstance();

    /// <summary>Home, then a match of <paramref name="battles"/> (W and L) settled from <paramref name="points"/>; its fifth battle opens the result.</summary>
    private static ShellKit Result(int points, string battles, Action? before = null)
    {
        var kit = ShellKit.Home(before: _ => before?.Invoke());
        RankDemoScene.Play(new RankDemoScene.DemoMatch("", points, battles));
        kit.Run(0.1f);
        Assert.Equal(RankScene.Name, kit.Runtime.Scenes.ActiveSceneName);
        return kit;
    }

    private static ResultPage Page(ShellKit kit) => kit.Find<RankCtrl>("Canvas/RankCtrl").page!;

    private static RankInfo Info(ShellKit kit) => Page(kit).rankInfo!;

    [Theory]
    [InlineData("WWWLL", ResultPageView.SuccessName)]
    [InlineData("WLWLL", ResultPageView.FailedName)]
    [InlineData("LLLLL", ResultPageView.FailedName)]
    public void ThreeWinsOpenTheSuccessPageFewerTheFailedPage(string battles, string page)
    {
        using var kit = Result(600, battles);
        Assert.NotNull(GameObject.Find(Ctrl + page));
        Assert.Equal(page, kit.Find<RankCtrl>("Canvas/RankCtrl").Transform.GetChild(0)!.GameObject.Name);
    }

    /// <summary>The summary of the won battles' gold, open half a second after the page opens.</summary>
    internal static SummaryRewardDialogCtrl? Summary(ShellKit kit)
    {
        kit.Run(0.6f);
        return GameObject.FindObjectOfType<SummaryRewardDialogCtrl>();
    }

    /// <summary>
    /// The gold is the division's (after the match) per won battle, offered half a second after the page opens;
    /// taking it pays it once, the video pays it twice; no win, no gold.
    /// </summary>
    [Theory]
    [InlineData(600, "WWLWL", 3, false)]
    [InlineData(170, "WWWWW", 5, true)]    // ends in Silver: Silver's gold
    [InlineData(600, "LLLLL", 0, false)]
    public void TheGoldIsTheDivisionsGoldAWinAndTheVideoDoublesIt(int points, string battles, int wins, bool video)
    {
        using var kit = Result(points, battles);
        var gold = SaveData.getInstance().gold;
        kit.Run(0.3f);
        Assert.Null(GameObject.FindObjectOfType<SummaryRewardDialogCtrl>());
        var summary = Summary(kit);
        var amount = wins * ConfigsManager.getInstance().divisionConfig.getDivision(Ladder.rank).rewardGold;
        if (wins == 0)
        {
            Assert.Null(summary);
            return;
        }
        Assert.Equal((ItemManager.GOLD, amount), (summary!.itemList.Single().itemData!.id, summary.itemList.Single().count));
        Assert.Equal(amount, summary.exItemList.Single().count);
        Assert.True(kit.Runtime.Time.IsPaused);
        if (video)
        {
            DebugManager.getInstance().switchOn(); // the video pays at once
            summary.getAll();
            kit.Run(0.3f);
            Assert.Equal(gold + 2 * amount, SaveData.getInstance().gold);
            GameObject.FindObjectOfType<GetGoldDialogCtrl>()!.continueFight();
        }
        else
        {
            summary.get();
            Assert.Equal(gold + amount, SaveData.getInstance().gold);
        }
        kit.Run(0.1f);
        Assert.False(kit.Runtime.Time.IsPaused);
    }

    [Fact]
    public void TheNetPointsAndTheBonusShowInTheirStyles()
    {
        using (var kit = Result(600, "WWWLL"))
        {
            var score = kit.Find<Label>(Ctrl + ResultPageView.SuccessName + "/" + ResultPage.ScorePath);
            Assert.Equal("+" + Ladder.ballteEndScore(), score.Text);
            Assert.True(Ladder.ballteEndScore() > 0);
            Assert.Equal(ResultPage.GainColor, score.Color);
            Assert.Equal("+" + Ladder.getRankAddRate() + "%", kit.Find<Label>(Ctrl + ResultPageView.SuccessName + "/" + ResultPage.BonusPath).Text);
            Assert.True(GameObject.Find(Ctrl + ResultPageView.SuccessName + "/" + ResultPage.DetailPath) is { ActiveInHierarchy: true });
        }
        using (var kit = Result(820, "LLLLL"))
        {
            var score = kit.Find<Label>(Ctrl + ResultPageView.FailedName + "/" + ResultPage.ScorePath);
            Assert.Equal("-100", score.Text);
            Assert.Equal(ResultPage.LossColor, score.Color);
            Assert.Null(GameObject.Find(Ctrl + ResultPageView.FailedName + "/RankInfo/Rank Bar/ScorePanel/ScoreBuf"));   // no bonus without a win
        }
    }

    [Fact]
    public void FiveLossesInAProtectedDivisionShowNothingLostAndTheProtectedLineFirst()
    {
        using var kit = Result(100, "LLLLL");
        Assert.Equal("+0", kit.Find<Label>(Ctrl + ResultPageView.FailedName + "/" + ResultPage.ScorePath).Text);
        kit.Click(Ctrl + ResultPageView.FailedName + "/" + ResultPage.DetailPath);
        var dialog = GameObject.FindObjectOfType<ScoreDetailDialogCtrl>()!;
        Assert.Equal("Canvas", dialog.Transform.Parent!.GameObject.Name);
        var content = dialog.scoreContent!.Transform.Find("Viewport/Content")!;
        var lines = content.Children.Select(l => (Desc: Label(l, "Desc").Text, Score: Label(l, "Score").Text)).ToList();
        Assert.Equal(new[]
        {
            ("Division protection", "+100"), ("Loss*1", "-10"), ("2-loss streak*1", "-15"), ("3-loss streak*1", "-20"),
            ("4-loss streak*1", "-25"), ("5-loss streak*1", "-30"),
        }, lines);
        Assert.Equal(ScoreDetailDialogCtrl.GainColor, Label(content.Children[0], "Score").Color);
        Assert.Equal(ScoreDetailDialogCtrl.LossColor, Label(content.Children[1], "Score").Color);
        kit.Press(Key.Escape);
        Assert.True(dialog.IsDestroyed);
        Assert.Equal(RankScene.Name, kit.Runtime.Scenes.ActiveSceneName);
    }

    private static Label Label(Transform line, string name) => line.Find(name)!.GameObject.GetComponent<Label>()!;

    [Fact]
    public void EqualChangesShareALineAndStreaksKeepTheirOwn()
    {
        using var t = new ModesTest();
        var winLossWin = ScoreDetailDialogCtrl.Lines(new[]
        {
            new RankPointInfo(RankPointType.First, 11), new RankPointInfo(RankPointType.First, -10), new RankPointInfo(RankPointType.First, 11),
        });
        Assert.Equal(new[] { (RankPointType.First, 11, 2), (RankPointType.First, -10, 1) }, winLossWin.Select(l => (l.rpt, l.rankPoint, l.count)));
        var winWin = ScoreDetailDialogCtrl.Lines(new[] { new RankPointInfo(RankPointType.First, 11), new RankPointInfo(RankPointType.Double, 16) });
        Assert.Equal(new[] { RankPointType.First, RankPointType.Double }, winWin.Select(l => l.rpt));
        Assert.Empty(ScoreDetailDialogCtrl.Lines(Array.Empty<RankPointInfo>()));
    }

    /// <summary>
    /// The points run from the match's start for ten seconds of game time, through the division they cross into; a
    /// rise to a higher tier ends with the promotion layer (and not before), and a dialog holding the game holds the run.
    /// </summary>
    [Fact]
    public void APromotionRunsTheTenSecondsThenShowsTheLayer()
    {
        using var kit = Result(170, "WWWWW");
        var info = Info(kit);
        Assert.Equal(RankUpdateType.Up, info.updateType);
        Assert.Equal(5, info.rank);
        var summary = Summary(kit)!;
        var running = info.currRankPoint;
        Assert.InRange(running, 170, Ladder.getCurrRankPoint() - 1);
        kit.Run(3f);
        Assert.Equal(running, info.currRankPoint);   // the gold's dialog holds the game
        summary.get();

        kit.Run(3.5f);
        Assert.True(info.isRunAnimate);
        kit.Run(5.5f);
        Assert.Null(GameObject.FindObjectOfType<RankUpperLayer>()); // 9.5 s of game time: still running
        kit.Run(0.7f);
        Assert.False(info.isRunAnimate);
        var layer = GameObject.FindObjectOfType<RankUpperLayer>()!;
        Assert.Equal("Division/division_icon_2", layer.rankIcon!.Sprite!.Path);
        Assert.Equal("Silver", layer.rankName!.Text);
        Assert.Equal("Silver", info.rankName!.Text);
        Assert.Equal(Ladder.getCurrRankPoint().ToString(System.Globalization.CultureInfo.InvariantCulture), info.rankCurr!.Text);
        kit.Press(Key.Escape);
        Assert.True(layer.IsDestroyed);
    }

    /// <summary>Every tier's first division is protected in the shipped ladder; the Gold one is opened here so a match can drop a tier.</summary>
    [Theory]
    [InlineData(580, "LLLLL", RankUpdateType.Down)]     // Gold down to Silver
    [InlineData(100, "LLLLL", RankUpdateType.None)]     // protected: the same points, over at once
    public void AMatchWithoutAPromotionShowsNoLayer(int points, string battles, RankUpdateType type)
    {
        using var kit = Result(points, battles, () => ConfigsManager.getInstance().divisionConfig.divisions[11].dropKey = 0);
        var info = Info(kit);
        Assert.Equal(type, info.updateType);
        if (type == RankUpdateType.None) Assert.False(info.isRunAnimate);
        kit.Run(11f);
        Assert.False(info.isRunAnimate);
        Assert.Null(GameObject.FindObjectOfType<RankUpperLayer>());
    }

    /// <summary>The dragon slayer's notice: once, after the first match that leaves the player a Challenger without the weapon.</summary>
    [Fact]
    public void TheDragonSlayerNoticeComesOnceWhenAMatchReachesTheTopTier()
    {
        using (var kit = Result(2700, "WWWWW"))
        {
            Summary(kit)!.get();
            kit.Run(10.5f);
            var layer = GameObject.FindObjectOfType<RankUpperLayer>()!;
            Assert.Null(GameObject.FindObjectOfType<DragonSlayerUnlock>());
            layer.close();
            kit.Run(0.1f);
            var notice = GameObject.FindObjectOfType<DragonSlayerUnlock>()!;
            Assert.True(notice.button!.Interactable);
            Assert.Equal(1, SaveData.getInstance().DragonSlayerShow);
            kit.Click(notice.button.GameObject);
            Assert.True(notice.IsDestroyed);

            RankDemoScene.Play(new RankDemoScene.DemoMatch("", 2800, "WWWWW"));
            Summary(kit)!.get();
            kit.Run(11f);
            Assert.Null(GameObject.FindObjectOfType<DragonSlayerUnlock>());
        }
        using (var kit = Result(2700, "WWWWW", () => Brawlkin.Collection.WeaponManager.getInstance().unlock(Brawlkin.Collection.WeaponManager.WEAPON_TULONG)))
        {
            Summary(kit)!.get();
            kit.Run(10.5f);
            GameObject.FindObjectOfType<RankUpperLayer>()!.close();
            kit.Run(0.1f);
            Assert.Null(GameObject.FindObjectOfType<DragonSlayerUnlock>());
        }
    }
}

using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;
using Brawlkin.Tests.Duel;
using Brawlkin.Tests.Shell;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Modes;

/// <summary>A rank match played in the duel scene, battle by battle, to its result in scene "Rank".</summary>
public class RankMatchTests
{
    private static RankManager Ladder => RankManager.getInstance();

    /// <summary>The duel about to play the first battle of a rank match.</summary>
    internal static ShellKit Match(Action? before = null) => ShellKit.Duel(DuelType.Rank, new RankPatternDuelData(), hub =>
    {
        before?.Invoke();
        hub.rankSet();
        Ladder.gameStart();
    });

    /// <summary>Ends the running battle for one side and counts the round end's steps to the next round (or the result).</summary>
    internal static void Battle(ShellKit kit, bool player1Wins)
    {
        for (var i = 0; i < 50 && GameObject.FindObjectOfType<GameBegin>() is not { Released: true }; i++) kit.Runtime.Steps(1);
        DuelHarness.Get<barre>(player1Wins ? barre.RightName : barre.LeftName).Hp = 0f;
        kit.Runtime.Steps(GameEndCtrl.Countdown);
    }

    /// <summary>
    /// The result scene loads from the fifth battle's settle, before the duel's own round end: that battle's round
    /// end is made before the load, so each of the five battles is counted once (rank rounds, the new player's count).
    /// </summary>
    [Fact]
    public void FiveBattlesEndOnTheResultWithEveryBattleCountedOnce()
    {
        using var kit = Match();
        var rounds = SaveData.getInstance().duelSaveData.rankRounds;
        var newer = kit.Runtime.Prefs.GetInt(DuelManager.NEWER_ROUND_COUNT_KEY, 1);
        var results = new[] { true, false, true, true, false };
        for (var i = 0; i < results.Length; i++)
        {
            Assert.Equal(DuelScene.Name, kit.Runtime.Scenes.ActiveSceneName);
            Battle(kit, results[i]);
            Assert.Equal(i + 1, Ladder.getBattleIndex());
            Assert.Equal(rounds + i + 1, SaveData.getInstance().duelSaveData.rankRounds);
        }
        Assert.Equal(RankScene.Name, kit.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(newer + 5, kit.Runtime.Prefs.GetInt(DuelManager.NEWER_ROUND_COUNT_KEY, 1));
        Assert.Equal(3, Ladder.battleWinCount);
        kit.Run(0.2f);
        Assert.NotNull(GameObject.Find("Canvas/RankCtrl/" + ResultPageView.SuccessName));
    }

    /// <summary>
    /// Not every weapon is built yet: a full set of five that holds weapons not built still plays every battle, with
    /// one of the set's built weapons, or, with none built, a built weapon the player owns.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASetOfWeaponsNotYetBuiltStillPlaysTheMatch(bool oneBuilt)
    {
        var owned = new[] { 1, 2, 3, 4, 5, 6 };
        var notBuilt = Enumerable.Range(1, 33).Where(id => !WeaponRegistry.Has(id)).ToList();
        var set = (oneBuilt ? notBuilt.Take(4).Prepend(1) : notBuilt.Take(5)).ToList();
        var held = oneBuilt ? new[] { 1 } : owned.Where(WeaponRegistry.Has).ToArray();
        if (notBuilt.Count < 5) return; // every weapon of a set is built now: nothing is left to stand in
        using var kit = Match(() =>
        {
            foreach (var id in owned) WeaponManager.getInstance().unlock(id);
            SaveData.getInstance().duelWeaponList = set;
        });
        for (var i = 0; i < RankManager.BattlesPerMatch; i++)
        {
            kit.Runtime.Steps(2);
            Assert.Contains(StatUtil.currentWeapon, held);
            Assert.True(WeaponRegistry.Has(StatUtil.currentWeaponR));
            Battle(kit, player1Wins: i % 2 == 0);
        }
        Assert.Equal(RankScene.Name, kit.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void TheNextMatchTakesFiveStaminaAndPlaysFromAFreshMatchOrOffersARefill()
    {
        using var kit = Match();
        for (var i = 0; i < RankManager.BattlesPerMatch; i++) Battle(kit, player1Wins: true);
        RankResultTests.Summary(kit)!.get();
        var sp = SaveData.getInstance().SP;
        var round = kit.Hub.round;
        kit.Click("Canvas/RankCtrl/" + ResultPageView.SuccessName + "/NextButton");
        Assert.Equal(DuelScene.Name, kit.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(sp - Constants.SP_COST_BATTLE_LEVEL, SaveData.getInstance().SP);
        Assert.Equal((0, 0, 0), (Ladder.getBattleIndex(), kit.Hub.GaucheVictory, kit.Hub.DroiteVictory));
        Assert.True(Ladder.rankPointInfoList.Count == 0 && Ladder.isRankMode);
        // The hub's round runs on from the last match: the next match is not a new duel.
        Assert.Equal(round + 1, kit.Hub.round);

        for (var i = 0; i < RankManager.BattlesPerMatch; i++) Battle(kit, player1Wins: false);
        kit.Run(0.6f);
        SaveData.getInstance().SP = 4;
        kit.Click("Canvas/RankCtrl/" + ResultPageView.FailedName + "/NextButton");
        Assert.Equal(RankScene.Name, kit.Runtime.Scenes.ActiveSceneName);
        Assert.NotNull(GameObject.FindObjectOfType<SpBuyLayer>());
        Assert.Equal(4, SaveData.getInstance().SP);
    }
}

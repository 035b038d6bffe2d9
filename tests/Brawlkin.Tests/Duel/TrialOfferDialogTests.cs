using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Services;
using Brawlkin.Tests.Shell;

namespace Brawlkin.Tests.Duel;

/// <summary>The free duel's trial offer at a round's start: the dialog over the held round and its three answers.</summary>
public sealed class TrialOfferDialogTests
{
    private const int Hammer = 2;

    /// <summary>
    /// A free duel about to play its second round, the scripted weapons handed out, the hammer not owned yet and
    /// next in the offer queue (two videos to unlock it, a trial counting one).
    /// </summary>
    private static ShellKit SecondRound() => ShellKit.Duel(DuelType.One, new FunPatternDuelData { map = 1, aiLevel = 3 }, hub =>
    {
        var row = ConfigsManager.getInstance().weaponConfig.getWeapon(Hammer);
        (row.source, row.position, row.vTimes, row.vTrial) = (WeaponSource.VIDEO, 3, 2, 1);
        var prefs = Game.Prefs;
        prefs.SetString(WeaponManager.PR_KEY_WEAPONS, "1");
        prefs.SetString(WeaponManager.PR_KEY_RANDOM_RULE, "{\"randomWeapon\":[],\"videoWeapon\":[2,4]}");
        prefs.DeleteKey(WeaponManager.PR_KEY_VIDEO_CD);
        SaveData.getInstance().Change(s => s.weaponVideoTimes[Hammer] = 2);
        WeaponManager.Forget();
        hub.round = 1;
    });

    private static NewWeaponDialogCtrl? Offer() => Economy.EconomyKit.Open<NewWeaponDialogCtrl>();

    private static GameBegin Begin => DuelHarness.Get<GameBegin>("GameBegin");

    [Fact]
    public void TheOfferHoldsTheRoundAndIsReported()
    {
        using var kit = SecondRound();
        var offer = Offer();
        Assert.NotNull(offer);
        Assert.Equal((Hammer, WeaponDialogStyle.One), (offer.acceptWeaponNum, offer.weaponDialogStyle));
        Assert.False(Begin.Released);
        Assert.True(kit.Runtime.Time.IsPaused);
        var shown = kit.ParamsOf(Constants.ENTERTAINMENT_RECOMMEND_SHOW);
        Assert.Equal((WeaponManager.getInstance().getWeaponName(Hammer), "1", "1"), (shown[Constants.WEAPON_USE], shown[Constants.GAME_MODLE], shown[Constants.WEAPON_NUM]));
        Assert.False(offer.goTreasureBtn!.ActiveInHierarchy);
        kit.Press(Key.Escape); // the offer answers Escape, not the toolbar
        Assert.Equal("1", kit.ParamsOf(Constants.ENTERTAINMENT_RECOMMEND_CLOSE)[Constants.ENTERTAINMENT_RECOMMEND_CLOSE_TYPE]);
        Assert.True(Begin.Released);
        Assert.Equal(DuelScene.Name, kit.Runtime.Scenes.ActiveSceneName);
        Assert.False(kit.Runtime.Time.IsPaused);
        Assert.Equal(1, StatUtil.currentWeapon);
    }

    [Fact]
    public void AWatchedTrialLendsTheWeaponForThisRound()
    {
        using var kit = SecondRound();
        kit.Run(1.2f); // the ads load
        var offer = Offer()!;
        kit.Click(offer.videoBtn!);
        Assert.IsType<RewardVideoOverlay>(Assert.Single(kit.Runtime.Overlays.Open));
        kit.Run(6f); // the headless video plays and pays
        Assert.True(offer.IsDestroyed);
        Assert.True(Begin.Released);
        Assert.Equal(Hammer, StatUtil.currentWeapon);
        Assert.True(WeaponManager.getInstance().isLocked(Hammer));
        Assert.Equal(1, WeaponManager.getInstance().getWeaponVideoTimes(Hammer));
        Assert.Equal(Hammer, kit.Hub.getTryWeapon());
        Assert.Equal("2", kit.ParamsOf(Constants.ENTERTAINMENT_RECOMMEND_CLOSE)[Constants.ENTERTAINMENT_RECOMMEND_CLOSE_TYPE]);
    }
}

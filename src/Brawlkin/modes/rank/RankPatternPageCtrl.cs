using System.Globalization;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Modes;

/// <summary>
/// The rank page of the home router: the division panel, player 1's preview with the weapon board (the set of weapons
/// the battles draw from) and the look board, the two buff panels, the division rewards' button with its badge and
/// dialog, and the start button, which begins a match of five battles for five stamina points. Ranked play opens once
/// enough weapons are owned; until then the page says so and stays closed.
/// </summary>
public sealed class RankPatternPageCtrl : BasePageCtrl
{
    public const string TAG = "RankPatternPageCtrl";
    public const string UnlockKey = "Division/Unlock";
    public const string BadgeName = "Tips";

    /// <summary>The dragon-slayer notice's holder on the page; the page leaves it alone (the match result shows the notice).</summary>
    public GameObject? dragonSlayerUnlock;

    public PlayerShowCtrl? player1ShowCtrl;
    public GameObject? rewardBtn;
    public DivisionRewardDialogCtrl? rewardDialog;
    public WeaponAndSkinPack? weaponAndSkinPack;
    public RankPage? rankPage;

    /// <summary>The setup record: a fresh one until the page is first shown, then the saved one itself.</summary>
    public RankPatternDuelData duelData = new();

    public DuelType duelType = DuelType.Rank;

    private static SaveData Save => SaveData.getInstance();

    private static GameManager Hub => GameManager.Instance;

    protected override void Awake()
    {
        foreach (var view in weaponAndSkinPack?.skinPacks ?? [])
            view?.packChooseEvent.AddListener(c => chooseSkinEvent(c.isLeft, c.id));
        foreach (var view in weaponAndSkinPack?.weaponPacks ?? [])
            view?.packChooseEvent.AddListener(c => chooseWeaponEvent(c.isLeft, c.id));
        player1ShowCtrl?.setSkinColorChanged(index =>
        {
            duelData.player1Suit.skinIndex = index;
            Save.save();
        });
        rankPage?.goEvent.AddListener(go);
        if (rewardDialog is not null) rewardDialog.onClosed = RefreshBadge;
    }

    protected override void OnEnable() => RefreshBadge();

    /// <summary>The router opens the page; locked ranked play only says what it takes.</summary>
    public override void show()
    {
        StatUtil.onEvent(Constants.RANK_CLICK, new Dictionary<string, string>
        {
            [Constants.WEAPON_NUM] = Num(WeaponManager.getInstance().countOwned()),
            [Constants.TASK_ID] = Num(CardMasterActivityManager.getInstance().GetCompletedCount()),
        });
        if (!RankManager.getInstance().isOpened())
        {
            NoticeMessage.showNotices(UnlockKey, UnlockKey, ConfigsManager.getInstance().systemConfig.divisionUnlock, WeaponManager.getInstance().countOwned());
            return;
        }
        duelData = Save.settingSaveData.rankDuelData;
        duelType = DuelType.Rank;
        Hub.SetDuel(DuelType.Rank, duelData);
        GameObject.SetActive(true);
        LookChoice.Dress(player1ShowCtrl, duelData.player1Suit, 0);
        if (weaponAndSkinPack is not null)
        {
            weaponAndSkinPack.duelType = DuelType.Rank;
            weaponAndSkinPack.init(duelData);
        }
        NotifyShowed();
    }

    /// <summary>The start: five stamina points begin a match; short of them, the refill offer opens.</summary>
    public void go()
    {
        var stamina = SpManager.getInstance();
        StatUtil.onEvent(Constants.RANK_START, new Dictionary<string, string>
        {
            [Constants.WEAPON_NUM] = Num(WeaponManager.getInstance().countOwned()),
            [Constants.GAME_ENEGY] = Num(Save.SP),
        });
        if (!stamina.checkSP(Constants.SP_COST_BATTLE_LEVEL))
        {
            SpBuyLayer.showSpBuyLayer();
            return;
        }
        stamina.minusSP(Constants.SP_COST_BATTLE_LEVEL);
        var hub = Hub;
        hub.SetDuel(DuelType.Rank, duelData);
        hub.rankSet();
        hub.startDuel();
        RankManager.getInstance().gameStart();
        LoadingPage.loadDuel();
    }

    public void openReward()
    {
        if (rewardBtn is null) ShowRewards();
        else Effect.rebound(rewardBtn.Transform, ShowRewards);
    }

    /// <summary>Player 1's look from the board; the other side is not set up here.</summary>
    public void chooseSkinEvent(bool isLeft, int index)
    {
        if (!isLeft) return;
        LookChoice.Wear(duelData.player1Suit, index, player1ShowCtrl);
        Save.save();
    }

    /// <summary>The weapon board stores the battles' weapon set itself; a single weapon means nothing here.</summary>
    public void chooseWeaponEvent(bool isLeft, int index) { }

    private void ShowRewards() => rewardDialog?.GameObject.SetActive(true);

    /// <summary>The badge shows while a division reward waits to be claimed.</summary>
    private void RefreshBadge() => rewardBtn?.Transform.Find(BadgeName)?.GameObject.SetActive(RankManager.getInstance().canReveiveReward());

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}

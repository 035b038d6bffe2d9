using System.Globalization;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Economy;
using Brawlkin.Services;

namespace Brawlkin.Modes;

/// <summary>
/// The free-duel page of the home screen: both fighters (weapons, looks, colours, player 1's name, the computer's
/// level), the arena, the one- or two-player mode with its mirror switch, and the control side. Every choice is
/// written at once into the saved free-duel setup, so the page reopens as it was left. Its start button checks the
/// arena and the stamina and hands the setup to the duel hub.
/// </summary>
public sealed class FunPatternPageCtrl : BasePageCtrl
{
    public const string TAG = "FunPatternPageCtrl";
    public const string MapLockFallback = "请完成对应关卡解锁地图";

    public MapPickerCtrl? mapPickerCtrl;
    public PlayerShowCtrl? player1ShowCtrl;
    public PlayerShowCtrl? player2ShowCtrl;
    public FunPatternPickerCtrl? funPatternPickerCtrl;
    public WeaponAndSkinPack? weaponAndSkinPack;

    /// <summary>The setup record: a fresh one until the page is first shown, then the saved one itself.</summary>
    public FunPatternDuelData duelData = new();

    public DuelType duelType = DuelType.One;

    private bool _shown;

    private static SaveData Save => SaveData.getInstance();

    private static GameManager Hub => GameManager.Instance;

    protected override void Awake()
    {
        if (mapPickerCtrl is not null) mapPickerCtrl.onChanged = onMapChanged;
        if (funPatternPickerCtrl is not null)
        {
            funPatternPickerCtrl.onPatternChanged = onPatternChanged;
            funPatternPickerCtrl.onSettingChanged = onSettingChanged;
        }
        foreach (var view in weaponAndSkinPack?.weaponPacks ?? [])
            view?.packChooseEvent.AddListener(c => chooseWeaponEvent(c.isLeft, c.id));
        foreach (var view in weaponAndSkinPack?.skinPacks ?? [])
            view?.packChooseEvent.AddListener(c => chooseSkinEvent(c.isLeft, c.id));
    }

    protected override void Start()
    {
        player1ShowCtrl?.setSkinColorChanged(index => SetSkin(duelData.player1Suit, index));
        player2ShowCtrl?.setSkinColorChanged(index => SetSkin(duelData.player2Suit, index));
        if (player2ShowCtrl is not null)
            player2ShowCtrl.onAiLevelChanged = level =>
            {
                duelData.aiLevel = level;
                Save.save();
            };
    }

    /// <summary>The router opens the page.</summary>
    public override void show()
    {
        StatUtil.onEvent(Constants.ENTERTAINMENT_CLICK, new Dictionary<string, string>
        {
            [Constants.LEVEL_ID] = Num(Save.funPatternCount),
            [Constants.WEAPON_NUM] = Num(WeaponManager.getInstance().countOwned()),
            [Constants.TASK_ID] = Num(CardMasterActivityManager.getInstance().GetCompletedCount()),
        });
        if (AdManagerOppo.getInstance().shownFullScreenVideo(AdConfig.AD_ID_FULL_SCREEN))
            StatUtil.onEvent(Constants.AD_INTER, new Dictionary<string, string>
            {
                [Constants.WEAPON_NUM] = Num(WeaponManager.getInstance().countOwned()),
                [Constants.ENTER_TYPE] = Constants.MAIN_ENTERTAINMENT,
            });
        duelData = Save.settingSaveData.funDuelData;
        if (Hub.duelType is DuelType.One or DuelType.Two) duelType = Hub.duelType;
        else
        {
            duelType = DuelType.One;
            Hub.SetDuel(DuelType.One, duelData);
        }
        _shown = true;
        GameObject.SetActive(true);
        initUI();
        NotifyShowed();
    }

    /// <summary>Hidden once shown: the hub takes the page's mode and setup (the toolbar and the next duel read them there).</summary>
    protected override void OnDisable()
    {
        if (_shown && GameManager.HasInstance) Hub.SetDuel(duelType, duelData);
        base.OnDisable();
    }

    public void initUI()
    {
        player2ShowCtrl?.setPlayerType(duelType == DuelType.One ? PlayerType.AI : PlayerType.Player2);
        LookChoice.Dress(player1ShowCtrl, duelData.player1Suit, duelData.player1Weapon);
        LookChoice.Dress(player2ShowCtrl, duelData.player2Suit, duelData.player2Weapon);
        if (duelType == DuelType.One) player2ShowCtrl?.updateAiLevel(duelData.aiLevel);
        mapPickerCtrl?.updateMapImage(duelData.map);
        funPatternPickerCtrl?.init(duelType == DuelType.One, duelData.isMirrorMode, Save.settingSaveData.isLeftCtrl);
        if (weaponAndSkinPack is not null)
        {
            weaponAndSkinPack.duelType = duelType;
            weaponAndSkinPack.init(duelData);
        }
        initMirror();
    }

    /// <summary>Mirror mode (both fighters the same random weapon) holds only while both weapons are random.</summary>
    public void initMirror()
    {
        if (duelData.player1Weapon == 0 && duelData.player2Weapon == 0) SetSwitchMirror(duelData.isMirrorMode);
        else
        {
            SetSwitchMirror(false);
            duelData.isMirrorMode = false;
        }
    }

    /// <summary>After a weapon choice: a chosen weapon ends mirror mode; with both random the switch decides.</summary>
    public void updateMirror()
    {
        if (duelData.player1Weapon != 0 || duelData.player2Weapon != 0)
        {
            SetSwitchMirror(false);
            duelData.isMirrorMode = false;
        }
        else duelData.isMirrorMode = SwitchMirror();
    }

    /// <summary>An arena picked with the arrows, a locked one too (the start refuses it).</summary>
    public void onMapChanged(int mapId)
    {
        duelData.map = mapId;
        Save.save();
    }

    public void onPatternChanged(bool isSinglePlayer, bool isMirrorMode, bool isLeftCtrl)
    {
        duelType = isSinglePlayer ? DuelType.One : DuelType.Two;
        player2ShowCtrl?.setPlayerType(isSinglePlayer ? PlayerType.AI : PlayerType.Player2);
        if (isSinglePlayer) player2ShowCtrl?.updateAiLevel(duelData.aiLevel);
        if (weaponAndSkinPack is not null) weaponAndSkinPack.duelType = duelType;
        duelData.isMirrorMode = isMirrorMode;
        duelData.isLeftCtrl = isLeftCtrl;
        initMirror();
        Save.save();
    }

    public void onSettingChanged(bool isMirrorMode, bool isLeftCtrl)
    {
        duelData.isMirrorMode = isMirrorMode;
        duelData.isLeftCtrl = isLeftCtrl;
        Save.settingSaveData.isLeftCtrl = isLeftCtrl;
        if (isMirrorMode)
        {
            duelData.player1Weapon = 0;
            duelData.player2Weapon = 0;
            player1ShowCtrl?.updateWeapon(0);
            player2ShowCtrl?.updateWeapon(0);
        }
        Save.save();
    }

    /// <summary>A board's weapon for a side (player 1 when <paramref name="isLeft"/>); 0 is the random weapon.</summary>
    public void chooseWeaponEvent(bool isLeft, int index)
    {
        (isLeft ? player1ShowCtrl : player2ShowCtrl)?.updateWeapon(index);
        if (isLeft) duelData.player1Weapon = index;
        else duelData.player2Weapon = index;
        updateMirror();
        Save.save();
    }

    /// <summary>A board's look for a side: a head or a costume replaces that part; the random look clears both. The colour stays.</summary>
    public void chooseSkinEvent(bool isLeft, int index)
    {
        LookChoice.Wear(isLeft ? duelData.player1Suit : duelData.player2Suit, index, isLeft ? player1ShowCtrl : player2ShowCtrl);
        Save.save();
    }

    /// <summary>The start button: a locked arena refuses, too little stamina opens the offer, otherwise the duel begins.</summary>
    public void go()
    {
        StatUtil.onEvent(Constants.ENTERTAINMENT_START, new Dictionary<string, string>
        {
            [Constants.LEVEL_ID] = Num(Save.funPatternCount),
            [Constants.WEAPON_NUM] = Num(WeaponManager.getInstance().countOwned()),
            [Constants.WEAPON_USE] = duelData.player1Weapon == 0 ? "random" : WeaponManager.getInstance().getWeaponName(duelData.player1Weapon),
            [Constants.GAME_MODLE] = duelType == DuelType.One ? "1" : "2",
        });
        if (!MapManager.getInstance().isUnlock(duelData.map))
        {
            AudioManager.PlayEffect("Error");
            var chapter = ChapterManager.getInstance().getChapterByMap(duelData.map)?.id ?? 0;
            NoticeMessage.showNotices(MapPickerCtrl.LockKey, MapLockFallback, chapter);
            return;
        }
        if (!SpManager.getInstance().checkSP(Constants.SP_COST_BATTLE))
        {
            SpBuyLayer.showSpBuyLayer();
            return;
        }
        var hub = Hub;
        hub.SetDuel(duelType, duelData);
        hub.backPageType = GameManager.PageType.FUN_PATTERN_PAGE;
        hub.startDuel();
        LoadingPage.loadDuel();
    }

    private static void SetSkin(Suit suit, int index)
    {
        suit.skinIndex = index;
        Save.save();
    }

    private bool SwitchMirror() => funPatternPickerCtrl is null ? duelData.isMirrorMode
        : duelType == DuelType.One ? funPatternPickerCtrl.getSinglePlayerMirror() : funPatternPickerCtrl.getDoublePlayerMirror();

    private void SetSwitchMirror(bool on)
    {
        if (duelType == DuelType.One) funPatternPickerCtrl?.updateSingleMirror(on);
        else funPatternPickerCtrl?.updateDoubleMirror(on);
    }

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}

using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Collection;

/// <summary>
/// The treasure page of the home router: the silver and gold boxes as tabs, each with its chest, its prizes as a
/// grid of tiles (owned ones marked), the detail panel with a fighter wearing the chosen prize, the key counter,
/// and the open button. The free opening is paid with a rewarded video the page asks for; a key opening pays at
/// once; with neither the buy-key dialog opens. Every prize plays the prize screen.
/// </summary>
public sealed class TreasureBoxPattenPage : BasePageCtrl, ITreasurePage
{
    public const string TAG = "TreasureBoxPattenPage";
    public const string SilverName = "Silver";
    public const string GoldName = "Gold";

    /// <summary>The heads and costume the tabs preview: gold 25 with costume 2, silver 7.</summary>
    public const int GoldTabHead = 25;
    public const int GoldTabCostume = 2;
    public const int SilverTabHead = 7;

    public TreasureDetail? treasureDetail;
    public BoxKeyCtrl? boxKeyCtrl;
    public GridList?[] containers = new GridList?[2];
    public ToggleGroup? toggleGroup;
    public OpenTreasureBoxBtnCtrl? openTreasureBoxBtnCtrl;
    public GameObject?[] packs = new GameObject?[2];
    public GameObject?[] selectedStates = new GameObject?[2];
    public GameObject?[] redPoints = new GameObject?[2];
    public ModelShowCtrl? modelShowCtrl;

    public TreasureItem? currItem;
    public BoxType selectedBox = BoxType.Gold;
    public BoxType priceType;
    public readonly List<TreasurePackItem> silverItemList = new();
    public readonly List<TreasurePackItem> goldItemList = new();

    private RewardedOffer? _offer;
    private bool _openWired;

    /// <summary>True while the page waits for the reward of the video it asked for.</summary>
    public bool isAccepting => _offer?.Waiting ?? false;

    private static TreasureManager Boxes => TreasureManager.getInstance();

    protected override void Awake()
    {
        _offer = new RewardedOffer(this, handleBoxAccept, "treasure_box_page");
        if (openTreasureBoxBtnCtrl is not null && !_openWired)
        {
            openTreasureBoxBtnCtrl.openEvent.AddListener(btnOpen);
            _openWired = true;
        }
    }

    protected override void OnDestroy() => _offer?.Dispose();

    /// <summary>Shown without a box named: the box it showed last, with the router's look.</summary>
    public override void show() => show(selectedBox, selectedBox == BoxType.Gold ? MainRouteCtrl.GoldPreview : MainRouteCtrl.SilverPreview);

    public void show(BoxType t, Suit suit)
    {
        GameObject.SetActive(true);
        selectedBox = t;
        modelShowCtrl?.updateWeapon(0);
        selectSuit(suit);
        NotifyShowed();
    }

    /// <summary>Opens on box <paramref name="t"/> with the weapon's tile of that box chosen (none when the box does not hold it).</summary>
    public void showByWeapon(BoxType t, int weaponNum)
    {
        GameObject.SetActive(true);
        selectedBox = t;
        modelShowCtrl?.updateHeaderImage(0);
        modelShowCtrl?.updateBattleSuit(0);
        refreshBox(t);
        var tile = Tiles(t).FirstOrDefault(i => i.treasureItem is { treasureType: TreasureType.Weapon } item && item.param == weaponNum);
        if (tile is not null)
        {
            TurnOn(tile);
            containers[(int)t]?.ScrollTo(tile.Transform);
        }
        refresh(selectedBox);
        // The home view hides behind the page however it was opened.
        NotifyShowed();
    }

    /// <summary>Chooses the look's head on the silver grid, then its costume and head on the gold grid, and dresses the preview.</summary>
    public void selectSuit(Suit suit)
    {
        refresh(BoxType.Silver);
        modelShowCtrl?.updateHeaderImage(0);
        foreach (var tile in SkinTiles(BoxType.Silver, suit.avatarIndex))
        {
            TurnOn(tile);
            modelShowCtrl?.updateHeaderImage(suit.avatarIndex);
            containers[(int)BoxType.Silver]?.ScrollTo(tile.Transform);
        }
        refresh(BoxType.Gold);
        modelShowCtrl?.updateBattleSuit(0);
        foreach (var tile in SkinTiles(BoxType.Gold, suit.getDressTmpUnionID()))
        {
            TurnOn(tile);
            modelShowCtrl?.updateBattleSuit(suit.dressIndex);
            containers[(int)BoxType.Gold]?.ScrollTo(tile.Transform);
        }
        foreach (var tile in SkinTiles(BoxType.Gold, suit.avatarIndex))
        {
            TurnOn(tile);
            modelShowCtrl?.updateHeaderImage(suit.avatarIndex);
        }
        refresh(selectedBox);
    }

    public void refresh(BoxType t)
    {
        refreshBox(BoxType.Silver);
        refreshBox(BoxType.Gold);
        boxKeyCtrl?.show(t);
        openTreasureBoxBtnCtrl?.showBtn(t);
        for (var i = 0; i < 2; i++)
        {
            packs[i]?.SetActive(i == (int)t);
            selectedStates[i]?.SetActive(i == (int)t);
            // The other tab's badge says that box can be opened.
            redPoints[i]?.SetActive(i != (int)t && Boxes.canOpenBox((BoxType)i));
        }
    }

    /// <summary>Builds the box's tiles the first time; marks the owned ones every time.</summary>
    public void refreshBox(BoxType t)
    {
        var tiles = Tiles(t);
        if (tiles.Count == 0 && containers[(int)t]?.content is { } content)
        {
            foreach (var item in Boxes.getItemList(t))
            {
                var tile = TreasurePackItem.Create(content.Transform);
                tile.init(item, toggleGroup);
                tile.GameObject.Name = item.param.ToString(CultureInfo.InvariantCulture);
                tile.chooseEvent.AddListener(e => choosed(e.Item, e.IsOn));
                tiles.Add(tile);
            }
            containers[(int)t]?.Layout();
        }
        foreach (var tile in tiles)
            if (tile.treasureItem is { } item && IsOwned(item)) tile.unlock();
    }

    public void choosed(TreasureItem item, bool isOn)
    {
        if (!isOn) return;
        currItem = item;
        switch (item.treasureType)
        {
            case TreasureType.Weapon:
                var weapons = WeaponManager.getInstance();
                modelShowCtrl?.updateWeapon(item.param);
                treasureDetail?.init(weapons.getWeaponName(item.param), weapons.getWeaponDesc(item.param), weapons.getWeaponQuality(item.param));
                break;
            case TreasureType.Skin:
                var look = Suit.createByTmpUnionID(item.param);
                if (look.avatarIndex > 0) modelShowCtrl?.updateHeaderImage(look.avatarIndex);
                if (look.dressIndex > 0) modelShowCtrl?.updateBattleSuit(look.dressIndex);
                ShowSkin(item.param);
                break;
            case TreasureType.Gold:
                var gold = ItemManager.getInstance().get(1);
                treasureDetail?.init(gold.name, gold.desc, gold.quality);
                break;
        }
    }

    /// <summary>A tab: shows its box and previews the box's look.</summary>
    public void btnSelectBox(string name)
    {
        selectedBox = name == GoldName ? BoxType.Gold : BoxType.Silver;
        refresh(selectedBox);
        var suit = new Suit(0, 0, 4);
        if (selectedBox == BoxType.Gold)
        {
            suit.avatarIndex = GoldTabHead;
            suit.dressIndex = GoldTabCostume;
        }
        else
        {
            suit.avatarIndex = SilverTabHead;
            ShowSkin(SilverTabHead);
        }
        selectSuit(suit);
    }

    /// <summary>The open button: free opening for a video, key opening at once, else the buy-key dialog.</summary>
    public void btnOpen()
    {
        var box = selectedBox;
        if (Boxes.canOpenBox(box))
        {
            var free = Boxes.checkFreeBox(box);
            StatUtil.onEvent(box == BoxType.Gold ? Constants.CHEST_GOLDENOPEN : Constants.CHEST_SILVEROPEN, new Dictionary<string, string>
            {
                [Constants.WEAPON_NUM] = Num(WeaponManager.getInstance().countOwned()),
                [Constants.TASK_ID] = Num(CardMasterActivityManager.getInstance().GetCompletedCount()),
                [Constants.ENTER_TYPE] = free ? "1" : "2",
            });
            if (free) showVideo();
            else Boxes.openBoxAndGetPrice(box);
        }
        else BuyKeyCtrl.Show(box);
        refresh(selectedBox);
    }

    public void showVideo()
    {
        priceType = selectedBox;
        var filled = AdStats.Availability();
        if (_offer?.Request() == true) AdStats.Reward(priceType == BoxType.Gold ? Constants.CHEST_GOLDENFREE : Constants.CHEST_SILVERFREE);
        StatUtil.onEvent(priceType == BoxType.Gold ? Constants.CHEST_GOLD_VIDEO_ASKED : Constants.CHEST_SILVER_VIDEO_ASKED, filled);
    }

    /// <summary>The free opening's video paid: the box opens and the page shows what changed.</summary>
    public void handleBoxAccept()
    {
        StatUtil.onEvent(priceType == BoxType.Gold ? Constants.CHEST_GOLD_VIDEO_PAID : Constants.CHEST_SILVER_VIDEO_PAID);
        Boxes.openBoxAndGetPrice(priceType);
        if (GameObject.ActiveInHierarchy) refresh(selectedBox);
    }

    public List<TreasurePackItem> Tiles(BoxType t) => t == BoxType.Gold ? goldItemList : silverItemList;

    private IEnumerable<TreasurePackItem> SkinTiles(BoxType t, int skinId) =>
        Tiles(t).Where(i => i.treasureItem is { treasureType: TreasureType.Skin } item && item.param == skinId).ToList();

    private static void TurnOn(TreasurePackItem tile)
    {
        if (tile.selecter is not { } toggle) return;
        // Turned on again, the tile is chosen again: the detail panel follows it.
        if (toggle.IsOn) tile.btnChoose();
        else toggle.IsOn = true;
    }

    private void ShowSkin(int skinId)
    {
        var skins = SkinManager.getInstance();
        treasureDetail?.init(skins.getSkinName(skinId), skins.getSkinDesc(skinId), skins.getSkinQuality(skinId));
    }

    private static bool IsOwned(TreasureItem item) => item.treasureType switch
    {
        TreasureType.Weapon => !WeaponManager.getInstance().isLocked(item.param),
        TreasureType.Skin => SkinManager.getInstance().checkSkinIsUnlock(item.param),
        _ => false,
    };

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}

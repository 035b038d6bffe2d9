using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Collection;

/// <summary>
/// A board's weapon view: a tile for every weapon of the table, owned ones first (by display order), then the
/// locked ones. In a free duel the player picks one weapon or the random tile. On the chapter and rank pages the
/// player 1 view picks the weapon set of the battles instead: exactly as many as the set holds, stored when the
/// player confirms it (an incomplete set may be filled up in board order).
/// </summary>
public sealed class WeaponPackView : Component
{
    public const string LevelLimitKey = "Chapter/FightWeapons";
    public const string RankLimitKey = "Division/Title8";
    public const string IncompleteKey = "Division/Title7";

    public RectTransform? container;

    /// <summary>Makes the tiles a single choice in a free duel.</summary>
    public ToggleGroup? toggleGroup;

    public DuelType duelType = DuelType.One;
    public bool isLeft;
    public readonly PackChooseEvent packChooseEvent = new();
    public PackUnlockBar? packUnlockBar;
    public IDuelData? duelData;

    /// <summary>Raised when the view is done with its board (the weapon set stored).</summary>
    public readonly UIEvent closeBoard = new();

    public string packItem = PackItemTemplate.Path;
    public readonly List<PackItem> weapons = new();
    public readonly PackItemEvent packItemEvent = new();

    /// <summary>Shown once at least: only then is a weapon set stored.</summary>
    public bool showed;

    /// <summary>Tells a locked tile's offer.</summary>
    public LockedTileOffer? lockedOffer;

    private bool _listening;

    private static WeaponManager Weapons => WeaponManager.getInstance();

    private static int Limit => ConfigsManager.getInstance().systemConfig.divisionWeaponLimit;

    /// <summary>The tiles that are on: counted from the tiles themselves, so it cannot drift from them.</summary>
    public int weaponSelectedCount => weapons.Count(t => t.IsOn);

    protected override void Awake() => packItemEvent.AddListener(selected);

    protected override void Start()
    {
        EnsureTiles();
        Weapons.weaponUnlockEvent.AddListener(weaponUnlocked);
        Weapons.weaponVideoEvent.AddListener(weaponVideo);
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (!_listening) return;
        Weapons.weaponUnlockEvent.RemoveListener(weaponUnlocked);
        Weapons.weaponVideoEvent.RemoveListener(weaponVideo);
    }

    public void init(IDuelData data)
    {
        duelData = data;
        if (!isFunMode()) checkUnlock();
    }

    public bool isFunMode() => duelType is DuelType.One or DuelType.Two;

    public void show()
    {
        showed = true;
        GameObject.SetActive(true);
        EnsureTiles();
        checkUnlock();
        packUnlockBar?.refresh(Weapons.countOwned(), WeaponRows - 1);
        if (isFunMode() && duelData is not null) selectItem(isLeft ? duelData.getPlayer1Weapon() : duelData.getPlayer2Weapon());
    }

    /// <summary>Shown, and the weapon set not complete yet.</summary>
    public bool canShowPrecheckBtn() => showed && !checkRankWeaponUsed();

    public int getSelectedWeaponCount() => weaponSelectedCount;

    public List<PackItem> getSelectedWeapons() => weapons.Where(t => t.IsOn).ToList();

    /// <summary>The chosen weapons in board order.</summary>
    public List<int> getSelectedWeaponIDs() => weapons.Where(t => t.IsOn).Select(t => t.index).ToList();

    /// <summary>Sets whether the tiles not chosen answer taps.</summary>
    public void clearUnusedWeapon(bool b)
    {
        foreach (var tile in weapons.Where(t => !t.IsOn && !t.isLocked && t.toggle is not null)) tile.toggle!.Interactable = b;
    }

    /// <summary>Shows weapon <paramref name="id"/> as the one chosen, without telling the page (it is the page's own choice).</summary>
    public void selectItem(int id)
    {
        var tile = weapons.Find(t => t.index == id && !t.isLocked);
        if (isFunMode())
            foreach (var other in weapons.Where(t => t != tile && t.IsOn)) other.SetOnSilently(false);
        tile?.SetOnSilently(true);
    }

    /// <summary>The set holds as many weapons as it must.</summary>
    public bool checkRankWeaponUsed() => weaponSelectedCount == Limit;

    /// <summary>Locked tiles show their video count; owned ones open up, and on the chapter and rank pages show the stored set.</summary>
    public void checkUnlock()
    {
        foreach (var tile in weapons)
        {
            if (Weapons.isLocked(tile.index))
            {
                tile.refreshVideoTimes();
                continue;
            }
            tile.unlock();
            if (!isFunMode()) tile.SetOnSilently(DuelWeaponManager.getInstance().isUsed(tile.index));
        }
    }

    /// <summary>A tile's change.</summary>
    public void selected((int id, bool isOn, bool isLock) e)
    {
        if (e.isLock)
        {
            if (Weapons.isLocked(e.id)) lockedOffer?.Weapon(e.id, onWeaponAccepted);
            return;
        }
        if (!e.isOn) return;
        if (!isLeft || isFunMode() || weaponSelectedCount <= Limit)
        {
            packChooseEvent.Invoke((isLeft, e.id));
            return;
        }
        ToastLimit();
        weapons.Find(t => t.index == e.id)?.SetOnSilently(false);
    }

    /// <summary>A weapon was granted: the tiles are made again (once for a whole batch of grants), the chosen ones still chosen.</summary>
    public void weaponUnlocked(int weaponNum) => UnlockBatch.Redraw(RedrawUnlocked);

    private void RedrawUnlocked()
    {
        if (IsDestroyed) return;
        var chosen = getSelectedWeaponIDs();
        Rebuild();
        checkUnlock();
        foreach (var tile in weapons.Where(t => chosen.Contains(t.index) && !t.isLocked)) tile.SetOnSilently(true);
        packUnlockBar?.refresh(Weapons.countOwned(), WeaponRows - 1);
    }

    public void weaponVideo(int weaponNum) => weapons.Find(t => t.index == weaponNum)?.refreshVideoTimes();

    /// <summary>A weapon won from a locked tile: in a free duel it is chosen at once.</summary>
    public void onWeaponAccepted(int weaponNum)
    {
        if (!isFunMode()) return;
        if (weapons.Find(t => t.index == weaponNum && !t.isLocked) is { toggle: { } toggle }) toggle.IsOn = true;
    }

    /// <summary>The confirm of the chapter and rank set: a complete set is stored; an incomplete one asks to be filled up.</summary>
    public void saveRankSelectedWeapon()
    {
        if (isFunMode()) return;
        if (!showed)
        {
            closeBoard.Invoke();
            return;
        }
        if (!checkRankWeaponUsed()) AskToFill();
        else Store();
    }

    /// <summary>The question button: asks to fill up an incomplete set.</summary>
    public void precheckSelectedWeapon()
    {
        if (!checkRankWeaponUsed()) AskToFill();
    }

    public void alertRankCB(AlertSelect answer)
    {
        if (answer != AlertSelect.Yes) return;
        autoSetRankWeapons();
    }

    /// <summary>Chooses owned weapons in board order until the set is complete, then stores it.</summary>
    public void autoSetRankWeapons()
    {
        var need = Limit - weaponSelectedCount;
        foreach (var tile in weapons)
        {
            if (need <= 0) break;
            if (tile.IsOn || tile.isLocked || tile.toggle is null) continue;
            tile.toggle.Interactable = true;
            tile.SetOnSilently(true);
            need--;
        }
        Store();
    }

    /// <summary>Stores the set and closes the board; a set the store refuses keeps the board open, saying how many it takes.</summary>
    private void Store()
    {
        if (DuelWeaponManager.getInstance().setRankUsedWeapons(getSelectedWeaponIDs())) closeBoard.Invoke();
        else ToastLimit();
    }

    private void AskToFill()
    {
        var dialog = AlertDialog.Load();
        dialog.init(Text("UI/Tips"), string.Format(System.Globalization.CultureInfo.InvariantCulture, Text(IncompleteKey), Limit), Text("UI/OK"), Text("UI/Cancel"));
        dialog.alertEvent.AddListener(alertRankCB);
    }

    private void ToastLimit()
    {
        var key = duelType == DuelType.Level ? LevelLimitKey : RankLimitKey;
        NoticeMessage.showNotices(key, key, Limit);
    }

    private void EnsureTiles()
    {
        if (weapons.Count == 0) refresWeapons();
    }

    /// <summary>Makes the tiles again: in a free duel the random tile first, then the owned weapons, then the locked ones.</summary>
    public void refresWeapons() => Rebuild();

    private void Rebuild()
    {
        if (container is null) return;
        PackGrid.Clear(weapons);
        var ids = new List<int>();
        if (isFunMode()) ids.Add(0);
        ids.AddRange(Weapons.getUnlockedWeapoinList().Where(id => id != 0));
        ids.AddRange(Weapons.getLockedWeaponList().Where(id => id != 0));
        weapons.AddRange(PackGrid.Build(container, packItem, ids.Count));
        for (var i = 0; i < ids.Count; i++)
        {
            var tile = weapons[i];
            var id = ids[i];
            tile.refresh(PackItemType.Weapon, id, Weapons.getWeaponSprite(id), !Weapons.isLocked(id), packItemEvent);
            if (isFunMode() && tile.toggle is { } toggle) toggle.Group = toggleGroup;
        }
    }

    private static int WeaponRows => ConfigsManager.getInstance().weaponConfig.weapons.Count;

    private static string Text(string key) => VexloLocalization.GetTranslationText(key, key);
}

using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;
using Brawlkin.Weapons;

namespace Brawlkin.Duel;

/// <summary>
/// Decides, once a round, which weapon each fighter holds, by the mode's rules, then switches on those
/// two weapons' objects and removes everything else that only a weapon uses. Only the two weapons in
/// play are made (from the registry, with the pools their objects own); the removal step then destroys
/// whatever weapon-only object is left switched off, and any pool of a weapon its side does not hold.
/// </summary>
public sealed partial class WeaponCtrl : Component
{
    public const string TAG = "WeaponCtrl";

    /// <summary>The weapon last offered as a trial.</summary>
    public int ShownUnlockWeaponNum;

    public Action? onInterrupted;
    public Action? onFinished;
    public GameObject? Player1;

    /// <summary>The chapter weapon picker of the scene.</summary>
    public ChapterWeaponPicker? chapterWeaponPicker;

    /// <summary>Player 1's and player 2's weapons of this round, once placed.</summary>
    public WeaponObjects Player1Weapon { get; private set; } = WeaponObjects.None;
    public WeaponObjects Player2Weapon { get; private set; } = WeaponObjects.None;

    /// <summary>True once both weapons are in place.</summary>
    public bool Placed { get; private set; }

    private static GameManager Hub => GameManager.Instance;

    protected override void Awake() => chapterWeaponPicker?.chooseWeaponEvent.AddListener(onChapterWeaponChoose);

    protected override void OnDestroy() => chapterWeaponPicker?.chooseWeaponEvent.RemoveListener(onChapterWeaponChoose);

    /// <summary>Runs the mode's hand-out; <paramref name="interrupted"/> when it must wait for the player, <paramref name="finished"/> when both weapons are in place.</summary>
    public void chooseWeapon(Action? interrupted, Action? finished)
    {
        onInterrupted = interrupted;
        onFinished = finished;
        switch (Hub.duelType)
        {
            case DuelType.One or DuelType.Two: FreeDuel(); break;
            case DuelType.Rank: RankBattle(); break;
            case DuelType.Level: ChapterLevel(); break;
            default:
                Log.Error($"{TAG} - no weapon rules for duel type {Hub.duelType}; handing out random weapons");
                Place(WeaponDraws.RandomOwned(true), WeaponDraws.RandomOwned(false));
                onFinished?.Invoke();
                break;
        }
    }

    /// <summary>A resumed chapter archive: the hub's weapons, directly.</summary>
    public void setWeapon() => Place(WeaponDraws.Armed(Hub.weaponB, false), WeaponDraws.Armed(Hub.weaponR, true));

    public void activePlayer1Weapon(int weaponNum)
    {
        StatUtil.currentWeapon = weaponNum;
        Player1Weapon.Destroy();
        Player1Weapon = Activate(weaponNum, player2: false);
    }

    public void activePlayer2Weapon(int weaponNum)
    {
        StatUtil.currentWeaponR = weaponNum;
        Player2Weapon.Destroy();
        Player2Weapon = Activate(weaponNum, player2: true);
    }

    /// <summary>Builds a side's weapon and switches its objects on (none for a weapon not built); a side armed again in the same round gives up the weapon it held.</summary>
    public static WeaponObjects Activate(int weaponNum, bool player2)
    {
        if (!WeaponRegistry.Has(weaponNum)) return WeaponObjects.None;
        var rig = RigLoader.Load(Game.Assets);
        if (WeaponSide.Find(rig, player2) is not { } side) return WeaponObjects.None;
        var weapon = WeaponRegistry.Build(weaponNum, side);
        foreach (var go in weapon.Objects) go.SetActive(true);
        return weapon;
    }

    /// <summary>Every hand-out ends here: both weapons switched on, then the removal step.</summary>
    private void Place(int p1, int p2)
    {
        activePlayer1Weapon(p1);
        activePlayer2Weapon(p2);
        RemoveUnused(p1, p2);
        Placed = true;
    }

    /// <summary>Destroys every weapon-only object left switched off, and each side's pools of weapons it does not hold.</summary>
    public static void RemoveUnused(int p1, int p2)
    {
        foreach (var mark in GameObject.FindObjectsOfType<Effacable>(includeInactive: true))
            if (!mark.GameObject.ActiveInHierarchy) WeaponPools.DestroyWith(mark.GameObject);
        foreach (var pools in GameObject.FindObjectsOfType<WeaponPools>(includeInactive: true))
            if (pools.WeaponId != (pools.Player2 ? p2 : p1)) pools.DestroyCopies();
    }

    /// <summary>A rank battle: player 1 from the rank weapon set, player 2 any weapon but the skill weapons, drawn anew each battle.</summary>
    private void RankBattle()
    {
        Place(WeaponDraws.Rank(), WeaponDraws.RandomAny(false));
        onFinished?.Invoke();
    }

    /// <summary>A chapter level: the round waits while the player picks on the chapter weapon picker; player 2 holds the chapter's weapon.</summary>
    private void ChapterLevel()
    {
        onInterrupted?.Invoke();
        if (chapterWeaponPicker is null)
        {
            Log.Error($"{TAG} - the scene has no chapter weapon picker; player 1 takes a weapon of the rank weapon set");
            onChapterWeaponChoose(WeaponDraws.Rank());
            return;
        }
        chapterWeaponPicker.show();
    }

    /// <summary>The chapter picker's choice.</summary>
    public void onChapterWeaponChoose(int weaponNum)
    {
        if (Placed) return;
        Hub.weaponB = weaponNum;
        Place(WeaponDraws.Armed(weaponNum, false), WeaponDraws.Armed(Hub.weaponR, true));
        onFinished?.Invoke();
        chapterWeaponPicker?.hide();
    }
}

using Brawlkin.Collection;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Weapons;

namespace Brawlkin.Modes;

/// <summary>
/// The chapter weapon picker of the duel scene: before every chapter level the player picks the weapon to fight
/// with on three slot reels, each stopping in turn on a weapon of the rank weapon set. It is hidden until the
/// weapon hand-out shows it; game time stands still from then until a reel is tapped, which reports that reel's
/// weapon (once) and lets time run. The three weapons are drawn once, when the picker is first shown.
/// </summary>
public sealed class ChapterWeaponPicker : Component
{
    public const string TAG = "ChapterWeaponPicker";
    public const string ObjectName = "ChapterWeaponPicker";

    public sealed class ChooseWeaponEvent : GameEvent<int>;

    /// <summary>The three reels, in screen order.</summary>
    public List<SlotPicker> slots = new();

    /// <summary>The stagger between the reels' stops, in real seconds.</summary>
    public float waitTime = 0.5f;

    public readonly ChooseWeaponEvent chooseWeaponEvent = new();

    /// <summary>The weapons on offer, reel 0 to 2.</summary>
    public List<int> pickList = new();

    private PauseHold? _hold;

    /// <summary>True once a reel was tapped: later taps choose nothing.</summary>
    public bool Chosen { get; private set; }

    /// <summary>Shows the picker; game time stands still until a weapon is chosen.</summary>
    public void show()
    {
        GameObject.SetActive(true);
        if (!Chosen) _hold ??= Runtime.Time.Hold(TAG);
    }

    public void hide()
    {
        ReleaseHold();
        GameObject.SetActive(false);
    }

    protected override void Awake()
    {
        var offer = WeaponOffer.Draw(DuelWeaponManager.getInstance().getDuelWeapons(), WeaponManager.getInstance().unlockedList,
            WeaponRegistry.Ids, Runtime.Random);
        pickList = offer.Picks.ToList();
        var reels = offer.Reels.ToList();
        for (var i = 0; i < slots.Count && i < pickList.Count; i++)
        {
            slots[i].selectEvent.AddListener(selected);
            slots[i].init(i, reels, pickList[i], waitTime * i);
        }
    }

    /// <summary>A reel was tapped: its offered weapon is the choice, and game time runs again.</summary>
    public void selected(int id)
    {
        if (Chosen || id < 0 || id >= pickList.Count) return;
        Chosen = true;
        ReleaseHold();
        chooseWeaponEvent.Invoke(pickList[id]);
    }

    protected override void OnDestroy() => ReleaseHold();

    private void ReleaseHold()
    {
        _hold?.Release();
        _hold = null;
    }
}

using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Modes;
using Brawlkin.Services;

namespace Brawlkin.Core;

public sealed partial class SaveData
{
    public LoginSaveData loginSaveData
    {
        get => _loginSaveData;
        set => Store(ref _loginSaveData, value ?? new LoginSaveData());
    }

    /// <summary>Ids of owned looks (heads and dresses); 0 is always present.</summary>
    public List<int> UnlockSkins
    {
        get => _unlockSkins;
        set => Store(ref _unlockSkins, value ?? new List<int>());
    }

    /// <summary>Start of the running stamina refill period. Setting it does not save.</summary>
    public DateTime LastTimeSP
    {
        get => lastTimeSP;
        set
        {
            lock (_gate)
            {
                lastTimeSP = value;
                _lastTimeSP = DateUtil.FormatStored(value);
            }
        }
    }

    /// <summary>Stamina points.</summary>
    public int SP
    {
        get => _sp;
        set => Store(ref _sp, value);
    }

    /// <summary>Tutorial progress: 0 not started, 1 "Guide3" reached, 2 "Guide3" passed, 3 finished.</summary>
    public int Guide
    {
        get => _guide;
        set => Store(ref _guide, value);
    }

    /// <summary>Weapon ids taken into rank and chapter duels; the getter answers a copy.</summary>
    public List<int> duelWeaponList
    {
        get
        {
            lock (_gate) return new List<int>(_rankWeaponList);
        }
        set => Store(ref _rankWeaponList, value is null ? new List<int>() : new List<int>(value));
    }

    public int rankPoint
    {
        get => _rankPoint;
        set => Store(ref _rankPoint, value);
    }

    /// <summary>Battles left on a count-based rank buff; reserved.</summary>
    public int rankBuffCount => _rbCount;

    /// <summary>Free-duel rounds played to their end.</summary>
    public int funPatternCount => _funPatternCount;

    /// <summary>Start of a time-based rank buff; reserved. "Never" when empty.</summary>
    public DateTime rankBuffTime => DateUtil.ParseStored(_rbTime);

    /// <summary>The rank buffs, each a JSON text of its own.</summary>
    public List<string> rankBuffs
    {
        get => _rbs;
        set => Store(ref _rbs, value ?? new List<string>());
    }

    /// <summary>1 once the dragon-slayer notice has been shown.</summary>
    public int DragonSlayerShow
    {
        get => _dragonSlayerShow;
        set => Store(ref _dragonSlayerShow, value);
    }

    public List<int> unlockMapList
    {
        get => _unlockMapList;
        set => Store(ref _unlockMapList, value ?? new List<int>());
    }

    public LevelSaveData levelSaveData
    {
        get => _levelSaveData;
        set => Store(ref _levelSaveData, value ?? new LevelSaveData());
    }

    public int gold
    {
        get => _gold;
        set => Store(ref _gold, value);
    }

    /// <summary>When the free silver box was last opened; "never" when empty. Setting it does not save.</summary>
    public DateTime silverBoxTime
    {
        get => DateUtil.ParseStored(_silverBoxTime);
        set => StoreDate(ref _silverBoxTime, value);
    }

    /// <summary>When the free gold box was last opened; "never" when empty. Setting it does not save.</summary>
    public DateTime goldBoxTime
    {
        get => DateUtil.ParseStored(_goldBoxTime);
        set => StoreDate(ref _goldBoxTime, value);
    }

    public int silverKey
    {
        get => _silverKey;
        set => Store(ref _silverKey, value);
    }

    public int goldKey
    {
        get => _goldKey;
        set => Store(ref _goldKey, value);
    }

    /// <summary>When the daily gold-by-video allowance was last reset; "never" when empty. Setting it does not save.</summary>
    public DateTime buyGoldTime
    {
        get => DateUtil.ParseStored(_buyGoldTime);
        set => StoreDate(ref _buyGoldTime, value);
    }

    /// <summary>Gold-by-video uses left today.</summary>
    public int buyGoldTimes
    {
        get => _buyGoldTimes;
        set => Store(ref _buyGoldTimes, value);
    }

    /// <summary>Division reward ids already received.</summary>
    public List<int> rankReceivedRewards
    {
        get => _rankReceivedRewards;
        set => Store(ref _rankReceivedRewards, value ?? new List<int>());
    }

    /// <summary>Division reward ids earned and not yet received.</summary>
    public List<int> rankRewards
    {
        get => _rankRewards;
        set => Store(ref _rankRewards, value ?? new List<int>());
    }

    public SettingSaveData settingSaveData
    {
        get => _settingSaveData;
        set => Store(ref _settingSaveData, value ?? new SettingSaveData());
    }

    /// <summary>Videos still to watch per weapon table row.</summary>
    public List<int> weaponVideoTimes
    {
        get => _weaponVideoTimes;
        set => Store(ref _weaponVideoTimes, value ?? new List<int>());
    }

    public DuelSaveData duelSaveData
    {
        get => _duelSaveData;
        set => Store(ref _duelSaveData, value ?? new DuelSaveData());
    }

    public ActivitySaveData activitySaveData
    {
        get => _activitySaveData;
        set => Store(ref _activitySaveData, value ?? new ActivitySaveData());
    }

    public AdSaveData adSaveData
    {
        get => _adSaveData;
        set => Store(ref _adSaveData, value ?? new AdSaveData());
    }

    /// <summary>Adds one free-duel round played to its end and saves.</summary>
    public void addfunPatternCount()
    {
        lock (_gate)
        {
            _funPatternCount++;
            save();
        }
    }

    public void setRankbuffCount(int count) => Store(ref _rbCount, count);

    public void setRankbuffTime(DateTime time) => Store(ref _rbTime, DateUtil.FormatStored(time));
}

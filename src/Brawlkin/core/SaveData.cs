using System.Text.Json.Serialization;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;

namespace Brawlkin.Core;

/// <summary>
/// The player's progress: one process-wide record stored as one compact JSON text under the preference key
/// "SaveData", keys in the order of the fields below. Setters save at once, except the four date setters
/// (<see cref="LastTimeSP"/>, <see cref="silverBoxTime"/>, <see cref="goldBoxTime"/>, <see cref="buyGoldTime"/>),
/// whose callers save with the change that follows. A writer that changes a nested record or a list in place
/// saves itself, through <see cref="Change"/> when it may run off the main thread.
/// <para>
/// Saves also come from the ad SDK's callback thread, so every change and every save holds the record's lock:
/// they run one at a time and a save never writes a half-made change.
/// </para>
/// </summary>
public sealed partial class SaveData
{
    public const string KEY = "SaveData";

    /// <summary>
    /// Where a stored record that could not be read whole is kept before it is mended or replaced: under
    /// "SaveData.corrupt.1", ".2", ... (the last few copies).
    /// </summary>
    public const string CORRUPT_KEY = "SaveData.corrupt";

    [JsonInclude] internal LoginSaveData _loginSaveData = new();
    [JsonInclude] internal List<int> _unlockSkins = new();
    [JsonInclude] internal string _lastTimeSP = "";
    [JsonInclude] internal int _sp = Constants.SP_MAX;
    [JsonInclude] internal int _verCode = Constants.SAVEDATA_VER_CODE;
    [JsonInclude] internal int _guide;
    [JsonInclude] internal List<int> _rankWeaponList = new();
    [JsonInclude] internal int _rankPoint;
    [JsonInclude] internal int _rbCount;
    [JsonInclude] internal int _funPatternCount;
    [JsonInclude] internal string _rbTime = "";
    [JsonInclude] internal List<string> _rbs = new();
    [JsonInclude] internal int _dragonSlayerShow;
    [JsonInclude] internal List<int> _unlockMapList = new();
    [JsonInclude] internal LevelSaveData _levelSaveData = new();
    [JsonInclude] internal int _gold;
    [JsonInclude] internal string _silverBoxTime = "";
    [JsonInclude] internal string _goldBoxTime = "";
    [JsonInclude] internal int _silverKey;
    [JsonInclude] internal int _goldKey;
    [JsonInclude] internal string _buyGoldTime = "";
    [JsonInclude] internal int _buyGoldTimes;
    [JsonInclude] internal List<int> _rankReceivedRewards = new();
    [JsonInclude] internal List<int> _rankRewards = new();
    [JsonInclude] internal SettingSaveData _settingSaveData = new();
    [JsonInclude] internal List<int> _weaponVideoTimes = new();
    [JsonInclude] internal DuelSaveData _duelSaveData = new();
    [JsonInclude] internal ActivitySaveData _activitySaveData = new();
    [JsonInclude] internal AdSaveData _adSaveData = new();

    private readonly object _gate = new();
    private Preferences? _store;
    private int _holds;
    private bool _heldSave;
    private DateTime lastTimeSP;

    /// <summary>Raised with no payload at the end of every save, inside the saving call.</summary>
    public event Action? saveEvent;

    /// <summary>
    /// Writes the whole record under "SaveData" and raises <see cref="saveEvent"/>; while a hold is open
    /// (<see cref="HoldSaves"/>) the write waits for its end.
    /// </summary>
    public void save()
    {
        lock (_gate)
        {
            if (_holds > 0)
            {
                _heldSave = true;
                return;
            }
            // A nested record set to none is written as its defaults, never as null.
            Json.FillNulls(this);
            var text = Json.Serialize(this);
            // The record holds the player's typed name: the log says that it saved, not what.
            Log.Info($"Saved: {KEY} ({text.Length} characters)");
            _store?.SetString(KEY, text);
            saveEvent?.Invoke();
        }
    }

    /// <summary>
    /// Holds the record's saves until the returned scope is disposed, which then saves once if any save was
    /// asked for meanwhile: a moment of several changes (a round's end) writes the record once. Holds nest;
    /// disposing a scope twice releases it once.
    /// </summary>
    public IDisposable HoldSaves()
    {
        lock (_gate) _holds++;
        return new SaveHold(this);
    }

    private void Release()
    {
        lock (_gate)
        {
            if (--_holds > 0 || !_heldSave) return;
            _heldSave = false;
            save();
        }
    }

    private sealed class SaveHold(SaveData record) : IDisposable
    {
        private int _released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _released, 1) == 0) record.Release();
        }
    }

    /// <summary>Runs <paramref name="edit"/> and the save that follows it as one step, safe from any thread.</summary>
    public void Change(Action<SaveData> edit)
    {
        lock (_gate)
        {
            edit(this);
            save();
        }
    }

    private void Store<T>(ref T field, T value)
    {
        lock (_gate)
        {
            field = value;
            save();
        }
    }

    private void StoreDate(ref string field, DateTime value)
    {
        lock (_gate) field = DateUtil.FormatStored(value);
    }
}

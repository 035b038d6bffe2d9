using Brawlkin.Engine;

namespace Brawlkin.Core;

public sealed partial class SaveData
{
    private static readonly object CreateGate = new();
    private static SaveData? _instance;

    /// <summary>The one record, made on first use from the preferences store of the running game.</summary>
    public static SaveData saveData => getInstance();

    public static SaveData getInstance()
    {
        var existing = Volatile.Read(ref _instance);
        if (existing is not null) return existing;
        lock (CreateGate) return _instance ??= createSaveData(Game.Prefs, Game.Clock);
    }

    /// <summary>Forgets the process-wide record (tests start each case from a fresh store).</summary>
    internal static void Forget()
    {
        lock (CreateGate) _instance = null;
    }

    /// <summary>
    /// Loads the record from <paramref name="store"/>, creating it on first run and migrating older versions.
    /// A stored text that cannot be read is kept under <see cref="CORRUPT_KEY"/> and a new record starts, so a
    /// damaged save never stops the game from starting.
    /// </summary>
    internal static SaveData createSaveData(Preferences store, IClock clock)
    {
        if (!store.HasKey(KEY)) CreateNew(store);
        var text = store.GetString(KEY);
        if (!Json.TryDeserialize<SaveData>(text, out var data, out var error))
        {
            Log.Error($"SaveData: the stored record cannot be read ({error}); it is kept under \"{CORRUPT_KEY}\" and a new record starts. Text: {text}");
            store.SetString(CORRUPT_KEY, text);
            CreateNew(store);
            data = Json.Deserialize<SaveData>(store.GetString(KEY));
        }
        data._store = store;
        data.checkData(clock.Now);
        data.lastTimeSP = DateUtil.ParseStored(data._lastTimeSP);
        return data;
    }

    private static void CreateNew(Preferences store)
    {
        Log.Info("NEW SAVEDATA");
        var fresh = new SaveData { _store = store, _sp = Constants.SP_MAX, _verCode = Constants.SAVEDATA_VER_CODE };
        fresh.save();
    }

    /// <summary>Migrates versions 0 and 1 and fills what a record must hold.</summary>
    private void checkData(DateTime now)
    {
        var nowText = DateUtil.FormatStored(now);
        _silverBoxTime = ReadableOrNever(_silverBoxTime, "_silverBoxTime");
        _goldBoxTime = ReadableOrNever(_goldBoxTime, "_goldBoxTime");
        _buyGoldTime = ReadableOrNever(_buyGoldTime, "_buyGoldTime");
        _rbTime = ReadableOrNever(_rbTime, "_rbTime");
        if (_verCode == 0)
        {
            _sp = Constants.SP_MAX;
            _verCode = 1;
            _lastTimeSP = nowText;
            save();
        }
        if (_verCode == 1) _verCode = 2; // stored by the next save
        if (!DateUtil.TryParseStored(_lastTimeSP, out var spStart) || spStart == DateUtil.Never)
        {
            if (_lastTimeSP.Length > 0) Log.Error($"SaveData: stamina clock \"{_lastTimeSP}\" cannot be read; it restarts now");
            _lastTimeSP = nowText;
        }
        if (_unlockSkins.Count == 0)
        {
            _unlockSkins = new List<int> { 0 };
            save();
        }
    }

    private static string ReadableOrNever(string text, string key)
    {
        if (DateUtil.TryParseStored(text, out _)) return text;
        Log.Error($"SaveData: date {key} \"{text}\" cannot be read; it counts as never");
        return "";
    }
}

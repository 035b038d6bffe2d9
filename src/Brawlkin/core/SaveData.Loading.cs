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
    /// Damage costs only what is damaged: members that cannot be read start afresh and every other member is
    /// kept; a text that is no record at all starts a new one. Either way the stored text is kept under the
    /// next numbered copy of <see cref="CORRUPT_KEY"/> and the loss is told on standard error, so a damaged
    /// save never stops the game from starting.
    /// </summary>
    internal static SaveData createSaveData(Preferences store, IClock clock)
    {
        if (!store.HasKey(KEY)) CreateNew(store);
        var text = store.GetString(KEY);
        var whole = Json.TryDeserializePartly<SaveData>(text, out var data, out var dropped, out var error);
        if (!whole || dropped.Count > 0)
        {
            var copy = store.SetAside(CORRUPT_KEY, text);
            if (whole)
                Log.Report($"SaveData: {string.Join(", ", dropped)} of the progress record cannot be read and start afresh; everything else is kept (the stored text is kept under \"{copy}\")");
            else
            {
                Log.Report($"SaveData: the progress record cannot be read ({error}); a new record starts (the stored text is kept under \"{copy}\")");
                CreateNew(store);
                data = Json.Deserialize<SaveData>(store.GetString(KEY));
            }
        }
        data._store = store;
        data.checkData(clock.Now);
        data.lastTimeSP = DateUtil.ParseStored(data._lastTimeSP);
        if (whole && dropped.Count > 0) data.save();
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

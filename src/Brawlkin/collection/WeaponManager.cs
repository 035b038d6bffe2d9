using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Collection;

/// <summary>
/// The player's weapons: which are owned (preference "player.weapons", in the order obtained), how many videos
/// each video weapon still needs (<see cref="SaveData.weaponVideoTimes"/>), the scripted queues of the first free
/// duels and the trial offers (<see cref="WeaponRule"/>), and the counters that pace those offers.
/// Every way of getting a weapon ends in <see cref="unlock"/>.
/// </summary>
public sealed partial class WeaponManager
{
    public const string TAG = "WeaponManager";

    public const string PR_KEY_WEAPONS = "player.weapons";
    public const string PR_KEY_RANDOM_RULE = "player.weapons.random.rule";
    public const string PR_KEY_VIDEO_CD = "player.weapons.video.cd";
    public const string PR_KEY_ASSIGN_TIMES = "player.weapons.assign.times";

    /// <summary>Counted by the free-duel weapon assignment each time the scripted queue hands out a weapon.</summary>
    public const string PR_KEY_RANDOM_TIMES = "player.weapons.random.times";

    private static WeaponManager _instance = new();

    private readonly List<int> _unlockedList = new();
    private bool _initialised;

    private WeaponManager() { }

    /// <summary>Raised with the weapon id by every <see cref="unlock"/>, also for a weapon already owned.</summary>
    public readonly WeaponUnlockEvent weaponUnlockEvent = new();

    /// <summary>Raised with the weapon id each time videos are counted for a video weapon.</summary>
    public readonly WeaponUnlockEvent weaponVideoEvent = new();

    /// <summary>Owned weapon ids in the order they were obtained; never 0, never twice.</summary>
    public IReadOnlyList<int> unlockedList => owned;

    /// <summary>
    /// The owned list, read from storage first if the hub has not run <see cref="init"/> yet (a scene started on
    /// its own): a grant made before that would otherwise overwrite the stored list with that one weapon.
    /// </summary>
    private List<int> owned
    {
        get
        {
            if (!_initialised) init();
            return _unlockedList;
        }
    }

    public static WeaponManager getInstance() => _instance;

    /// <summary>Starts the process's manager afresh (tests start each case from a new store).</summary>
    internal static void Forget() => _instance = new WeaponManager();

    private static Preferences Prefs => Game.Prefs;
    private static ConfigsManager Configs => ConfigsManager.getInstance();
    private static List<WeaponConfig.Weapon> Rows => Configs.weaponConfig.weapons;

    /// <summary>False while the weapon table did not load: the stored weapons are then kept as they stand, never mended against it.</summary>
    private static bool TableLoaded => Configs.Loaded(Configs.weaponConfig) && Rows.Count > 1;

    /// <summary>Called once at start-up by the hub, before the rank weapon set starts listening.</summary>
    public void init()
    {
        _initialised = true;
        loadOwned();
        initRule();
        initVideoTimes();
    }

    /// <summary>True for an id with a row in the weapon table other than the random row 0.</summary>
    public static bool isWeaponId(int weaponNum) => weaponNum > 0 && weaponNum < Rows.Count;

    /// <summary>Ids (non-zero) of the table rows a new player owns, in table order.</summary>
    public List<int> getDefaultWeapons() =>
        Rows.Where(r => r.source == WeaponSource.DEFAULT && r.id != 0).Select(r => r.id).ToList();

    public List<int> getVideoWeapons() => Configs.systemConfig.videoWeapon;

    private void loadOwned()
    {
        _unlockedList.Clear();
        var text = Prefs.GetString(PR_KEY_WEAPONS);
        if (string.IsNullOrEmpty(text))
        {
            _unlockedList.AddRange(getDefaultWeapons());
            writeOwned();
            return;
        }
        var bad = readOwned(text, _unlockedList);
        if (bad.Count == 0) return;
        if (!TableLoaded)
        {
            Log.Error($"{TAG}: the weapon table did not load; \"{PR_KEY_WEAPONS}\" is kept as stored");
            return;
        }
        // Weapons are never taken away and the default ones are owned from the first run, so a damaged list
        // keeps what it still names and gets the defaults back; the rewritten key is whole again.
        foreach (var id in getDefaultWeapons().Where(id => !_unlockedList.Contains(id))) _unlockedList.Add(id);
        var copy = Prefs.SetAside(PR_KEY_WEAPONS + ".corrupt", text);
        Log.Report($"{TAG}: \"{PR_KEY_WEAPONS}\" holds pieces that name no weapon ({string.Join(", ", bad)}); " +
                   $"kept {DumpUtil.DumpList(_unlockedList, false)} with the default weapons (the stored text is kept under \"{copy}\")");
        writeOwned();
    }

    /// <summary>Reads the stored list into <paramref name="into"/>; answers the pieces that were left out.</summary>
    private static List<string> readOwned(string text, List<int> into)
    {
        var bad = new List<string>();
        foreach (var piece in text.Split(','))
        {
            if (int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                && (isWeaponId(id) || !TableLoaded && id > 0) && !into.Contains(id)) into.Add(id);
            else bad.Add('"' + piece + '"');
        }
        return bad;
    }

    private void writeOwned() =>
        Prefs.SetString(PR_KEY_WEAPONS, string.Join(",", _unlockedList.Select(i => i.ToString(CultureInfo.InvariantCulture))));

    private void initRule()
    {
        var text = Prefs.GetString(PR_KEY_RANDOM_RULE);
        if (string.IsNullOrEmpty(text))
        {
            saveRandomRule(defaultRule());
            return;
        }
        if (!TableLoaded)
        {
            Log.Error($"{TAG}: the weapon table did not load; \"{PR_KEY_RANDOM_RULE}\" is kept as stored");
            return;
        }
        if (!Json.TryDeserialize<WeaponRule>(text, out var rule, out var error))
        {
            var kept = Prefs.SetAside(PR_KEY_RANDOM_RULE + ".corrupt", text);
            Log.Report($"{TAG}: \"{PR_KEY_RANDOM_RULE}\" cannot be read ({error}); the default rule replaces it (the stored text is kept under \"{kept}\")");
            saveRandomRule(defaultRule());
            return;
        }
        var dropped = rule.randomWeapon.RemoveAll(id => !isWeaponId(id)) + rule.videoWeapon.RemoveAll(id => !isWeaponId(id));
        if (dropped == 0) return;
        Log.Report($"{TAG}: \"{PR_KEY_RANDOM_RULE}\" named {dropped} weapon(s) the table does not hold; they are left out");
        saveRandomRule(rule);
    }

    private WeaponRule defaultRule() => new()
    {
        randomWeapon = getDefaultWeapons(),
        videoWeapon = new List<int>(getVideoWeapons()),
    };

    private void initVideoTimes()
    {
        if (!TableLoaded) return; // the counts are made and grown from the table's rows
        var save = SaveData.saveData;
        var stored = save.weaponVideoTimes;
        if (stored.Count == 0)
        {
            var list = new List<int> { 0 };
            for (var r = 1; r < Rows.Count; r++) list.Add(videoTimesOfNewRow(r));
            DumpUtil.DumpList(list, true);
            save.weaponVideoTimes = list;
            return;
        }
        if (stored.Count >= Rows.Count) return;
        // Rows added to the table since the list was made get their own counts.
        save.Change(s =>
        {
            for (var r = s.weaponVideoTimes.Count; r < Rows.Count; r++) s.weaponVideoTimes.Add(videoTimesOfNewRow(r));
        });
    }

    private int videoTimesOfNewRow(int r) => _unlockedList.Contains(r) ? 0 : Rows[r].vTimes;
}

using Brawlkin.Collection;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Modes;

namespace Brawlkin.Core;

/// <summary>
/// The eleven data tables, each loaded once from the asset "Configs/" + its name when the manager is first used.
/// A table whose asset is missing or cannot be read is logged and left empty, so the fault is named where it starts;
/// <see cref="Loaded"/> tells it apart, so that nothing saved is ever mended against a table that is not there.
/// </summary>
public sealed class ConfigsManager
{
    private static readonly object CreateGate = new();
    private static ConfigsManager? _instance;

    public readonly SystemConfig systemConfig;
    public readonly DivisionConfig divisionConfig;
    public readonly DivisionRewardConfig divisionRewardConfig;
    public readonly WeaponConfig weaponConfig;
    public readonly MapConfig mapConfig;
    public readonly AvatarConfig avatarConfig;
    public readonly ChapterConfig chapterConfig;
    public readonly TreasureBoxConfig treasureBoxConfig;
    public readonly NeZhaActivityConfig neZhaActivityConfig;
    public readonly ItemConfig itemConfig;
    public readonly CardMasterActivityConfig cardMasterActivityConfig;

    private readonly HashSet<object> _missing = new(ReferenceEqualityComparer.Instance);

    private ConfigsManager(Assets assets)
    {
        systemConfig = Load<SystemConfig>(assets, "SystemConfig");
        divisionConfig = Load<DivisionConfig>(assets, "DivisionConfig");
        divisionRewardConfig = Load<DivisionRewardConfig>(assets, "DivisionRewardConfig");
        weaponConfig = Load<WeaponConfig>(assets, "WeaponConfig");
        mapConfig = Load<MapConfig>(assets, "MapConfig");
        avatarConfig = Load<AvatarConfig>(assets, "AvatarConfig");
        chapterConfig = Load<ChapterConfig>(assets, "ChapterConfig");
        treasureBoxConfig = Load<TreasureBoxConfig>(assets, "TreasureBoxConfig");
        neZhaActivityConfig = Load<NeZhaActivityConfig>(assets, "NeZhaActivityConfig");
        itemConfig = Load<ItemConfig>(assets, "ItemConfig");
        cardMasterActivityConfig = Load<CardMasterActivityConfig>(assets, "CardMasterActivityConfig");
    }

    public static ConfigsManager getInstance()
    {
        var existing = Volatile.Read(ref _instance);
        if (existing is not null) return existing;
        lock (CreateGate) return _instance ??= new ConfigsManager(Game.Assets);
    }

    /// <summary>
    /// Loads the tables from <paramref name="assets"/> now unless they are loaded (a start's worker thread,
    /// <see cref="StartupPrefetch"/>); a first use meanwhile waits for this load, or has made it itself.
    /// </summary>
    internal static void Prefetch(Assets assets)
    {
        lock (CreateGate) _instance ??= new ConfigsManager(assets);
    }

    /// <summary>Does nothing: the tables load on first use.</summary>
    public void init()
    {
    }

    /// <summary>Tables loaded from another asset folder (tests).</summary>
    internal static ConfigsManager LoadFrom(Assets assets) => new(assets);

    internal static void Forget()
    {
        lock (CreateGate) _instance = null;
    }

    /// <summary>
    /// True when <paramref name="table"/> (one of this manager's) loaded from its asset. Stored progress is
    /// checked against a table only then: against an empty stand-in every stored id would look unknown.
    /// </summary>
    public bool Loaded(object table) => !_missing.Contains(table);

    private T Load<T>(Assets assets, string name) where T : class, new()
    {
        var path = "Configs/" + name;
        var text = assets.LoadText(path);
        if (text is null)
        {
            Log.Report($"ConfigsManager: the data table \"{path}\" is missing from {assets.Root}; it stays empty");
            return Missing(new T());
        }
        try
        {
            if (Json.TryDeserialize<T>(text, out var table, out var error)) return table;
            Log.Report($"ConfigsManager: the data table \"{path}\" cannot be read ({error}); it stays empty");
        }
        catch (Exception ex) when (ex is ArgumentException or FormatException or OverflowException)
        {
            Log.Report($"ConfigsManager: the data table \"{path}\" cannot be read ({ex.Message}); it stays empty");
        }
        return Missing(new T());
    }

    private T Missing<T>(T table) where T : class
    {
        _missing.Add(table);
        return table;
    }
}

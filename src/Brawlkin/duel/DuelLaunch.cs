using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>A free duel asked for on the command line: both weapons (0 random), the computer's level (none: two players) and the arena (0 random).</summary>
public sealed record DuelSetup(int Player1Weapon, int Player2Weapon, int? AiLevel, int Map);

/// <summary>
/// The command line's duel: <c>--duel</c> with <c>--p1 WEAPON --p2 WEAPON</c> (ids or names, 0 random),
/// <c>--ai LEVEL</c> (1 to 9; omitted means two players) and <c>--map ID</c>. The command line checks the values
/// before the game starts; one that still cannot be read here is logged and the default takes its place.
/// </summary>
public static class DuelLaunch
{
    public const string TAG = "DuelLaunch";
    public const int MinLevel = 1;
    public const int MaxLevel = 9;

    /// <summary>The duel of a development start in scene "duel": two players, random weapons, the first arena.</summary>
    public static readonly DuelSetup Development = new(0, 0, null, 1);

    public static bool Requested(HostOptions options) => options.Has("--duel") || SimulationCommand.Requested(options);

    public static DuelSetup Read(HostOptions options) => new(
        Weapon(options.Value("--p1")),
        Weapon(options.Value("--p2")),
        Level(options.Value("--ai")),
        Map(options.Value("--map")));

    /// <summary>A weapon id from its number or name ("Sword", "hammer"); 0 (random) for none or one that is not a weapon (logged).</summary>
    public static int Weapon(string? text)
    {
        if (TryWeapon(text, out var id)) return id;
        Log.Error($"{TAG} - \"{text}\" is not a weapon (an id from 1 to 33 or a weapon's name); a random weapon is used");
        return 0;
    }

    /// <summary>Reads a weapon id from its number or name; none, blank and "0" are the random weapon.</summary>
    public static bool TryWeapon(string? text, out int id)
    {
        id = 0;
        if (string.IsNullOrWhiteSpace(text)) return true;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out id))
            return id == 0 || Global.WeaponConfig.WEAPON_NAME.ContainsKey(id);
        foreach (var (number, name) in Global.WeaponConfig.WEAPON_NAME)
        {
            if (!string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) continue;
            id = number;
            return true;
        }
        id = 0;
        return false;
    }

    /// <summary>The computer's level, kept within 1 to 9; null for a two-player duel.</summary>
    public static int? Level(string? text)
    {
        if (text is null) return null;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) && level is >= MinLevel and <= MaxLevel) return level;
        var kept = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out level) ? Math.Clamp(level, MinLevel, MaxLevel) : MaxLevel / 2 + 1;
        Log.Error($"{TAG} - \"{text}\" is not a computer level from {MinLevel} to {MaxLevel}; level {kept} is used");
        return kept;
    }

    /// <summary>An arena of the map table; 0 (random) for none or one the table does not have.</summary>
    public static int Map(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return 0;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            && (id == 0 || ConfigsManager.getInstance().mapConfig.maps.Any(m => m.id == id) || MapReader.Available(Game.Assets).Contains(id))) return id;
        Log.Error($"{TAG} - \"{text}\" is not an arena of the map table; a random arena is used");
        return 0;
    }

    /// <summary>Sets the hub up for the duel and starts it; its rounds then run in scene "duel".</summary>
    public static void Apply(GameManager hub, DuelSetup setup)
    {
        var data = new FunPatternDuelData
        {
            player1Weapon = setup.Player1Weapon,
            player2Weapon = setup.Player2Weapon,
            aiLevel = setup.AiLevel ?? new FunPatternDuelData().aiLevel,
            map = setup.Map,
        };
        hub.SetDuel(setup.AiLevel is null ? DuelType.Two : DuelType.One, data);
        hub.startDuel();
    }
}

using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Brawlkin.Collection;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Weapons;

namespace Brawlkin.Core;

/// <summary>
/// The game's data files and records, read and written by code generated at build time rather than by
/// reflection, whose first use of each type is a good part of a cold start: the tables, the languages list,
/// the rig, the arenas, the weapon files, the countdown bomb's numbers, the hub's settings and the records kept in the preferences. A type
/// missing here still works, through reflection (a test names the types of the shipped files, so they stay
/// here). Members of these types that the files hold are public or internal fields: the generated code
/// cannot reach private ones.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SystemConfig))]
[JsonSerializable(typeof(DivisionConfig))]
[JsonSerializable(typeof(DivisionRewardConfig))]
[JsonSerializable(typeof(WeaponConfig))]
[JsonSerializable(typeof(MapConfig))]
[JsonSerializable(typeof(AvatarConfig))]
[JsonSerializable(typeof(ChapterConfig))]
[JsonSerializable(typeof(TreasureBoxConfig))]
[JsonSerializable(typeof(TreasureBoxConfig.JsonBoxRate))]
[JsonSerializable(typeof(NeZhaActivityConfig))]
[JsonSerializable(typeof(ItemConfig))]
[JsonSerializable(typeof(CardMasterActivityConfig))]
[JsonSerializable(typeof(LanguageList))]
[JsonSerializable(typeof(HubSettings))]
[JsonSerializable(typeof(FighterRig))]
[JsonSerializable(typeof(MapFile))]
[JsonSerializable(typeof(WeaponData))]
[JsonSerializable(typeof(TimeBombData))]
[JsonSerializable(typeof(SaveData))]
[JsonSerializable(typeof(WeaponRule))]
[JsonSerializable(typeof(RankBuffSaveData))]
[JsonSerializable(typeof(BalanceHeatMap))]
internal sealed partial class GameJson : JsonSerializerContext
{
    // Before any of the game's code runs, so that no type is served by reflection first.
    [ModuleInitializer]
    internal static void Install() => Json.AddGenerated(Default);
}

using System.Text.Json.Serialization;

namespace Brawlkin.Duel;

/// <summary>The lines the simulation's workers read and write: one round to play, one round played.</summary>
[JsonSerializable(typeof(RoundPlan))]
[JsonSerializable(typeof(RoundResult))]
internal sealed partial class SimulationJson : JsonSerializerContext;

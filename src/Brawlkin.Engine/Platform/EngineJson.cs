using System.Text.Json.Serialization;

namespace Brawlkin.Engine;

/// <summary>The engine's own data files, read by generated code (see <see cref="Json.AddGenerated"/>): the fonts list and the armature clips.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(FontLibrary.FontConfig))]
[JsonSerializable(typeof(AnimationDataFile))]
internal sealed partial class EngineJson : JsonSerializerContext;

using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Core;

/// <summary>
/// The game's JSON goes through generated code: every shipped data file and every stored record is of a
/// type the generated context holds, and the generated code writes exactly what reflection wrote (the
/// stored format does not move). A type the context lacks still reads and writes, through reflection.
/// </summary>
public sealed class GeneratedJsonTests
{
    /// <summary>The type each shipped JSON file is read as, by folder (and name within Configs).</summary>
    private static Type? TypeOf(string folder, string name) => folder switch
    {
        "Configs" => typeof(ConfigsManager).GetField(char.ToLowerInvariant(name[0]) + name[1..])?.FieldType,
        "Localization" when name == "languages" => typeof(LanguageList),
        "Rigs" => typeof(FighterRig),
        "Maps" => typeof(MapFile),
        "Weapons" => typeof(WeaponData),
        "Props" when name == TimeBombProp.Name => typeof(TimeBombData),
        "Scenes" when name == "Menu" => typeof(HubSettings),
        "Animations" => typeof(AnimationDataFile),
        "Fonts" when name == "fonts" => typeof(Assets).Assembly.GetType("Brawlkin.Engine.FontLibrary+FontConfig"),
        _ => null,
    };

    /// <summary>Records kept in the preferences rather than in files.</summary>
    private static readonly Type[] StoredRecords = { typeof(SaveData), typeof(WeaponRule), typeof(RankBuffSaveData) };

    public static IEnumerable<object[]> ShippedFiles()
    {
        var assets = new Assets();
        foreach (var folder in Directory.GetDirectories(assets.Root).Select(Path.GetFileName).Order(StringComparer.Ordinal))
            foreach (var file in Directory.GetFiles(Path.Combine(assets.Root, folder!), "*.json").Order(StringComparer.Ordinal))
                yield return new object[] { folder!, Path.GetFileNameWithoutExtension(file) };
    }

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void EveryShippedFileIsReadByGeneratedCodeAndWrittenAsReflectionWroteIt(string folder, string name)
    {
        var type = TypeOf(folder, name);
        Assert.True(type is not null, $"{folder}/{name}.json is read as which type? Add it to this test, and to GameJson (or EngineJson) so that it is read by generated code");
        Assert.True(Json.IsGenerated(type!), $"{type!.Name} ({folder}/{name}.json) is read by reflection: add it to GameJson, with the fields it stores public or internal");
        var value = Json.Deserialize(new Assets().LoadText($"{folder}/{name}")!, type!);
        Assert.Equal(JsonSerializer.Serialize(value, type!, Reflection), JsonSerializer.Serialize(value, type!, Json.Options));
    }

    [Fact]
    public void EveryStoredRecordIsWrittenByGeneratedCodeAsReflectionWroteIt()
    {
        foreach (var type in StoredRecords)
        {
            Assert.True(Json.IsGenerated(type), $"{type.Name} is written by reflection: add it to GameJson, with the fields it stores public or internal");
            var value = Activator.CreateInstance(type, nonPublic: true)!;
            Json.FillNulls(value);
            Assert.Equal(JsonSerializer.Serialize(value, type, Reflection), JsonSerializer.Serialize(value, type, Json.Options));
        }
    }

    [Fact]
    public void ATypeTheGeneratedCodeDoesNotKnowStillReadsAndWrites()
    {
        Assert.False(Json.IsGenerated(typeof(Newcomer)));
        var read = Json.Deserialize<Newcomer>("{\"count\":3,\"_hidden\":4,\"Shown\":9}");
        Assert.Equal((3, 4, ""), (read.count, read.Hidden, read.name));
        Assert.Equal("{\"count\":3,\"name\":\"\",\"_hidden\":4}", Json.Serialize(read));
    }

    /// <summary>A record added after the generated list was last brought up to date, private stored field and all.</summary>
    private sealed class Newcomer
    {
        public int count = 0;
        public string name = null!;
        [JsonInclude] private int _hidden = 0;

        public int Hidden => _hidden;
        public int Shown { get; set; }
    }

    /// <summary>The game's options with reflection alone: public and included fields, no properties.</summary>
    private static readonly JsonSerializerOptions Reflection = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver
        {
            Modifiers =
            {
                info =>
                {
                    if (info.Kind != JsonTypeInfoKind.Object) return;
                    for (var i = info.Properties.Count - 1; i >= 0; i--)
                        if (info.Properties[i].AttributeProvider is PropertyInfo p && p.GetCustomAttribute<JsonIncludeAttribute>() is null)
                            info.Properties.RemoveAt(i);
                },
            },
        },
    };
}

/*
 * Checks the rules Json keeps for classes whose data sits in fields. Record carries non-trivial
 * defaults, so a test can tell a value that was read from one that was left alone or replaced.
 * Output is compared as whole text, input is checked by reading the fields back, and wrong text
 * goes through both the throwing and the Try form.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brawlkin.Engine.Tests;

public class JsonTests
{
    private sealed class Settings
    {
        public bool music = true;
        public string name = "Player";
    }

    private sealed class Record
    {
        public int version = 2;
        public string title = "default";
        public List<int> skins = new() { 0 };
        public Settings settings = new();
        /// <summary>
        /// Written under its own name because of JsonInclude; the Gold property gives the tests
        /// access to it but adds no key.
        /// </summary>
        [JsonInclude] private int _gold = 5;

        public int Gold
        {
            get => _gold;
            set => _gold = value;
        }
    }

    [Fact]
    public void FieldsAreWrittenInDeclarationOrderAndPropertiesLeftOut()
    {
        var text = Json.Serialize(new Record { Gold = 9 });
        Assert.Equal("{\"version\":2,\"title\":\"default\",\"skins\":[0],\"settings\":{\"music\":true,\"name\":\"Player\"},\"_gold\":9}", text);
    }

    [Fact]
    public void MissingKeysKeepDefaultsUnknownKeysAreIgnoredAndNullsBecomeEmpty()
    {
        // A null list ends up empty, not as the default { 0 }, while a null settings object
        // becomes a new one with its own defaults.
        var r = Json.Deserialize<Record>("{\"version\":1,\"extra\":{\"x\":1},\"title\":null,\"settings\":null,\"skins\":null}");
        Assert.Equal(1, r.version);
        Assert.Equal("", r.title);
        Assert.Empty(r.skins);
        Assert.NotNull(r.settings);
        Assert.Equal("Player", r.settings.name);
        Assert.Equal(5, r.Gold);

        var partial = Json.Deserialize<Record>("{\"settings\":{\"music\":false}}");
        Assert.False(partial.settings.music);
        Assert.Equal("Player", partial.settings.name);
        Assert.Equal(new[] { 0 }, partial.skins);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{\"version\":\"two\"}")]
    public void WrongTextIsAnError(string text)
    {
        Assert.ThrowsAny<JsonException>(() => Json.Deserialize<Record>(text));
        Assert.False(Json.TryDeserialize<Record>(text, out var fallback, out var error));
        Assert.Equal(2, fallback.version);
        Assert.NotEmpty(error);
    }
}

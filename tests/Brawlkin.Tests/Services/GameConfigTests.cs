using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Tests.Services;

/// <summary>
/// The packaged "game-config.json" and the channel's settings from the user data folder: what sets the ad
/// identifiers, what is refused, and that neither the file's text, the ad ids nor a channel key reaches the log.
/// </summary>
public sealed class GameConfigTests : IDisposable
{
    private const string AppId = "a0123456789abc";
    private const string Key = "0123456789abcdef0123456789abcdef";

    private readonly GameTest _t = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("brawlkin-config-").FullName;

    public void Dispose()
    {
        _t.Dispose();
        Directory.Delete(_folder, true);
    }

    private static GameConfigManager Manager => GameConfigManager.getInstance();

    private bool Read(string json)
    {
        var path = Path.Combine(_folder, GameConfigManager.configFileName);
        File.WriteAllText(path, json);
        return Manager.readConfigFromPath(path);
    }

    private static string File1(string appId, string reward, string full) =>
        $$$"""{"android":{"ad":{"appId":"{{{appId}}}","channel":"c","rewardAdUnitId":"{{{reward}}}","fullScreenAdUnitId":"{{{full}}}"}},"version":"1"}""";

    [Fact]
    public void ThePackagedFileSetsTheAdIdsAndTheLogSaysOnlyThatItWasRead()
    {
        Manager.SetAppKeys(new Dictionary<string, string> { ["a5e1c0f7b3d294"] = Key });
        Manager.init();
        Assert.True(Manager.isReady);
        Assert.Equal("a5e1c0f7b3d294", AdConfig.APP_ID);
        Assert.Equal(Key, AdConfig.APP_KEY);
        Assert.Equal(AdConfig.DefaultRewardUnitId, AdConfig.AD_ID_REWARD);
        Assert.Equal(1, _t.Count("[GameConfigManager] read config file successfully! File path: "));
        lock (_t.Lines)
            Assert.DoesNotContain(_t.Lines, l => l.Text.Contains(AdConfig.AD_ID_REWARD) || l.Text.Contains(Key) || l.Text.Contains("{"));
    }

    [Theory]
    [InlineData(AppId, "", "full", true)]   // one ad unit is enough
    [InlineData(AppId, "reward", "", true)]
    [InlineData("", "", "full", false)]     // an application id is not
    [InlineData(AppId, "", "", false)]
    public void AnItemIsValidWithAnApplicationIdAndAnAdUnit(string appId, string reward, string full, bool valid)
    {
        Assert.Equal(valid, Read(File1(appId, reward, full)));
        Assert.Equal(valid ? full : AdConfig.DefaultFullScreenUnitId, AdConfig.AD_ID_FULL_SCREEN);
        if (!valid) Assert.Equal(1, _t.Count("[GameConfigManager] Error, config mapping item is not vaild."));
    }

    [Theory]
    [InlineData("""{"ios":{},"version":"1"}""", "[GameConfigManager] Error, bindToAdConfig with null param.")]
    [InlineData("""{"android": """, "[GameConfigManager] Error! convert json object cause exception. message: ")]
    [InlineData("null", "[GameConfigManager] Error! convert json to AdConfigMappings fail.")]
    [InlineData("", "[GameConfigManager] Error! File is empty, path: ")]
    public void AFileThatCannotBeUsedIsReportedAndTheIdsStay(string json, string error)
    {
        Assert.False(Read(json));
        Assert.Equal(1, _t.Count(error));
        Assert.Equal((AdConfig.DefaultRewardUnitId, AdConfig.DefaultFullScreenUnitId), (AdConfig.AD_ID_REWARD, AdConfig.AD_ID_FULL_SCREEN));
        Assert.False(Manager.readConfigFromPath(Path.Combine(_folder, "missing.json")));
        Assert.Equal(1, _t.Count("[GameConfigManager] Error! Could not find file path: "));
    }

    [Fact]
    public void ChannelKeysComeFromTheSettingsAndOneOfAnotherShapeIsLeftOutUnlogged()
    {
        const string badKey = "ABCDEF0123456789ABCDEF0123456789";
        Manager.SetAppKeys(new Dictionary<string, string> { [AppId] = Key, ["a1111111111111"] = badKey, ["nope"] = Key });
        Assert.Equal(1, Manager.AppKeyCount);
        Assert.Equal(Key, Manager.getAppKeyById(AppId));
        Assert.Equal("", Manager.getAppKeyById("a2222222222222"));
        Assert.Equal("", Manager.getAppKeyById(""));
        Assert.Equal(1, _t.Count("[GameConfigManager] the app key not exist."));
        Assert.Equal(1, _t.Count("[GameConfigManager] appId shound not be empty."));
        lock (_t.Lines) Assert.DoesNotContain(_t.Lines, l => l.Text.Contains(Key) || l.Text.Contains(badKey));
    }

    [Fact]
    public void TheChannelSettingsFileStartsEmptyAndTheCommandLinesBackEndWins()
    {
        var first = ChannelSettings.Load(_folder, GameCommandLine.Parse());
        Assert.Equal(("", 0), (first.backendUrl, first.appKeys.Count));
        Assert.Null(first.BackendAddress());
        Assert.True(File.Exists(Path.Combine(_folder, ChannelSettings.FileName)));

        File.WriteAllText(Path.Combine(_folder, ChannelSettings.FileName),
            $$"""{ "backendUrl": "https://backend.example.com/brawlkin", "appKeys": { "{{AppId}}": "{{Key}}" } }""");
        var read = ChannelSettings.Load(_folder, GameCommandLine.Parse());
        Assert.Equal("https://backend.example.com/brawlkin", read.BackendAddress()!.AbsoluteUri);
        Assert.Equal(Key, read.appKeys[AppId]);
        Assert.DoesNotContain(Key, read.ToString());
        var overridden = ChannelSettings.Load(_folder, GameCommandLine.Parse("--backend", "http://127.0.0.1:8787"));
        Assert.Equal("http://127.0.0.1:8787/", overridden.BackendAddress()!.AbsoluteUri);
    }

    [Theory]
    [InlineData("http://backend.example.com", false)]     // plain http only on this computer
    [InlineData("ftp://127.0.0.1", false)]
    [InlineData("https://user:secret@example.com", false)]
    [InlineData("https://example.com/?x=1", false)]
    [InlineData("not an address", false)]
    [InlineData("http://localhost:8787/", true)]
    [InlineData("http://[::1]:8787", true)]
    [InlineData("https://example.com/api", true)]
    public void OnlyAnHttpsAddressOrAnHttpOneOnThisComputerIsABackEnd(string url, bool usable)
    {
        Assert.Equal(usable, PublisherBackend.TryAddress(url, out var address, out var problem) && address is not null);
        Assert.Equal(usable, problem.Length == 0);
        File.WriteAllText(Path.Combine(_folder, ChannelSettings.FileName), $$"""{ "backendUrl": "{{url}}" }""");
        Assert.Equal(usable, ChannelSettings.Load(_folder, GameCommandLine.Parse()).BackendAddress() is not null);
        if (!usable) lock (_t.Lines) Assert.DoesNotContain(_t.Lines, l => l.Text.Contains("secret"));
    }

    [Fact]
    public void ADamagedSettingsFileIsReportedWithoutQuotingIt()
    {
        var path = Path.Combine(_folder, ChannelSettings.FileName);
        File.WriteAllText(path, $$"""{ "appKeys": { "{{AppId}}": "{{Key}}" """);
        var read = ChannelSettings.Load(_folder, GameCommandLine.Parse());
        Assert.Empty(read.appKeys);
        Assert.True(_t.Logged(LogLevel.Error, ChannelSettings.TAG));
        lock (_t.Lines) Assert.DoesNotContain(_t.Lines, l => l.Text.Contains(Key[..8]));
        Assert.StartsWith("{ \"appKeys\"", File.ReadAllText(path)); // left as it is
    }
}

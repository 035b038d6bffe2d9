/*
 * Checks how the ad simulation's settings are put together from defaults, a JSON file in the
 * profile folder and command-line options, with the options winning. Bad values are treated by
 * source: in the file they are logged and replaced by defaults, on the command line they throw.
 * Each test works in a temporary folder of its own, removed in Dispose.
 */
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Tests.Services;

public sealed class AdSimulationSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts with an empty folder and no
    /// settings file.
    /// </summary>
    private readonly string _profile = Path.Combine(Path.GetTempPath(), "brawlkin-ads-" + Guid.NewGuid().ToString("N"));
    private readonly GameTest _t = new();

    public AdSimulationSettingsTests() => Directory.CreateDirectory(_profile);

    private string FilePath => Path.Combine(_profile, AdSimulationSettings.FileName);

    private AdSimulationSettings Load(params string[] args) => AdSimulationSettings.Load(_profile, GameCommandLine.Parse(args));

    [Fact]
    public void AFirstRunWritesTheDefaultsAPlayerWantsAndReadsThemBack()
    {
        var first = Load();
        Assert.True(File.Exists(FilePath));
        Assert.Equal((true, false, false, 1f, 5f), (first.fill, first.fail, first.silentSplash, first.loadDelaySeconds, first.videoSeconds));
        // The delay is left out here, so it must come back as its default of 1.
        File.WriteAllText(FilePath, """{ "fill": false, "videoSeconds": 12 }""");
        var edited = Load();
        Assert.Equal((false, 12f, 1f), (edited.fill, edited.videoSeconds, edited.loadDelaySeconds));
    }

    [Fact]
    public void TheCommandLineWinsOverTheFile()
    {
        File.WriteAllText(FilePath, """{ "loadDelaySeconds": 3, "videoSeconds": 8 }""");
        var s = Load("--ad-no-fill", "--ad-fail", "--ad-silent-splash", "--ad-load-delay", "0.5", "--ad-video-seconds", "2");
        Assert.Equal((false, true, true, 0.5f, 2f), (s.fill, s.fail, s.silentSplash, s.loadDelaySeconds, s.videoSeconds));
    }

    /// <summary>
    /// Values are judged one by one: the last row keeps its delay of 2 and replaces only the video
    /// length. Text that cannot be parsed gives the defaults for both.
    /// </summary>
    [Theory]
    [InlineData("not json at all", 1f, 5f)]
    [InlineData("""{ "loadDelaySeconds": -4, "videoSeconds": 9999 }""", 1f, 5f)]
    [InlineData("""{ "loadDelaySeconds": 2, "videoSeconds": 0 }""", 2f, 5f)]
    public void ADamagedFileOrValueIsReportedAndItsDefaultUsed(string text, float delay, float video)
    {
        File.WriteAllText(FilePath, text);
        var s = Load();
        Assert.Equal((delay, video), (s.loadDelaySeconds, s.videoSeconds));
        Assert.True(_t.Logged(LogLevel.Error, AdSimulationSettings.TAG));
        Assert.Equal(text, File.ReadAllText(FilePath)); // the player's file is left as it is
    }

    [Theory]
    [InlineData("--ad-load-delay", "soon")]
    [InlineData("--ad-load-delay", "61")]
    [InlineData("--ad-video-seconds", "-3")]
    public void ABadOptionStopsTheProgramWithAMessage(string option, string value)
    {
        var error = Assert.Throws<ArgumentException>(() => Load(option, value));
        Assert.Contains(option, error.Message);
    }

    public void Dispose()
    {
        _t.Dispose();
        // A folder that cannot be deleted must not fail a test that has passed.
        try { Directory.Delete(_profile, true); } catch (IOException) { }
    }
}

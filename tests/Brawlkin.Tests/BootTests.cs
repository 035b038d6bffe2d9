using Brawlkin.Engine;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Brawlkin.Tests;

public class BootTests
{
    [Theory]
    [InlineData(null, GameBoot.LaunchScene)]
    [InlineData("NoSuchScene", GameBoot.LaunchScene)]
    public void BootLoadsTheAskedSceneOrFallsBackToTheFirst(string? scene, string expected)
    {
        using var runtime = new GameRuntime(new RuntimeSettings { Seed = 1 });
        var args = scene is null ? Array.Empty<string>() : new[] { "--scene", scene };
        GameBoot.Boot(runtime, HostOptions.Parse(args));
        for (var i = 0; i < 300; i++) runtime.Frame(GameHost.HeadlessFrameDelta);
        Assert.Equal(expected, runtime.Scenes.ActiveSceneName);
        Assert.Equal(300, runtime.Time.FrameCount);
    }
}

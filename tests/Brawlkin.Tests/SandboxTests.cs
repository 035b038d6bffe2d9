/*
 * Boots the sandbox scene headless with a fixed seed, steps it frame by frame and judges the
 * physics by where the figure's bodies and the crates come to rest.
 */
using Brawlkin.Dev;
using Brawlkin.Engine;

namespace Brawlkin.Tests;

public class SandboxTests
{
    [Fact]
    public void TheSandboxRunsHeadlessAndItsFigureFallsAndSettlesOnTheFloor()
    {
        using var runtime = new GameRuntime(new RuntimeSettings { Seed = 1 });
        GameBoot.Boot(runtime, GameCommandLine.Parse(new[] { "--scene", SandboxScene.Name }));
        Assert.Equal(SandboxScene.Name, runtime.Scenes.ActiveSceneName);
        var figure = GameObject.Find("Figure")!;
        var parts = figure.GetComponentsInChildren<Rigidbody2D>();
        Assert.Equal(SandboxFigure.PartCount, parts.Count);
        var startHeight = parts.Max(p => p.Position.Y);

        // These 400 frames are all the time the figure gets to land and lose its speed; the bounds
        // below hold only afterwards.
        for (var i = 0; i < 400; i++) runtime.Frame(GameHost.HeadlessFrameDelta);

        // Highest part before against highest part after, so a single limb dropping is not enough.
        Assert.True(parts.Max(p => p.Position.Y) < startHeight - 1f, "the figure fell");
        foreach (var p in parts)
        {
            Assert.InRange(p.Position.Y, 0f, 2f);
            Assert.InRange(p.Position.X, -10f, 10f);
            Assert.True(p.Velocity.Length() < 0.5f, $"{p.Name} has settled, moving at {p.Velocity}");
        }
        var crates = Enumerable.Range(0, 6).Select(i => GameObject.Find($"Crate {i}")!.GetComponent<Rigidbody2D>()!).ToList();
        Assert.All(crates, c => Assert.InRange(c.Position.Y, 0f, 6f));
        Assert.NotNull(Camera.Main);
    }
}

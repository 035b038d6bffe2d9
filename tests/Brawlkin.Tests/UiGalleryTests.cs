/*
 * Checks on a headless GameRuntime that named sound clips are present and not empty, and that the
 * UI gallery scene runs cleanly and reacts to a scripted mouse click.
 */
using System.Numerics;
using Brawlkin.Dev;
using Brawlkin.Engine;

namespace Brawlkin.Tests;

public class UiGalleryTests
{
    [Theory]
    [InlineData("MainBackgroundSong")]
    [InlineData("BattleSong")]
    [InlineData("click")]
    [InlineData("Error")]
    public void EveryClipTheGameNamesIsShipped(string clip)
    {
        using var runtime = new GameRuntime(new RuntimeSettings { Seed = 1 });
        Assert.True(runtime.Audio.Has(clip));
        Assert.True(runtime.Audio.Clips[clip].Length > 0);
    }

    [Fact]
    public void TheGalleryBuildsAndRunsWithoutErrorsAndItsSoundButtonPlaysClick()
    {
        using var runtime = new GameRuntime(new RuntimeSettings { Seed = 1 });
        var errors = new List<string>();
        // Set up before the boot so that warnings and errors raised while the scene is built count
        // too.
        using var capture = Log.Capture((level, line) => { if (level != LogLevel.Info) errors.Add(line); });
        GameBoot.Boot(runtime, GameCommandLine.Parse(new[] { "--scene", UiGalleryScene.Name }));
        for (var i = 0; i < 120; i++) runtime.Frame(GameHost.HeadlessFrameDelta);
        Assert.Equal(UiGalleryScene.Name, runtime.Scenes.ActiveSceneName);
        Assert.NotNull(GameObject.FindWithTag("ToastUI"));
        Assert.Equal("MainBackgroundSong", runtime.Audio.Music.Clip?.Name);

        var button = GameObject.Find("Canvas/PlaySound")!.GetComponent<RectTransform>()!;
        Span<Vector2> corners = stackalloc Vector2[4];
        button.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their average is the button's centre.
        var centre = (corners[0] + corners[2]) / 2;
        var mouse = (ScriptedInput)runtime.Input.Backend;
        // The corners measure y from the bottom and the mouse from the top, hence the flip: on a
        // screen 700 high, y 100 becomes 600.
        mouse.MousePosition = new Vector2(centre.X, runtime.ScreenHeight - centre.Y);
        // Pressed for one frame and released in the next, so the UI sees both halves of a click.
        mouse.MouseButtonDown = true;
        runtime.Frame(GameHost.HeadlessFrameDelta);
        mouse.MouseButtonDown = false;
        runtime.Frame(GameHost.HeadlessFrameDelta);
        Assert.Equal("click", runtime.Audio.Effects.LastClip?.Name);
        Assert.Empty(errors);
    }
}

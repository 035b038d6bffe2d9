using System.Numerics;

namespace Brawlkin.Engine.Tests;

/// <summary>Drives the mouse of a headless runtime in canvas units (1920x1080, y up, origin at the centre).</summary>
internal static class UiHarness
{
    public static ScriptedInput Mouse(this GameRuntime rt) => (ScriptedInput)rt.Input.Backend;

    /// <summary>The window pixel (1280x720, y down) of a canvas point.</summary>
    public static Vector2 Screen(Vector2 canvas) => new(640 + canvas.X * 2f / 3f, 360 - canvas.Y * 2f / 3f);

    public static void Press(this GameRuntime rt, Vector2 canvas)
    {
        rt.Mouse().MousePosition = Screen(canvas);
        rt.Mouse().MouseButtonDown = true;
        rt.Frame(GameTime.FixedStep);
    }

    public static void MoveTo(this GameRuntime rt, Vector2 canvas)
    {
        rt.Mouse().MousePosition = Screen(canvas);
        rt.Frame(GameTime.FixedStep);
    }

    public static void Release(this GameRuntime rt)
    {
        rt.Mouse().MouseButtonDown = false;
        rt.Frame(GameTime.FixedStep);
    }

    public static void Click(this GameRuntime rt, Vector2 canvas)
    {
        rt.Press(canvas);
        rt.Release();
    }

    /// <summary>The repository's asset folder (fonts and the shipped clips).</summary>
    public static string RepoAssets()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Brawlkin.sln"))) return Path.Combine(d.FullName, "assets");
        throw new DirectoryNotFoundException("no Brawlkin.sln above the test folder");
    }
}

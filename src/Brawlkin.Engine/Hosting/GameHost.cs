using System.Runtime.ExceptionServices;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// Runs the game loop: in a window (Raylib) or headless with a fixed frame delta of 1/60 s.
/// The boot action registers the game's scenes and systems and loads the first scene.
/// </summary>
public static class GameHost
{
    public const float HeadlessFrameDelta = 1f / 60f;
    public const int WindowWidth = 1280;
    public const int WindowHeight = 720;

    /// <summary>Hooks the window host calls around the runtime (audio device, fonts); null when headless.</summary>
    public static event Action? WindowOpened;
    public static event Action? WindowClosing;

    public static int Run(HostOptions options, Action<GameRuntime> boot, string title = "Brawlkin")
    {
        Log.Forced |= options.Log;
        var profile = options.ProfileDirectory;
        PrepareProfile(profile);
        using var runtime = new GameRuntime(new RuntimeSettings
        {
            PreferencesPath = Path.Combine(profile, "prefs.json"),
            ProfileDirectory = profile,
            Headless = options.Headless,
            Offline = options.Offline,
            Clock = new SystemClock { Offset = TimeSpan.FromHours(options.ClockOffsetHours) },
        });
        AppDomain.CurrentDomain.ProcessExit += (_, _) => runtime.Shutdown();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            runtime.Device.Quit();
        };
        var stats = new FrameStats();
        Physics2D.Install(runtime);
        WorldRenderer.Install(runtime);
        if (options.Headless)
        {
            boot(runtime);
            RunHeadless(runtime, options, stats);
        }
        else RunWindowed(runtime, options, stats, title, boot);
        runtime.Shutdown();
        if (options.Stats) Console.WriteLine(stats.Summary(runtime));
        return 0;
    }

    /// <summary>
    /// Makes the user data folder. One that cannot be made (a file in its place, no rights) does not stop the
    /// game: the preferences report that they cannot be saved there, and the game plays on.
    /// </summary>
    private static void PrepareProfile(string profile)
    {
        try
        {
            Directory.CreateDirectory(profile);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Report($"The user data folder {profile} cannot be made ({ex.Message}); the game plays without saving");
        }
    }

    private static void RunHeadless(GameRuntime runtime, HostOptions options, FrameStats stats)
    {
        var frames = 0;
        while (!runtime.Device.QuitRequested && (options.Frames is not { } max || frames < max))
        {
            stats.BeginUpdate();
            runtime.Frame(HeadlessFrameDelta);
            stats.EndUpdate();
            stats.EndFrame();
            frames++;
        }
    }

    private static void RunWindowed(GameRuntime runtime, HostOptions options, FrameStats stats, string title, Action<GameRuntime> boot)
    {
        Raylib.SetTraceLogLevel(options.Log ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        var booting = BootMeanwhile(runtime, boot);
        Raylib.InitWindow(WindowWidth, WindowHeight, title);
        booting();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        runtime.Input.Backend = new RaylibInput();
        runtime.Audio.OpenDevice();
        WindowOpened?.Invoke();
        var frames = 0;
        var closeAsked = false;
        try
        {
            while (!runtime.Device.QuitRequested)
            {
                // The close button is asked once; the game then quits its own way (raylib keeps the flag set).
                if (!closeAsked && Raylib.WindowShouldClose())
                {
                    closeAsked = true;
                    if (!runtime.Device.RequestClose()) break;
                }
                runtime.ScreenWidth = Raylib.GetScreenWidth();
                runtime.ScreenHeight = Raylib.GetScreenHeight();
                // A long stall (window drag, debugger) must not turn into a burst of game time.
                var delta = Math.Min(Raylib.GetFrameTime(), 0.1f);
                stats.BeginUpdate();
                runtime.Frame(delta);
                stats.EndUpdate();
                frames++;
                var last = options.Frames is { } max && frames >= max;
                stats.BeginDraw();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(24, 26, 32, 255));
                runtime.Render();
                // Draw time is the work of drawing: the batch is flushed to the GPU, but the wait for the
                // next frame (vsync, the frame-rate cap) inside EndDrawing is not counted.
                Rlgl.DrawRenderBatchActive();
                stats.EndDraw();
                if (last && options.Screenshot is { } file) SaveScreenshot(file);
                Raylib.EndDrawing();
                stats.EndFrame();
                if (last) break;
            }
        }
        finally
        {
            WindowClosing?.Invoke();
            runtime.Shutdown();
            runtime.Audio.CloseDevice();
            runtime.UI.ReleaseGpu();
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Boots the game on another thread while the window opens (the graphics driver's set-up takes a good
    /// part of a start); the returned call waits for the boot and throws what it threw. Nothing touches the
    /// runtime meanwhile, and the boot needs no window (it runs before the window when headless): textures
    /// go to the GPU at their first draw, on this thread.
    /// </summary>
    private static Action BootMeanwhile(GameRuntime runtime, Action<GameRuntime> boot)
    {
        ExceptionDispatchInfo? failed = null;
        var thread = new Thread(() =>
        {
            try { boot(runtime); }
            catch (Exception ex) { failed = ExceptionDispatchInfo.Capture(ex); }
        }, maxStackSize: 8 * 1024 * 1024) { Name = "boot" }; // the main thread's own size
        thread.Start();
        return () =>
        {
            thread.Join();
            failed?.Throw();
        };
    }

    /// <summary>Reads back what was drawn this frame, before the buffers swap, and writes it as PNG.</summary>
    private static void SaveScreenshot(string file)
    {
        var full = Path.GetFullPath(file);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Report($"The screenshot {full} cannot be saved: {ex.Message}");
            return;
        }
        Rlgl.DrawRenderBatchActive(); // draw calls are batched: flush them before reading pixels back
        var image = Raylib.LoadImageFromScreen();
        if (!Raylib.ExportImage(image, full)) Log.Report($"The screenshot {full} cannot be saved");
        Raylib.UnloadImage(image);
    }
}

using System.Diagnostics;
using System.Globalization;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Bench;

/// <summary>
/// <c>--quick-unlock</c>: what the debug panel's "unlock everything" costs on a fresh profile's home screen,
/// whose mode pages hold a weapon and a look board per side: the call itself and the frame after it (which
/// destroys the tiles it replaced), the board tiles it made and the saves of the progress record.
/// </summary>
public static class UnlockEverything
{
    public static void Run()
    {
        Log.Enabled = false;
        var profile = Directory.CreateTempSubdirectory("brawlkin-unlock-bench");
        try
        {
            using var runtime = new GameRuntime(new RuntimeSettings { Headless = true, Seed = 1, ProfileDirectory = profile.FullName });
            GameBoot.Boot(runtime, GameCommandLine.Parse(new[] { "--scene", HomeScene.Name, "--debug" }));
            for (var i = 0; i < 30; i++) runtime.Frame(1f / 60);
            var tiles = 0;
            runtime.Templates.Register(PackItemTemplate.Path, () =>
            {
                tiles++;
                return PackItemTemplate.Build();
            });
            var saves = 0;
            SaveData.getInstance().saveEvent += () => saves++;

            var start = Stopwatch.GetTimestamp();
            DebugManager.getInstance().gm();
            var call = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            start = Stopwatch.GetTimestamp();
            runtime.Frame(1f / 60);
            var frame = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"unlock everything on home: the call {call:0.0} ms, the frame after it {frame:0.0} ms; board tiles made {tiles}; progress record saves {saves}"));
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }
}

namespace Brawlkin.Tools.AudioGen;

/// <summary>
/// Writes the game's sound clips into assets/Audio as mono 16-bit WAVs at 22050 Hz: short effects and
/// two music loops, all synthesised here, so every clip the game names exists and is our own.
/// Run: dotnet run --project tools/AudioGen [-- OUTPUT_FOLDER]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var output = args.Length > 0 ? args[0] : FindAudioFolder();
        Directory.CreateDirectory(output);
        foreach (var (name, render) in Clips.All)
        {
            var samples = render();
            var path = Path.Combine(output, name + ".wav");
            Wav.Write(path, samples, Synth.Rate);
            Console.WriteLine($"{name}: {samples.Length / (float)Synth.Rate:0.00} s, {new FileInfo(path).Length / 1024} KiB");
        }
        return 0;
    }

    private static string FindAudioFolder()
    {
        for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Brawlkin.sln"))) return Path.Combine(d.FullName, "assets", "Audio");
        return Path.Combine("assets", "Audio");
    }
}

using Brawlkin.Engine;

namespace Brawlkin;

public static class Program
{
    public static int Main(string[] args)
    {
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (Exception ex) when (ex is ArgumentException or FormatException)
        {
            Console.Error.WriteLine($"brawlkin: {ex.Message}");
            return 2;
        }
        if (options.Has("--simulate-duels")) return Duel.DuelSimulation.Run(options);
        return GameHost.Run(options, runtime => GameBoot.Boot(runtime, options));
    }
}

/*
 * Parses the command line, then runs either a simulation or the hosted game.
 */
using Brawlkin.Engine;

namespace Brawlkin;

public static class Program
{
    public static int Main(string[] args)
    {
        Core.StartupPrefetch.Begin();
        if (!GameCommandLine.Create().TryParse(args, out var options, out var exitCode)) return exitCode;
        // Or-assignment keeps forcing that is already on when the option is absent.
        Log.Forced |= options.Log;
        if (Duel.SimulationCommand.Requested(options)) return Duel.SimulationCommand.Run(options);
        return GameHost.Run(options, runtime => GameBoot.Boot(runtime, options));
    }
}

using System.Globalization;

namespace Brawlkin.Engine;

/// <summary>
/// The command line every host understands. Game options (such as a duel set-up) stay in
/// <see cref="Args"/> and are read with <see cref="Has"/> and <see cref="Value"/>.
/// </summary>
public sealed class HostOptions
{
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public string? Scene { get; private set; }
    public string? Screenshot { get; private set; }
    public string? Profile { get; private set; }
    public bool Log { get; private set; }
    public bool Stats { get; private set; }
    public bool Offline { get; private set; }
    public double ClockOffsetHours { get; private set; }

    /// <summary>Developer mode: the game may offer its developer tools (its own choice of which).</summary>
    public bool Debug { get; private set; }
    public IReadOnlyList<string> Args { get; private set; } = Array.Empty<string>();

    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions { Args = args.ToArray() };
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--headless": o.Headless = true; break;
                case "--frames": o.Frames = int.Parse(Next(args, ref i), CultureInfo.InvariantCulture); break;
                case "--scene": o.Scene = Next(args, ref i); break;
                case "--screenshot": o.Screenshot = Next(args, ref i); break;
                case "--profile": o.Profile = Next(args, ref i); break;
                case "--log": o.Log = true; break;
                case "--stats": o.Stats = true; break;
                case "--offline": o.Offline = true; break;
                case "--debug": o.Debug = true; break;
                case "--clock-offset-hours": o.ClockOffsetHours = double.Parse(Next(args, ref i), CultureInfo.InvariantCulture); break;
            }
        }
        return o;
    }

    public bool Has(string flag) => Args.Contains(flag);

    /// <summary>The word after <paramref name="option"/>, or null when it is absent.</summary>
    public string? Value(string option)
    {
        for (var i = 0; i < Args.Count - 1; i++)
            if (Args[i] == option) return Args[i + 1];
        return null;
    }

    /// <summary>The user data folder: the option, else the platform's per-user data folder.</summary>
    public string ProfileDirectory => Profile ?? Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "brawlkin");

    private static string Next(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count) throw new ArgumentException($"{args[i]} needs a value");
        return args[++i];
    }
}

using System.CommandLine;
using System.CommandLine.Parsing;

namespace Brawlkin.Engine;

/// <summary>
/// The command line as read by <see cref="HostCommandLine"/>: the host's options as properties, the game's
/// own options (such as a duel set-up) through <see cref="Has"/> and <see cref="Value"/>.
/// </summary>
public sealed class HostOptions
{
    private readonly ParseResult _result;

    internal HostOptions(HostCommandLine line, ParseResult result)
    {
        _result = result;
        Headless = result.GetValue(line.Headless);
        Frames = result.GetValue(line.Frames);
        Scene = result.GetValue(line.Scene);
        Screenshot = result.GetValue(line.Screenshot);
        Profile = result.GetValue(line.Profile);
        Log = result.GetValue(line.Log);
        Stats = result.GetValue(line.Stats);
        Offline = result.GetValue(line.Offline);
        ClockOffsetHours = result.GetValue(line.ClockOffsetHours) ?? 0;
        Debug = result.GetValue(line.Debug);
    }

    public bool Headless { get; }
    public int? Frames { get; }
    public string? Scene { get; }
    public string? Screenshot { get; }
    public string? Profile { get; }
    public bool Log { get; }
    public bool Stats { get; }
    public bool Offline { get; }
    public double ClockOffsetHours { get; }

    /// <summary>Developer mode: the game may offer its developer tools (its own choice of which).</summary>
    public bool Debug { get; }

    /// <summary>The host's options alone, which must be valid (tests); throws <see cref="ArgumentException"/> otherwise.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args) => new HostCommandLine("Brawlkin").Parse(args);

    /// <summary>Whether the option was given (false for one this command line does not know).</summary>
    public bool Has(string option) => Given(option) is not null;

    /// <summary>The value given to <paramref name="option"/> as typed, or null when it is absent.</summary>
    public string? Value(string option) => Given(option) is { Tokens.Count: > 0 } r ? r.Tokens[0].Value : null;

    private OptionResult? Given(string option) => _result.CommandResult.Children.OfType<OptionResult>()
        .FirstOrDefault(r => !r.Implicit && (r.Option.Name == option || r.Option.Aliases.Contains(option)));

    /// <summary>The read value of an option the game added.</summary>
    public T? Get<T>(Option<T> option) => _result.GetValue(option);

    /// <summary>The user data folder: the option, else the platform's per-user data folder.</summary>
    public string ProfileDirectory => Profile ?? System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "brawlkin");
}

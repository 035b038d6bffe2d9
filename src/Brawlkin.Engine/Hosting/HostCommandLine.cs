using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Brawlkin.Engine;

/// <summary>
/// The command line every host understands (window or headless, frames, first scene, profile, log, ...),
/// to which the game adds its own options. <c>--help</c> lists them all; an unknown option or a value
/// that cannot be used is an error, told on standard error, and the program exits with
/// <see cref="UsageExitCode"/>.
/// </summary>
public sealed class HostCommandLine
{
    public const int UsageExitCode = 2;

    /// <summary>Ten years either way: far enough to play-test any date, near enough for the calendar.</summary>
    public const double MaxClockOffsetHours = 24 * 366 * 10;

    private readonly RootCommand _root;

    public HostCommandLine(string description)
    {
        _root = new RootCommand(description);
        Add(Headless);
        Add(Frames);
        Add(Scene);
        Add(Screenshot);
        Add(Profile);
        Add(Log);
        Add(Stats);
        Add(Offline);
        Add(ClockOffsetHours);
        Add(Debug);
    }

    public Option<bool> Headless { get; } = Flag("--headless", "No window and no audio; each frame advances 1/60 s.");
    public Option<int?> Frames { get; } = Whole("--frames", "N", "Stop after N frames.", 1, int.MaxValue);
    public Option<string?> Scene { get; } = Text("--scene", "NAME", "Start in a named scene (development).");
    public Option<string?> Screenshot { get; } = Path("--screenshot", "FILE", "Windowed: save a PNG of the last frame before quitting.");
    public Option<string?> Profile { get; } = Path("--profile", "DIR", "The user data folder (default: the platform's per-user data folder).");
    public Option<bool> Log { get; } = Flag("--log", "Show the engine log (also BRAWLKIN_LOG=1).");
    public Option<bool> Stats { get; } = Flag("--stats", "At exit print one line of frame statistics.");
    public Option<bool> Offline { get; } = Flag("--offline", "Report no internet connection.");
    public Option<bool> Debug { get; } = Flag("--debug", "Developer mode: the game offers its developer tools.");

    public Option<double?> ClockOffsetHours { get; } = Number("--clock-offset-hours", "H",
        "Move the game's clock by H hours, to play-test day changes.", -MaxClockOffsetHours, MaxClockOffsetHours);

    public void Add(Option option) => _root.Options.Add(option);

    /// <summary>
    /// Reads <paramref name="args"/>. True with the options when the program should run; false with the
    /// exit code when it should stop now: 0 after <c>--help</c> (printed to <paramref name="output"/>),
    /// <see cref="UsageExitCode"/> after an error (told on <paramref name="error"/>).
    /// </summary>
    public bool TryParse(IReadOnlyList<string> args, [NotNullWhen(true)] out HostOptions? options, out int exitCode,
        TextWriter? output = null, TextWriter? error = null)
    {
        output ??= Console.Out;
        error ??= Console.Error;
        var result = _root.Parse(args);
        options = null;
        exitCode = 0;
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) error.WriteLine($"brawlkin: {e.Message}");
            error.WriteLine("brawlkin: run with --help to see every option");
            exitCode = UsageExitCode;
            return false;
        }
        if (result.Action is not null) // --help or --version: printed, nothing to run
        {
            result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return false;
        }
        options = new HostOptions(this, result);
        return true;
    }

    /// <summary>Reads <paramref name="args"/> that must be valid (tests, benchmarks); throws <see cref="ArgumentException"/> otherwise.</summary>
    public HostOptions Parse(IReadOnlyList<string> args)
    {
        var error = new StringWriter();
        if (TryParse(args, out var options, out _, TextWriter.Null, error)) return options;
        throw new ArgumentException(error.ToString().Trim());
    }

    public static Option<bool> Flag(string name, string description) => new(name) { Description = description };

    public static Option<string?> Text(string name, string valueName, string description) =>
        new(name) { Description = description, HelpName = valueName };

    public static Option<string?> Path(string name, string valueName, string description)
    {
        var option = Text(name, valueName, description);
        option.AcceptLegalFilePathsOnly();
        return option;
    }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>; anything else is an error that says so.</summary>
    public static Option<int?> Whole(string name, string valueName, string description, int min, int max) =>
        Parsed<int?>(name, valueName, description, text =>
            long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max ? (int)v : null,
            $"a whole number from {min} to {max}");

    /// <summary>A finite number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Option<double?> Number(string name, string valueName, string description, double min, double max) =>
        Parsed<double?>(name, valueName, description, text =>
            double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) && v >= min && v <= max ? v : null,
            string.Create(CultureInfo.InvariantCulture, $"a number from {min} to {max}"));

    /// <summary>
    /// An option whose one value goes through <paramref name="read"/>; a value it answers null for is an
    /// error naming the option, the value and what <paramref name="expected"/> it needs.
    /// </summary>
    public static Option<T> Parsed<T>(string name, string valueName, string description, Func<string, T> read, string expected)
    {
        return new Option<T>(name)
        {
            Description = description,
            HelpName = valueName,
            CustomParser = result =>
            {
                var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
                var value = read(text);
                if (value is null) result.AddError($"{name} needs {expected}, not \"{text}\"");
                return value!;
            },
        };
    }
}

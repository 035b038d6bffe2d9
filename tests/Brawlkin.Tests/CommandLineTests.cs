/*
 * Checks how the game's command line is read, without starting the game. The Parse helper passes
 * arguments to TryParse with string writers in place of the console, so a test sees whether the
 * program would go on, its exit code and both texts. Accepted values are instead read from the
 * options object that the library's own Parse returns.
 */
using Brawlkin.Engine;

namespace Brawlkin.Tests;

/// <summary>The command line: every option in --help, and a bad one stops the program with a message and exit code 2.</summary>
public class CommandLineTests
{
    private static (bool Run, int Code, string Out, string Err) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // The delegate tells which map ids exist, so no map table has to be loaded. Here they are
        // 1 to 3, which is why --map 99 is refused.
        var run = GameCommandLine.Create(id => id is >= 1 and <= 3).TryParse(args, out _, out var code, output, error);
        return (run, code, output.ToString(), error.ToString());
    }

    [Fact]
    public void HelpListsEveryOptionWithItsMeaning()
    {
        var (run, code, text, _) = Parse("--help");
        Assert.False(run);
        Assert.Equal(0, code);
        // The (?m) flag lets ^ match at each line start, so an option has to open an indented
        // line; a mention in the middle of another line does not count.
        foreach (var option in new[] { "--headless", "--frames", "--scene", "--screenshot", "--profile", "--log", "--stats", "--offline",
                     "--clock-offset-hours", "--duel", "--p1", "--p2", "--ai", "--map", "--simulate-duels", "--seed", "--jobs", "--balance",
                     "--overlay", "--backend", "--verify-fail" })
            Assert.Matches($@"(?m)^\s+{option}\b.*\S+\s{{2,}}\S", text);
    }

    /// <summary>
    /// The second text is the option the message must name, which matters when a line holds
    /// several: in "--simulate-duels 5 --jobs 0" the fault is --jobs. A lone "--frames" lacks its
    /// value, and 99999999999 is beyond an int.
    /// </summary>
    [Theory]
    [InlineData("--frames 99999999999", "--frames")]
    [InlineData("--frames -5", "--frames")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames", "--frames")]
    [InlineData("--clock-offset-hours 1e9", "--clock-offset-hours")]
    [InlineData("--clock-offset-hours NaN", "--clock-offset-hours")]
    [InlineData("--clock-offset-hours Infinity", "--clock-offset-hours")]
    [InlineData("--duel --p1 Spoon", "--p1")]
    [InlineData("--duel --p2 34", "--p2")]
    [InlineData("--duel --ai 12", "--ai")]
    [InlineData("--duel --ai hard", "--ai")]
    [InlineData("--duel --map 99", "--map")]
    [InlineData("--simulate-duels 0", "--simulate-duels")]
    [InlineData("--seed 1.5", "--seed")]
    [InlineData("--simulate-duels 5 --jobs 0", "--jobs")]
    [InlineData("--balance 0", "--balance")]
    [InlineData("--backend http://example.com", "--backend")]
    [InlineData("--backend ftp://127.0.0.1", "--backend")]
    [InlineData("--bogus", "--bogus")]
    public void ABadOptionOrValueStopsWithAMessageAndExitCodeTwo(string line, string named)
    {
        var (run, code, _, error) = Parse(line.Split(' '));
        Assert.False(run);
        Assert.Equal(HostCommandLine.UsageExitCode, code);
        Assert.Contains(named, error);
        Assert.StartsWith("brawlkin: ", error);
    }

    [Fact]
    public void GoodValuesAreRead()
    {
        // A weapon can be given by name in lower case or by number, and hours can be negative and
        // fractional. Value() hands back the text as typed, "9" rather than a number.
        var options = GameCommandLine.Create(id => id == 2).Parse(new[] { "--headless", "--frames", "5", "--clock-offset-hours", "-36.5", "--duel",
            "--p1", "sword", "--p2", "2", "--ai", "9", "--map", "2", "--profile", "/tmp/x" });
        Assert.Equal((true, 5, -36.5, "/tmp/x"), (options.Headless, options.Frames, options.ClockOffsetHours, options.Profile));
        Assert.Equal(("sword", "9"), (options.Value("--p1"), options.Value("--ai")));
        Assert.True(options.Has("--duel"));
        Assert.False(options.Has("--overlay"));
    }
}

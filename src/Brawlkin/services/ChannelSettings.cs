using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// What the channel and the publisher give the game from outside the program: the publisher's back end
/// (the address the remote configuration and the daily notice are asked from; none by default, and then
/// nothing is asked) and the channel's application keys by application id (none by default; they are
/// channel-issued values, never built into the program and never logged). Read from "channel.json" in the
/// user data folder (written with the defaults when absent); <c>--backend URL</c> wins over the file's address.
/// </summary>
public sealed class ChannelSettings
{
    public const string FileName = "channel.json";
    public const string TAG = "ChannelSettings";
    public const string BackendOption = "--backend";

    /// <summary>The back end's base address ("https://..."; "http://" only for this computer); empty for none.</summary>
    public string backendUrl = "";

    /// <summary>The channel's application key of each application id.</summary>
    public Dictionary<string, string> appKeys = new();

    public static void AddOptions(HostCommandLine line) =>
        line.Add(HostCommandLine.Parsed<string?>(BackendOption, "URL",
            "The publisher's back end for the remote configuration and the daily notice (e.g. the play-test one of tools/PlaytestBackend).",
            text => PublisherBackend.TryAddress(text, out var address, out _) && address is not null ? text : null,
            "an https address, or an http one on this computer"));

    /// <summary>The file of <paramref name="profileDirectory"/> (if any), then the command line.</summary>
    public static ChannelSettings Load(string? profileDirectory, HostOptions options)
    {
        var settings = SettingsFile.Load<ChannelSettings>(profileDirectory, FileName, TAG, quoteErrors: false);
        settings.appKeys ??= new Dictionary<string, string>();
        settings.backendUrl ??= "";
        if (options.Value(BackendOption) is { } url) settings.backendUrl = url;
        return settings;
    }

    /// <summary>The back end's address, or null for none; an address that cannot be used is reported and none used.</summary>
    public Uri? BackendAddress()
    {
        if (PublisherBackend.TryAddress(backendUrl, out var address, out var problem)) return address;
        Log.Report($"{TAG} - the back-end address in {FileName} cannot be used ({problem}); the game runs without a back end");
        return null;
    }

    /// <summary>What was read, for the log: the back end's host, and how many keys (never the keys).</summary>
    public override string ToString() =>
        $"back end: {(PublisherBackend.TryAddress(backendUrl, out var a, out _) && a is not null ? PublisherBackend.Describe(a) : "none")}, channel keys: {appKeys.Count}";
}

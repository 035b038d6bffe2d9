using System.Text.Json;
using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// A settings record the player may edit, one JSON file in the user data folder: written with the record's
/// defaults when it is absent, read otherwise. A file that cannot be read, or that is not the record, is
/// reported under the caller's tag and left as it is, and the defaults are used.
/// </summary>
internal static class SettingsFile
{
    private static readonly JsonSerializerOptions FileJson = new(Json.Options) { WriteIndented = true };

    /// <summary>
    /// The record in <paramref name="fileName"/> of <paramref name="directory"/> (the defaults when there is no
    /// folder). <paramref name="quoteErrors"/> false keeps the parser's message out of the log, for a file that
    /// holds secrets the message could quote.
    /// </summary>
    public static T Load<T>(string? directory, string fileName, string tag, bool quoteErrors = true) where T : new()
    {
        if (directory is null) return new T();
        var path = Path.Combine(directory, fileName);
        if (!File.Exists(path))
        {
            var defaults = new T();
            TryWrite(path, defaults, tag);
            return defaults;
        }
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{tag} - {path} cannot be read ({ex.Message}); the defaults are used");
            return new T();
        }
        if (Json.TryDeserialize<T>(text, out var read, out var error)) return read;
        Log.Error(quoteErrors
            ? $"{tag} - {path} is not readable ({error}); the defaults are used and the file is left as it is"
            : $"{tag} - {path} is not readable JSON of these settings; the defaults are used and the file is left as it is");
        return new T();
    }

    private static void TryWrite<T>(string path, T settings, string tag)
    {
        try { File.WriteAllText(path, JsonSerializer.Serialize(settings, FileJson) + "\n"); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{tag} - {path} could not be written ({ex.Message})");
        }
    }
}

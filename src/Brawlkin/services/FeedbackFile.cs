using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// The player's feedback, kept on this computer: each entry is appended to "feedback.jsonl" in the user data
/// folder as one JSON object on one line (time, version, language, text), so a typed line break or quote can
/// never break the file or forge an entry. An entry is cut to <see cref="MaxCharacters"/>, and a file that has
/// reached <see cref="MaxFileBytes"/> takes no more. The text never goes to the log.
/// </summary>
public static class FeedbackFile
{
    public const string FileName = "feedback.jsonl";
    public const string TAG = "FeedbackFile";
    public const int MaxCharacters = 500;
    public const long MaxFileBytes = 1024 * 1024;

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly object Gate = new();

    /// <summary>Appends one entry; false when it could not be kept (no folder, a full file, a write that failed).</summary>
    public static bool TryAppend(string? directory, string text, DateTime now, out string path)
    {
        path = directory is null ? FileName : Path.Combine(directory, FileName);
        if (directory is null)
        {
            Log.Error($"{TAG} - there is no user data folder: the feedback cannot be kept");
            return false;
        }
        var line = Entry(InputField.Truncate(text, MaxCharacters), now) + "\n";
        lock (Gate)
        {
            try
            {
                var file = new FileInfo(path);
                if (file.Exists && file.Length + Encoding.UTF8.GetByteCount(line) > MaxFileBytes)
                {
                    Log.Error($"{TAG} - {path} is full ({file.Length} bytes): the feedback is not kept");
                    return false;
                }
                File.AppendAllText(path, line, new UTF8Encoding(false));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                Log.Error($"{TAG} - {path} cannot be written ({ex.Message}): the feedback is not kept");
                return false;
            }
        }
        Log.Info($"{TAG} - feedback kept in {path} ({InputField.CountCharacters(text)} characters)");
        return true;
    }

    private static string Entry(string text, DateTime now)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DateUtil.FormatStored(now));
            writer.WriteString("version", Global.VER_NAME);
            writer.WriteString("language", VexloLocalization.CurrentLanguage);
            writer.WriteString("text", text);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}

namespace Brawlkin.Core;

/// <summary>
/// Reads a language text: one "key = value // comment" a line. Lines without the separator are skipped;
/// the comment is cut at its last occurrence; the two characters backslash-n become a line break.
/// </summary>
public static class LanguageTextParser
{
    public const string DefaultSeparator = " = ";
    public const string DefaultNewLine = "\\n";
    public const string DefaultComment = " // ";

    private static readonly char[] LineBreaks = { '\r', '\n' };

    public static List<KeyValuePair<string, string>> Parse(string? text, string separator = DefaultSeparator,
        string newLine = DefaultNewLine, string comment = DefaultComment)
    {
        var entries = new List<KeyValuePair<string, string>>();
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(separator)) return entries;
        foreach (var line in text.Split(LineBreaks, StringSplitOptions.RemoveEmptyEntries))
        {
            if (ParseLine(line, separator, newLine, comment) is { } entry) entries.Add(entry);
        }
        return entries;
    }

    private static KeyValuePair<string, string>? ParseLine(string line, string separator, string newLine, string comment)
    {
        var at = line.IndexOf(separator, StringComparison.Ordinal);
        if (at < 0) return null;
        var key = line[..at].Trim();
        var value = line[(at + separator.Length)..].Trim();
        if (!string.IsNullOrEmpty(comment))
        {
            var cut = value.LastIndexOf(comment, StringComparison.Ordinal);
            if (cut >= 0) value = value[..cut].Trim();
        }
        if (!string.IsNullOrEmpty(newLine)) value = value.Replace(newLine, "\n", StringComparison.Ordinal);
        return new KeyValuePair<string, string>(key, value);
    }
}

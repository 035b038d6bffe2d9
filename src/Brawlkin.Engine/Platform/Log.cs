using System.Text;

namespace Brawlkin.Engine;

/// <summary>
/// The engine log. The game switches it off at launch; <c>--log</c> or BRAWLKIN_LOG=1 forces it on
/// while debugging. Tests attach a capture sink, which sees every line even while output is off.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<Action<LogLevel, string>> Sinks = new();
    private static bool _enabled = true;

    static Log()
    {
        Forced = Environment.GetEnvironmentVariable("BRAWLKIN_LOG") == "1";
        try { Console.OutputEncoding = Encoding.UTF8; } catch (IOException) { } catch (PlatformNotSupportedException) { }
    }

    /// <summary>Set by <c>--log</c> or the environment: output stays on whatever the game asks.</summary>
    public static bool Forced { get; set; }

    /// <summary>Whether lines reach the console.</summary>
    public static bool Enabled
    {
        get => _enabled || Forced;
        set => _enabled = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Error(string message, Exception ex) => Write(LogLevel.Error, $"{message}: {ex.GetType().Name}: {ex.Message}");

    /// <summary>
    /// An error the player must hear of even with the log off (progress set aside or reset, a save that cannot
    /// be written): one line on standard error whatever <see cref="Enabled"/> says.
    /// </summary>
    public static void Report(string message, LogLevel level = LogLevel.Error) => Write(level, message, always: true);

    /// <summary>Adds a sink that receives every line; dispose the result to remove it.</summary>
    public static IDisposable Capture(Action<LogLevel, string> sink)
    {
        lock (Gate) Sinks.Add(sink);
        return new Unsubscriber(sink);
    }

    private static void Write(LogLevel level, string message, bool always = false)
    {
        Action<LogLevel, string>[] sinks;
        lock (Gate) sinks = Sinks.Count == 0 ? Array.Empty<Action<LogLevel, string>>() : Sinks.ToArray();
        foreach (var sink in sinks) sink(level, message);
        if (!Enabled && !always) return;
        var line = level == LogLevel.Info ? message : $"[{level}] {message}";
        lock (Gate) Console.Error.WriteLine(line);
    }

    private sealed class Unsubscriber(Action<LogLevel, string> sink) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate) Sinks.Remove(sink);
        }
    }
}

public enum LogLevel { Info, Warning, Error }

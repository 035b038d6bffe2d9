/*
 * Puts a fixed tag before each message and forwards it to the engine log as information or a
 * warning.
 */
namespace Brawlkin.Core;

/// <summary>Tagged lines in the engine log: "{logger tag} - {caller tag} - {message}".</summary>
public static class OstrelLogger
{
    public const string TAG = "OstrelLogger";

    /// <summary>
    /// Engine.Log is qualified because plain Log would mean this class's own method.
    /// </summary>
    public static void Log(string tag, string msg) => Engine.Log.Info(string.Format("{0} - {1} - {2}", TAG, tag, msg));

    public static void Log(string msg) => Engine.Log.Info(string.Format("{0} - {1}", TAG, msg));

    public static void LogWarning(string tag, string msg) => Engine.Log.Warning(string.Format("{0} - {1} - {2}", TAG, tag, msg));

    public static void LogWarning(string msg) => Engine.Log.Warning(string.Format("{0} - {1}", TAG, msg));
}

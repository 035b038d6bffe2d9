using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// A start's work that needs no runtime, begun on a worker thread as the program starts, while the main
/// thread reads the command line and makes the runtime: the data tables load, then the JSON code of the
/// records the start reads is made ready. Whatever the main thread reaches first it waits for, or does.
/// </summary>
public static class StartupPrefetch
{
    /// <summary>The records a start reads right after the tables: the progress record, the languages list, the hub's settings, the weapon offers.</summary>
    private static readonly Type[] Records = { typeof(SaveData), typeof(LanguageList), typeof(HubSettings), typeof(Collection.WeaponRule) };

    public static void Begin() => ThreadPool.UnsafeQueueUserWorkItem(_ => Run(), null);

    private static void Run()
    {
        try
        {
            ConfigsManager.Prefetch(new Assets());
            foreach (var type in Records) Json.Options.GetTypeInfo(type);
        }
        catch (Exception ex)
        {
            // Only a head start: the main thread does the same work again and reports what fails.
            Log.Warning($"StartupPrefetch - {ex.GetType().Name}: {ex.Message}");
        }
    }
}

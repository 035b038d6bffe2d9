namespace Brawlkin.Engine;

/// <summary>
/// The project's sorting layers, back to front: renderers draw by layer, then by order within the
/// layer, then in creation order. An unknown name draws as "Default".
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    /// <summary>Back to front.</summary>
    public static readonly string[] Names = { "Background", "Scenery", Default, "Fighters", "Weapons", "Foreground", "Effects" };

    private static readonly HashSet<string> Reported = new();

    public static int OrderOf(string name)
    {
        var i = Array.IndexOf(Names, name);
        if (i >= 0) return i;
        lock (Reported)
            if (Reported.Add(name)) Log.Error($"No sorting layer is called \"{name}\"; drawing it as \"{Default}\"");
        return Array.IndexOf(Names, Default);
    }
}

using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Builds the scenes whose screens come later: each shows its name and a way home.</summary>
public static class PlaceholderScene
{
    public static readonly string[] Names = { "Guide1", "Guide2", "Guide3", "Guide4", "Settle" };

    /// <summary>Builds the placeholder of whichever of <see cref="Names"/> is loading.</summary>
    public static void Build(Scene scene)
    {
        var go = new GameObject(scene.Runtime, scene.Name);
        go.AddComponent<PlaceholderScreen>().SceneName = scene.Name;
    }
}

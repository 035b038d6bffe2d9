using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Builds the scenes whose screens come later: each shows its name and a way home.</summary>
public static class PlaceholderScene
{
    public static readonly string[] Names = { "Guide1", "Guide2", "Guide3", "Guide4", "Main", "Rank", "Settle", "duel" };

    public static Action<Scene> Builder(string name) => scene =>
    {
        var screen = new GameObject(scene.Runtime, name).AddComponent<PlaceholderScreen>();
        screen.SceneName = name;
    };
}

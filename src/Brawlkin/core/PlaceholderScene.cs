using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Builds the scenes whose screens come later: each shows its name and a way home.</summary>
public static class PlaceholderScene
{
    public const string HomeMusic = "MainBackgroundSong";

    public static readonly string[] Names = { "Guide1", "Guide2", "Guide3", "Guide4", "Main", "Rank", "Settle" };

    /// <summary>Builds the placeholder of whichever of <see cref="Names"/> is loading.</summary>
    public static void Build(Scene scene)
    {
        var go = new GameObject(scene.Runtime, scene.Name);
        var screen = go.AddComponent<PlaceholderScreen>();
        screen.SceneName = scene.Name;
        screen.Music = scene.Name == SceneRoute.Home ? HomeMusic : null;
        if (screen.Music is not null) go.AddComponent<SoundMusic>();
    }
}

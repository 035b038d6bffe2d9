using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Builds the scenes whose screens come later: each shows its name and a way home.</summary>
public static class PlaceholderScene
{
    public const string HomeMusic = "MainBackgroundSong";
    public const string DuelMusic = "BattleSong";

    public static readonly string[] Names = { "Guide1", "Guide2", "Guide3", "Guide4", "Main", "Rank", "Settle" };

    public static Action<Scene> Builder(string name) => scene =>
    {
        var go = new GameObject(scene.Runtime, name);
        var screen = go.AddComponent<PlaceholderScreen>();
        screen.SceneName = name;
        screen.Music = name switch
        {
            SceneRoute.Home => HomeMusic,
            "duel" => DuelMusic,
            _ => null,
        };
        if (screen.Music is not null) go.AddComponent<SoundMusic>();
    };
}

using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Builds the hub scene "Menu": the one <see cref="GameManager"/>, which routes on at once, and the <see cref="AudioManager"/>.</summary>
public static class MenuScene
{
    public const string Name = "Menu";

    public static void Build(Scene scene) => BuildHub(scene.Runtime, routes: true);

    /// <summary>
    /// Makes the hub object. A development start in a named scene makes it with routing off, so the
    /// scene it was asked for stays and still finds its hub.
    /// </summary>
    public static GameManager BuildHub(GameRuntime runtime, bool routes)
    {
        new GameObject(runtime, AudioManager.ObjectName).AddComponent<AudioManager>();
        var go = new GameObject(runtime, GameManager.ObjectName);
        var hub = go.AddComponent<GameManager>();
        hub.RoutesOnStart = routes;
        hub.Volume = HubSettings.Load(runtime.Assets).Volume;
        return hub;
    }
}

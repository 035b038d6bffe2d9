using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Core;

/// <summary>
/// Stands in for a scene whose screens are not built yet (the tutorial, the chapter results): shows
/// the scene's name and a button (or H, or Escape) that takes the player home.
/// </summary>
public sealed class PlaceholderScreen : Component
{
    private static readonly Color Gold = new(255, 209, 102, 255);
    private static readonly Color Soft = new(200, 206, 222, 255);

    public string SceneName { get; set; } = "";

    protected override void Start() => BuildScreen();

    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.H) || Runtime.Input.GetKeyDown(Key.Escape)) GoHome();
    }

    public void GoHome() => Runtime.Scenes.LoadScene(SceneRoute.Home);

    private void BuildScreen()
    {
        var root = ScreenCanvas.Create().Root;
        UIBuilder.Label(root, "Title", SceneName, new Vector2(0, 120), new Vector2(1600, 160), 120, Gold);
        UIBuilder.Label(root, "Note", "This scene is on its way.", new Vector2(0, -10), new Vector2(1600, 60), 36, Soft);
        var home = UIBuilder.Button(root, "HomeButton", "Home (H)", new Vector2(0, -140), new Vector2(360, 96));
        home.OnClick.AddListener(GoHome);
    }
}

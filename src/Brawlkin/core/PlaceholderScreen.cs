using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// Stands in for a scene whose screens are not built yet: shows the scene's name and takes the
/// player home (H or Escape) from anywhere but home itself.
/// </summary>
public sealed class PlaceholderScreen : Component
{
    public string SceneName { get; set; } = "";

    public bool IsHome => SceneName == SceneRoute.Home;

    protected override void Start()
    {
        AddText("Title", SceneName, 0.12f, 0.42f);
        AddText("Hint", IsHome ? "home" : "H: home", 0.04f, 0.6f);
    }

    protected override void Update()
    {
        if (IsHome) return;
        if (Runtime.Input.GetKeyDown(Key.H) || Runtime.Input.GetKeyDown(Key.Escape)) GoHome();
    }

    public void GoHome() => Runtime.Scenes.LoadScene(SceneRoute.Home);

    private void AddText(string name, string text, float size, float y)
    {
        var go = new GameObject(Runtime, name);
        go.Transform.SetParent(Transform, worldPositionStays: false);
        var label = go.AddComponent<ScreenText>();
        label.Text = text;
        label.Size = size;
        label.Anchor = new Vector2(0.5f, y);
    }
}

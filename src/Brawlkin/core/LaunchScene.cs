using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Builds the first scene: the splash screen with its <see cref="Init"/>.</summary>
public static class LaunchScene
{
    public const string Name = "Launch";

    public static void Build(Scene scene)
    {
        var root = new GameObject(scene.Runtime, "Splash");
        var title = AddText(root, "Title", "BRAWLKIN", 0.14f, 0.42f);
        title.Color = Raylib_cs.Color.RayWhite;
        var announcement = AddText(root, "Announcement", "5.0.3", 0.04f, 0.6f).GameObject;
        announcement.SetActive(false);
        var screenImg = AddText(root, "ScreenImg", "", 0.04f, 0.9f).GameObject;
        screenImg.SetActive(false);
        var init = new GameObject(scene.Runtime, "Init").AddComponent<Init>();
        init.announcement = announcement;
        init.screenImg = screenImg;
    }

    private static ScreenText AddText(GameObject parent, string name, string text, float size, float y)
    {
        var go = new GameObject(parent.Runtime, name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var label = go.AddComponent<ScreenText>();
        label.Text = text;
        label.Size = size;
        label.Anchor = new Vector2(0.5f, y);
        return label;
    }
}

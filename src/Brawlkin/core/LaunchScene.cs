/*
 * Fills the launch scene with the splash widgets and hands them to an Init component, which runs
 * the launch from there. Build makes the canvas first, then the backdrop, icons and labels under
 * its root, and adds Init last. The announcement, second splash and screen image start hidden, and
 * Init switches them on as the launch proceeds.
 */
using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Core;

/// <summary>
/// Builds the first scene: the splash screen with its <see cref="Init"/>. Layout numbers are canvas
/// units (1920x1080, y up, origin at the centre).
/// </summary>
public static class LaunchScene
{
    public const string Name = "Launch";

    /// <summary>
    /// Order matters: Build uses both entries by index, and Init.ShowSplash swaps the first icon to
    /// entry 1.
    /// </summary>
    private static readonly string[] IconPaths = { "Splash/icon_0", "Splash/icon_1" };
    private static readonly Vector2 IconSize = new(300, 300);
    private static readonly Color Backdrop = new(18, 24, 44, 255);
    private static readonly Color Gold = new(255, 209, 102, 255);
    private static readonly Color Soft = new(200, 206, 222, 255);

    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        LocalizationSetup.Ensure();
        var screen = ScreenCanvas.Create();
        var root = screen.Root;
        var backdrop = UIBuilder.Fill(root, "Backdrop");
        backdrop.Transform.SetAsFirstSibling();
        backdrop.GameObject.AddComponent<Image>().Color = Backdrop;

        var icons = IconPaths.Select(runtime.UI.Sprites.Get).ToList();
        // Zero is only the starting place: Init.ShowSplash moves the icon to (0, 90), where the
        // second splash already sits.
        var splashIcon = UIBuilder.Image(root, "SplashIcon", Vector2.Zero, IconSize, Color.White);
        splashIcon.Sprite = icons[0];
        UIBuilder.Label(root, "Title", "BRAWLKIN", new Vector2(0, -160), new Vector2(1200, 120), 96, Gold);

        var announcement = UIBuilder.Label(root, "Announcement", Global.VER_NAME,
            new Vector2(0, -260), new Vector2(1400, 60), 34, Soft).GameObject;
        announcement.SetActive(false);
        var secondSplash = UIBuilder.Image(root, "SecondSplash", new Vector2(0, 90), IconSize, Color.White);
        secondSplash.Sprite = icons[1];
        secondSplash.GameObject.SetActive(false);
        var screenImg = UIBuilder.Label(root, "ScreenImg", "…", new Vector2(0, -440), new Vector2(400, 50), 30, Soft).GameObject;
        screenImg.SetActive(false);

        var init = new GameObject(runtime, "Init").AddComponent<Init>();
        // Init.Start reads these fields, so they must be set before it runs; it skips null widgets
        // without an error.
        init.splashIcon = splashIcon;
        init.secondSplash = secondSplash;
        init.announcement = announcement;
        init.screenImg = screenImg;
        init.icons = icons;
    }
}

/*
 * Assembles the notice's object tree in code and returns its root, carrying a DragonSlayerUnlock
 * that sets in its Start whether the button can be pressed. Build creates the panel's parts first,
 * attaches the component while the root is inactive, hooks both buttons to it and only then
 * activates the root. Picture looks sprites up through GameRuntime.Current, so the runtime must be
 * up before Build is called.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Modes;

/// <summary>
/// The "DragonSlayerUnlock" template: a dim screen, a framed panel with the top tier's badge beside the dragon
/// slayer's icon, its name, a line about it, its button and a close cross.
/// </summary>
public static class DragonSlayerUnlockView
{
    public const string TitleKey = "WEAPON/TuLong";
    public const string TextKey = "DragonSlayer/Text";
    public const string ButtonKey = "DragonSlayer/Get";

    private static readonly Vector2 PanelSize = new(960, 660);

    public static GameObject Build()
    {
        var root = new GameObject("DragonSlayerUnlock");
        var rect = root.AddComponent<RectTransform>();
        rect.Stretch();
        root.AddComponent<Image>().Color = WidgetStyle.Backdrop;
        var p = WidgetParts.FramedPanel(rect, PanelSize);
        WidgetParts.DialogTitle(p, TitleKey, new Vector2(0, 260), new Vector2(800, 80));
        // Badges are numbered from 1 up to Tiers, so passing the count itself picks the top tier's
        // badge.
        Picture(p, "Tier", DivisionIconArt.TierPath(DivisionIconArt.Tiers), new Vector2(-150, 60), 230);
        Picture(p, "Weapon", "WeaponIcon/weapon_icon_" + Collection.WeaponManager.WEAPON_TULONG, new Vector2(150, 60), 230);
        var text = WidgetParts.LocalizedLabel(p, "Text", TextKey, new Vector2(0, -120), new Vector2(840, 110), 36, WidgetStyle.Text);
        text.Wrap = true;
        var get = WidgetParts.ShadowButton(p, "GetButton", ButtonKey, new Vector2(0, -250), new Vector2(340, 110), WidgetStyle.YesButton);
        // The cross centres 20 units inside the panel's corner, at (460, 310) for a 960 by 660
        // panel; being 90 wide, it overhangs the edges by 25.
        var close = UIBuilder.Button(p, "CloseButton", "×", new Vector2(PanelSize.X / 2 - 20, PanelSize.Y / 2 - 20), new Vector2(90, 90), WidgetStyle.CloseButton, 48);

        root.SetActive(false); // wired before it wakes, as a template's links are
        var notice = root.AddComponent(new DragonSlayerUnlock { button = get });
        // Closing waits for the press feedback, which receives btnGet as its callback; the cross
        // calls btnClose directly.
        get.OnClick.AddListener(() => Effect.rebound(get.Transform, notice.btnGet));
        close.OnClick.AddListener(notice.btnClose);
        root.SetActive(true);
        return root;
    }

    private static void Picture(RectTransform panel, string name, string sprite, Vector2 at, float size)
    {
        var image = UIBuilder.Image(panel, name, at, new Vector2(size, size), Color.White);
        image.Sprite = GameRuntime.Current.UI.Sprites.Get(sprite);
        image.RaycastTarget = false;
    }
}

/*
 * Assembles the chapter picker's node tree in code and returns its controller, which the caller
 * then drives. Build works from the outside in: a root wide enough for the arrows, the frame, then
 * the layers stacked inside the frame, and the name plate last. The controller is attached only
 * after those nodes exist, and the arrows come after it because they take its methods as click
 * handlers. No chapter data is read here, so both name labels start empty.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Modes;

/// <summary>
/// Builds "ChapterPicker": the chapter's name plate over the frame ("BgImage/ChapterNameBg" with its shadow text
/// "ShadowText" and the text "ShadowText/ChapterName"), the reward arena's picture ("BgImage/Image") over the plain
/// plate of a chapter without one, the lock ("BgImage/Mask" with its pulsing padlock), and an arrow at each side.
/// </summary>
public static class ChapterPickerView
{
    public const string Name = "ChapterPicker";
    public static readonly Vector2 PictureSize = MapPickerView.PictureSize;

    private static readonly Color Plate = new(58, 86, 140, 255);
    private static readonly Color Mask = new(10, 12, 20, 170);
    private static readonly Color NameBg = new(18, 22, 36, 235);
    private static readonly Color Shadow = new(0, 0, 0, 160);

    public static ChapterPickerCtrl Build(RectTransform parent, Vector2 position)
    {
        // The root is 240 wider than the picture, which leaves 120 on each side for the arrows.
        var root = UIBuilder.Node(parent, Name, position, PictureSize + new Vector2(240, 160));
        var frame = UIBuilder.Image(root, "BgImage", Vector2.Zero, PictureSize + new Vector2(14, 14), WidgetStyle.PanelEdge, ImageShape.RoundedRectangle);
        frame.CornerRadius = 18;
        var bg = frame.RectTransform;
        // Plate, picture and cover share one size and centre, so each layer fully covers the one
        // before it.
        var plate = UIBuilder.Image(bg, "Plate", Vector2.Zero, PictureSize, Plate);
        plate.RaycastTarget = false;
        ShapeIcons.Flag(UIBuilder.Node(plate.RectTransform, "Flag", Vector2.Zero, new Vector2(170, 170)), 170, ShellStyle.Red);
        var image = UIBuilder.Image(bg, "Image", Vector2.Zero, PictureSize, Color.White);
        image.RaycastTarget = false;
        var mask = UIBuilder.Image(bg, "Mask", Vector2.Zero, PictureSize, Mask);
        mask.RaycastTarget = false;
        var padlock = ShapeIcons.Padlock(UIBuilder.Node(mask.RectTransform, "Lock", Vector2.Zero, new Vector2(130, 130)), 130);
        padlock.GameObject.AddComponent<makeview>();

        // The centre lies 12 above the picture's top edge; at 86 high, the name plate overlaps the
        // picture by 31 and rises 55 above it.
        var nameBg = UIBuilder.Image(bg, "ChapterNameBg", new Vector2(0, PictureSize.Y / 2 + 12), new Vector2(380, 86), NameBg, ImageShape.RoundedRectangle);
        nameBg.CornerRadius = 30;
        nameBg.RaycastTarget = false;
        var shadow = UIBuilder.Label(nameBg.RectTransform, "ShadowText", "", new Vector2(4, -5), new Vector2(360, 80), 54, Shadow);
        shadow.Wrap = false;
        // A child of the shadow label, so (-4, 5) cancels the shadow's (4, -5) and the name sits
        // centred on its plate.
        UIBuilder.Label(shadow.RectTransform, "ChapterName", "", new Vector2(-4, 5), new Vector2(360, 80), 54, ShellStyle.Title).Outlined(ShellStyle.TitleEdge);

        var picker = root.GameObject.AddComponent<ChapterPickerCtrl>();
        MapPickerView.Arrow(root, "PreBtn", -1, picker.preChapter);
        MapPickerView.Arrow(root, "NextBtn", 1, picker.nextChapter);
        return picker;
    }
}

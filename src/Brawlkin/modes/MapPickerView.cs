/*
 * Builds the arena picker's nodes in code and returns its controller, which then does the showing
 * and hiding. MapPickerCtrl finds the pieces by path, such as "BgImage/Number/Text", so the node
 * names and nesting must match its path constants. The build selects no arena; the nodes show one
 * once updateMapImage runs on the returned picker.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Modes;

/// <summary>
/// Builds "MapPicker": the arena's picture in a frame ("BgImage" with "Image", the random arena's "Random" and
/// the stand-in "Number"), the lock mask with its pulsing padlock ("Mask") and the chapter it names
/// ("LockTips"), a caption above, and an arrow at each side.
/// </summary>
public static class MapPickerView
{
    public const string Name = "MapPicker";
    public const string TitleKey = "Map/Title";
    /// <summary>
    /// Also sets the root size, the arrow distance and the lock text width, so a change moves them
    /// all.
    /// </summary>
    public static readonly Vector2 PictureSize = new(576, 324);

    private static readonly Color Frame = new(255, 210, 28, 255);
    private static readonly Color Stand = new(58, 86, 140, 255);
    private static readonly Color Mask = new(10, 12, 20, 170);

    public static MapPickerCtrl Build(RectTransform parent, Vector2 position)
    {
        var root = UIBuilder.Node(parent, Name, position, PictureSize + new Vector2(240, 80));
        WidgetParts.LocalizedLabel(root, "Title", TitleKey, new Vector2(0, PictureSize.Y / 2 + 30), new Vector2(500, 56), 40, ShellStyle.Title).Outlined(ShellStyle.TitleEdge);

        // Being 14 larger than the picture on each axis leaves a border of 7 on every side.
        var frame = UIBuilder.Image(root, "BgImage", Vector2.Zero, PictureSize + new Vector2(14, 14), Frame, ImageShape.RoundedRectangle);
        frame.CornerRadius = 18;
        var bg = frame.RectTransform;
        var random = UIBuilder.Image(bg, "Random", Vector2.Zero, PictureSize, Stand);
        random.RaycastTarget = false;
        UIBuilder.Label(random.RectTransform, "Mark", "?", new Vector2(0, 30), new Vector2(200, 160), 140, Color.White).Outlined(ShellStyle.Ink);
        WidgetParts.LocalizedLabel(random.RectTransform, "Caption", "UI/Random", new Vector2(0, -90), new Vector2(400, 60), 44, Color.White).Outlined(ShellStyle.Ink);
        var image = UIBuilder.Image(bg, "Image", Vector2.Zero, PictureSize, Color.White);
        image.RaycastTarget = false;
        var plate = UIBuilder.Image(bg, "Number", Vector2.Zero, PictureSize, Stand);
        plate.RaycastTarget = false;
        // The controller switches the plate through this label's parent, so the label must stay
        // its direct child.
        UIBuilder.Label(plate.RectTransform, "Text", "", Vector2.Zero, PictureSize, 64, Color.White).Outlined(ShellStyle.Ink);

        var mask = UIBuilder.Image(bg, "Mask", Vector2.Zero, PictureSize, Mask);
        mask.RaycastTarget = false;
        var padlock = ShapeIcons.Padlock(UIBuilder.Node(mask.RectTransform, "Lock", new Vector2(0, 36), new Vector2(110, 110)), 110);
        padlock.GameObject.AddComponent<makeview>();
        // A child of the frame, not of the mask, so the controller switches it separately.
        UIBuilder.Label(bg, "LockTips", "", new Vector2(0, -PictureSize.Y / 2 + 50), new Vector2(PictureSize.X - 30, 80), 36, Color.White).Outlined(ShellStyle.Ink, oneLine: false);

        // Added after the nodes exist, so that Awake can find them by path.
        var picker = root.GameObject.AddComponent<MapPickerCtrl>();
        Arrow(root, "PreBtn", -1, picker.preMap);
        Arrow(root, "NextBtn", 1, picker.nextMap);
        return picker;
    }

    /// <summary>An arrow button beside a picture of <see cref="PictureSize"/>: left for <paramref name="side"/> -1, right for 1.</summary>
    internal static void Arrow(RectTransform root, string name, int side, Action step)
    {
        // With a picture 576 wide the centre lies 288 + 70 = 358 from the middle; the 96-wide
        // button spans 310 to 406, within the root's half width of 408.
        var button = UIBuilder.Button(root, name, "", new Vector2(side * (PictureSize.X / 2 + 70), 0), new Vector2(96, 120), ShellStyle.Primary);
        var icon = ShapeIcons.Arrow(UIBuilder.Node(button.GetComponent<RectTransform>()!, "Icon", Vector2.Zero, new Vector2(70, 70)), 70, Color.White);
        if (side < 0) icon.Transform.LocalRotation = 180;
        // The step is handed to rebound as a callback, not called here.
        button.OnClick.AddListener(() => Effect.rebound(button.Transform, step));
    }
}

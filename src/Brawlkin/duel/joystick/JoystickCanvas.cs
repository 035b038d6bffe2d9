/*
 * Assembles the two on-screen sticks and the controller that moves them. Build makes the canvas,
 * calls Side for each half, then adds a DualJoystickTouchContoller to the canvas object, above
 * both sticks, so that a pressed stick finds it by searching its parents. Side nests a touch area,
 * a background that carries the stick, and a knob; presses on the area reach the stick through
 * JoystickArea.
 */
using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Duel;

/// <summary>
/// Builds the duel's "Dual-Joystick Canvas": each half of the screen takes touches for its stick, whose
/// background ("Left Joystick", "Right Joystick") and knob rest near the bottom corners.
/// </summary>
public static class JoystickCanvas
{
    public const string Name = "Dual-Joystick Canvas";
    public const float Size = 230f;

    /// <summary>How far each stick's resting centre sits in from its side and up from the bottom, past its own half size.</summary>
    public const float Inset = 230f;
    public const float Rise = 170f;
    public static readonly Color Background = new(255, 255, 255, 45);
    public static readonly Color Knob = new(255, 255, 255, 120);

    public static (LeftJoystick Left, RightJoystick Right, DualJoystickTouchContoller Touch) Build()
    {
        var canvas = UIBuilder.Canvas(Name, sortOrder: -10);
        var root = canvas.RectTransform;
        // The resting centre is 230 + 115 = 345 in from the side and 170 up; the right stick's x
        // is negative because it is measured from the right edge.
        var left = Side<LeftJoystick>(root, "Left", new Vector2(0, 0), new Vector2(0.5f, 1), new Vector2(Inset + Size / 2, Rise));
        var right = Side<RightJoystick>(root, "Right", new Vector2(0.5f, 0), new Vector2(1, 1), new Vector2(-Inset - Size / 2, Rise));
        var touch = canvas.GameObject.AddComponent(new DualJoystickTouchContoller
        {
            leftJoystickBackgroundImage = left.GetComponent<Image>(),
            rightJoystickBackgroundImage = right.GetComponent<Image>(),
            leftJoystickAlwaysVisible = true,
            rightJoystickAlwaysVisible = true,
        });
        return (left, right, touch);
    }

    private static T Side<T>(RectTransform root, string side, Vector2 min, Vector2 max, Vector2 rest) where T : Joystick, new()
    {
        var area = UIBuilder.Node(root, side + " Touch Area", Vector2.Zero, Vector2.Zero);
        area.SetAnchors(min, max, new Vector2(0.5f, 0.5f));
        area.SizeDelta = Vector2.Zero;
        area.AnchoredPosition = Vector2.Zero;
        area.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        // The left half (min.X of 0) anchors its stick to the bottom-left corner, the right half
        // to the bottom-right.
        var corner = min.X == 0 ? Vector2.Zero : new Vector2(1, 0);
        var bg = UIBuilder.Image(area, side + " Joystick", rest, new Vector2(Size, Size), Background, ImageShape.Ellipse);
        bg.RectTransform.SetAnchors(corner, corner, new Vector2(0.5f, 0.5f));
        bg.RectTransform.AnchoredPosition = rest;
        // The knob must stay the background's first child, because Joystick.Start and
        // StickSide.Start both fetch it with GetChild(0).
        UIBuilder.Image(bg.RectTransform, side + " Joystick Handle", Vector2.Zero, new Vector2(Size * 0.42f, Size * 0.42f), Knob, ImageShape.Ellipse)
            .RaycastTarget = false;
        if (side == "Right")
            UIBuilder.Image(bg.RectTransform, "TROLOLimage", Vector2.Zero, new Vector2(Size, Size), new Color(0, 0, 0, 0), ImageShape.Ellipse)
                .RaycastTarget = false;
        var stick = bg.GameObject.AddComponent<T>();
        area.GameObject.AddComponent(new JoystickArea { stick = stick });
        return stick;
    }
}

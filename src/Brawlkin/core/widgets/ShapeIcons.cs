/*
 * Builds button icons out of plain coloured shapes, so that they need no picture files. Each
 * public method makes a square node with Frame and hangs its shapes on it with Part. Positions and
 * sizes are fractions of the size argument, measured from the centre with y upward, so an icon
 * keeps its proportions at any scale. Shapes added later draw over earlier ones, so the order of
 * the Part calls matters: openings are not cut out but painted last in a background colour.
 */
using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Core;

/// <summary>
/// Small pictures drawn from shapes, for buttons: a house, a gear, a chest, a door, a grid, a padlock, a
/// flag, a crown, a video and an arrow. Each fills a square node of the given size centred on the parent; none takes touches.
/// </summary>
internal static class ShapeIcons
{
    /// <summary>
    /// Roof and walls overlap by 0.05 of the size around the middle, so no gap shows between them.
    /// </summary>
    public static RectTransform House(RectTransform parent, float size, Color color)
    {
        var icon = Frame(parent, "HouseIcon", size);
        Part(icon, "Roof", new Vector2(0, size * 0.2f), new Vector2(size * 0.9f, size * 0.45f), color, ImageShape.Triangle);
        Part(icon, "Walls", new Vector2(0, -size * 0.2f), new Vector2(size * 0.62f, size * 0.45f), color);
        // Painted in the tool button's colour to look like an opening, which works only on a
        // button of that colour.
        Part(icon, "Door", new Vector2(0, -size * 0.28f), new Vector2(size * 0.18f, size * 0.3f), ShellStyle.ToolButton);
        return icon;
    }

    public static RectTransform Gear(RectTransform parent, float size, Color color)
    {
        var icon = Frame(parent, "GearIcon", size);
        for (var i = 0; i < 8; i++)
        {
            // Eight teeth stand 45 degrees apart; tooth 1, for example, sits at about (0.25, 0.25)
            // of the size.
            var angle = i * 45f;
            var dir = new Vector2(MathF.Cos(angle * MathF.PI / 180), MathF.Sin(angle * MathF.PI / 180));
            // The teeth are centred on the wheel's rim (0.36 is half of 0.72), so the wheel drawn
            // afterwards hides their inner halves and about 0.1 of the size sticks out.
            var tooth = Part(icon, "Tooth" + i, dir * size * 0.36f, new Vector2(size * 0.2f, size * 0.22f), color, ImageShape.RoundedRectangle);
            tooth.CornerRadius = size * 0.04f;
            // Turning the tooth by its own angle lines it up with its spoke.
            tooth.Transform.LocalRotation = angle;
        }
        Part(icon, "Wheel", Vector2.Zero, new Vector2(size * 0.72f, size * 0.72f), color, ImageShape.Ellipse);
        Part(icon, "Hole", Vector2.Zero, new Vector2(size * 0.3f, size * 0.3f), ShellStyle.ToolButton, ImageShape.Ellipse);
        return icon;
    }

    /// <summary>
    /// Takes no colour, as wood and gold are fixed. Body and lid share one colour, so the gold band
    /// over the lid's lower edge is what tells them apart.
    /// </summary>
    public static RectTransform Chest(RectTransform parent, float size)
    {
        var icon = Frame(parent, "ChestIcon", size);
        var body = Part(icon, "Body", new Vector2(0, -size * 0.12f), new Vector2(size * 0.86f, size * 0.5f), ShellStyle.Wood, ImageShape.RoundedRectangle);
        body.CornerRadius = size * 0.06f;
        var lid = Part(icon, "Lid", new Vector2(0, size * 0.2f), new Vector2(size * 0.86f, size * 0.3f), ShellStyle.Wood, ImageShape.RoundedRectangle);
        lid.CornerRadius = size * 0.12f;
        Part(icon, "Band", new Vector2(0, size * 0.06f), new Vector2(size * 0.9f, size * 0.08f), ShellStyle.Gold);
        Part(icon, "Clasp", new Vector2(0, size * 0.02f), new Vector2(size * 0.18f, size * 0.22f), ShellStyle.Gold, ImageShape.RoundedRectangle).CornerRadius = size * 0.04f;
        return icon;
    }

    /// <summary>
    /// The opening is smaller than the frame and leaves a rim of 0.07 to 0.08 of the size; the
    /// arrow starts inside it and crosses the right side to show the way out.
    /// </summary>
    public static RectTransform Door(RectTransform parent, float size, Color color)
    {
        var icon = Frame(parent, "DoorIcon", size);
        Part(icon, "Frame", new Vector2(-size * 0.14f, 0), new Vector2(size * 0.5f, size * 0.8f), color);
        Part(icon, "Opening", new Vector2(-size * 0.14f, 0), new Vector2(size * 0.34f, size * 0.66f), ShellStyle.ToolButton);
        Part(icon, "Shaft", new Vector2(size * 0.12f, 0), new Vector2(size * 0.36f, size * 0.12f), color);
        var head = Part(icon, "Head", new Vector2(size * 0.34f, 0), new Vector2(size * 0.3f, size * 0.26f), color, ImageShape.Triangle);
        // An unturned triangle points up, as the roof of the house does; -90 turns it to the right
        // and swaps its sides, so the head is 0.26 long and 0.3 high.
        head.Transform.LocalRotation = -90;
        return icon;
    }

    public static RectTransform Grid(RectTransform parent, float size, Color color)
    {
        var icon = Frame(parent, "GridIcon", size);
        for (var i = 0; i < 4; i++)
        {
            // Runs left to right, top row first: 0 is top left, 1 top right, 2 bottom left, 3
            // bottom right. Centres lie 0.4 apart and tiles are 0.32 wide, which leaves a gap of
            // 0.08.
            var at = new Vector2(i % 2 == 0 ? -1 : 1, i < 2 ? 1 : -1) * size * 0.2f;
            Part(icon, "Tile" + i, at, new Vector2(size * 0.32f, size * 0.32f), color, ImageShape.RoundedRectangle).CornerRadius = size * 0.06f;
        }
        return icon;
    }

    /// <summary>
    /// The shackle is an ellipse with a smaller one over it in the locked edge colour, which makes
    /// a ring; the body must come after both to hide the ring's lower part.
    /// </summary>
    public static RectTransform Padlock(RectTransform parent, float size)
    {
        var icon = Frame(parent, "PadlockIcon", size);
        Part(icon, "Shackle", new Vector2(0, size * 0.16f), new Vector2(size * 0.56f, size * 0.6f), ShellStyle.Soft, ImageShape.Ellipse);
        Part(icon, "ShackleHole", new Vector2(0, size * 0.16f), new Vector2(size * 0.32f, size * 0.38f), ShellStyle.LockedEdge, ImageShape.Ellipse);
        Part(icon, "Body", new Vector2(0, -size * 0.16f), new Vector2(size * 0.76f, size * 0.56f), ShellStyle.Gold, ImageShape.RoundedRectangle).CornerRadius = size * 0.1f;
        Part(icon, "Keyhole", new Vector2(0, -size * 0.14f), new Vector2(size * 0.14f, size * 0.24f), ShellStyle.LockedEdge, ImageShape.RoundedRectangle).CornerRadius = size * 0.06f;
        return icon;
    }

    public static RectTransform Flag(RectTransform parent, float size, Color color)
    {
        var icon = Frame(parent, "FlagIcon", size);
        Part(icon, "Pole", new Vector2(-size * 0.3f, 0), new Vector2(size * 0.08f, size * 0.9f), ShellStyle.Soft);
        // After the turn the cloth is 0.6 long and 0.45 high, and its left edge reaches 0.02 of
        // the size into the pole, so the two stay joined.
        var cloth = Part(icon, "Cloth", new Vector2(0.02f * size, size * 0.2f), new Vector2(size * 0.45f, size * 0.6f), color, ImageShape.Triangle);
        cloth.Transform.LocalRotation = -90;
        return icon;
    }

    public static RectTransform Crown(RectTransform parent, float size, Color color)
    {
        var icon = Frame(parent, "CrownIcon", size);
        Part(icon, "Band", new Vector2(0, -size * 0.22f), new Vector2(size * 0.8f, size * 0.22f), color);
        // Runs over -1, 0 and 1 so that i gives the side directly: left, middle, right. The names
        // add 1 and so count from 0 to 2.
        for (var i = -1; i <= 1; i++)
        {
            // The points reach 0.04 of the size down into the band, which closes the joint.
            Part(icon, "Point" + (i + 1), new Vector2(i * size * 0.28f, size * 0.08f), new Vector2(size * 0.3f, size * 0.46f), color, ImageShape.Triangle);
            Part(icon, "Jewel" + (i + 1), new Vector2(i * size * 0.28f, size * 0.34f), new Vector2(size * 0.12f, size * 0.12f), ShellStyle.Red, ImageShape.Ellipse);
        }
        return icon;
    }

    /// <summary>A video: a screen with a play mark.</summary>
    public static RectTransform Video(RectTransform parent, float size)
    {
        var icon = Frame(parent, "VideoIcon", size);
        Part(icon, "Screen", Vector2.Zero, new Vector2(size * 0.9f, size * 0.66f), ShellStyle.Green, ImageShape.RoundedRectangle).CornerRadius = size * 0.14f;
        // Moved slightly right of centre because a triangle's bulk lies toward its flat side, here
        // the left.
        var play = Part(icon, "Play", new Vector2(size * 0.04f, 0), new Vector2(size * 0.34f, size * 0.3f), Color.White, ImageShape.Triangle);
        play.Transform.LocalRotation = -90;
        return icon;
    }

    /// <summary>An arrow pointing right (turn it for the other ways).</summary>
    public static RectTransform Arrow(RectTransform parent, float size, Color color)
    {
        var icon = Frame(parent, "ArrowIcon", size);
        Part(icon, "Shaft", new Vector2(-size * 0.16f, 0), new Vector2(size * 0.5f, size * 0.26f), color, ImageShape.RoundedRectangle).CornerRadius = size * 0.06f;
        // Overlaps the shaft by 0.14 of the size, which hides the shaft's rounded right end.
        var head = Part(icon, "Head", new Vector2(size * 0.2f, 0), new Vector2(size * 0.62f, size * 0.5f), color, ImageShape.Triangle);
        head.Transform.LocalRotation = -90;
        return icon;
    }

    /// <summary>
    /// The node the parts are placed in; turning or moving it carries the whole icon along.
    /// </summary>
    private static RectTransform Frame(RectTransform parent, string name, float size) =>
        UIBuilder.Node(parent, name, Vector2.Zero, new Vector2(size, size));

    /// <summary>
    /// Switches touches off for each shape, so that an icon does not take the press meant for its
    /// button. The image is returned so that callers can round or turn it.
    /// </summary>
    private static Image Part(RectTransform icon, string name, Vector2 at, Vector2 size, Color color, ImageShape shape = ImageShape.Rectangle)
    {
        var image = UIBuilder.Image(icon, name, at, size, color, shape);
        image.RaycastTarget = false;
        return image;
    }
}

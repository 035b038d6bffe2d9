/*
 * Builds each control as a small tree of game objects and returns the component the caller will
 * use, with the parts already wired to it. Canvas makes a root, and the other builders create
 * their objects through Node under a parent RectTransform. Sibling order matters: UIRenderer draws
 * later siblings on top, and UIRaycaster tests children before their parent. Decorative children
 * therefore give up raycasts, so that a click lands on the object carrying the control. The class
 * keeps no state besides its shared colours.
 */
using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// Short calls that build UI objects by code, the way screens are made: a canvas, plain rectangles,
/// images, labels and the standard controls with their parts. Positions are anchored positions in
/// canvas units (y up) from the centre of the parent unless anchors are changed afterwards.
/// </summary>
public static class UIBuilder
{
    public static readonly Color ButtonColor = new(58, 110, 196, 255);
    public static readonly Color FieldColor = new(245, 245, 248, 255);
    /// <summary>
    /// Typed text in an InputField uses this colour, since it sits on the light FieldColor.
    /// </summary>
    public static readonly Color DarkText = new(30, 32, 40, 255);

    /// <summary>A root canvas object (named "Canvas" unless told otherwise).</summary>
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        // No parent exists to take a runtime from here, whereas Node passes on its parent's.
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    public static RectTransform Node(RectTransform parent, string name, Vector2 position, Vector2 size)
    {
        // The new object joins the parent's runtime, so the parent must already be attached to a
        // live GameObject.
        var go = new GameObject(parent.GameObject.Runtime, name);
        go.Transform.SetParent(parent.Transform, false);
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A node stretched over the whole parent.</summary>
    public static RectTransform Fill(RectTransform parent, string name)
    {
        var rect = Node(parent, name, Vector2.Zero, Vector2.Zero);
        rect.Stretch();
        return rect;
    }

    public static Image Image(RectTransform parent, string name, Vector2 position, Vector2 size, Color color, ImageShape shape = ImageShape.Rectangle)
    {
        var image = Node(parent, name, position, size).GameObject.AddComponent<Image>();
        image.Color = color;
        image.Shape = shape;
        return image;
    }

    public static Label Label(RectTransform parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Node(parent, name, position, size).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        // UIRaycaster reaches a child before its parent, so a caption that took raycasts would be
        // hit instead of the button or field beneath it.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A rounded button with a centred white caption in a child "Text".</summary>
    public static Button Button(RectTransform parent, string name, string caption, Vector2 position, Vector2 size, Color? color = null, float fontSize = 36)
    {
        var image = Image(parent, name, position, size, color ?? ButtonColor, ImageShape.RoundedRectangle);
        // A third of the height, capped at 24: a height of 60 gives 20, and from 72 upwards it
        // stays 24.
        image.CornerRadius = Math.Min(size.Y / 3, 24);
        var label = Label(image.RectTransform, "Text", caption, Vector2.Zero, Vector2.Zero, fontSize, Color.White);
        label.RectTransform.Stretch(12, 4, 12, 4);
        label.Wrap = false;
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>A check box (child "Background" with "Checkmark") and a caption to its right.</summary>
    public static Toggle Toggle(RectTransform parent, string name, string caption, Vector2 position, float width = 320, ToggleGroup? group = null, bool isOn = false)
    {
        var root = Node(parent, name, position, new Vector2(width, 56));
        var hit = root.GameObject.AddComponent<Image>();
        // Zero alpha paints nothing, yet UIRaycaster checks the rectangle and not the colour, so
        // the whole row is clickable, caption included.
        hit.Color = new Color(0, 0, 0, 0);
        // With width 320 the centre is at -132, so the box spans -156 to -108, 4 units in from the
        // row's left edge at -160.
        var box = Image(root, "Background", new Vector2(-width / 2 + 28, 0), new Vector2(48, 48), FieldColor, ImageShape.RoundedRectangle);
        box.CornerRadius = 10;
        box.RaycastTarget = false;
        var mark = Image(box.RectTransform, "Checkmark", Vector2.Zero, new Vector2(30, 30), ButtonColor, ImageShape.RoundedRectangle);
        mark.CornerRadius = 6;
        mark.RaycastTarget = false;
        // With width 320 the caption is 252 wide around 34, from -92 to the row's right edge at
        // 160. Widths of 68 or less leave it no room.
        var label = Label(root, "Label", caption, new Vector2(34, 0), new Vector2(width - 68, 56), 32, Color.White, TextAnchor.MiddleLeft);
        label.Wrap = false;
        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        // Assigning the mark also syncs its visibility. An off toggle relies on this to hide it,
        // because setting false on a new toggle returns early.
        toggle.Checkmark = mark;
        toggle.SetIsOnWithoutNotify(isOn);
        // The group comes after the state: registering a toggle that is on turns the others off
        // and raises their change events. In the reverse order they would be switched off
        // silently. If several are built on, the last one stays on.
        toggle.Group = group;
        return toggle;
    }

    /// <summary>A text box with children "Placeholder" and "Text".</summary>
    public static InputField InputField(RectTransform parent, string name, string placeholder, Vector2 position, Vector2 size, InputLineType lineType = InputLineType.SingleLine, int characterLimit = 0, float fontSize = 34)
    {
        var box = Image(parent, name, position, size, FieldColor, ImageShape.RoundedRectangle);
        box.CornerRadius = 12;
        // Hint and typed text share this anchor, so they start at the same spot.
        var anchor = lineType == InputLineType.SingleLine ? TextAnchor.MiddleLeft : TextAnchor.UpperLeft;
        var hint = Label(box.RectTransform, "Placeholder", placeholder, Vector2.Zero, Vector2.Zero, fontSize, new Color(140, 144, 156, 255), anchor);
        hint.RectTransform.Stretch(18, 10, 18, 10);
        var text = Label(box.RectTransform, "Text", "", Vector2.Zero, Vector2.Zero, fontSize, DarkText, anchor);
        text.RectTransform.Stretch(18, 10, 18, 10);
        text.Wrap = lineType == InputLineType.MultiLine;
        var field = box.GameObject.AddComponent<InputField>();
        field.LineType = lineType;
        field.TextLabel = text;
        field.Placeholder = hint;
        field.CharacterLimit = characterLimit;
        return field;
    }

    /// <summary>A vertical scroll view: a masked "Viewport" holding a top-anchored "Content" with a vertical layout.</summary>
    public static ScrollRect ScrollView(RectTransform parent, string name, Vector2 position, Vector2 size, out RectTransform content, float spacing = 10)
    {
        var frame = Image(parent, name, position, size, new Color(20, 22, 30, 200), ImageShape.RoundedRectangle);
        frame.CornerRadius = 12;
        var viewport = Fill(frame.RectTransform, "Viewport");
        // Replaces the full stretch made by Fill with an inset of 8, which keeps the frame's
        // border visible around the clipped content.
        viewport.Stretch(8, 8, 8, 8);
        viewport.GameObject.AddComponent<RectMask>();
        var hit = viewport.GameObject.AddComponent<Image>();
        hit.Color = new Color(0, 0, 0, 0);
        content = Node(viewport, "Content", Vector2.Zero, new Vector2(0, 0));
        // Anchored along the viewport's top edge with the pivot there too, so the content follows
        // the viewport's width and grows downwards from the top.
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.GameObject.AddComponent<VerticalLayout>();
        layout.Spacing = spacing;
        var scroll = frame.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        return scroll;
    }
}

using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Collection;

/// <summary>
/// The parts the new-weapon and new-skin dialogs share: the title with its shadow, the showcase ("Bg") with its
/// quality frames and the item's name on a banner, the video button, the skip button and the box hint with its
/// jump to the treasure page.
/// </summary>
internal static class NewItemDialogParts
{
    public const string SkipKey = "UI/Skip";
    public const string GoKey = "UI/GoTreasure";

    public static readonly Vector2 ShowcaseAt = new(0, 142);
    private static readonly Vector2 ShowcaseSize = new(440, 256);
    public static readonly Vector2 ActionAt = new(160, -290);
    public static readonly Vector2 SkipAt = new(-300, -290);

    /// <summary>The title's shadow (the label to write) and its gold face, the child "Title".</summary>
    public static Label Title(RectTransform panel)
    {
        var shadow = UIBuilder.Label(panel, "TxtTitle", "", Vector2.Zero, new Vector2(900, 80), 56, new Color(0, 0, 0, 170));
        DialogFrame.HangFromTop(shadow.RectTransform, 66);
        shadow.Wrap = false;
        var face = UIBuilder.Label(shadow.RectTransform, "Title", "", new Vector2(-3, 4), new Vector2(900, 80), 56, WidgetStyle.Title);
        face.Wrap = false;
        return shadow;
    }

    /// <summary>The showcase "Bg": the four quality pieces (well, border, banner, glow) and the name on the banner.</summary>
    public static (RectTransform Bg, List<Image> Frames, Label Name) Showcase(RectTransform panel, string nameLabel)
    {
        var bg = UIBuilder.Node(panel, "Bg", ShowcaseAt, ShowcaseSize);
        var border = Piece(bg, "Border", Vector2.Zero, ShowcaseSize + new Vector2(12, 12), ImageShape.RoundedRectangle, 40, WidgetStyle.PanelEdge);
        var well = Piece(bg, "Well", Vector2.Zero, ShowcaseSize, ImageShape.RoundedRectangle, 34, new Color(16, 22, 42, 255));
        var glow = Piece(bg, "Glow", new Vector2(0, 20), new Vector2(300, 300), ImageShape.Star, 0, new Color(255, 255, 255, 60));
        glow.GameObject.AddComponent(new SlowTurn { degreesPerSecond = 16 });
        var banner = Piece(bg, "Banner", new Vector2(0, -ShowcaseSize.Y / 2), new Vector2(380, 70), ImageShape.RoundedRectangle, 26, ShellStyle.Blue);
        var name = UIBuilder.Label(bg, nameLabel, "", new Vector2(0, -ShowcaseSize.Y / 2), new Vector2(370, 64), 40, Color.White);
        name.Outlined(new Color(10, 14, 30, 230));
        return (bg, new List<Image> { well, border, banner, glow }, name);
    }

    /// <summary>The green video button: the video sign and its label "Text".</summary>
    public static (GameObject Button, Label Label) VideoButton(RectTransform panel, Action onClick)
    {
        var size = new Vector2(520, 120);
        var (button, label) = FaceButton.Build(panel, "VideoBtn", ActionAt, size, WidgetStyle.YesButton, 40, 50, FaceButton.Video(size.X, 70, WidgetStyle.YesButton));
        button.OnClick.AddListener(onClick);
        return (button.GameObject, label);
    }

    public static Button SkipButton(RectTransform panel, Action onClick)
    {
        var skip = WidgetParts.ShadowButton(panel, "SkipBtn", SkipKey, SkipAt, new Vector2(300, 110), WidgetStyle.NoButton, 40);
        skip.GameObject.AddComponent<SafeButton>();
        skip.OnClick.AddListener(() => Effect.rebound(skip.Transform, onClick));
        return skip;
    }

    /// <summary>The box hint where the video button stands: "TreasureText" and the jump to the treasure page.</summary>
    public static (GameObject Hint, GameObject Jump) TreasureHint(RectTransform panel, Action onJump)
    {
        var hint = UIBuilder.Image(panel, "TreasureGetTips", ActionAt, new Vector2(560, 150), new Color(0, 0, 0, 90), ImageShape.RoundedRectangle);
        hint.CornerRadius = 30;
        hint.RaycastTarget = false;
        var text = UIBuilder.Label(hint.RectTransform, "TreasureText", "", new Vector2(0, 36), new Vector2(540, 56), 34, WidgetStyle.Title);
        text.Wrap = false;
        LightEdge(text);
        var go = WidgetParts.ShadowButton(hint.RectTransform, "GoTreasure", GoKey, new Vector2(0, -30), new Vector2(320, 74), ShellStyle.Blue, 34);
        go.GameObject.AddComponent<SafeButton>();
        go.OnClick.AddListener(() => Effect.rebound(go.Transform, onJump));
        hint.GameObject.SetActive(false);
        return (hint.GameObject, go.GameObject);
    }

    /// <summary>A hint in place of the video button that only says where the item is found.</summary>
    public static GameObject PlainHint(RectTransform panel, string name, string key)
    {
        var hint = UIBuilder.Image(panel, name, ActionAt, new Vector2(520, 110), new Color(0, 0, 0, 90), ImageShape.RoundedRectangle);
        hint.CornerRadius = 30;
        hint.RaycastTarget = false;
        var text = key.Length > 0
            ? WidgetParts.LocalizedLabel(hint.RectTransform, "Text", key, Vector2.Zero, new Vector2(500, 90), 34, WidgetStyle.Title)
            : UIBuilder.Label(hint.RectTransform, "Text", "", Vector2.Zero, new Vector2(500, 90), 34, WidgetStyle.Title);
        text.Wrap = false;
        hint.GameObject.SetActive(false);
        return hint.GameObject;
    }

    /// <summary>A light edge for texts written in a quality's dark outline colour, so they read on the dark panel.</summary>
    public static void LightEdge(Label label)
    {
        label.Outlined(new Color(236, 238, 245, 255), oneLine: false);
        label.EffectDistance = new Vector2(2, 2);
    }

    /// <summary>The item's description under the showcase, and the line under it.</summary>
    public static (Label Detail, Label Remain) Texts(RectTransform panel, float width)
    {
        var detail = UIBuilder.Label(panel, "TxtDetail", "", new Vector2(0, -92), new Vector2(width - 140, 110), 31, WidgetStyle.Text);
        var remain = UIBuilder.Label(panel, "TxtRemain", "", new Vector2(0, -180), new Vector2(width - 120, 50), 34, WidgetStyle.Text);
        remain.Wrap = false;
        LightEdge(remain);
        return (detail, remain);
    }

    private static Image Piece(RectTransform bg, string name, Vector2 at, Vector2 size, ImageShape shape, float radius, Color color)
    {
        var piece = UIBuilder.Image(bg, name, at, size, color, shape);
        piece.CornerRadius = radius;
        piece.RaycastTarget = false;
        return piece;
    }
}

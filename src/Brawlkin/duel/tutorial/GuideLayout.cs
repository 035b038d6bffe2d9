using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Duel.Guide;

/// <summary>
/// The tutorial's screen pieces, their layout numbers in one place: the speech bubbles, the arrow over
/// the player's fighter, the notices, the dimmed screen round a stick, and the hand on the stick.
/// </summary>
public static class GuideLayout
{
    public static readonly Color Paper = new(255, 251, 240, 250);
    public static readonly Color Ink = new(34, 36, 46, 255);
    public static readonly Color Accent = new(255, 196, 61, 255);
    public static readonly Color Dim = new(0, 0, 0, 150);
    public static readonly Vector2 BubbleSize = new(620, 250);
    public static readonly Vector2 NoticeSize = new(900, 360);

    /// <summary>The keys that drive a stick, written the same in every language.</summary>
    public const string Keys = "W A S D  /  ← ↑ → ↓";

    public static string Text(string key) => VexloLocalization.GetTranslationText(key, key);

    /// <summary>A speech bubble with its text and its button (disabled until the scene enables it), hidden.</summary>
    public static Guide_11 Bubble(RectTransform root, string name, string textKey, string buttonKey)
    {
        var holder = UIBuilder.Fill(root, name);
        var panel = UIBuilder.Image(holder, "Babble", Vector2.Zero, BubbleSize, Paper, ImageShape.RoundedRectangle);
        panel.CornerRadius = 36;
        var tail = UIBuilder.Image(panel.RectTransform, "Tail", new Vector2(-BubbleSize.X / 2 + 70, -BubbleSize.Y / 2 - 18), new Vector2(60, 44), Paper, ImageShape.Triangle);
        tail.Transform.LocalRotation = 180f;
        tail.RaycastTarget = false;
        var text = UIBuilder.Label(panel.RectTransform, "Text", Text(textKey), new Vector2(0, 40), new Vector2(BubbleSize.X - 60, 140), 36, Ink);
        text.Wrap = true;
        var button = UIBuilder.Button(panel.RectTransform, "Button", Text(buttonKey), new Vector2(0, -75), new Vector2(240, 74), fontSize: 34);
        button.Interactable = false;
        var bubble = holder.GameObject.AddComponent(new Guide_11 { babble = panel.GameObject, text = text, button = button });
        holder.GameObject.SetActive(false);
        return bubble;
    }

    /// <summary>The arrow over the player's fighter, with "You" on it; hidden.</summary>
    public static GameObject Arrow(RectTransform root)
    {
        var arrow = UIBuilder.Node(root, "Arrow", Vector2.Zero, new Vector2(120, 150));
        var head = UIBuilder.Image(arrow, "Point", new Vector2(0, -30), new Vector2(90, 70), Accent, ImageShape.Triangle);
        head.Transform.LocalRotation = 180f;
        head.RaycastTarget = false;
        var label = UIBuilder.Label(arrow, "You", Text("Guide/You"), new Vector2(0, 40), new Vector2(220, 60), 40, Accent);
        label.Effect = TextEffect.Outline;
        label.EffectColor = Ink;
        arrow.GameObject.SetActive(false);
        return arrow.GameObject;
    }

    /// <summary>Places a screen piece at a world point (seen by the main camera), raised by <paramref name="offset"/> canvas units.</summary>
    public static void PlaceAtWorld(GameObject piece, Vector2 world, Vector2 offset)
    {
        if (Camera.Main is not { } camera || piece.GetComponent<RectTransform>() is not { } rect) return;
        if (piece.GetComponentInParent<Canvas>() is not { } canvas) return;
        rect.AnchoredPosition = canvas.ScreenToCanvas(camera.WorldToScreenPoint(world)) + offset;
    }

    /// <summary>
    /// A notice: the screen dimmed, its picture "Image" with a text and the line "Click to go on", and a click
    /// anywhere to answer it; hidden.
    /// </summary>
    public static GuideNotice Notice(RectTransform root, string name, string textKey, bool clickToGoOn = true)
    {
        var holder = UIBuilder.Fill(root, name);
        var dim = holder.GameObject.AddComponent<Image>();
        dim.Color = Dim;
        var picture = UIBuilder.Image(holder, "Image", Vector2.Zero, NoticeSize, Paper, ImageShape.RoundedRectangle);
        picture.CornerRadius = 40;
        picture.RaycastTarget = false;
        var text = UIBuilder.Label(picture.RectTransform, "Text", Text(textKey), new Vector2(0, 50), new Vector2(NoticeSize.X - 80, 200), 42, Ink);
        text.Wrap = true;
        if (clickToGoOn) UIBuilder.Label(picture.RectTransform, "GoOn", Text("Guide/TapToGoOn"), new Vector2(0, -120), new Vector2(600, 60), 30, new Color(120, 124, 140, 255));
        var notice = holder.GameObject.AddComponent<GuideNotice>();
        var catcher = holder.GameObject.AddComponent<Button>();
        catcher.TargetGraphic = null;
        catcher.OnClick.AddListener(() => notice.answer?.Invoke());
        holder.GameObject.SetActive(false);
        return notice;
    }

    /// <summary>The screen dimmed round a stick, which stays bright and takes touches; hidden.</summary>
    public static GameObject StickMask(RectTransform root, Joystick stick)
    {
        var holder = UIBuilder.Fill(root, "guide_mask_12");
        var hole = UIBuilder.Node(holder, "Hole", StickCentre(stick), new Vector2(JoystickCanvas.Size + 60, JoystickCanvas.Size + 60));
        hole.GameObject.AddComponent<RectMask>();
        var dark = UIBuilder.Node(hole, "Dark", -StickCentre(stick), Canvas.DefaultReference * 2f).GameObject.AddComponent<Image>();
        dark.Color = Dim;
        dark.InvertMask = true;
        dark.RaycastTarget = false;
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }

    /// <summary>A stick's resting centre on a full-screen canvas, in canvas units from its middle.</summary>
    public static Vector2 StickCentre(Joystick stick)
    {
        var x = Canvas.DefaultReference.X / 2 - JoystickCanvas.Inset - JoystickCanvas.Size / 2;
        return new Vector2(stick.IsLeft ? -x : x, -Canvas.DefaultReference.Y / 2 + JoystickCanvas.Rise);
    }

    /// <summary>The hand on a stick ("HandTips", a child of the stick or at its place), with the keys that do the same; hidden.</summary>
    public static HandTips Hand(RectTransform parent, Vector2 at)
    {
        var tips = UIBuilder.Node(parent, HandTips.ObjectName, at, new Vector2(JoystickCanvas.Size, JoystickCanvas.Size));
        var hand = UIBuilder.Node(tips, "Hand", Vector2.Zero, new Vector2(90, 120));
        var palm = UIBuilder.Image(hand, "Palm", new Vector2(0, -25), new Vector2(80, 80), new Color(255, 224, 189, 240), ImageShape.RoundedRectangle);
        palm.CornerRadius = 30;
        palm.RaycastTarget = false;
        var finger = UIBuilder.Image(hand, "Finger", new Vector2(0, 30), new Vector2(34, 80), new Color(255, 224, 189, 240), ImageShape.RoundedRectangle);
        finger.CornerRadius = 17;
        finger.RaycastTarget = false;
        var drag = UIBuilder.Label(tips, "Drag", Text("Guide/Drag"), new Vector2(0, 170), new Vector2(400, 50), 34, Color.White);
        drag.Effect = TextEffect.Outline;
        drag.EffectColor = Ink;
        var keys = UIBuilder.Label(tips, "Keys", Keys, new Vector2(0, 215), new Vector2(500, 50), 30, Accent);
        keys.Effect = TextEffect.Outline;
        keys.EffectColor = Ink;
        var component = tips.GameObject.AddComponent(new HandTips { hand = hand });
        tips.GameObject.SetActive(false);
        return component;
    }

    /// <summary>Plays "guide_finished" on a notice's picture: it pops in on real time.</summary>
    public static void PopIn(GameObject picture)
    {
        picture.Transform.LocalScale = new Vector2(0.5f, 0.5f);
        picture.Transform.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack).SetRealTime();
    }
}

using System.Numerics;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Duel.Guide;

/// <summary>The later lessons' stick and notice set-up: the stick in the player's colours, a notice's picture beside the head.</summary>
public static class GuideSticks
{
    public static readonly Color Handle = new(0, 0, 255, 255);
    public static readonly Color Ring = new(0, 255, 255, 77);

    /// <summary>The picture sits this far from the head, in canvas units.</summary>
    public static readonly Vector2 NoticeFromHead = new(0, 330);

    /// <summary>Only the player's stick shows (the stage has hidden the other one); the right one is tinted blue.</summary>
    public static void Tint(Joystick? left, Joystick? right)
    {
        if (right is null || !right.GameObject.ActiveSelf) return;
        TintImage(right.Transform.Find("Right Joystick Handle"), Handle);
        TintImage(right.Transform.Find("TROLOLimage"), Ring);
    }

    private static void TintImage(Transform? node, Color colour)
    {
        if (node?.GameObject.GetComponent<Image>() is { } image) image.Color = colour;
    }

    /// <summary>Places a notice's picture "Image" over the head, kept on the screen.</summary>
    public static void PlaceAtHead(GameObject notice, GameObject? head)
    {
        if (head is null || notice.Transform.Find("Image")?.GameObject is not { } picture) return;
        GuideLayout.PlaceAtWorld(picture, head.Transform.Position, NoticeFromHead);
        if (picture.GetComponent<RectTransform>() is { } rect && notice.GetComponentInParent<Canvas>() is { } canvas)
        {
            var half = (canvas.Size - rect.Size) / 2f;
            rect.AnchoredPosition = Vector2.Clamp(rect.AnchoredPosition, -half, half);
        }
    }

    /// <summary>A stick's hand tips, if it has them.</summary>
    public static HandTips? Hand(Joystick? stick) => stick?.Transform.Find(HandTips.ObjectName)?.GameObject.GetComponent<HandTips>();
}

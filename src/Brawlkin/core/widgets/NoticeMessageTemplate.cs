using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>The toast: a dark pill with the "Content" text, starting below the middle so it can rise to it.</summary>
internal static class NoticeMessageTemplate
{
    private static readonly Vector2 Size = new(1000, 110);
    private const float StartY = -260f;

    public static GameObject Build()
    {
        var root = new GameObject(NoticeMessage.TemplateName);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = Size;
        rect.AnchoredPosition = new Vector2(0, StartY);
        var pill = root.AddComponent<Image>();
        pill.Color = WidgetStyle.Toast;
        pill.Shape = ImageShape.RoundedRectangle;
        pill.CornerRadius = 55;
        pill.RaycastTarget = false; // a toast never takes a touch meant for the screen below
        var content = UIBuilder.Label(rect, "Content", "", Vector2.Zero, Vector2.Zero, 40, WidgetStyle.Text);
        content.RectTransform.Stretch(30, 6, 30, 6);
        content.Wrap = false;
        root.SetActive(false);
        root.AddComponent<NoticeMessage>().content = content;
        root.SetActive(true);
        return root;
    }
}

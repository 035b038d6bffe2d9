using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>
/// The "NoticeBoard" template: a dim backdrop that takes every touch, a framed panel with the title, the notice in
/// a scroll view, an OK button and a close cross.
/// </summary>
public static class NoticeBoardView
{
    public const string TemplateName = "NoticeBoard";
    public const string TemplatePath = "Prefabs/UI/" + TemplateName;

    /// <summary>The board's own text, shown while no notice is stored.</summary>
    public const string NoNoticeKey = "Notice/None";

    public const float TextPadding = 12;

    private static readonly Vector2 PanelSize = new(1100, 760);
    private static readonly Vector2 TitlePos = new(0, 310);
    private static readonly Vector2 TitleSize = new(900, 80);
    private static readonly Vector2 ScrollPos = new(0, 20);
    private static readonly Vector2 ScrollSize = new(980, 440);
    private static readonly Vector2 OkPos = new(0, -290);
    private static readonly Vector2 OkSize = new(330, 110);
    private static readonly Vector2 ClosePos = new(510, 340);
    private static readonly Vector2 CloseSize = new(90, 90);

    public static GameObject Build()
    {
        var root = new GameObject(TemplateName);
        var rect = root.AddComponent<RectTransform>();
        rect.Stretch();
        root.AddComponent<Image>().Color = WidgetStyle.Backdrop;

        var p = WidgetParts.FramedPanel(rect, PanelSize);
        WidgetParts.DialogTitle(p, "UI/Notice", TitlePos, TitleSize);

        UIBuilder.ScrollView(p, "Scroll", ScrollPos, ScrollSize, out var content);
        var detail = WidgetParts.LocalizedLabel(content, "Detail", NoNoticeKey, Vector2.Zero, new Vector2(0, ScrollSize.Y - 16), 40, WidgetStyle.Text);
        detail.Alignment = TextAnchor.UpperLeft;
        detail.Wrap = true;

        var ok = WidgetParts.ShadowButton(p, "OkButton", "UI/OK", OkPos, OkSize, WidgetStyle.YesButton);
        var close = UIBuilder.Button(p, "CloseButton", "×", ClosePos, CloseSize, WidgetStyle.CloseButton, 48);

        root.SetActive(false); // wired before it wakes, as a template's links are
        var board = root.AddComponent<NoticeBoardCtrl>();
        board.detail = detail;
        ok.OnClick.AddListener(() => Effect.rebound(ok.Transform, board.close));
        close.OnClick.AddListener(board.close);
        root.SetActive(true);
        return root;
    }
}

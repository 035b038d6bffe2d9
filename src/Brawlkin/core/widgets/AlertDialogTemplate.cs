/*
 * Builds the alert dialog's object tree and hands its labels and buttons to an AlertDialog
 * component on the root. The visuals come first, then the component is added while the root is
 * inactive, and activation comes last, because AlertDialog.Awake subscribes only to the buttons
 * already set at that moment. The texts given here are defaults, which AlertDialog.init can
 * replace.
 */
using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>The alert dialog: a dark backdrop taking every touch, a panel with title, message, yes and no, and a close cross.</summary>
internal static class AlertDialogTemplate
{
    private static readonly Vector2 PanelSize = new(980, 600);
    private static readonly Vector2 TitlePos = new(0, 220);
    private static readonly Vector2 TitleSize = new(820, 80);
    private static readonly Vector2 DetailPos = new(0, 30);
    private static readonly Vector2 DetailSize = new(840, 260);
    private static readonly Vector2 ButtonSize = new(330, 110);
    /// <summary>
    /// The yes and no buttons mirror each other: centres 400 apart less a width of 330 leaves a gap
    /// of 70.
    /// </summary>
    private static readonly Vector2 YesPos = new(200, -200);
    private static readonly Vector2 NoPos = new(-200, -200);
    private static readonly Vector2 ClosePos = new(450, 260);
    private static readonly Vector2 CloseSize = new(90, 90);

    public static GameObject Build()
    {
        var root = new GameObject("AlertDialog");
        var rect = root.AddComponent<RectTransform>();
        rect.Stretch();
        var backdrop = root.AddComponent<Image>();
        backdrop.Color = WidgetStyle.Backdrop;

        var p = WidgetParts.FramedPanel(rect, PanelSize);
        var title = WidgetParts.DialogTitle(p, "UI/Tips", TitlePos, TitleSize);
        var detail = WidgetParts.LocalizedLabel(p, "Detail", "", DetailPos, DetailSize, 42, WidgetStyle.Text);

        var yes = WidgetParts.ShadowButton(p, "YesButton", "UI/OK", YesPos, ButtonSize, WidgetStyle.YesButton);
        var no = WidgetParts.ShadowButton(p, "NoButton", "UI/Cancel", NoPos, ButtonSize, WidgetStyle.NoButton);
        var close = UIBuilder.Button(p, "CancelButton", "×", ClosePos, CloseSize, WidgetStyle.CloseButton, 48);

        root.SetActive(false); // wired before it wakes, as a template's links are
        // The component must sit on the root itself, since AlertDialog.Load looks for it there and
        // throws when it is absent.
        var dialog = root.AddComponent<AlertDialog>();
        dialog.title.Add(title);
        dialog.detail.Add(detail);
        dialog.yesBtn = yes;
        dialog.noBtn = no;
        dialog.cancelBtn = close;
        root.SetActive(true);
        return root;
    }
}

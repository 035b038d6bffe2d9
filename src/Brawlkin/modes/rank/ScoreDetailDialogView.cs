/*
 * Builds the two templates behind the score detail: the dialog, and the line it repeats.
 * ScoreDetailDialogCtrl.Show creates the dialog; on start the controller instantiates one line per
 * score entry into the scroll view's content and fills in its labels. The two classes meet through
 * node names, "Viewport/Content", "Desc" and "Score", and a lookup that fails there is skipped
 * without an error.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Modes;

/// <summary>
/// The "ScoreDetailDialog" template (a dim screen, a framed panel with its title, the lines in "Scroll View" and a
/// close button) and its line "ScoreLineItem" (what the line counts at the left, "Desc"; the points at the right, "Score").
/// </summary>
public static class ScoreDetailDialogView
{
    public const string TemplatePath = "Prefabs/Rank/" + ScoreDetailDialogCtrl.TemplateName;
    public const string LinePath = "Prefabs/Rank/" + ScoreDetailDialogCtrl.LineTemplateName;
    public const string TitleKey = "RankResult/DetailTitle";

    private static readonly Vector2 PanelSize = new(1000, 760);
    private static readonly Vector2 ScrollAt = new(0, -10);
    private static readonly Vector2 ScrollSize = new(900, 500);
    private const float LineHeight = 84;
    private static readonly Color LineBack = new(255, 255, 255, 20);

    public static GameObject Build()
    {
        var root = new GameObject(ScoreDetailDialogCtrl.TemplateName);
        var rect = root.AddComponent<RectTransform>();
        rect.Stretch();
        root.AddComponent<Image>().Color = WidgetStyle.Backdrop;
        var p = WidgetParts.FramedPanel(rect, PanelSize);
        WidgetParts.DialogTitle(p, TitleKey, new Vector2(0, 310), new Vector2(800, 80));
        var scroll = UIBuilder.ScrollView(p, "Scroll View", ScrollAt, ScrollSize, out _, spacing: 8);
        var ok = WidgetParts.ShadowButton(p, "OkButton", "UI/OK", new Vector2(0, -315), new Vector2(300, 100), WidgetStyle.YesButton);
        // Centred 20 inside the panel's top right corner, at (480, 360); being 90 wide, the button
        // overhangs both edges by 25.
        var close = UIBuilder.Button(p, "CloseButton", "×", new Vector2(PanelSize.X / 2 - 20, PanelSize.Y / 2 - 20), new Vector2(90, 90), WidgetStyle.CloseButton, 48);

        root.SetActive(false); // wired before it wakes, as a template's links are
        // The controller needs the scroll view's own rect, not its content, because it searches
        // for "Viewport/Content" from there.
        var dialog = root.AddComponent(new ScoreDetailDialogCtrl { scoreContent = scroll.GetComponent<RectTransform>() });
        // Both buttons end in hide, which destroys the dialog; this one goes through
        // Effect.rebound first, the close button calls it directly.
        ok.OnClick.AddListener(() => Effect.rebound(ok.Transform, dialog.hide));
        close.OnClick.AddListener(dialog.hide);
        root.SetActive(true);
        return root;
    }

    public static GameObject BuildLine()
    {
        var root = new GameObject(ScoreDetailDialogCtrl.LineTemplateName);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(0, LineHeight);
        var back = root.AddComponent<Image>();
        back.Color = LineBack;
        back.Shape = ImageShape.RoundedRectangle;
        back.CornerRadius = 16;
        back.RaycastTarget = false;
        var desc = UIBuilder.Label(rect, "Desc", "", Vector2.Zero, Vector2.Zero, 40, WidgetStyle.Text, TextAnchor.MiddleLeft);
        desc.RectTransform.SetAnchors(Vector2.Zero, new Vector2(0.7f, 1), new Vector2(0.5f, 0.5f));
        desc.RectTransform.SizeDelta = new Vector2(-40, 0);
        desc.RectTransform.AnchoredPosition = new Vector2(10, 0);
        var score = UIBuilder.Label(rect, "Score", "", Vector2.Zero, Vector2.Zero, 44, Color.White, TextAnchor.MiddleRight).Outlined(ShellStyle.Ink);
        // The points take the remaining 30%, with the margins mirrored: 640 to 870 in the same
        // line. The white is only a start value, since renderScoreText sets the gain or loss
        // colour along with the text.
        score.RectTransform.SetAnchors(new Vector2(0.7f, 0), Vector2.One, new Vector2(0.5f, 0.5f));
        score.RectTransform.SizeDelta = new Vector2(-40, 0);
        score.RectTransform.AnchoredPosition = new Vector2(-10, 0);
        return root;
    }
}

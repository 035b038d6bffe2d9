/*
 * Builds the privacy notice with its text inside a scroll view, so that a translation of any
 * length can be read. The controller has no button fields and no Awake, so Build itself binds both
 * the OK button and the cross to its hide, then activates the root.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>The "PrivacyDialog" template: the title, the notice in a scroll view, the OK button and the close cross.</summary>
public static class PrivacyDialogView
{
    private static readonly Vector2 PanelSize = new(1260, 900);
    private static readonly Vector2 ScrollSize = new(1140, 600);
    private const float ScrollY = 10;
    /// <summary>
    /// The scroll view ends at y 10 - 300 = -290 and the 104-tall button starts at -362 + 52 =
    /// -310, which leaves a gap of 20.
    /// </summary>
    private const float ButtonY = -362;

    public static GameObject Build()
    {
        var panel = ServiceDialog.Frame(PrivacyDialogCtrl.TemplateName, PanelSize, PrivacyDialogCtrl.TitleKey, out var root);
        UIBuilder.ScrollView(panel, "Scroll", new Vector2(0, ScrollY), ScrollSize, out var content, spacing: 0);
        content.GetComponent<VerticalLayout>()!.PaddingLeft = 24;
        content.GetComponent<VerticalLayout>()!.PaddingRight = 24;
        var text = ServiceDialog.Paragraph(content, "Text", PrivacyDialogCtrl.TextKey, Vector2.Zero, new Vector2(0, 200), 34);
        text.Alignment = TextAnchor.UpperLeft;
        text.LineSpacing = 1.15f;
        // Replaces the starting height of 200 with the text's measured height plus padding, and
        // follows later changes of the text.
        text.GameObject.AddComponent<TextHeightFit>();
        var ok = ServiceDialog.Answer(panel, "OkBtn", "UI/OK", new Vector2(0, ButtonY), new Vector2(360, 104), WidgetStyle.YesButton);
        var cross = ServiceDialog.Cross(panel);
        var dialog = root.AddComponent<PrivacyDialogCtrl>();
        ServiceDialog.OnPress(ok, dialog.hide);
        ServiceDialog.OnPress(cross, dialog.hide);
        root.SetActive(true);
        return root;
    }
}

/*
 * Builds the feedback form, whose two buttons are connected in different ways. The controller's
 * Awake attaches the submit button from the field set here, while the cross has no field and is
 * bound in Build to the controller's hide.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>The "FeedbackDialog" template: a line of explanation, the text box, the submit button and the close cross.</summary>
public static class FeedbackDialogView
{
    private static readonly Vector2 PanelSize = new(1160, 800);

    public static GameObject Build()
    {
        var panel = ServiceDialog.Frame(FeedbackDialogCtrl.TemplateName, PanelSize, "Feedback/Title", out var root);
        ServiceDialog.Paragraph(panel, "Text", "Feedback/Text", new Vector2(0, 220), new Vector2(1000, 110), 34);
        // The limit comes from FeedbackFile, so box and file share one constant. The box's lower
        // edge is at y -175, above the submit button's top at -236.
        var input = ServiceDialog.Field(panel, "InputContent", "Feedback/Hint", new Vector2(0, -10), new Vector2(1000, 330),
            FeedbackFile.MaxCharacters, InputLineType.MultiLine);
        var submit = ServiceDialog.Answer(panel, "SubmitBtn", "Feedback/Submit", new Vector2(0, -290), new Vector2(380, 108), WidgetStyle.YesButton);
        var cross = ServiceDialog.Cross(panel);
        var dialog = root.AddComponent(new FeedbackDialogCtrl { submitBtn = submit, inputContent = input });
        ServiceDialog.OnPress(cross, dialog.hide);
        root.SetActive(true);
        return root;
    }
}

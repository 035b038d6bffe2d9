/*
 * Builds the real-name form's object tree and hands its boxes and buttons to an
 * AntiAddictionDialogCtrl. Build fills the panel returned by ServiceDialog.Frame, whose root
 * starts inactive, then adds the controller with its fields set and activates the root last. That
 * order matters because the controller's Awake attaches the press handlers to those fields.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>The "AntiAddictionDialog" template: a line of explanation, the name and identity number boxes, cancel and submit.</summary>
public static class AntiAddictionDialogView
{
    private static readonly Vector2 PanelSize = new(1060, 760);
    private static readonly Vector2 FieldSize = new(760, 92);
    private static readonly Vector2 ButtonSize = new(340, 108);

    public static GameObject Build()
    {
        var panel = ServiceDialog.Frame(AntiAddictionDialogCtrl.TemplateName, PanelSize, "RealName/Title", out var root);
        ServiceDialog.Paragraph(panel, "Text", "RealName/Text", new Vector2(0, 200), new Vector2(920, 120), 32);
        var name = ServiceDialog.Field(panel, "NameTf", "RealName/Name", new Vector2(0, 60), FieldSize, AntiAddictionDialogCtrl.NameLimit);
        var idCard = ServiceDialog.Field(panel, "IdCardTf", "RealName/IdCard", new Vector2(0, -60), FieldSize, AntiAddictionDialogCtrl.IdCardLimit);
        var cancel = ServiceDialog.Answer(panel, "CancelBtn", "UI/Cancel", new Vector2(-200, -260), ButtonSize, WidgetStyle.NoButton);
        var submit = ServiceDialog.Answer(panel, "SubmitBtn", "RealName/Submit", new Vector2(200, -260), ButtonSize, WidgetStyle.YesButton);
        // OnPress skips a null button, so a button missing from this initializer would show but do
        // nothing, with no error.
        root.AddComponent(new AntiAddictionDialogCtrl { nameTf = name, idCardTf = idCard, submitBtn = submit, cancelBtn = cancel });
        root.SetActive(true);
        return root;
    }
}

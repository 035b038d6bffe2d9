/*
 * Builds the resume dialog's node tree and wires its two buttons to the controller, which holds
 * all the behaviour. ChapterResumeDialogCtrl.show opens the template by TemplatePath and then
 * writes the level and chapter into the process label, so that label is built empty. Both buttons
 * end in the controller, which accepts only the first answer.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Modes;

/// <summary>
/// The "ChapterResumeDialog" template: the title, where the open run stopped ("ProcessText") with the note that
/// continuing is free, then start over and the green continue button.
/// </summary>
public static class ChapterResumeDialogView
{
    public const string TemplatePath = "Prefabs/Level/" + ChapterResumeDialogCtrl.TemplateName;
    public const string TitleKey = "Chapter/ResumeTitle";
    public const string FreeKey = "Chapter/ResumeFree";
    public const string RestartKey = "Chapter/Restart";
    public const string ContinueKey = "Chapter/Continue";

    private static readonly Vector2 PanelSize = new(900, 520);
    /// <summary>
    /// With centres at -195 and 195, two buttons 340 wide leave a gap of 50 between them and 85 to
    /// each panel edge.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(340, 112);

    public static GameObject Build()
    {
        var root = DialogFrame.Create(ChapterResumeDialogCtrl.TemplateName, PanelSize, out var panel);
        DialogFrame.Title(panel, TitleKey);
        var process = UIBuilder.Label(panel, "ProcessText", "", new Vector2(0, 70), new Vector2(PanelSize.X - 100, 130), 44, WidgetStyle.Text);
        process.Wrap = true;
        var free = WidgetParts.LocalizedLabel(panel, "FreeText", FreeKey, new Vector2(0, -40), new Vector2(PanelSize.X - 100, 56), 34, ShellStyle.Soft);
        free.Wrap = false;
        var (restart, _) = FaceButton.Build(panel, "RestartButton", new Vector2(-195, -165), ButtonSize, WidgetStyle.NoButton, 44, 0, key: RestartKey);
        var (next, _) = FaceButton.Build(panel, "ContinueButton", new Vector2(195, -165), ButtonSize, WidgetStyle.YesButton, 44, 0, key: ContinueKey);
        // The initializer fills the fields before the component is attached; the listeners follow
        // because they need the instance.
        var dialog = root.GameObject.AddComponent(new ChapterResumeDialogCtrl
        {
            processText = process, restartBtn = restart.GameObject, continueBtn = next.GameObject,
        });
        // Wired without a press effect here, since restart and continueFight each play the rebound
        // themselves.
        restart.OnClick.AddListener(dialog.restart);
        next.OnClick.AddListener(dialog.continueFight);
        return root.GameObject;
    }
}

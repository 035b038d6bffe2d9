/*
 * Builds the skin dialog's node tree once and wires it to a NewSkinDialogCtrl on the root. Texts,
 * icon and quality colours stay unset here; the controller's init, changeStyle and showGetTips
 * fill them in later. Node names matter, because the controller looks some of them up by path.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Collection;

/// <summary>
/// The "NewSkinDialog" template: the title on its band, the look's icon in its showcase with its name
/// ("Panel/Bg/SkinName"), then skip and the video button, or the box hint with the jump, or the chapter hint.
/// </summary>
public static class NewSkinDialogView
{
    public const string TemplatePath = "Prefabs/UI/" + NewSkinDialogCtrl.TemplateName;
    public const string ChapterKey = "UI/ChapterGet";

    private static readonly Vector2 PanelSize = new(1100, 780);

    public static GameObject Build()
    {
        var root = DialogFrame.Create(NewSkinDialogCtrl.TemplateName, PanelSize, out var panel);
        var face = panel.Transform.Find("Face")?.GameObject.GetComponent<Image>();
        var band = UIBuilder.Image(panel, "TitleBg", Vector2.Zero, new Vector2(640, 96), ShellStyle.Blue, ImageShape.RoundedRectangle);
        // Title hangs its label by the same 66, so change both together or the text leaves its
        // band.
        DialogFrame.HangFromTop(band.RectTransform, 66);
        band.CornerRadius = 30;
        band.RaycastTarget = false;
        var title = NewItemDialogParts.Title(panel);
        // init finds this label through SkinNamePath; after a rename the name would silently stay
        // empty.
        var (bg, frames, _) = NewItemDialogParts.Showcase(panel, "SkinName");
        var icon = UIBuilder.Image(bg, "Icon", new Vector2(0, 16), new Vector2(196, 196), Color.White);
        icon.RaycastTarget = false;
        var nameBg = bg.Transform.Find("Banner")?.GameObject.GetComponent<Image>();
        var (detail, _) = NewItemDialogParts.Texts(panel, PanelSize.X);

        // Only the well and border take the quality colour; the banner is left out because
        // changeStyle colours it as imgName.
        var dialog = root.GameObject.AddComponent(new NewSkinDialogCtrl
        {
            imgBg = face, imgTitle = band, imgName = nameBg, txtTitle = title, txtDetail = detail, icon = icon,
            qualityChanges = new List<Image> { frames[0], frames[1] },
        });
        // The dialog must already exist here, since the buttons bind to its methods.
        var (video, label) = NewItemDialogParts.VideoButton(panel, dialog.accept);
        var (hint, jump) = NewItemDialogParts.TreasureHint(panel, dialog.goToTreasurePage);
        dialog.videoBtn = video;
        dialog.getBtn = video;
        dialog.txtBtn = label;
        dialog.treasureGetTips = hint;
        dialog.goTreasureBtn = jump;
        // Shares its position with the video button and box hint; showGetTips leaves one of the
        // three active.
        dialog.levelGetTips = NewItemDialogParts.PlainHint(panel, "LevelGetTips", ChapterKey);
        NewItemDialogParts.SkipButton(panel, dialog.skip);
        return root.GameObject;
    }
}

using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;

namespace Brawlkin.Collection;

/// <summary>
/// The "NewWeaponDialog" template: the title, the weapon in its showcase with its name ("Panel/Bg/WeaponName"),
/// its description and the videos watched, then skip and the video button, or the box hint with the jump.
/// </summary>
public static class NewWeaponDialogView
{
    public const string TemplatePath = "Prefabs/UI/" + NewWeaponDialogCtrl.TemplateName;

    private static readonly Vector2 PanelSize = new(1100, 780);

    public static GameObject Build()
    {
        var root = DialogFrame.Create(NewWeaponDialogCtrl.TemplateName, PanelSize, out var panel);
        var title = NewItemDialogParts.Title(panel);
        var (bg, frames, _) = NewItemDialogParts.Showcase(panel, "WeaponName");
        var item = ItemCtrl.Create(bg.Transform);
        item.Transform.LocalScale = new Vector2(1.35f, 1.35f);
        RectTransform.Of(item.GameObject).AnchoredPosition = new Vector2(0, 16);
        var (detail, remain) = NewItemDialogParts.Texts(panel, PanelSize.X);

        var dialog = root.GameObject.AddComponent(new NewWeaponDialogCtrl
        {
            txtTitle = title, txtDetail = detail, txtRemain = remain, itemCtrl = item, qualityChanges = frames,
        });
        var (video, label) = NewItemDialogParts.VideoButton(panel, dialog.accept);
        var (hint, jump) = NewItemDialogParts.TreasureHint(panel, dialog.goToTreasurePage);
        dialog.videoBtn = video;
        dialog.txtBtn = label;
        dialog.treasureGetTips = hint;
        dialog.goTreasureBtn = jump;
        dialog.getTips = NewItemDialogParts.PlainHint(panel, "GetTips", "");
        NewItemDialogParts.SkipButton(panel, dialog.skip);
        return root.GameObject;
    }
}

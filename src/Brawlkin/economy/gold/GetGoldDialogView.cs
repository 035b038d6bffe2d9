/*
 * Builds the dialog's objects and wires them to a GetGoldDialogCtrl, without any amount.
 * GetGoldDialogCtrl.show opens the template, creates the gold item inside the slot and shows or
 * hides the wallet counter. The continue button leads back to the controller, which runs the close
 * action and destroys the dialog.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Economy;

/// <summary>
/// The "GetGoldDialog" template: the title, a turning light behind the slot of the gold item ("goldTf"), the
/// wallet counter under it, and the continue button.
/// </summary>
public static class GetGoldDialogView
{
    public const string TemplatePath = "Prefabs/UI/" + GetGoldDialogCtrl.TemplateName;
    public const string ContinueKey = "UI/Continue";

    private static readonly Vector2 PanelSize = new(760, 600);
    private static readonly Color Rays = new(255, 226, 120, 100);

    public static GameObject Build()
    {
        var root = DialogFrame.Create(GetGoldDialogCtrl.TemplateName, PanelSize, out var panel);
        DialogFrame.Title(panel, GetItemDialogView.TitleKey);
        var rays = UIBuilder.Image(panel, "Light", new Vector2(0, 60), new Vector2(330, 330), Rays, ImageShape.Star);
        rays.RaycastTarget = false;
        rays.GameObject.AddComponent<SlowTurn>();
        var slot = UIBuilder.Node(panel, "GoldTf", new Vector2(0, 60), new Vector2(ItemView.Size, ItemView.Size));
        // Enlarges whatever is put in the slot, so the gold item made later needs no size of its
        // own.
        slot.Transform.LocalScale = new Vector2(1.3f, 1.3f);
        var wallet = GoldDisplayView.Build(panel, new Vector2(0, -115));
        var next = WidgetParts.ShadowButton(panel, "ContinueButton", ContinueKey, new Vector2(0, -215), new Vector2(360, 106), WidgetStyle.YesButton, 44);
        next.GameObject.AddComponent<SafeButton>();
        var dialog = root.GameObject.AddComponent(new GetGoldDialogCtrl { goldDisplay = wallet, goldTf = slot });
        // The dialog closes through the press effect's callback; continueFight ignores repeated
        // calls, so a second press cannot run the close action twice.
        next.OnClick.AddListener(() => Effect.rebound(next.Transform, dialog.continueFight));
        return root.GameObject;
    }
}

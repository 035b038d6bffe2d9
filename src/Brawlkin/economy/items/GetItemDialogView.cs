using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Economy;

/// <summary>
/// The "GetItemDialog" template: a dimmed screen, a golden-edged "Panel" that pops in, its title at the top, the
/// item grid ("Scroll View/Viewport/Content") between title and button, the owned view ("OwnedContent" with
/// "BeforeItem", "Arrow", "AftereItem") in the middle, the use button ("Bottom/UseButton") at the bottom and a
/// close cross. Parts hang from the panel's top or bottom edge, so the short panel keeps its layout.
/// </summary>
public static class GetItemDialogView
{
    public const string TemplatePath = "Prefabs/UI/" + GetItemDialogCtrl.TemplateName;
    public const string TitleKey = "Item/GetTitle";
    public const string OwnedKey = "Item/Owned";

    public static readonly Vector2 PanelSize = new(1040, 640);
    private static readonly Vector2 Cell = new(220, 200);

    public static GameObject Build()
    {
        var root = DialogFrame.Create(GetItemDialogCtrl.TemplateName, PanelSize, out var panel);
        DialogFrame.Title(panel, TitleKey);
        var grid = GridList.Build(panel, Vector2.Zero, Vector2.Zero, Cell, 4, centreRows: true);
        grid.cellOffset = new Vector2(0, 18); // room for the names under the widgets
        RectTransform.Of(grid.GameObject).Stretch(40, 125, 40, 95);

        var owned = UIBuilder.Node(panel, "OwnedContent", new Vector2(0, -6), new Vector2(800, 240));
        var before = UIBuilder.Node(owned, "BeforeItem", new Vector2(-240, 10), new Vector2(ItemView.Size, ItemView.Size));
        var stamp = UIBuilder.Image(before, "OwnedTag", new Vector2(-48, 56), new Vector2(176, 46), WidgetStyle.CloseButton, ImageShape.RoundedRectangle);
        stamp.CornerRadius = 16;
        stamp.RaycastTarget = false;
        stamp.Transform.LocalRotation = 12;
        var tag = WidgetParts.LocalizedLabel(stamp.RectTransform, "Text", OwnedKey, Vector2.Zero, new Vector2(166, 40), 25, Color.White);
        tag.Wrap = false;
        var arrow = UIBuilder.Image(owned, "Arrow", new Vector2(0, 10), new Vector2(90, 80), WidgetStyle.Title, ImageShape.Triangle);
        arrow.Transform.LocalRotation = -90;
        arrow.RaycastTarget = false;
        UIBuilder.Node(owned, "AftereItem", new Vector2(240, 10), new Vector2(ItemView.Size, ItemView.Size));
        owned.GameObject.SetActive(false);

        var bottom = UIBuilder.Node(panel, "Bottom", new Vector2(0, 70), new Vector2(400, 120));
        DialogFrame.HangFromBottom(bottom, 70);
        var use = WidgetParts.ShadowButton(bottom, "UseButton", "UI/OK", Vector2.Zero, new Vector2(340, 106), WidgetStyle.YesButton, 44);
        use.GameObject.AddComponent<SafeButton>();

        var dialog = root.GameObject.AddComponent<GetItemDialogCtrl>();
        DialogFrame.CloseCross(panel, dialog.close);
        return root.GameObject;
    }
}

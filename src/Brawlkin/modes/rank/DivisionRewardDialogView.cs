using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Modes;

/// <summary>
/// The rank page's division reward dialog, built into the page (hidden until the reward button opens it): a dim
/// screen over the page, a framed panel with the title, the rewards' rows in a scroll view and a close cross.
/// </summary>
public static class DivisionRewardDialogView
{
    public const string Name = "RewardDialog";
    public const string TitleKey = "Division/RewardTitle";

    private static readonly Vector2 PanelSize = new(1320, 880);
    private static readonly Vector2 ScrollAt = new(0, -40);
    private static readonly Vector2 ScrollSize = new(1240, 680);

    public static DivisionRewardDialogCtrl Build(RectTransform page)
    {
        var root = UIBuilder.Image(page, Name, Vector2.Zero, Vector2.Zero, WidgetStyle.Backdrop);
        root.RectTransform.Stretch();
        var p = WidgetParts.FramedPanel(root.RectTransform, PanelSize);
        WidgetParts.DialogTitle(p, TitleKey, new Vector2(0, PanelSize.Y / 2 - 60), new Vector2(1000, 80));
        UIBuilder.ScrollView(p, "Scroll View", ScrollAt, ScrollSize, out var content, spacing: 12);
        var close = UIBuilder.Button(p, "CloseButton", "×", new Vector2(PanelSize.X / 2 - 20, PanelSize.Y / 2 - 20), new Vector2(90, 90), WidgetStyle.CloseButton, 48);

        root.GameObject.SetActive(false);
        var dialog = root.GameObject.AddComponent(new DivisionRewardDialogCtrl { contentTf = content });
        close.OnClick.AddListener(dialog.close);
        return dialog;
    }
}

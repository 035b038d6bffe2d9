using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Economy;

/// <summary>
/// The "SummaryRewardDialog" template: a ribbon title at the panel's left, the rewards ("RewardTf") and, beside
/// them under a turning light, the extra rewards of a video ("ExRewardTf"); the collect button and the green
/// video button that collects both.
/// </summary>
public static class SummaryRewardDialogView
{
    public const string TemplatePath = "Prefabs/UI/" + SummaryRewardDialogCtrl.TemplateName;
    public const string TitleKey = "Summary/Title";
    public const string RewardKey = "Summary/Reward";
    public const string ExtraKey = "Summary/Extra";
    public const string GetKey = "Summary/Get";
    public const string GetAllKey = "Summary/GetAll";

    private static readonly Vector2 PanelSize = new(1060, 640);
    private static readonly Color Ribbon = new(214, 70, 64, 255);
    private static readonly Color Well = new(20, 26, 44, 255);
    private static readonly Color Rays = new(255, 226, 120, 80);

    public static GameObject Build()
    {
        var root = DialogFrame.Create(SummaryRewardDialogCtrl.TemplateName, PanelSize, out var panel);
        var ribbon = UIBuilder.Image(panel, "Ribbon", new Vector2(-PanelSize.X / 2 + 260, PanelSize.Y / 2 - 20), new Vector2(480, 96), Ribbon, ImageShape.RoundedRectangle);
        ribbon.CornerRadius = 24;
        ribbon.RaycastTarget = false;
        var title = WidgetParts.LocalizedLabel(ribbon.RectTransform, "TitleText", TitleKey, Vector2.Zero, new Vector2(400, 80), 48, Color.White);
        title.Alignment = TextAnchor.MiddleLeft;
        title.RectTransform.SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        title.RectTransform.AnchoredPosition = new Vector2(SummaryRewardDialogCtrl.TitleX, 0);
        title.Outlined(HomeButtons.Darker(Ribbon, 0.4f));

        var rewards = Column(panel, "Reward", new Vector2(-250, 40), RewardKey, null);
        var extras = Column(panel, "ExReward", new Vector2(250, 40), ExtraKey, Rays);

        var get = WidgetParts.ShadowButton(panel, "GetButton", GetKey, new Vector2(-250, -215), new Vector2(360, 110), WidgetStyle.NoButton, 42);
        get.GameObject.AddComponent<SafeButton>();
        var all = WidgetParts.ShadowButton(panel, "GetAllButton", GetAllKey, new Vector2(250, -215), new Vector2(400, 110), WidgetStyle.YesButton, 42);
        all.GameObject.AddComponent<SafeButton>();
        VideoSign.Build(all.GetComponent<RectTransform>()!, new Vector2(-150, 0), 58, WidgetStyle.YesButton);
        if (all.Transform.Find("ShadowText")?.GameObject.GetComponent<RectTransform>() is { } label) label.AnchoredPosition += new Vector2(36, 0);

        var dialog = root.GameObject.AddComponent(new SummaryRewardDialogCtrl
        {
            rewardTf = rewards, exRewardTf = extras, getAllBtn = all.GameObject, titleTextRtf = title.RectTransform,
        });
        get.OnClick.AddListener(() => Effect.rebound(get.Transform, dialog.get));
        all.OnClick.AddListener(dialog.getAll);
        return root.GameObject;
    }

    /// <summary>A dark well with its caption over it and the node the item widgets go in.</summary>
    private static RectTransform Column(RectTransform panel, string name, Vector2 at, string captionKey, Color? rays)
    {
        var well = UIBuilder.Image(panel, name + "Well", at, new Vector2(440, 300), Well, ImageShape.RoundedRectangle);
        well.CornerRadius = 28;
        well.RaycastTarget = false;
        var caption = WidgetParts.LocalizedLabel(well.RectTransform, "Caption", captionKey, new Vector2(0, 110), new Vector2(420, 50), 34, WidgetStyle.Title);
        caption.Wrap = false;
        if (rays is { } colour)
        {
            var light = UIBuilder.Image(well.RectTransform, "Light", new Vector2(0, -20), new Vector2(260, 260), colour, ImageShape.Star);
            light.RaycastTarget = false;
            light.GameObject.AddComponent<SlowTurn>();
        }
        return UIBuilder.Node(well.RectTransform, name + "Tf", new Vector2(0, -20), new Vector2(400, ItemView.Size));
    }
}

using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Modes;

/// <summary>
/// The "ChapterRewardDialog" template: the ribbon title at the panel's left, the level's gold ("RewardTf") in its well
/// and the clear reward ("ExRewardTf") beside it under a turning light, then collect and the green video button that
/// collects all.
/// </summary>
public static class ChapterRewardDialogView
{
    public const string TemplatePath = "Prefabs/Level/" + ChapterRewardDialogCtrl.TemplateName;
    public const string TitleKey = "ChapterReward/Title";
    public const string LevelGoldKey = "ChapterReward/LevelGold";
    public const string GetKey = "Summary/Get";
    public const string GetAllKey = "Summary/GetAll";

    private static readonly Vector2 PanelSize = new(1180, 660);
    private static readonly Vector2 ButtonSize = new(400, 112);
    private static readonly Color Ribbon = new(214, 70, 64, 255);
    private static readonly Color Well = new(20, 26, 44, 255);
    private static readonly Color Rays = new(255, 226, 120, 80);

    public static GameObject Build()
    {
        var root = DialogFrame.Create(ChapterRewardDialogCtrl.TemplateName, PanelSize, out var panel);
        var ribbon = UIBuilder.Image(panel, "Ribbon", new Vector2(-PanelSize.X / 2 + 290, PanelSize.Y / 2 - 20), new Vector2(540, 100), Ribbon, ImageShape.RoundedRectangle);
        ribbon.CornerRadius = 26;
        ribbon.RaycastTarget = false;
        var title = WidgetParts.LocalizedLabel(ribbon.RectTransform, "TitleText", TitleKey, Vector2.Zero, new Vector2(420, 84), 50, Color.White);
        title.Alignment = TextAnchor.MiddleLeft;
        title.RectTransform.SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        title.RectTransform.AnchoredPosition = new Vector2(ChapterRewardDialogCtrl.TitleX, 0);
        title.Outlined(HomeButtons.Darker(Ribbon, 0.4f));

        var level = Column(panel, "Reward", new Vector2(-340, 40), new Vector2(360, 320), LevelGoldKey, null);
        var clear = Column(panel, "ExReward", new Vector2(200, 40), new Vector2(620, 320), ChapterKeys.ClearReward, Rays);

        var (get, _) = FaceButton.Build(panel, "GetButton", new Vector2(-240, -225), ButtonSize, WidgetStyle.NoButton, 44, 0, key: GetKey);
        var (all, _) = FaceButton.Build(panel, "GetAllButton", new Vector2(240, -225), ButtonSize, WidgetStyle.YesButton, 44, 40,
            FaceButton.Video(ButtonSize.X, 62, WidgetStyle.YesButton), GetAllKey);

        var dialog = root.GameObject.AddComponent(new ChapterRewardDialogCtrl
        {
            rewardTf = level, exRewardTf = clear, getAllBtn = all.GameObject, titleTextRtf = title.RectTransform,
        });
        get.OnClick.AddListener(() => Effect.rebound(get.Transform, dialog.get));
        all.OnClick.AddListener(dialog.getAll);
        return root.GameObject;
    }

    /// <summary>A dark well with its caption over it and the node the item cells go in.</summary>
    private static RectTransform Column(RectTransform panel, string name, Vector2 at, Vector2 size, string captionKey, Color? rays)
    {
        var well = UIBuilder.Image(panel, name + "Well", at, size, Well, ImageShape.RoundedRectangle);
        well.CornerRadius = 28;
        well.RaycastTarget = false;
        var caption = WidgetParts.LocalizedLabel(well.RectTransform, "Caption", captionKey, new Vector2(0, size.Y / 2 - 44), new Vector2(size.X - 24, 50), 36, WidgetStyle.Title);
        caption.Wrap = false;
        if (rays is { } colour)
        {
            var light = UIBuilder.Image(well.RectTransform, "Light", new Vector2(0, -24), new Vector2(280, 280), colour, ImageShape.Star);
            light.RaycastTarget = false;
            light.GameObject.AddComponent<SlowTurn>();
        }
        return UIBuilder.Node(well.RectTransform, name + "Tf", new Vector2(0, -24), new Vector2(size.X - 40, ItemView.Size));
    }
}

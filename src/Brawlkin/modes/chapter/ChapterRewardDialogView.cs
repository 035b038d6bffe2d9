/*
 * Builds the reward dialog's node tree with two empty columns, and hands the column holders to the
 * controller. ChapterRewardDialogCtrl.init later fills them with item cells for the chapter being
 * shown, so no reward amount appears here. The two buttons lead to the controller's get and
 * getAll.
 */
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

    public static GameObject Build()
    {
        var root = DialogFrame.Create(ChapterRewardDialogCtrl.TemplateName, PanelSize, out var panel);
        // Only a starting position: the controller's Awake sets X again, to 70 for English and 110
        // otherwise, and keeps this Y.
        var title = RewardDialogParts.Title(panel, PanelSize, new Vector2(540, 100), TitleKey, ChapterRewardDialogCtrl.TitleX, 50);

        var level = RewardDialogParts.Column(panel, "Reward", new Vector2(-340, 40), new Vector2(360, 320), LevelGoldKey, null, 36);
        // Wider than the gold column because it may hold three cells (gold, keys, weapon). The
        // columns span -520 to -160 and -110 to 510, a gap of 50.
        var clear = RewardDialogParts.Column(panel, "ExReward", new Vector2(200, 40), new Vector2(620, 320), ChapterKeys.ClearReward,
            RewardDialogParts.Rays, 36);

        var (get, _) = FaceButton.Build(panel, "GetButton", new Vector2(-240, -225), ButtonSize, WidgetStyle.NoButton, 44, 0, key: GetKey);
        var (all, _) = FaceButton.Build(panel, "GetAllButton", new Vector2(240, -225), ButtonSize, WidgetStyle.YesButton, 44, 40,
            FaceButton.Video(ButtonSize.X, 62, WidgetStyle.YesButton), GetAllKey);

        var dialog = root.GameObject.AddComponent(new ChapterRewardDialogCtrl
        {
            rewardTf = level, exRewardTf = clear, getAllBtn = all.GameObject, titleTextRtf = title.RectTransform,
        });
        // The rebound is added here because get has none of its own; Escape calls get directly.
        // getAll plays its own, so wrapping it too would bounce the button twice.
        get.OnClick.AddListener(() => Effect.rebound(get.Transform, dialog.get));
        all.OnClick.AddListener(dialog.getAll);
        return root.GameObject;
    }
}

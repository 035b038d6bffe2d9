/*
 * Builds the node tree of the summary reward dialog and wires its buttons to the controller. Build
 * places the title, two wells and two buttons in fixed panel coordinates, then hands the
 * controller the nodes it fills or moves later. The wells start empty:
 * SummaryRewardDialogCtrl.show opens the template by TemplatePath, and init adds the item widgets.
 */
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
    /// <summary>
    /// With centres at x -250 and 250, a width of 440 leaves 60 between the wells and 60 to each
    /// panel edge (530 - 470).
    /// </summary>
    private static readonly Vector2 WellSize = new(440, 300);

    public static GameObject Build()
    {
        var root = DialogFrame.Create(SummaryRewardDialogCtrl.TemplateName, PanelSize, out var panel);
        var title = RewardDialogParts.Title(panel, PanelSize, new Vector2(480, 96), TitleKey, SummaryRewardDialogCtrl.TitleX, 48);

        var rewards = RewardDialogParts.Column(panel, "Reward", new Vector2(-250, 40), WellSize, RewardKey, null, 34);
        var extras = RewardDialogParts.Column(panel, "ExReward", new Vector2(250, 40), WellSize, ExtraKey, RewardDialogParts.Rays, 34);

        var get = WidgetParts.ShadowButton(panel, "GetButton", GetKey, new Vector2(-250, -215), new Vector2(360, 110), WidgetStyle.NoButton, 42);
        get.GameObject.AddComponent<SafeButton>();
        var all = WidgetParts.ShadowButton(panel, "GetAllButton", GetAllKey, new Vector2(250, -215), new Vector2(400, 110), WidgetStyle.YesButton, 42);
        all.GameObject.AddComponent<SafeButton>();
        VideoSign.Build(all.GetComponent<RectTransform>()!, new Vector2(-150, 0), 58, WidgetStyle.YesButton);
        // Shifts the caption right to make room for the video sign on the button's left.
        if (all.Transform.Find("ShadowText")?.GameObject.GetComponent<RectTransform>() is { } label) label.AnchoredPosition += new Vector2(36, 0);

        // The fields are set before the component is attached, so Awake finds titleTextRtf when it
        // moves the title for the current language.
        var dialog = root.GameObject.AddComponent(new SummaryRewardDialogCtrl
        {
            rewardTf = rewards, exRewardTf = extras, getAllBtn = all.GameObject, titleTextRtf = title.RectTransform,
        });
        // The press feedback is added here because get() plays none; getAll() runs its own through
        // getAllBtn.
        get.OnClick.AddListener(() => Effect.rebound(get.Transform, dialog.get));
        all.OnClick.AddListener(dialog.getAll);
        return root.GameObject;
    }
}

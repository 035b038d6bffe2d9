/*
 * Builds the success page's widget tree in code and returns its root. Build makes the dialog frame
 * first, hangs the rays on the root and everything else on the panel, then hands the widgets that
 * change at run time to a LevelSuccessResultPageCtrl. The progress and gold labels start empty, so
 * their text has to come from outside this builder. The buttons are wired last because their
 * handlers are methods of that controller.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Modes;

/// <summary>
/// The "LevelSuccessResultPage" template: the victory ribbon with its stars over turning rays along the panel's top
/// edge, the run's progress, the gold won on its board ("GoldBoard/Text"), and continue beside the green video
/// button that doubles the gold ("DoubleButton").
/// </summary>
public static class LevelSuccessResultPageView
{
    public const string TemplatePath = "Prefabs/Level/" + LevelSuccessResultPageCtrl.TemplateName;
    public const string VictoryKey = "Level/Victory";
    public const string DoubleKey = "Level/Double";
    public const string ContinueKey = "UI/Continue";
    public const string AnimationData = "shenglijiesuan";
    public const string AnimationArmature = "victory";

    private static readonly Vector2 PanelSize = new(900, 560);
    private static readonly Vector2 ButtonSize = new(360, 112);
    private static readonly Color Rays = new(255, 226, 120, 70);
    private static readonly Color Board = new(18, 22, 36, 255);
    private static readonly Color RibbonEdge = new(90, 18, 16, 255);

    public static GameObject Build()
    {
        var root = DialogFrame.Create(LevelSuccessResultPageCtrl.TemplateName, PanelSize, out var panel);
        // Ten units above the panel's top edge: 560 / 2 + 10 = 290. Rays and banner share the
        // point though their parents differ, so they line up only while the panel sits at the
        // root's centre.
        var top = new Vector2(0, PanelSize.Y / 2 + 10);
        // The rays turn behind the panel, over the dim.
        var rays = UIBuilder.Image(root, "Rays", top, new Vector2(760, 760), Rays, ImageShape.Star);
        rays.RaycastTarget = false;
        rays.GameObject.AddComponent<SlowTurn>();
        // Taking the panel's own index moves the rays in front of it in sibling order, so the
        // panel is drawn over them.
        rays.Transform.SetSiblingIndex(panel.Transform.GetSiblingIndex());
        var banner = UIBuilder.Node(panel, "Victory", top, new Vector2(900, 320));
        var animator = banner.GameObject.AddComponent<Armature>();
        animator.Build(AnimationData, AnimationArmature);
        WidgetParts.LocalizedLabel(banner, "Title", VictoryKey, new Vector2(0, 4), new Vector2(560, 100), 66, Color.White).Outlined(RibbonEdge);

        var progress = UIBuilder.Label(panel, "ProgressText", "", new Vector2(0, 110), new Vector2(PanelSize.X - 80, 70), 46, WidgetStyle.Text);
        progress.Wrap = false;
        var board = UIBuilder.Image(panel, "GoldBoard", new Vector2(0, -10), new Vector2(440, 124), Board, ImageShape.RoundedRectangle);
        board.CornerRadius = 30;
        board.RaycastTarget = false;
        FaceButton.Coin(board.RectTransform, new Vector2(-130, 0), 96);
        var gold = UIBuilder.Label(board.RectTransform, "Text", "", new Vector2(50, 0), new Vector2(280, 100), 64, ShellStyle.Gold);
        gold.Outlined(ShellStyle.TitleEdge);

        // At 360 wide and 205 off centre, the buttons leave a gap of 50 between them and 65 to
        // each panel side.
        var (next, _) = FaceButton.Build(panel, "ContinueButton", new Vector2(-205, -175), ButtonSize, WidgetStyle.NoButton, 44, 0, key: ContinueKey);
        var (twice, _) = FaceButton.Build(panel, "DoubleButton", new Vector2(205, -175), ButtonSize, WidgetStyle.YesButton, 44, 40,
            FaceButton.Video(ButtonSize.X, 62, WidgetStyle.YesButton), DoubleKey);

        // The fields are set before the component is attached, so its callbacks find them filled.
        var page = root.GameObject.AddComponent(new LevelSuccessResultPageCtrl
        {
            progressText = progress, goldText = gold, doubleBtn = twice.GameObject, animator = animator,
        });
        // continueLevel is handed to the rebound effect as its callback, while doubleGet runs
        // straight from the click.
        next.OnClick.AddListener(() => Effect.rebound(next.Transform, page.continueLevel));
        twice.OnClick.AddListener(page.doubleGet);
        return root.GameObject;
    }
}

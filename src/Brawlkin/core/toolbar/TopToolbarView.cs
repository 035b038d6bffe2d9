using System.Numerics;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Core;

/// <summary>Where a toolbar sits, which decides its buttons.</summary>
public enum ToolbarKind
{
    /// <summary>The home screen: settings at the left edge, stamina, treasure, leisure page and exit.</summary>
    Home,
    FunPage,
    LevelPage,
    RankPage,

    /// <summary>The duel: home, settings and stamina. No treasure: the treasure page lives in "Main".</summary>
    Duel,
}

/// <summary>
/// Builds the top toolbar: a band across the top of the canvas with round-cornered buttons, each a picture
/// and its name under it, and the stamina bar. The variants differ only in which buttons they have and where.
/// </summary>
public static class TopToolbarView
{
    public const string Name = "TopToolbar";
    public const float Height = 150;

    private static readonly Vector2 ButtonSize = new(150, 150);
    private static readonly Vector2 FaceSize = new(104, 104);
    private const float FaceY = 14;
    private const float LabelY = -58;
    private const float IconSize = 64;
    private const float Step = 168;
    private const float Edge = 100;

    public static TopToolbarCtrl Build(RectTransform parent, ToolbarKind kind)
    {
        var bar = UIBuilder.Node(parent, Name, Vector2.Zero, new Vector2(0, Height));
        bar.SetAnchors(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        bar.SizeDelta = new Vector2(0, Height);
        bar.AnchoredPosition = Vector2.Zero;
        if (kind != ToolbarKind.Duel)
        {
            var band = UIBuilder.Image(bar, "Band", Vector2.Zero, Vector2.Zero, ShellStyle.Bar);
            band.RectTransform.Stretch();
            band.RaycastTarget = false;
        }

        var home = HomeTool(bar, "HomeBtn");
        var isHome = kind == ToolbarKind.Home;
        var duel = kind == ToolbarKind.Duel;
        // Settings sit at the right edge on the pages, beside home in the duel; the home screen moves them to the left edge.
        var setting = Tool(bar, "SettingBtn", "UI/Settings", left: duel, duel ? Edge + Step : -Edge, face => ShapeIcons.Gear(face, IconSize, ShellStyle.Soft));
        var right = duel ? -Edge : -Edge - Step;
        Button? treasure = null;
        Button? exit = null;
        Button? jump = null;
        if (isHome)
        {
            exit = Tool(bar, "ExitBtn", "UI/Exit", left: false, -Edge, face => ShapeIcons.Door(face, IconSize, ShellStyle.Soft));
            jump = Tool(bar, "JumpBtn", "UI/Leisure", left: false, -Edge - Step, face => ShapeIcons.Grid(face, IconSize, ShellStyle.Soft));
            right = -Edge - 2 * Step;
        }
        if (!duel)
        {
            treasure = Tool(bar, "TreasureBtn", "UI/Treasure", left: false, right, face => ShapeIcons.Chest(face, IconSize));
            TreasureBadge(treasure);
            right -= Step;
        }
        var sp = SpBarView.Build(bar, Vector2.Zero);
        var spRect = sp.GetComponent<RectTransform>()!;
        spRect.SetAnchors(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f));
        spRect.AnchoredPosition = new Vector2(right + ButtonSize.X / 2 - 20, FaceY / 2);

        var ctrl = bar.GameObject.AddComponent(new TopToolbarCtrl
        {
            homeBtn = home.Transform,
            sp = sp.GameObject,
            setting = setting.GameObject,
            exitBtn = exit?.GameObject,
            jumpBtn = jump?.GameObject,
            isHome = isHome,
            scenceType = kind switch
            {
                ToolbarKind.FunPage => TopToolbarCtrl.FunPage,
                ToolbarKind.LevelPage => TopToolbarCtrl.LevelPage,
                ToolbarKind.RankPage => TopToolbarCtrl.RankPage,
                ToolbarKind.Duel => TopToolbarCtrl.DuelScene,
                _ => 0,
            },
        });
        home.OnClick.AddListener(ctrl.btnHome);
        setting.OnClick.AddListener(ctrl.btnSetting);
        treasure?.OnClick.AddListener(ctrl.btnTreasure);
        exit?.OnClick.AddListener(ctrl.exitGame);
        jump?.OnClick.AddListener(ctrl.jump);
        return ctrl;
    }

    /// <summary>The red badge at the treasure button's corner while a box can be opened.</summary>
    private static void TreasureBadge(Button treasure)
    {
        var root = treasure.GetComponent<RectTransform>()!;
        var dot = UIBuilder.Image(root, "RedPoint", new Vector2(FaceSize.X / 2 - 4, FaceY + FaceSize.Y / 2 - 4), new Vector2(30, 30), ShellStyle.Red, ImageShape.Ellipse);
        dot.RaycastTarget = false;
        dot.GameObject.SetActive(false);
        root.GameObject.AddComponent(new Collection.TreasureBoxButton { redPoint = dot.GameObject });
    }

    /// <summary>The home button at the bar's left edge (also the activity pages' way back): a house over "UI/Home".</summary>
    internal static Button HomeTool(RectTransform bar, string name) =>
        Tool(bar, name, "UI/Home", left: true, Edge, face => ShapeIcons.House(face, IconSize, ShellStyle.Title));

    /// <summary>One button: a clear square that takes the click, the face with its picture, and the name under it.</summary>
    private static Button Tool(RectTransform bar, string name, string key, bool left, float x, Func<RectTransform, RectTransform> icon)
    {
        var root = UIBuilder.Node(bar, name, Vector2.Zero, ButtonSize);
        var anchor = new Vector2(left ? 0 : 1, 0.5f);
        root.SetAnchors(anchor, anchor, new Vector2(0.5f, 0.5f));
        root.AnchoredPosition = new Vector2(x, 0);
        var hit = root.GameObject.AddComponent<Image>();
        hit.Color = new Color(0, 0, 0, 0);

        var edge = UIBuilder.Image(root, "Edge", new Vector2(0, FaceY), FaceSize + new Vector2(6, 6), ShellStyle.ToolEdge, ImageShape.RoundedRectangle);
        edge.CornerRadius = 30;
        edge.RaycastTarget = false;
        var face = UIBuilder.Image(edge.RectTransform, "Face", Vector2.Zero, FaceSize, ShellStyle.ToolButton, ImageShape.RoundedRectangle);
        face.CornerRadius = 28;
        face.RaycastTarget = false;
        icon(face.RectTransform);

        var label = WidgetParts.LocalizedLabel(root, "Label", key, new Vector2(0, LabelY), new Vector2(Step - 4, 34), 22, Color.White);
        label.Effect = TextEffect.Outline;
        label.EffectColor = ShellStyle.Ink;
        label.Wrap = false;

        root.GameObject.AddComponent<SafeButton>();
        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }
}

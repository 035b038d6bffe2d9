/*
 * Creates the world scenery first, then a canvas with the home view, the toolbar, the router's
 * pages and the activity pages, and joins them through one HomePageCtrl. Build runs straight
 * through once per scene, with the private methods making widgets for it. Afterwards the built
 * objects drive the screen: a mode button asks the router for a page, and pages tell the
 * controller when they show or close. The version label, the two locks and the router are looked
 * up later by name, so their names and nesting must match the paths in HomePageCtrl and
 * MainRouteCtrl.
 */
using System.Numerics;
using Brawlkin.Collection;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Core;

/// <summary>
/// Builds scene "Main", the title screen: two fighters on guard over the lava at either side, the game's name
/// and slogan, the three mode buttons (chapters and rank locked until enough weapons are owned), the version,
/// the notice button, the two activities' entrances, the toolbar, the router with its four pages, the activities'
/// pages and, with "--debug", the debug panel.
/// </summary>
public static class HomeScene
{
    public const string Name = SceneRoute.Home;
    public const string GameName = "BRAWLKIN";

    private static readonly Vector2 TitleAt = new(0, 280);
    /// <summary>
    /// Positions are centres measured from the middle of the view, y upwards. The free-duel button
    /// spans 108 down to -48, the chapter button -76 to -204 and the rank button -226 to -354, so a
    /// taller button means moving those below it.
    /// </summary>
    private static readonly Vector2 FunAt = new(0, 30);
    private static readonly Vector2 FunSize = new(660, 156);
    private static readonly Vector2 LevelAt = new(0, -140);
    private static readonly Vector2 RankAt = new(0, -290);
    private static readonly Vector2 ModeSize = new(600, 128);
    private static readonly Vector2 NoticeAt = new(-800, 250);
    private static readonly Vector2 EntranceAt = new(800, 250);
    private static readonly Vector2 NeZhaEntranceAt = new(800, 30);
    /// <summary>
    /// Measured from the lower right corner, see Corner: a label 200 wide centred at -110 ends 10
    /// units short of the edge.
    /// </summary>
    private static readonly Vector2 VersionAt = new(-110, 36);

    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        // The camera is an object of its own, not a child of the decoration, so it keeps working
        // when a page hides the decoration.
        HomeDecoration.Camera();
        var decoration = HomeDecoration.Build(RigLoader.Load(runtime.Assets));
        var screen = ScreenCanvas.Create();
        var root = screen.Root;

        var home = UIBuilder.Fill(root, "Home");
        var slogan = Title(home);
        // Zero-sized at the centre, so the buttons' positions count from the middle of the view;
        // the lock paths start with this name.
        var group = UIBuilder.Node(home, "ButtonGroup", Vector2.Zero, Vector2.Zero);
        var fun = ModeButton(group, "FunButton", "Home/FreeDuel", FunAt, FunSize, ShellStyle.Primary, f => WeaponPicture(f, 1), locked: false);
        var level = ModeButton(group, "LevelButton", "Home/Chapter", LevelAt, ModeSize, ShellStyle.Blue, f => ShapeIcons.Flag(f, 76, ShellStyle.Red), locked: true);
        var rank = ModeButton(group, "RankButton", "Home/Rank", RankAt, ModeSize, ShellStyle.Green, f => ShapeIcons.Crown(f, 76, ShellStyle.Gold), locked: true);
        var version = UIBuilder.Label(home, HomePageCtrl.VersionPath, "", VersionAt, new Vector2(200, 40), 28, ShellStyle.Soft, TextAnchor.MiddleRight);
        Corner(version.RectTransform, new Vector2(1, 0), VersionAt);
        var notice = SideButton(home, "NoticeBtn", "UI/Notice", NoticeAt);
        var notice1 = SideButton(home, "NoticeBtn1", "UI/Notice", NoticeAt + new Vector2(0, -170));
        var cardMasterEntrance = CardMasterEntranceView.Build(home, EntranceAt);
        var neZhaEntrance = NeZhaEntranceView.Build(home, NeZhaEntranceAt);

        TopToolbarView.Build(root, ToolbarKind.Home);

        var routerRect = UIBuilder.Fill(root, "Router");
        var router = routerRect.GameObject.AddComponent<MainRouteCtrl>();
        var funPage = FunPatternPageView.Build(routerRect);
        var levelPage = LevelPatternPageView.Build(routerRect);
        var rankPage = RankPatternPageView.Build(routerRect);
        var treasurePage = TreasurePageView.Build(routerRect);
        // The order must follow the index constants of MainRouteCtrl, which picks pages by
        // position and expects an ITreasurePage at index 3.
        router.pages.AddRange(new BasePageCtrl[] { funPage, levelPage, rankPage, treasurePage });

        var activities = UIBuilder.Fill(root, "Activities");
        // The entrances were built with the home view, before these pages existed, so each gets
        // its page here.
        cardMasterEntrance.cardMasterActivityPageCtrl = CardMasterActivityPageView.Build(activities);
        neZhaEntrance.neZhaActivityPageCtrl = NeZhaActivityPageView.Build(activities);

        fun.OnClick.AddListener(() => Effect.rebound(fun.Transform, router.showFunPatternPage));
        level.OnClick.AddListener(() => Effect.rebound(level.Transform, router.showLevelPatternPage));
        rank.OnClick.AddListener(() => Effect.rebound(rank.Transform, router.showRankPatternPage));

        // The fields are filled before the component is added because its Awake hooks the show and
        // close callbacks of the pages it holds; a page left out would not hide the entrances and
        // scenery.
        var ctrl = home.GameObject.AddComponent(new HomePageCtrl
        {
            funPatternPageCtrl = funPage,
            levelPatternPageCtrl = levelPage,
            rankPatternPageCtrl = rankPage,
            treasureBoxPattenPage = treasurePage,
            cardMasterActivityPageCtrl = cardMasterEntrance.cardMasterActivityPageCtrl,
            neZhaActivityPageCtrl = neZhaEntrance.neZhaActivityPageCtrl,
            solgan = slogan,
            noticeBtn = notice.GameObject,
            noticeBtn1 = notice1.GameObject,
            actExtrance = cardMasterEntrance,
            neZhaExtrance = neZhaEntrance,
            weaponEff = decoration,
        });
        notice.OnClick.AddListener(ctrl.btnNotice);

        if (DebugManager.PanelAllowed) DebugPanelView.Build(root);
        var keys = new GameObject("HomeKeys");
        keys.AddComponent<BackKey>();
        keys.AddComponent<SoundMusic>();
    }

    /// <summary>The game's name in large outlined letters over a drop shadow, the slogan under it; returns the slogan.</summary>
    private static RectTransform Title(RectTransform home)
    {
        var title = UIBuilder.Node(home, "Title", TitleAt, new Vector2(1400, 320));
        // Made before the name so that it lies underneath, shifted 8 right and 10 down.
        var shadow = UIBuilder.Label(title, "NameShadow", GameName, new Vector2(8, -10), new Vector2(1400, 200), 176, new Color(20, 30, 60, 150));
        shadow.Wrap = false;
        var name = UIBuilder.Label(title, "Name", GameName, Vector2.Zero, new Vector2(1400, 200), 176, ShellStyle.Title);
        name.Effect = TextEffect.Outline;
        name.EffectColor = ShellStyle.TitleEdge;
        name.EffectDistance = new Vector2(6, 6);
        name.Wrap = false;
        // This height is provisional: HomePageCtrl sets it again on Start, to -125 for English and
        // -120 otherwise, keeping x.
        var slogan = WidgetParts.LocalizedLabel(title, "Slogan", "Home/Slogan", new Vector2(0, HomePageCtrl.SloganY), new Vector2(1300, 64), 46, Color.White);
        slogan.Effect = TextEffect.Outline;
        slogan.EffectColor = ShellStyle.BlueEdge;
        slogan.EffectDistance = new Vector2(3, 3);
        slogan.Wrap = false;
        return slogan.RectTransform;
    }

    /// <summary>A mode button with its picture at the left; a locked mode's button carries the "Lock" mark over it.</summary>
    private static Button ModeButton(RectTransform group, string name, string key, Vector2 at, Vector2 size, Color color,
        Func<RectTransform, RectTransform> icon, bool locked)
    {
        // The 156-high free-duel button gets the 64 caption, the 128-high ones 54.
        var button = HomeButtons.Big(group, name, key, at, size, color, size.Y > 140 ? 64 : 54);
        var rect = button.GetComponent<RectTransform>()!;
        var holder = UIBuilder.Node(rect, "Icon", new Vector2(-size.X / 2 + 70, 4), new Vector2(90, 90));
        icon(holder);
        // Big puts the caption under "Face"; it moves 34 right to make room for the icon, which
        // for a width of 600 is centred at -230.
        if (rect.Transform.Find("Face/" + HomeButtons.LabelName)?.GameObject.GetComponent<RectTransform>() is { } label)
            label.AnchoredPosition = new Vector2(34, 0);
        if (!locked) return button;
        // Starts visible; HomePageCtrl.RefreshLocks switches it by the name "Lock" on Start and at
        // each weapon unlock.
        var mark = UIBuilder.Image(rect, "Lock", Vector2.Zero, size, new Color(20, 24, 36, 130), ImageShape.RoundedRectangle);
        // Same formula as in HomeButtons.Big, so the shade matches the button's corners: 128 / 2.6
        // is about 49, capped at 44.
        mark.CornerRadius = Math.Min(size.Y / 2.6f, 44);
        // Lets presses through to the button beneath, so a locked mode still answers a click.
        mark.RaycastTarget = false;
        var padlock = UIBuilder.Node(mark.RectTransform, "Padlock", new Vector2(size.X / 2 - 58, 8), new Vector2(70, 70));
        ShapeIcons.Padlock(padlock, 70);
        return button;
    }

    /// <summary>A small round button at the side of the home view: a scroll picture and its name.</summary>
    private static Button SideButton(RectTransform home, string name, string key, Vector2 at)
    {
        var button = HomeButtons.Big(home, name, key, at, new Vector2(200, 110), ShellStyle.ToolButton, 32);
        return button;
    }

    private static RectTransform WeaponPicture(RectTransform parent, int weaponId, float size = 96)
    {
        var image = UIBuilder.Image(parent, "Weapon", Vector2.Zero, new Vector2(size, size), Color.White);
        image.Sprite = GameRuntime.Current.UI.Sprites.Get("WeaponIcon/weapon_icon_" + weaponId);
        image.RaycastTarget = false;
        return image.RectTransform;
    }

    private static void Corner(RectTransform rect, Vector2 anchor, Vector2 position)
    {
        // Anchors go first, since the anchored position is measured from them.
        rect.SetAnchors(anchor, anchor, new Vector2(0.5f, 0.5f));
        rect.AnchoredPosition = position;
    }
}

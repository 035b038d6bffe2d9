/*
 * Assembles the widget tree of the treasure page once and hands its movable parts to a
 * TreasureBoxPattenPage, which drives them afterwards. Build makes the backdrop, then a pack per
 * box with its chest and its prize grid, then the widgets both boxes share; the private helpers
 * each make one such widget and return the component or object the controller needs. Per-box parts
 * travel in arrays indexed by the BoxType value, so silver and gold must keep the same slot
 * throughout. Controllers are attached after the widgets they are given, and the page is left
 * inactive.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Collection;

/// <summary>
/// Builds the treasure page in three columns under its toolbar: at the left the two box tabs, the chosen box's
/// chest on a lit stage, the countdown to its free opening, the open button and the key counter; in the middle
/// the box's prize grid; at the right the wallet and the detail panel with the fighter wearing the chosen prize.
/// </summary>
public static class TreasurePageView
{
    public const string Name = "TreasureBoxPage";
    /// <summary>
    /// The three keys below are looked up by LocalizedLabel, not shown as they stand, so a changed
    /// key needs the same change in the translations.
    /// </summary>
    public const string SilverTabKey = "Treasure/Silver";
    public const string GoldTabKey = "Treasure/Gold";
    public const string PrizesKey = "Treasure/Prizes";

    /// <summary>
    /// Column centres, measured from the middle of the page. The prize well spans 55 ± 437, so -382
    /// to 492; the tabs end at -415 and the detail panel starts at 510, which leaves little room to
    /// widen any column.
    /// </summary>
    private const float LeftX = -670;
    private const float RightX = 725;
    private static readonly Vector2 GridAt = new(55, -40);
    private static readonly Vector2 GridSize = new(850, 790);
    /// <summary>
    /// Five cells of 168 take 840 of the grid's 850 width before any spacing, so a cell wider than
    /// 170 would no longer fit five across.
    /// </summary>
    private static readonly Vector2 Cell = new(168, 186);
    private static readonly Color Well = new(16, 22, 42, 200);
    private static readonly Color SilverGlow = new(170, 210, 255, 90);
    private static readonly Color GoldGlow = new(255, 214, 100, 100);
    private static readonly Color Badge = new(226, 52, 52, 255);

    public static TreasureBoxPattenPage Build(RectTransform router)
    {
        var page = PageBackdrop.Build(router, Name).RectTransform;
        // Indexed by (int)BoxType below, so both box values must be 0 or 1; a further box needs
        // longer arrays here and more entries in the literal arrays given to the controller.
        var packs = new GameObject?[2];
        var grids = new GridList?[2];
        // Keeps one choice standing once a toggle has been chosen. The two box tabs are plain
        // buttons and do not join this group; it goes to the controller.
        var group = page.GameObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = false;

        var well = UIBuilder.Image(page, "PrizeWell", GridAt, GridSize + new Vector2(24, 90), Well, ImageShape.RoundedRectangle);
        well.CornerRadius = 36;
        well.RaycastTarget = false;
        // The well is 880 high, 440 each way. The grid sits 30 below its centre and reaches up to
        // 365, while this title covers 373 to 433, so it stays clear of the first row.
        var prizes = WidgetParts.LocalizedLabel(well.RectTransform, "Title", PrizesKey, new Vector2(0, GridSize.Y / 2 + 8), new Vector2(600, 60), 44, ShellStyle.Title);
        prizes.Outlined(ShellStyle.TitleEdge);

        foreach (var box in new[] { BoxType.Silver, BoxType.Gold })
        {
            // Chest and grid share one parent that fills the page, so switching a pack on or off
            // swaps both together. Nothing here hides either pack; that is left to the controller,
            // which gets them in packs.
            var pack = UIBuilder.Fill(page, box == BoxType.Gold ? "GoldPack" : "SilverPack");
            Stage(pack, box);
            var grid = GridList.Build(pack, GridAt + new Vector2(0, -30), GridSize, Cell, 5);
            packs[(int)box] = pack.GameObject;
            grids[(int)box] = grid;
        }

        var (silverTab, silverOn, silverDot) = Tab(page, "SilverTab", SilverTabKey, new Vector2(LeftX - 130, 330));
        var (goldTab, goldOn, goldDot) = Tab(page, "GoldTab", GoldTabKey, new Vector2(LeftX + 130, 330));
        var clock = Clock(page, new Vector2(LeftX, -150), out var remain);
        var open = OpenButton(page, new Vector2(LeftX, -265), out var openDot);
        var keys = KeyCounter(page, new Vector2(LeftX, -410));

        GoldDisplayView.Build(page, new Vector2(RightX, 322));
        var (detail, preview) = Detail(page, new Vector2(RightX, -100));

        // OpenButton has already attached its component, so these three fields are still null
        // while it is being added and are filled only here.
        open.remainTime = remain;
        open.clock = clock;
        open.redPoint = openDot;
        TopToolbarView.Build(UIBuilder.Fill(page, PageBackdrop.TopName), ToolbarKind.FunPage);

        // The literal arrays name silver first and gold second, which must agree with the slots
        // that packs and grids got from the BoxType value.
        var ctrl = page.GameObject.AddComponent(new TreasureBoxPattenPage
        {
            treasureDetail = detail,
            boxKeyCtrl = keys,
            containers = grids,
            toggleGroup = group,
            openTreasureBoxBtnCtrl = open,
            packs = packs,
            selectedStates = new GameObject?[] { silverOn, goldOn },
            redPoints = new GameObject?[] { silverDot, goldDot },
            modelShowCtrl = preview,
        });
        // Wired only now because the handlers capture ctrl. The box choice is passed to the
        // rebound effect as its callback instead of being made directly in the click.
        silverTab.OnClick.AddListener(() => Effect.rebound(silverTab.Transform, () => ctrl.btnSelectBox(TreasureBoxPattenPage.SilverName)));
        goldTab.OnClick.AddListener(() => Effect.rebound(goldTab.Transform, () => ctrl.btnSelectBox(TreasureBoxPattenPage.GoldName)));
        page.GameObject.SetActive(false);
        return ctrl;
    }

    /// <summary>A box tab: its face, the highlight shown while its box is shown, and its red badge.</summary>
    private static (Button Button, GameObject Selected, GameObject Badge) Tab(RectTransform page, string name, string key, Vector2 at)
    {
        var size = new Vector2(250, 96);
        var root = UIBuilder.Image(page, name, at, size, ShellStyle.ToolButton, ImageShape.RoundedRectangle);
        root.CornerRadius = 30;
        // Covers the whole tab and lets taps through to the root, whose image is the button's
        // target. The face inside is 10 smaller each way, so a rim of 5 shows around it. It is
        // returned so that the controller can show it for the current box.
        var on = UIBuilder.Image(root.RectTransform, "Selected", Vector2.Zero, size, ShellStyle.ToolEdge, ImageShape.RoundedRectangle);
        on.CornerRadius = 30;
        on.RaycastTarget = false;
        var onFace = UIBuilder.Image(on.RectTransform, "Face", Vector2.Zero, size - new Vector2(10, 10), ShellStyle.Primary, ImageShape.RoundedRectangle);
        onFace.CornerRadius = 26;
        onFace.RaycastTarget = false;
        var label = WidgetParts.LocalizedLabel(root.RectTransform, "Label", key, Vector2.Zero, size - new Vector2(20, 10), 38, Color.White);
        label.Outlined(ShellStyle.Ink);
        var dot = Dot(root.RectTransform, new Vector2(size.X / 2 - 10, size.Y / 2 - 10));
        root.GameObject.AddComponent<SafeButton>();
        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = root;
        return (button, on.GameObject, dot);
    }

    /// <summary>The box's chest on a lit stage, floating gently.</summary>
    private static void Stage(RectTransform pack, BoxType box)
    {
        var glow = UIBuilder.Image(pack, "Glow", new Vector2(LeftX, 70), new Vector2(520, 520), box == BoxType.Gold ? GoldGlow : SilverGlow, ImageShape.Star);
        glow.RaycastTarget = false;
        // At 10 degrees per second the star takes 36 seconds for a full turn.
        glow.GameObject.AddComponent(new SlowTurn { degreesPerSecond = 10 });
        var floor = UIBuilder.Image(pack, "Floor", new Vector2(LeftX, -70), new Vector2(380, 70), new Color(0, 0, 0, 80), ImageShape.Ellipse);
        floor.RaycastTarget = false;
        var chest = UIBuilder.Node(pack, "Chest", new Vector2(LeftX, 80), new Vector2(360, 360));
        foreach (var part in new[] { TreasureBoxArt.BodyName(box), TreasureBoxArt.LidName(box) })
        {
            // The object is named by what follows the last underscore of the sprite name; without
            // an underscore LastIndexOf gives -1 and the whole name is kept. Body and lid fill the
            // same 360 square, so their pictures must line up within it.
            var image = UIBuilder.Image(chest, part[(part.LastIndexOf('_') + 1)..], Vector2.Zero, new Vector2(360, 360), Color.White);
            image.Sprite = Game.UI.Sprites.Get(part);
            image.RaycastTarget = false;
        }
        // Sits on the node that holds both body and lid, so they move as one, while the glow and
        // the floor shadow are siblings and stay in place.
        chest.GameObject.AddComponent<FloatIdle>();
    }

    /// <summary>The clock and the countdown to the next free opening.</summary>
    private static GameObject Clock(RectTransform page, Vector2 at, out Label remain)
    {
        var clock = UIBuilder.Image(page, "Clock", at, new Vector2(420, 56), new Color(0, 0, 0, 110), ImageShape.RoundedRectangle);
        clock.CornerRadius = 28;
        clock.RaycastTarget = false;
        var face = UIBuilder.Image(clock.RectTransform, "Face", new Vector2(-170, 0), new Vector2(42, 42), Color.White, ImageShape.Ellipse);
        face.RaycastTarget = false;
        foreach (var (hand, length, turn) in new[] { ("Hour", 12f, 0f), ("Minute", 16f, -90f) })
        {
            var bar = UIBuilder.Image(face.RectTransform, hand, Vector2.Zero, new Vector2(5, length), ShellStyle.Ink);
            // With the pivot at the bottom middle, position zero puts the hand's lower end on the
            // centre of the face and the rotation swings it round that point. The longer hand is
            // 16, within the face's radius of 21.
            bar.RectTransform.Pivot = new Vector2(0.5f, 0);
            bar.Transform.LocalRotation = turn;
            bar.RaycastTarget = false;
        }
        remain = UIBuilder.Label(clock.RectTransform, "RemainTime", "", new Vector2(24, 0), new Vector2(340, 50), 32, Color.White);
        remain.Wrap = false;
        return clock.GameObject;
    }

    /// <summary>
    /// Builds the open button with three faces stacked in one spot, all hidden, so nothing but the
    /// tap area stands until the controller shows one. The badge comes back through dot because the
    /// caller hands it on.
    /// </summary>
    private static OpenTreasureBoxBtnCtrl OpenButton(RectTransform page, Vector2 at, out GameObject dot)
    {
        var size = new Vector2(440, 160);
        var root = UIBuilder.Node(page, "OpenButton", at, size);
        // The node has no graphic of its own; this fully transparent image gives the button a
        // surface that can take taps.
        var hit = root.GameObject.AddComponent<Image>();
        hit.Color = new Color(0, 0, 0, 0);
        var holders = new GameObject?[3];
        // The order fixes each face's index in animators, so it must not change without the
        // controller.
        var names = new[] { "Free", "SilverKey", "GoldKey" };
        for (var i = 0; i < 3; i++)
        {
            holders[i] = UIBuilder.Node(root, names[i], Vector2.Zero, size).GameObject;
            holders[i]!.SetActive(false);
        }
        dot = Dot(root, new Vector2(size.X / 2 - 24, size.Y / 2 - 24));
        var ctrl = root.GameObject.AddComponent(new OpenTreasureBoxBtnCtrl { animators = holders });
        root.GameObject.AddComponent<Button>().OnClick.AddListener(ctrl.btnOpen);
        return ctrl;
    }

    /// <summary>
    /// Builds the pill that shows the count of keys with a button to buy more. The icon starts
    /// without a sprite; both key sprites are fetched here and given to the controller, so changing
    /// box needs no new lookup.
    /// </summary>
    private static BoxKeyCtrl KeyCounter(RectTransform page, Vector2 at)
    {
        var size = new Vector2(330, 90);
        var pill = UIBuilder.Image(page, "BoxKey", at, size, new Color(14, 18, 34, 210), ImageShape.RoundedRectangle);
        pill.CornerRadius = size.Y / 2;
        var icon = UIBuilder.Image(pill.RectTransform, "Icon", new Vector2(-size.X / 2 + 48, 0), new Vector2(92, 92), Color.White);
        icon.RaycastTarget = false;
        var num = UIBuilder.Label(pill.RectTransform, "Num", "", new Vector2(-6, 0), new Vector2(150, 70), 44, Color.White);
        num.Outlined(ShellStyle.Ink);
        var plus = UIBuilder.Button(pill.RectTransform, "BuyButton", "+", new Vector2(size.X / 2 - 44, 0), new Vector2(66, 66), WidgetStyle.YesButton, 52);
        // Half of the button's 66, which makes it a circle. The null-forgiving mark relies on
        // UIBuilder.Button putting an Image on the button's own object; without one this line
        // would throw.
        plus.GetComponent<Image>()!.CornerRadius = 33;
        plus.GameObject.AddComponent<SafeButton>();
        return pill.GameObject.AddComponent(new BoxKeyCtrl
        {
            icon = icon,
            num = num,
            button = plus,
            silver = Game.UI.Sprites.Get(BuyKeyCtrl.KeySprite(BoxType.Silver)),
            gold = Game.UI.Sprites.Get(BuyKeyCtrl.KeySprite(BoxType.Gold)),
        });
    }

    /// <summary>The detail panel: the fighter on a stage, the prize's name and its description, on a board of the quality's colour.</summary>
    private static (TreasureDetail, ModelShowCtrl) Detail(RectTransform page, Vector2 at)
    {
        var size = new Vector2(420, 660);
        var edge = UIBuilder.Image(page, "TreasureDetail", at, size + new Vector2(10, 10), ShellStyle.ToolEdge, ImageShape.RoundedRectangle);
        edge.CornerRadius = 40;
        edge.RaycastTarget = false;
        // Starts in the colour for quality 1 and is handed to TreasureDetail as board, so it can
        // be recoloured with the prize.
        var board = UIBuilder.Image(edge.RectTransform, "Board", Vector2.Zero, size, TreasureDetail.Board(1), ImageShape.RoundedRectangle);
        board.CornerRadius = 36;
        board.RaycastTarget = false;
        var stage = UIBuilder.Image(board.RectTransform, "Stage", new Vector2(0, 120), new Vector2(size.X - 40, 380), new Color(255, 255, 255, 22), ImageShape.RoundedRectangle);
        stage.CornerRadius = 30;
        stage.RaycastTarget = false;
        // Takes the same place and size as the stage image, so a change to one must be made to the
        // other. Its lower edge at -70 leaves the title, which begins at -80, just below.
        var preview = ModelShowView.Build(board.RectTransform, new Vector2(0, 120), new Vector2(size.X - 40, 380));
        var title = UIBuilder.Label(board.RectTransform, "Title", "", new Vector2(0, -115), new Vector2(size.X - 30, 70), 46, Color.White);
        title.Wrap = false;
        title.Effect = TextEffect.Outline;
        title.EffectDistance = new Vector2(4, 4);
        var detail = UIBuilder.Label(board.RectTransform, "Detail", "", new Vector2(0, -240), new Vector2(size.X - 50, 170), 30, WidgetStyle.Text);
        detail.Alignment = TextAnchor.UpperCenter;
        detail.LineSpacing = 1.1f;
        return (edge.GameObject.AddComponent(new TreasureDetail { title = title, detail = detail, board = board }), preview);
    }

    /// <summary>
    /// Makes a red badge for a tab or the open button. It starts hidden and ignores taps, so a
    /// press on it still reaches the button underneath.
    /// </summary>
    private static GameObject Dot(RectTransform parent, Vector2 at)
    {
        var dot = UIBuilder.Image(parent, "RedPoint", at, new Vector2(34, 34), Badge, ImageShape.Ellipse);
        dot.RaycastTarget = false;
        dot.GameObject.SetActive(false);
        return dot.GameObject;
    }
}

/*
 * Creates the whole board overlay in code and returns the WeaponAndSkinPack that runs it. Build
 * makes both boards first, then the buttons and tabs, and stores each part in the controller's
 * arrays by fixed index before adding the controller to the root. Board fills one side with a
 * weapon view and a look view, which View lays out alike and Bar completes with progress. After
 * that the controller decides what is seen: the boards wait off to the sides, and the views and
 * buttons start inactive.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Collection;

/// <summary>
/// Builds "WeaponAndSkinPack" over a mode page: the two boards (player 1's slides in from the left, player 2's
/// from the right, both to the middle of the page, under the previews), each holding a weapon view and a look
/// view with their tiles, title and progress bar; the close button and the set's question button on the board;
/// and the four tabs, a pair under each preview.
/// </summary>
public static class WeaponAndSkinPackView
{
    public const string Name = "WeaponAndSkinPack";
    public const string WeaponsKey = "Pack/Weapons";
    /// <summary>
    /// Titles the weapon view when the duel type is neither One nor Two; the tab caption stays
    /// WeaponsKey in every mode.
    /// </summary>
    public const string BattleWeaponsKey = "Pack/BattleWeapons";
    public const string LooksKey = "Pack/Looks";

    /// <summary>
    /// The title, progress bar and corner buttons are placed from this size, but ViewportSize is
    /// separate and must be kept fitting by hand.
    /// </summary>
    public static readonly Vector2 BoardSize = new(900, 800);
    public static readonly Vector2 TabSize = new(168, 104);

    /// <summary>The height of the tabs on a mode page, under the fighters.</summary>
    public const float PageTabsY = -330;
    private const float BoardY = -70;
    /// <summary>
    /// Distance of a waiting board's centre from the middle. With its edge a board is 910 wide, so
    /// its inner side rests at 1500 - 455 = 1045.
    /// </summary>
    private const float HiddenX = 1500;
    private static readonly Vector2 ViewportSize = new(860, 590);

    private static readonly Color Panel = new(32, 40, 64, 250);
    private static readonly Color Edge = new(255, 210, 28, 255);
    private static readonly Color Grid = new(18, 22, 36, 255);
    private static readonly Color TabFace = new(40, 52, 86, 240);
    private static readonly Color TabOn = new(255, 176, 40, 255);

    /// <summary>The boards and tabs of a page whose player 1 and player 2 previews stand over <paramref name="leftTabs"/> and <paramref name="rightTabs"/>.</summary>
    public static WeaponAndSkinPack Build(RectTransform page, DuelType duelType, Vector2 leftTabs, Vector2 rightTabs)
    {
        var root = UIBuilder.Fill(page, Name);
        var pack = new WeaponAndSkinPack { duelType = duelType };
        var boards = UIBuilder.Fill(root, "Boards");
        // Index 0 is the left board and 1 the right, the same order WeaponAndSkinPack uses when it
        // sets isLeft and plays the slides.
        for (var i = 0; i < 2; i++)
        {
            var (slide, weapons, looks) = Board(boards, i == 0, duelType);
            pack.boardAnimates[i] = slide;
            pack.weaponPacks[i] = weapons;
            pack.skinPacks[i] = looks;
        }
        // Centred 10 units inside the board's upper right corner: x = 450 - 10 = 440, y = -70 +
        // 400 - 10 = 320. It hangs on the root, not on a board, so it does not slide along.
        var close = UIBuilder.Button(root, "CloseBtn", "X", new Vector2(BoardSize.X / 2 - 10, BoardY + BoardSize.Y / 2 - 10), new Vector2(84, 84),
            new Color(200, 64, 64, 255), 44);
        var precheck = UIBuilder.Button(root, "PrecheckBtn", "?", new Vector2(-BoardSize.X / 2 + 10, BoardY + BoardSize.Y / 2 - 10), new Vector2(84, 84),
            ShellStyle.Blue, 48);

        // All four tabs share one group, so one board kind is open at a time. Switching off must
        // be allowed, since tapping the lit tab is how a player slides its board back.
        var group = root.GameObject.AddComponent(new ToggleGroup { AllowSwitchOff = true });
        var tabs = UIBuilder.Node(root, "Pickers", Vector2.Zero, Vector2.Zero);
        // The order of the four slots matters: the controller treats 0 and 1 as the left side, 0
        // and 2 as weapons, and hides 2 and 3 outside free duels. Each tab is shifted by 84 + 8 =
        // 92 from the pair's centre, leaving a 16 unit gap.
        pack.pickers[0] = Tab(tabs, "LeftWeapons", WeaponsKey, WeaponIcon, leftTabs + new Vector2(-TabSize.X / 2 - 8, 0), group);
        pack.pickers[1] = Tab(tabs, "LeftSkins", LooksKey, LookIcon, leftTabs + new Vector2(TabSize.X / 2 + 8, 0), group);
        pack.pickers[2] = Tab(tabs, "RightWeapons", WeaponsKey, WeaponIcon, rightTabs + new Vector2(-TabSize.X / 2 - 8, 0), group);
        pack.pickers[3] = Tab(tabs, "RightSkins", LooksKey, LookIcon, rightTabs + new Vector2(TabSize.X / 2 + 8, 0), group);

        // An object of its own, because the controller switches it on and off with the open board
        // while the root stays active.
        var escape = new GameObject("Escape");
        escape.Transform.SetParent(root.Transform, false);
        pack.closeBtn = close.GameObject;
        pack.precheckBtn = precheck.GameObject;
        pack.escape = escape;
        // Added only once the arrays and buttons are filled, since the controller's Start walks
        // the pickers and weapon views to attach its listeners.
        var ctrl = root.GameObject.AddComponent(pack);
        escape.AddComponent(new BoardEscape { pack = ctrl });
        escape.SetActive(false);
        close.GameObject.AddComponent<SafeButton>();
        // The press goes through the rebound effect, which is given btnDone; that method then
        // either closes the board or confirms the weapon set, depending on mode and tab.
        close.OnClick.AddListener(() => Effect.rebound(close.Transform, ctrl.btnDone));
        // Asks the left view only, because the controller shows this button just for the left
        // weapons tab outside free duels.
        precheck.OnClick.AddListener(() => ctrl.weaponPacks[0]?.precheckSelectedWeapon());
        // ShowViews brings the close button back when a board opens; the question button is set
        // again on each Update.
        close.GameObject.SetActive(false);
        precheck.GameObject.SetActive(false);
        return ctrl;
    }

    /// <summary>
    /// Makes one side's board at its waiting place, with both views filled in and inactive, and
    /// returns the three parts the controller needs.
    /// </summary>
    private static (BoardSlide, WeaponPackView, SkinPackView) Board(RectTransform boards, bool left, DuelType duelType)
    {
        var side = left ? "Left" : "Right";
        var edge = UIBuilder.Image(boards, "Board" + side, new Vector2(left ? -HiddenX : HiddenX, BoardY), BoardSize + new Vector2(10, 10), Edge, ImageShape.RoundedRectangle);
        edge.CornerRadius = 40;
        var panel = UIBuilder.Image(edge.RectTransform, "Panel", Vector2.Zero, BoardSize, Panel, ImageShape.RoundedRectangle);
        panel.CornerRadius = 36;
        // The slide sits on the outer edge picture, so the panel and both views move with it. Its
        // hiddenX must equal the x the edge was created at, or the board would jump on its first
        // move.
        var slide = edge.GameObject.AddComponent(new BoardSlide { side = side, shownX = 0, hiddenX = left ? -HiddenX : HiddenX });
        // One offer component serves both views of this board.
        var offer = edge.GameObject.AddComponent<LockedTileOffer>();

        var weaponsRect = View(panel.RectTransform, "WeaponPack", duelType is DuelType.One or DuelType.Two ? WeaponsKey : BattleWeaponsKey, out var weaponContent, out var weaponBar);
        var weapons = weaponsRect.GameObject.AddComponent(new WeaponPackView
        {
            container = weaponContent,
            isLeft = left,
            duelType = duelType,
            packUnlockBar = weaponBar,
            lockedOffer = offer,
        });
        // WeaponPackView puts its tiles in this group only in a free duel; for a battle set they
        // stay ungrouped so that several can be on together.
        weapons.toggleGroup = weaponContent.GameObject.AddComponent<ToggleGroup>();

        var looksRect = View(panel.RectTransform, "SkinPack", LooksKey, out var lookContent, out var lookBar);
        var looks = looksRect.GameObject.AddComponent(new SkinPackView
        {
            container = lookContent,
            isLeft = left,
            packUnlockBar = lookBar,
            lockedOffer = offer,
        });
        // The views' show methods activate them, and the controller turns the other kind off.
        weaponsRect.GameObject.SetActive(false);
        looksRect.GameObject.SetActive(false);
        return (slide, weapons, looks);
    }

    /// <summary>A view: its title, the scrolled grid of tiles and the progress bar under it.</summary>
    private static RectTransform View(RectTransform panel, string name, string titleKey, out RectTransform content, out PackUnlockBar bar)
    {
        var view = UIBuilder.Fill(panel, name);
        WidgetParts.LocalizedLabel(view, "Title", titleKey, new Vector2(0, BoardSize.Y / 2 - 52), new Vector2(600, 70), 48, ShellStyle.Title).Outlined(ShellStyle.TitleEdge);

        // With its centre at 10 and a height of 590 the grid spans -285 to 305, between the title,
        // which ends at 313, and the bar, which begins at -328.
        var frame = UIBuilder.Image(view, "Grid", new Vector2(0, 10), ViewportSize, Grid, ImageShape.RoundedRectangle);
        frame.CornerRadius = 20;
        var viewport = UIBuilder.Fill(frame.RectTransform, "Viewport");
        viewport.Stretch(6, 6, 6, 6);
        viewport.GameObject.AddComponent<RectMask>();
        // Transparent, there to give the gaps between tiles a surface for dragging the scroll.
        viewport.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        content = UIBuilder.Node(viewport, "Content", Vector2.Zero, Vector2.Zero);
        // Anchored along the viewport's top edge with the pivot at the top centre, so the content
        // takes the viewport's width and grows downward as its height is set.
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var scroll = frame.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;

        bar = Bar(view, new Vector2(0, -BoardSize.Y / 2 + 50));
        return view;
    }

    private static PackUnlockBar Bar(RectTransform view, Vector2 at)
    {
        var track = UIBuilder.Image(view, "PackUnlockBar", at, new Vector2(560, 44), new Color(226, 232, 244, 255), ImageShape.RoundedRectangle);
        track.CornerRadius = 22;
        track.RaycastTarget = false;
        var fill = UIBuilder.Image(track.RectTransform, "Bar", Vector2.Zero, new Vector2(560, 44), new Color(120, 200, 255, 255), ImageShape.RoundedRectangle);
        fill.CornerRadius = 22;
        // Lets PackUnlockBar.refresh show progress through FillAmount alone: 12 owned of 48 gives
        // 0.25, which is 140 of the 560 units.
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        var text = UIBuilder.Label(track.RectTransform, "Text", "", Vector2.Zero, new Vector2(560, 44), 32, Color.White);
        return track.GameObject.AddComponent(new PackUnlockBar { bar = fill, text = text });
    }

    /// <summary>A tab: a face with its picture and caption, lit while it is on.</summary>
    private static Toggle Tab(RectTransform parent, string name, string key, Func<RectTransform, RectTransform> icon, Vector2 at, ToggleGroup group)
    {
        var root = UIBuilder.Node(parent, name, at, TabSize);
        root.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        // Lies behind the face and is larger: 176 by 112 against 164 by 100, so a 6 unit rim shows
        // when the tab is on.
        var lit = UIBuilder.Image(root, "On", Vector2.Zero, TabSize + new Vector2(8, 8), TabOn, ImageShape.RoundedRectangle);
        lit.CornerRadius = 28;
        lit.RaycastTarget = false;
        var face = UIBuilder.Image(root, "Face", Vector2.Zero, TabSize - new Vector2(4, 4), TabFace, ImageShape.RoundedRectangle);
        face.CornerRadius = 24;
        face.RaycastTarget = false;
        // The caller passes the picture as a function, because it can only be built once this
        // holder exists.
        icon(UIBuilder.Node(face.RectTransform, "Icon", new Vector2(0, 14), new Vector2(64, 64)));
        WidgetParts.LocalizedLabel(face.RectTransform, "Label", key, new Vector2(0, -32), new Vector2(TabSize.X - 10, 34), 26, Color.White).Outlined(ShellStyle.Ink);
        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        // As the checkmark, the lit picture follows the toggle's state without further code here.
        toggle.Checkmark = lit;
        toggle.Group = group;
        return toggle;
    }

    private static RectTransform WeaponIcon(RectTransform holder) => Picture(holder, "WeaponIcon/weapon_icon_1");

    private static RectTransform LookIcon(RectTransform holder) => Picture(holder, "HeadIcon/icon/icon_34");

    private static RectTransform Picture(RectTransform holder, string sprite)
    {
        // Takes the holder's size, so a tab picture is resized by changing its holder in Tab.
        var image = UIBuilder.Image(holder, "Picture", Vector2.Zero, holder.Size, Color.White);
        image.Sprite = Game.UI.Sprites.Get(sprite);
        image.RaycastTarget = false;
        return image.RectTransform;
    }
}

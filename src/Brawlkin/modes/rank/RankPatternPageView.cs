/*
 * Assembles the rank page's object tree under the router and hands back its controller. Build lays
 * out the widgets first, then adds RankPage with the two panel lists and the start button's
 * controller, then RankPatternPageCtrl, which takes that RankPage as one of its links, and last
 * joins the clicks to their handlers. BuffPanel and RewardButton build the composite widgets,
 * whose list order and child names the two components rely on at run time. The finished page stays
 * inactive until the controller's show() turns it on.
 */
using System.Numerics;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Modes;

/// <summary>
/// Builds the rank page of the home router, top to bottom: the division panel in the middle with the start button
/// under it; the two buff panels and the division rewards' button at the right; player 1's preview at the left with
/// the weapon and look tabs under it; the page's toolbar two levels below the page (its home button closes the page);
/// and the division reward dialog over all of it, hidden.
/// </summary>
public static class RankPatternPageView
{
    public const string Name = "RankPatternPage";
    public const string HonerName = "Honer";
    public const string ShelterName = "Shelter";
    public const string RewardName = "RewardButton";
    public const string ActivateKey = "Division/BuffOn";
    public const string RewardKey = "Division/Rewards";

    private static readonly Vector2 InfoAt = new(0, 84);
    private static readonly Vector2 GoAt = new(0, -390);
    private static readonly Vector2 GoSize = new(320, 120);
    /// <summary>
    /// The buff panels are 250 tall and stand 280 apart (200 to -80), which leaves 30 between their
    /// plates and 16 between their glows; a taller panel needs these positions moved too.
    /// </summary>
    private static readonly Vector2 HonerAt = new(640, 200);
    private static readonly Vector2 ShelterAt = new(640, -80);
    private static readonly Vector2 PanelSize = new(480, 250);
    private static readonly Vector2 RewardAt = new(640, -330);
    private static readonly Vector2 RewardSize = new(360, 110);
    /// <summary>
    /// Taken from the preview's and the board's own views, so a change of position there moves this
    /// page along with it.
    /// </summary>
    private const float PlayerX = PlayerShowView.PageX;
    private const float PlayerY = PlayerShowView.PageY;
    private const float TabsY = WeaponAndSkinPackView.PageTabsY;

    private static readonly Color Plate = new(16, 20, 34, 200);
    private static readonly Color Glow = new(255, 214, 64, 255);
    private static readonly Color Badge = new(226, 54, 54, 255);

    public static RankPatternPageCtrl Build(RectTransform router)
    {
        var page = PageBackdrop.Build(router, Name);
        var sa = UIBuilder.Fill(page.RectTransform, "SA");
        RankInfoView.Build(sa, InfoAt);

        var honer = BuffPanel(sa, HonerName, RankBuffType.KratosGlory, HonerAt, out var honerButton);
        var shelter = BuffPanel(sa, ShelterName, RankBuffType.KratosAegis, ShelterAt, out var shelterButton);
        var reward = RewardButton(sa);

        var goHost = UIBuilder.Node(sa, "GoButton", GoAt, GoSize);
        // Alpha 0 keeps this image from painting anything over the start button while the host
        // still carries a graphic beside its Button.
        goHost.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        var go = goHost.GameObject.AddComponent<RankGoButtonCtrl>();
        var goButton = goHost.GameObject.AddComponent<Button>();

        // The board gets mirrored left and right positions at the same height; the preview built
        // next stands over the left one, as only player 1 is set up here.
        var pack = WeaponAndSkinPackView.Build(sa, DuelType.Rank, new Vector2(-PlayerX, TabsY), new Vector2(PlayerX, TabsY));
        var player1 = PlayerShowView.Build(UIBuilder.Fill(sa, "Player1"), new Vector2(-PlayerX, PlayerY), PlayerType.Player1);

        TopToolbarView.Build(UIBuilder.Fill(page.RectTransform, PageBackdrop.TopName), ToolbarKind.RankPage);
        // Built after the content and the toolbar, because later siblings draw on top and the
        // dialog has to cover both.
        var dialog = DivisionRewardDialogView.Build(page.RectTransform);

        // The links are set in the initializer because RankPage.Awake subscribes to goBtn's event;
        // a link assigned after waking would leave the start button without effect.
        var rankPage = page.GameObject.AddComponent(new RankPage { honer = honer, shelter = shelter, goBtn = go });
        // RankPatternPageCtrl.Awake likewise hooks the board, the preview, rankPage.goEvent and
        // the dialog's onClosed, so these links must be in place before it wakes.
        var ctrl = page.GameObject.AddComponent(new RankPatternPageCtrl
        {
            player1ShowCtrl = player1,
            rewardBtn = reward.GameObject,
            rewardDialog = dialog,
            weaponAndSkinPack = pack,
            rankPage = rankPage,
        });
        // A click runs btnGo on RankPage and then on the button's controller; once the press has
        // played, goEvent passes back through RankPage to RankPatternPageCtrl.go, which spends the
        // stamina.
        goButton.OnClick.AddListener(rankPage.btnGo);
        honerButton.OnClick.AddListener(() => Effect.rebound(honerButton.Transform, rankPage.btnActiveHoner));
        shelterButton.OnClick.AddListener(() => Effect.rebound(shelterButton.Transform, rankPage.btnActiveShelter));
        // Wired without a rebound here, unlike the buff buttons, since openReward plays its own
        // before showing the dialog.
        reward.OnClick.AddListener(ctrl.openReward);
        page.GameObject.SetActive(false);
        return ctrl;
    }

    /// <summary>
    /// A buff panel's seven objects: 0 the glow of a running buff, 1 the
    /// activate button, 2 the badge, 3 the name, 4 the running buff's caption, 5 its value, 6 what the buff does.
    /// </summary>
    private static List<GameObject?> BuffPanel(RectTransform parent, string name, RankBuffType type, Vector2 at, out Button activate)
    {
        // Only picks the name's key: any type other than KratosGlory gets the second name, while
        // the icon and the description go by the type itself.
        var glory = type == RankBuffType.KratosGlory;
        var root = UIBuilder.Node(parent, name, at, PanelSize);
        // 14 larger than the plate each way, so a rim of 7 shows on every side; it is built first
        // to lie behind the plate.
        var glow = UIBuilder.Image(root, "Active", Vector2.Zero, PanelSize + new Vector2(14, 14), Glow, ImageShape.RoundedRectangle);
        glow.CornerRadius = 40;
        glow.RaycastTarget = false;
        var plate = UIBuilder.Image(root, "Plate", Vector2.Zero, PanelSize, Plate, ImageShape.RoundedRectangle);
        plate.CornerRadius = 34;
        plate.RaycastTarget = false;

        var icon = UIBuilder.Image(root, "Icon", new Vector2(-158, 10), new Vector2(136, 136), Color.White);
        icon.Sprite = GameRuntime.Current.UI.Sprites.Get(DivisionIconArt.BuffPath(type));
        icon.RaycastTarget = false;
        var title = WidgetParts.LocalizedLabel(root, "Name", glory ? "Division/buffer1" : "Division/buffer2", new Vector2(70, 80), new Vector2(300, 60), 40, ShellStyle.Title)
            .Outlined(ShellStyle.TitleEdge);
        var caption = UIBuilder.Label(root, "Caption", "", new Vector2(70, 14), new Vector2(300, 50), 32, ShellStyle.Soft).Outlined(ShellStyle.Ink);
        var value = UIBuilder.Label(root, "Value", "", new Vector2(70, -58), new Vector2(300, 80), 68, Color.White).Outlined(ShellStyle.Ink);
        // Shares the caption's spot at (70, 14), as the activate button below overlaps the value.
        // RankPage shows one pair or the other by the buff's state, so they do not collide.
        var what = UIBuilder.Label(root, "What", "", new Vector2(70, 14), new Vector2(310, 70), 28, ShellStyle.Soft);
        what.Wrap = true;
        what.GameObject.AddComponent(new BuffWhatText { type = type });

        activate = WidgetParts.ShadowButton(root, "ActivateButton", ActivateKey, new Vector2(70, -70), new Vector2(290, 84), ShellStyle.Green, 34);
        activate.GameObject.AddComponent<SafeButton>();
        var activateRect = RectTransform.Of(activate.GameObject);
        var video = UIBuilder.Node(activateRect, "Video", new Vector2(-104, 0), new Vector2(60, 60));
        ShapeIcons.Video(video, 52);
        // Moves the text 30 to the right to clear the video icon, which spans -134 to -74 inside
        // the 290 wide button; without a "ShadowText" child nothing moves.
        if (activate.Transform.Find("ShadowText") is { } label) RectTransform.Of(label.GameObject).AnchoredPosition += new Vector2(30, 0);
        // RankPage.Refresh addresses these by index (0, 1, 4, 5, 6), so a new object belongs at
        // the end; inserting one earlier would switch the wrong parts.
        return new List<GameObject?> { glow.GameObject, activate.GameObject, icon.GameObject, title.GameObject, caption.GameObject, value.GameObject, what.GameObject };
    }

    /// <summary>The division rewards' button, its red badge "Tips" at its corner.</summary>
    private static Button RewardButton(RectTransform parent)
    {
        var button = HomeButtons.Big(parent, RewardName, RewardKey, RewardAt, RewardSize, ShellStyle.Primary, 44);
        var rect = button.GetComponent<RectTransform>()!;
        // With a width of 360 the chest's centre falls at -180 + 58 = -122, and the label is then
        // set to x 36 to balance it.
        var icon = UIBuilder.Node(rect, "Icon", new Vector2(-RewardSize.X / 2 + 58, 4), new Vector2(74, 74));
        ShapeIcons.Chest(icon, 70);
        if (rect.Transform.Find("Face/" + HomeButtons.LabelName)?.GameObject.GetComponent<RectTransform>() is { } label)
            label.AnchoredPosition = new Vector2(36, 0);
        // Must stay a direct child under this name, because the controller's RefreshBadge finds it
        // by BadgeName. Its centre is (172, 47), 8 in from the button's upper right corner.
        var tips = UIBuilder.Image(rect, RankPatternPageCtrl.BadgeName, new Vector2(RewardSize.X / 2 - 8, RewardSize.Y / 2 - 8), new Vector2(46, 46), Badge, ImageShape.Ellipse);
        tips.RaycastTarget = false;
        UIBuilder.Label(tips.RectTransform, "Mark", "!", Vector2.Zero, new Vector2(46, 46), 34, Color.White);
        // Hidden until RefreshBadge, run when the page is enabled and when the reward dialog
        // closes, finds a reward to claim.
        tips.GameObject.SetActive(false);
        return button;
    }
}

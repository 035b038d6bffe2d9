/*
 * Lays out the activity page once and wires its parts to the controllers that drive them later.
 * Build works from back to front, since a node added later is drawn over its earlier siblings,
 * then hands the progress and tab controllers to the page controller. No state is kept here: the
 * controllers hold the references, and two builders passed as delegates let them add bonus points
 * and day cards afterwards.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Economy;

/// <summary>
/// Builds the NeZha activity's page: the frame with its back button, the progress bar of the bonuses with the
/// count of missions done, and a tab per day of the activity (in reverse order, each title drawn over the next)
/// over the parchment panel that holds the selected day's cards. Bonus points and cards are made when the page
/// first shows, from the builders given to their controllers.
/// </summary>
public static class NeZhaActivityPageView
{
    public const string Name = "NeZhaActivityPage";
    public const string TitleKey = "Activity/NeZha/Title";
    public const string DoneKey = "Activity/NeZha/Done";
    public const string UnlockNowKey = "Activity/UnlockNow";

    /// <summary>
    /// Positions give a node's centre, with y growing upwards. The bar runs from 100 - 720 = -620
    /// to 820, clear of the count plate, whose right edge is at -810 + 92 = -718.
    /// </summary>
    private static readonly Vector2 BarAt = new(100, 200);
    private const float BarLength = 1440;
    private const float BarHeight = 24;
    private static readonly Vector2 DoneAt = new(-810, 230);
    private const float RowWidth = 1780;
    private const float TitleY = 44;
    private const float TitleHeight = 92;
    /// <summary>
    /// The panel's top is at -254 + 270 = 16 and a title's bottom at 44 - 46 = -2, so titles
    /// overlap the panel by 18 units and a selected one, in the panel's colour, joins it without a
    /// gap.
    /// </summary>
    private static readonly Vector2 PanelAt = new(0, -254);
    private static readonly Vector2 PanelSize = new(1800, 540);
    private static readonly Vector2 CardsAt = new(0, -254);
    private static readonly Vector2 MaskSize = new(1780, 520);
    private static readonly Vector2 UnlockButtonSize = new(440, 116);
    private static readonly Vector2 PlateSize = new(1180, 380);

    public static NeZhaActivityPageCtrl Build(RectTransform parent)
    {
        var (page, back, _) = ActivityPageView.Build(parent, Name, TitleKey);
        var progress = Progress(page);
        // The edge is 12 units larger but 6 lower than the panel, so it shows 6 on each side, 12
        // below and nothing on top, where the titles meet the panel.
        var panelEdge = UIBuilder.Image(page, "PanelEdge", PanelAt + new Vector2(0, -6), PanelSize + new Vector2(12, 12), ActivityStyle.PanelEdge, ImageShape.RoundedRectangle);
        panelEdge.CornerRadius = 34;
        var panel = UIBuilder.Image(page, "Panel", PanelAt, PanelSize, ActivityStyle.TabOn, ImageShape.RoundedRectangle);
        panel.CornerRadius = 30;
        var tabs = Tabs(page);

        var ctrl = page.GameObject.AddComponent(new NeZhaActivityPageCtrl
        {
            missionProgressCtrl = progress,
            missionTabCtrl = tabs,
            backBtn = back.Transform,
        });
        back.OnClick.AddListener(ctrl.back);
        return ctrl;
    }

    private static MissionProgressCtrl Progress(RectTransform page)
    {
        var root = UIBuilder.Node(page, "Progress", Vector2.Zero, Vector2.Zero);
        root.Stretch();
        var done = UIBuilder.Image(root, "Done", DoneAt, new Vector2(184, 160), ActivityStyle.PanelEdge, ImageShape.RoundedRectangle);
        done.CornerRadius = 26;
        done.RaycastTarget = false;
        var doneFace = UIBuilder.Image(done.RectTransform, "Face", new Vector2(0, 3), new Vector2(172, 146), ActivityStyle.Card, ImageShape.RoundedRectangle);
        doneFace.CornerRadius = 22;
        doneFace.RaycastTarget = false;
        var count = UIBuilder.Label(doneFace.RectTransform, "Count", "0", new Vector2(0, 22), new Vector2(160, 80), 66, ActivityStyle.CardTitle);
        count.Wrap = false;
        var caption = WidgetParts.LocalizedLabel(doneFace.RectTransform, "Caption", DoneKey, new Vector2(0, -42), new Vector2(164, 56), 24, ActivityStyle.CardText);
        caption.Wrap = true;

        // The track is 28 longer and 16 taller than the fill, a rim of 14 at the ends and 8 above
        // and below. Half the height as radius (20 here, 12 for the fill) gives fully round ends.
        var track = UIBuilder.Image(root, "Track", BarAt, new Vector2(BarLength + 28, BarHeight + 16), ActivityStyle.BarTrack, ImageShape.RoundedRectangle);
        track.CornerRadius = (BarHeight + 16) / 2;
        track.RaycastTarget = false;
        var fill = UIBuilder.Image(root, "Fill", BarAt, new Vector2(BarLength, BarHeight), ActivityStyle.BarFill, ImageShape.RoundedRectangle);
        fill.CornerRadius = BarHeight / 2;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        // Same rectangle as the fill, so a point placed at a share of this width sits where the
        // fill ends at that share. It comes after the fill so that the dots lie on top.
        var points = UIBuilder.Node(root, "Points", BarAt, new Vector2(BarLength, BarHeight));

        return root.GameObject.AddComponent(new MissionProgressCtrl
        {
            progressBar = fill,
            pointContent = points,
            pointTemplate = RewardPointView.Build,
            txtCount = count,
        });
    }

    /// <summary>
    /// Makes a tab for each mission group the manager holds at build time. The edge comes from the
    /// group's position in the collection but the tab's index from the day's id, so the two orders
    /// have to agree for the rounded ends to fall at the ends of the row. A single day gets LEFT,
    /// because that test comes first.
    /// </summary>
    private static MissionTabCtrl Tabs(RectTransform page)
    {
        var row = UIBuilder.Node(page, "Tabs", Vector2.Zero, Vector2.Zero);
        row.Stretch();
        var group = row.GameObject.AddComponent<ToggleGroup>();
        var days = NeZhaActivityManager.getInstance().missionGroups.Values.ToList();
        // With seven days a title is 1780 / 7, about 254 wide. Math.Max keeps the width finite
        // when there is no day; the loop then adds nothing.
        var width = RowWidth / Math.Max(1, days.Count);
        // The last day first: each title is drawn over the one after it.
        for (var i = days.Count - 1; i >= 0; i--)
            Tab(row, group, days[i], width, i == 0 ? EdgeType.LEFT : i == days.Count - 1 ? EdgeType.RIGHT : EdgeType.NONE);
        return row.GameObject.AddComponent<MissionTabCtrl>();
    }

    private static void Tab(RectTransform row, ToggleGroup group, MissionGroup day, float width, EdgeType edge)
    {
        var root = UIBuilder.Node(row, "Tab" + day.id, Vector2.Zero, Vector2.Zero);
        root.Stretch();

        // Every title starts at the first place of the row; the tab moves its own along by its day.
        var title = UIBuilder.Node(root, "Title", new Vector2(-RowWidth / 2 + width / 2, TitleY), new Vector2(width, TitleHeight));
        // The visible title images refuse raycasts, so this transparent one is the surface that
        // takes presses for the toggle, over the whole rectangle, rounded corners included.
        title.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        var image = UIBuilder.Image(title, "TitleImage", Vector2.Zero, new Vector2(width, TitleHeight), ActivityStyle.TabOff, ImageShape.RoundedRectangle);
        image.CornerRadius = 28;
        image.RaycastTarget = false;
        // An end of the row is rounded on its outer side only: this square covers the inner one.
        var square = UIBuilder.Image(image.RectTransform, MissionTabItemCtrl.SquareEndName, new Vector2(width / 4, 0), new Vector2(width / 2, TitleHeight), ActivityStyle.TabOff);
        square.RaycastTarget = false;
        var text = UIBuilder.Label(title, "TitleText", "", new Vector2(8, 0), new Vector2(width - 70, TitleHeight - 10), 40, ActivityStyle.TabTitleOff);
        text.Wrap = false;
        var lockIcon = UIBuilder.Node(title, "Lock", new Vector2(-width / 2 + 34, 0), new Vector2(40, 40));
        ShapeIcons.Padlock(lockIcon, 40);
        var redPoint = ActivityParts.RedDot(title, new Vector2(width / 2 - 20, TitleHeight / 2 - 14), 38);
        var toggle = title.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = image;

        // Every day's cards share this place, so they start hidden; otherwise all the days would
        // show stacked on each other.
        var cards = UIBuilder.Node(root, "Cards", CardsAt, MaskSize);
        cards.GameObject.SetActive(false);
        // Read once and captured by the card template below, so cards made later still get the
        // mission count of build time.
        var count = day.missions.Count;
        var (mask, unlock, disabled) = Mask(root);

        // The card template passes the parent's child count as the card's place, which gives 0, 1,
        // 2 as cards are added one after another. Any other child under the cards node would shift
        // those numbers.
        var ctrl = root.GameObject.AddComponent(new MissionTabItemCtrl
        {
            index = day.id,
            edgeType = edge,
            titleImg = new[] { new TabTitleLook(ActivityStyle.TabOff, true), new TabTitleLook(ActivityStyle.TabOff, false) },
            pressedTitleImg = new[] { new TabTitleLook(ActivityStyle.TabOn, true), new TabTitleLook(ActivityStyle.TabOn, false) },
            tfTabTitle = title,
            imgTitle = image,
            txtTitle = text,
            cardContent = cards,
            cardTemplate = parent => CardItemView.Build(parent, parent.Transform.ChildCount, count),
            tfUnlockBtn = unlock.Transform,
            lockIcon = lockIcon.GameObject,
            mask = mask,
            unlockDisableBtn = disabled.GameObject,
            redPoint = redPoint,
            toggle = toggle,
        });
        toggle.Group = group;
        toggle.OnValueChanged.AddListener(ctrl.onSelected);
        unlock.OnClick.AddListener(ctrl.unlockMissionGroup);
        disabled.OnClick.AddListener(ctrl.showUnlockTips);
    }

    /// <summary>The cover of a locked day's cards: on a plate, a padlock, when the day opens, and the unlock buttons.</summary>
    private static (GameObject Mask, Button Unlock, Button Disabled) Mask(RectTransform tab)
    {
        // The cover leaves its raycast setting alone while its plate gives raycasts up, so a press
        // beside the buttons meets the cover before the cards behind it.
        var mask = UIBuilder.Image(tab, "Mask", CardsAt, MaskSize, ActivityStyle.Mask, ImageShape.RoundedRectangle);
        mask.CornerRadius = 28;
        var plate = UIBuilder.Image(mask.RectTransform, "Plate", Vector2.Zero, PlateSize, ActivityStyle.Plate, ImageShape.RoundedRectangle);
        plate.CornerRadius = 36;
        plate.RaycastTarget = false;
        var m = mask.RectTransform;
        var padlock = UIBuilder.Node(m, "Padlock", new Vector2(0, 110), new Vector2(100, 100));
        ShapeIcons.Padlock(padlock, 100);
        var tips = UIBuilder.Label(m, MissionTabItemCtrl.UnlockTipsName, "", new Vector2(0, 10), new Vector2(PlateSize.X - 60, 70), 46, Color.White);
        tips.Effect = TextEffect.Outline;
        tips.EffectColor = ShellStyle.Ink;
        tips.Wrap = false;
        var unlock = ActivityParts.VideoButton(m, "UnlockBtn", UnlockNowKey, new Vector2(0, -100), UnlockButtonSize, ActivityStyle.Video, 40);
        // Same place and size as the unlock button and drawn over it, so the controller has to
        // show just one of the two. This one still answers a press, with the unlock tips.
        var disabled = ActivityParts.VideoButton(m, "UnlockDisableBtn", UnlockNowKey, new Vector2(0, -100), UnlockButtonSize, ActivityStyle.VideoOff, 40);
        mask.GameObject.SetActive(false);
        return (mask.GameObject, unlock, disabled);
    }
}

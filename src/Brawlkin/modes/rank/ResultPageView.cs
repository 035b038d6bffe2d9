/*
 * Builds the page that follows a rank match, in a won and a lost variant that differ only in root
 * name, banner text and colours. Both entry points run one builder, which puts the banner, the
 * division panel, the score panel and the next button under a root that is still inactive. The
 * score panel hangs under the division panel's bar, so the division panel has to be built first.
 * The ResultPage component is added last, once the nodes it is wired to exist, and then the root
 * is activated.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Modes;

/// <summary>
/// The "SuccessResultPage" and "FailedResultPage" templates, top to bottom: the banner "Image" (gold for a won match,
/// slate for a lost one) with its word, the division panel with the score panel beside its bar (the net points with
/// the detail button, the bonus rate under them), and the next match button with its stamina cost.
/// </summary>
public static class ResultPageView
{
    /// <summary>
    /// This name serves both as the root object's name and as the last segment of the template
    /// path, so changing it changes both.
    /// </summary>
    public const string SuccessName = "SuccessResultPage";
    public const string FailedName = "FailedResultPage";
    public const string SuccessPath = "Prefabs/Rank/" + SuccessName;
    public const string FailedPath = "Prefabs/Rank/" + FailedName;
    public const string SuccessKey = "RankResult/Success";
    public const string FailedKey = "RankResult/Failed";
    public const string PointsKey = "RankResult/Points";
    public const string BonusKey = "RankResult/Bonus";
    public const string DetailKey = "RankResult/Detail";
    public const string NextKey = "RankResult/Next";

    private static readonly Vector2 BannerAt = new(0, 330);
    private static readonly Vector2 BannerSize = new(980, 150);
    private static readonly Vector2 InfoAt = new(-280, -10);

    /// <summary>Where the score panel sits from the bar's middle: right of the division panel.</summary>
    private static readonly Vector2 ScorePanelAt = new(760, 110);
    private static readonly Vector2 NextAt = new(0, -420);
    private static readonly Vector2 NextSize = new(520, 136);

    /// <summary>
    /// Each banner colour also gives the rim and the text outline through HomeButtons.Darker, so
    /// one edit here recolours the whole banner except its stars.
    /// </summary>
    private static readonly Color WonBanner = new(255, 176, 40, 255);
    private static readonly Color LostBanner = new(92, 104, 136, 255);
    private static readonly Color Plate = new(16, 20, 34, 200);

    public static GameObject BuildSuccess() => Build(success: true);

    public static GameObject BuildFailed() => Build(success: false);

    private static GameObject Build(bool success)
    {
        var root = new GameObject(success ? SuccessName : FailedName);
        var rect = root.AddComponent<RectTransform>();
        rect.Stretch();
        root.SetActive(false); // wired before it wakes, as a template's links are

        Banner(rect, success);
        var info = RankInfoView.Build(rect, InfoAt, animateMatch: true);
        // The bar is looked up by name and must exist: a missing node or RectTransform ends the
        // build with a null reference, unlike the optional lookups further down.
        ScorePanel(info.Transform.Find(RankInfoView.BarName)!.GameObject.GetComponent<RectTransform>()!);

        var next = HomeButtons.Big(rect, "NextButton", NextKey, NextAt, NextSize, ShellStyle.Green, 54);
        var nextRect = next.GetComponent<RectTransform>()!;
        // Placed from the button's left edge: -520 / 2 + 70 = -190, so the 110 wide node spans
        // -245 to -135 and stays inside the edge at -260.
        var cost = UIBuilder.Node(nextRect, "Cost", new Vector2(-NextSize.X / 2 + 70, 6), new Vector2(110, 80));
        SpBarView.EnergyBadge(cost, new Vector2(-18, 0), 70);
        // The number comes from the battle's cost constant, so the label follows it, and the
        // invariant culture keeps its format the same on every machine.
        UIBuilder.Label(cost, "Count", "x" + Constants.SP_COST_BATTLE_LEVEL.ToString(System.Globalization.CultureInfo.InvariantCulture),
            new Vector2(38, -4), new Vector2(60, 50), 38, Color.White).Outlined(ShellStyle.Ink);
        // Moves the caption right to make room for the cost at the left. If the button has no such
        // label node, the step is skipped and nothing else changes.
        if (nextRect.Transform.Find("Face/" + HomeButtons.LabelName)?.GameObject.GetComponent<RectTransform>() is { } caption)
            caption.AnchoredPosition = new Vector2(56, 0);

        // The page gets its division panel in the initializer and is created before the listeners,
        // because both of them bind to its methods.
        var page = root.AddComponent(new ResultPage { rankInfo = info });
        next.OnClick.AddListener(() => Effect.rebound(next.Transform, page.continueDuel));
        // The path must match the node names from the root down to the "Detail" button that
        // ScorePanel creates. After a rename the page still builds, but the button silently gets
        // no listener.
        if (root.Transform.Find(ResultPage.DetailPath)?.GameObject.GetComponent<Button>() is { } detail)
            detail.OnClick.AddListener(() => Effect.rebound(detail.Transform, page.showScoreDetail));
        root.SetActive(true);
        return root;
    }

    private static void Banner(RectTransform page, bool success)
    {
        var colour = success ? WonBanner : LostBanner;
        // The rim is a darker shape 14 larger than the face in each direction, so 7 shows on every
        // side; its corner radius is larger too, 60 against 54.
        var edge = UIBuilder.Image(page, "Image", BannerAt, BannerSize + new Vector2(14, 14), HomeButtons.Darker(colour, 0.5f), ImageShape.RoundedRectangle);
        edge.CornerRadius = 60;
        edge.RaycastTarget = false;
        var face = UIBuilder.Image(edge.RectTransform, "Face", Vector2.Zero, BannerSize, colour, ImageShape.RoundedRectangle);
        face.CornerRadius = 54;
        face.RaycastTarget = false;
        foreach (var side in new[] { -1, 1 })
        {
            // The side's sign mirrors the stars: 980 / 2 - 70 puts their centres at -420 and 420.
            var star = UIBuilder.Image(edge.RectTransform, side < 0 ? "StarLeft" : "StarRight", new Vector2(side * (BannerSize.X / 2 - 70), 0),
                new Vector2(90, 90), success ? ShellStyle.Title : ShellStyle.Soft, ImageShape.Star);
            star.RaycastTarget = false;
        }
        WidgetParts.LocalizedLabel(edge.RectTransform, "Text", success ? SuccessKey : FailedKey, Vector2.Zero, BannerSize - new Vector2(220, 10), 92, Color.White)
            .Outlined(HomeButtons.Darker(colour, 0.35f)).EffectDistance = new Vector2(5, 5);
    }

    /// <summary>"ScorePanel" under the bar: "DivisionScore" (caption, "Score", the "Detail" button) over "ScoreBuf" (caption, "Score").</summary>
    private static void ScorePanel(RectTransform bar)
    {
        var panel = UIBuilder.Image(bar, "ScorePanel", ScorePanelAt, new Vector2(520, 460), Plate, ImageShape.RoundedRectangle);
        panel.CornerRadius = 36;
        panel.RaycastTarget = false;
        var p = panel.RectTransform;

        var division = UIBuilder.Node(p, "DivisionScore", new Vector2(0, 90), new Vector2(480, 260));
        WidgetParts.LocalizedLabel(division, "Caption", PointsKey, new Vector2(0, 95), new Vector2(460, 56), 38, ShellStyle.Soft).Outlined(ShellStyle.Ink);
        // The score starts as a gain of nothing, "+0" in the gain colour, so the label is readable
        // before a result is written to it.
        var score = UIBuilder.Label(division, "Score", "+0", new Vector2(0, 15), new Vector2(460, 110), 104, ResultPage.GainColor).Outlined(ShellStyle.Ink);
        score.EffectDistance = new Vector2(4, 4);
        var detail = WidgetParts.ShadowButton(division, "Detail", DetailKey, new Vector2(0, -90), new Vector2(260, 80), ShellStyle.Blue, 34);
        detail.GameObject.AddComponent<SafeButton>();
        // The button starts hidden, yet Build can still find it by path and attach its listener.
        detail.GameObject.SetActive(false);

        // Its children reuse the names "Caption" and "Score" from "DivisionScore", so a lookup has
        // to include the parent's name to reach the right label.
        var buff = UIBuilder.Node(p, "ScoreBuf", new Vector2(0, -150), new Vector2(480, 120));
        WidgetParts.LocalizedLabel(buff, "Caption", BonusKey, new Vector2(0, 32), new Vector2(460, 50), 34, ShellStyle.Soft).Outlined(ShellStyle.Ink);
        UIBuilder.Label(buff, "Score", "", new Vector2(0, -22), new Vector2(460, 70), 60, ShellStyle.Green).Outlined(ShellStyle.Ink);
        // Hidden with an empty score, so the bonus block shows nothing until it is activated.
        buff.GameObject.SetActive(false);
    }
}

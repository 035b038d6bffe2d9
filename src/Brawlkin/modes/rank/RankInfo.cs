using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>
/// The division panel: the tier's badge, the division's stars and name, the bar towards the division's aim, the
/// points, how many points the next star needs and how many players the points beat. On the rank page it shows the
/// player as he stands. After a match (<see cref="animateMatch"/>) it starts from the match's start and runs the
/// points to where the match left them over <see cref="animateSec"/> seconds of game time (so it waits while a
/// dialog holds the game), changing division as the running points cross into the new one; a rise to a higher tier
/// ends with the promotion layer.
/// </summary>
public sealed class RankInfo : Component
{
    public const string BetterKey = "Division/BetterLower";
    public const string NextStarKey = "Division/Nextstar";
    public const int MaxStars = 4;

    public List<Image> stars = new();
    public Image? rankIcon;
    public Label? rankName;
    public Image? rankBar;
    public Label? rankCurr;
    public Label? rankNext;
    public Label? rankPass;

    /// <summary>The tiers' badges by tier (slot 0, no division, is empty).</summary>
    public UISprite?[] rankIcons = new UISprite?[DivisionIconArt.Tiers + 1];

    public float animateSec = 10f;

    /// <summary>The shown start: division and points.</summary>
    public int rank;
    public int rankPoint;

    /// <summary>The animation's target.</summary>
    public int nextRank;
    public int nextRankPoint;

    public float perPointAdd;
    public float currRankPoint;
    public bool isRunAnimate;
    public RankUpdateType updateType;

    /// <summary>Set on the match result: the panel runs the match's points instead of showing where the player stands.</summary>
    public bool animateMatch;

    /// <summary>Told once the match's points have run to their end, with the promotion layer when one opened.</summary>
    public Action<RankUpdateType, RankUpperLayer?>? onAnimated;

    private static RankManager Ladder => RankManager.getInstance();

    private static List<DivisionConfig.Division> Divisions => Ladder.divisionConfig.divisions;

    protected override void Awake()
    {
        for (var tier = 1; tier < rankIcons.Length; tier++)
            rankIcons[tier] ??= Runtime.UI.Sprites.Get(DivisionIconArt.TierPath(tier));
    }

    // The rank page shows the player as he stands each time it opens: the debug panel may have moved the points meanwhile.
    protected override void OnEnable()
    {
        if (animateMatch) return;
        rank = Ladder.rank;
        rankPoint = Ladder.getCurrRankPoint();
        refresh(rank, rankPoint);
        setPass(rankPoint);
    }

    protected override void Start()
    {
        if (!animateMatch) return;
        rank = Ladder.preRank;
        rankPoint = Ladder.preRankPoint;
        refresh(rank, rankPoint);
        updateInfo(Ladder.rank, Ladder.getCurrRankPoint());
        setPass(Ladder.getCurrRankPoint());
    }

    protected override void Update()
    {
        if (!isRunAnimate) return;
        currRankPoint += perPointAdd * Runtime.Time.DeltaTime;
        var start = Division(rank);
        var shown = start.min <= currRankPoint && currRankPoint < start.max ? rank : nextRank;
        refresh(shown, (int)currRankPoint);
        var rising = nextRankPoint >= rankPoint;
        if (rising ? currRankPoint < nextRankPoint : currRankPoint > nextRankPoint) return;
        isRunAnimate = false;
        var layer = updateType == RankUpdateType.Up ? RankUpperLayer.Show(nextRank) : null;
        refresh(Ladder.rank, Ladder.getCurrRankPoint());
        onAnimated?.Invoke(updateType, layer);
    }

    /// <summary>Shows a division and points: badge, stars, name, points, the next star's text and the bar.</summary>
    public void refresh(int rank, int rankPoint)
    {
        var division = Division(rank);
        var starCount = StarsOf(rank);
        for (var i = 0; i < stars.Count; i++) stars[i].GameObject.SetActive(i < starCount);
        if (rankIcon is not null)
        {
            // Below every division (position 0) the first tier's badge shows greyed.
            var tier = division.idDivision;
            rankIcon.Sprite = tier >= 1 && tier < rankIcons.Length ? rankIcons[tier] : rankIcons.ElementAtOrDefault(1);
            rankIcon.Grey = tier < 1 || tier >= rankIcons.Length;
        }
        if (rankName is not null) rankName.Text = division.title.Length == 0 ? "" : VexloLocalization.GetTranslationText(division.title, division.title);
        if (rankCurr is not null) rankCurr.Text = rankPoint.ToString(CultureInfo.InvariantCulture);
        if (rankNext is not null) rankNext.Text = NextText(division, rankPoint);
        if (rankBar is not null) rankBar.FillAmount = BarFill(Divisions, rank, rankPoint);
    }

    /// <summary>Runs the points from the shown start to (<paramref name="rank"/>, <paramref name="rankPoint"/>); ignored while a run is on.</summary>
    public void updateInfo(int rank, int rankPoint)
    {
        if (isRunAnimate) return;
        nextRank = rank;
        nextRankPoint = rankPoint;
        var from = Division(this.rank).idDivision;
        var to = Division(rank).idDivision;
        updateType = to > from ? RankUpdateType.Up : to < from ? RankUpdateType.Down : RankUpdateType.None;
        perPointAdd = (rankPoint - this.rankPoint) / animateSec;
        currRankPoint = this.rankPoint;
        isRunAnimate = true;
    }

    public void setPass(int rankPoint)
    {
        if (rankPass is null) return;
        var percent = PassPercent(rankPoint, Ladder.systemConfig.maxDivision).ToString("F2", CultureInfo.InvariantCulture);
        var format = VexloLocalization.GetTranslationText(BetterKey, "{0}%");
        rankPass.Text = string.Format(CultureInfo.InvariantCulture, format, percent);
    }

    /// <summary>The stars of a division position: the five positions of a tier show 0 to 4.</summary>
    public static int StarsOf(int rank) => rank % 5 == 0 ? MaxStars : rank % 5 - 1;

    /// <summary>
    /// The share of players the points beat, in percent: the cube root of the points over the cube root of the
    /// ladder's top, in single precision. Points at or below 0 (the ladder has no floor) show the lowest figure, 0.
    /// </summary>
    public static float PassPercent(int rankPoint, int maxDivision)
    {
        if (rankPoint <= 0 || maxDivision <= 0) return 0f;
        const float third = 0.33333334f;
        var ratio = MathF.Pow(rankPoint, third) / MathF.Pow(maxDivision, third);
        return ratio * 100f;
    }

    /// <summary>
    /// The bar's fill: from the aim of the nearest lower division with a smaller aim (0 when there is none) to this
    /// division's aim. A division whose aim does not rise over the base shows full once the points reach it.
    /// </summary>
    public static float BarFill(IReadOnlyList<DivisionConfig.Division> divisions, int rank, int rankPoint)
    {
        if (rank < 0 || rank >= divisions.Count) return 0f;
        var aim = divisions[rank].aimScore;
        var baseScore = 0;
        for (var i = rank - 1; i >= 1; i--)
        {
            if (divisions[i].aimScore >= aim) continue;
            baseScore = divisions[i].aimScore;
            break;
        }
        if (aim <= baseScore) return rankPoint >= aim ? 1f : 0f;
        return Math.Clamp((float)(rankPoint - baseScore) / (aim - baseScore), 0f, 1f);
    }

    /// <summary>Empty at the top tier (points above the last division's start); otherwise the points the next star needs.</summary>
    private static string NextText(DivisionConfig.Division division, int rankPoint)
    {
        if (Divisions.Count > 0 && rankPoint > Divisions[^1].min) return "";
        var format = VexloLocalization.GetTranslationText(NextStarKey, "{0}");
        return string.Format(CultureInfo.InvariantCulture, format, division.max - rankPoint);
    }

    private static DivisionConfig.Division Division(int rank) => TableRows.At(Divisions, rank, nameof(DivisionConfig));
}

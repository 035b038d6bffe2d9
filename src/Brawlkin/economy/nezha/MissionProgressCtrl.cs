using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>
/// The progress bar of the NeZha page: the completed missions (puzzle cards) against the bonuses. The bar runs
/// from none to the highest bonus's condition and each bonus point sits where its condition falls on it, so a
/// point is reached exactly when the bar's fill passes it. It redraws on every mission completed while it exists.
/// </summary>
public sealed class MissionProgressCtrl : Component
{
    /// <summary>The slider: a bar filled by <see cref="value"/> out of <see cref="maxValue"/>.</summary>
    public Image? progressBar;

    /// <summary>Builds a bonus point under the points' parent.</summary>
    public Func<RectTransform, RewardPointCtrl>? pointTemplate;

    public RectTransform? pointContent;
    public List<RewardPointCtrl> rewardPointCtrls = new();
    public bool isInited;

    /// <summary>The completed count beside the bar.</summary>
    public Label? txtCount;

    public float value { get; private set; }
    public float maxValue { get; private set; } = 1;

    private static NeZhaActivityManager Activity => NeZhaActivityManager.getInstance();

    protected override void Start()
    {
        var bonuses = ConfigsManager.getInstance().neZhaActivityConfig.neZhaBonus;
        maxValue = Math.Max(1, bonuses.Select(b => b.rewardConditionWithPuzzleCards).DefaultIfEmpty(0).Max());
        if (pointTemplate is not null && pointContent is not null)
        {
            foreach (var bonus in bonuses)
            {
                var point = pointTemplate(pointContent);
                Place(RectTransform.Of(point.GameObject), bonus.rewardConditionWithPuzzleCards / maxValue);
                point.init(bonus);
                rewardPointCtrls.Add(point);
            }
        }
        isInited = true;
        updateStatus();
        MissionManager.getInstance().onMissionCompleted.AddListener(OnMissionCompleted);
    }

    protected override void OnDestroy() => MissionManager.getInstance().onMissionCompleted.RemoveListener(OnMissionCompleted);

    public void updateStatus()
    {
        if (!isInited) return;
        value = Math.Min(Activity.countCompletedMission(), maxValue);
        if (progressBar is not null) progressBar.FillAmount = value / maxValue;
        if (txtCount is not null) txtCount.Text = ActivityTexts.Num(Activity.countCompletedMission());
        foreach (var point in rewardPointCtrls) point.checkRewardStatus();
    }

    private void OnMissionCompleted(Mission mission) => updateStatus();

    /// <summary>Anchors a point at a fraction of the bar's length.</summary>
    private static void Place(RectTransform point, float fraction)
    {
        var f = Math.Clamp(fraction, 0f, 1f);
        point.SetAnchors(new Vector2(f, 0.5f), new Vector2(f, 0.5f), new Vector2(0.5f, 0.5f));
        point.AnchoredPosition = Vector2.Zero;
    }
}

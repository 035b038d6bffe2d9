using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Modes;

/// <summary>
/// The match's score detail: the protected points in one line first, then one line per kind of point change (a win
/// or a loss of a given streak and amount) with how often it came and what it came to.
/// </summary>
public sealed class ScoreDetailDialogCtrl : Component, ICancelByEscape
{
    public const string TemplateName = "ScoreDetailDialog";
    public const string LineTemplateName = "ScoreLineItem";
    public const string ProtectKey = "Division/Protect";
    public const string WinKey = "Division/win";
    public const string DefeatKey = "Division/defeat";

    public static readonly Color LossColor = new(210, 89, 89, 255);   // (0.8235294, 0.3490196, 0.3490196)
    public static readonly Color GainColor = new(48, 141, 19, 255);   // (0.1882353, 0.5529412, 0.07450981)

    /// <summary>The dialog's "Panel/Scroll View".</summary>
    public RectTransform? scoreContent;

    /// <summary>A line of the detail: one kind of point change and how often it came.</summary>
    public sealed class ScoreDetail(RankPointType rpt, int rankPoint) : IEquatable<ScoreDetail>
    {
        public RankPointType rpt = rpt;
        public int rankPoint = rankPoint;
        public string text = "";
        public int count = 1;

        public bool Equals(ScoreDetail? other) => other is not null && other.rpt == rpt && other.rankPoint == rankPoint;

        public override bool Equals(object? obj) => Equals(obj as ScoreDetail);

        public override int GetHashCode() => HashCode.Combine(rpt, rankPoint);
    }

    /// <summary>Opens the detail under the scene's "Canvas".</summary>
    public static ScoreDetailDialogCtrl? Show()
    {
        var parent = GameObject.Find("Canvas")?.Transform ?? ToastLayer.Get();
        return ResourcesManager.Instantiate(TemplateName, parent)?.GetComponent<ScoreDetailDialogCtrl>();
    }

    protected override void Start()
    {
        var entries = RankManager.getInstance().rankPointInfoList;
        if (entries.Count == 0 || scoreContent?.Transform.Find("Viewport/Content") is not { } content) return;
        foreach (var line in Lines(entries))
        {
            var item = Runtime.Templates.Instantiate(ScoreDetailDialogView.LinePath, content);
            if (item.Transform.Find("Desc")?.GameObject.GetComponent<Label>() is { } desc) desc.Text = line.text;
            if (item.Transform.Find("Score")?.GameObject.GetComponent<Label>() is { } score) renderScoreText(score, line.count * line.rankPoint);
        }
    }

    /// <summary>
    /// The lines of a match's entries: the protected points summed into one line first (when they come to more than
    /// nothing), then the other entries in their order, an entry equal to a line before it (same kind, same amount)
    /// counted on that line.
    /// </summary>
    public static List<ScoreDetail> Lines(IReadOnlyList<RankPointInfo> entries)
    {
        var lines = new List<ScoreDetail>();
        var protectedSum = entries.Where(e => e.rpt == RankPointType.Protect).Sum(e => e.rankPoint);
        if (protectedSum > 0) lines.Add(new ScoreDetail(RankPointType.Protect, protectedSum) { text = Text(ProtectKey) });
        foreach (var entry in entries.Where(e => e.rpt != RankPointType.Protect))
        {
            var line = new ScoreDetail(entry.rpt, entry.rankPoint);
            if (lines.Find(line.Equals) is { } same)
            {
                same.count++;
                continue;
            }
            lines.Add(line);
        }
        foreach (var line in lines.Where(l => l.rpt != RankPointType.Protect))
            line.text = Text((line.rankPoint > 0 ? WinKey : DefeatKey) + ((int)line.rpt).ToString(CultureInfo.InvariantCulture)) + "*"
                + line.count.ToString(CultureInfo.InvariantCulture);
        return lines;
    }

    /// <summary>A loss in red with its sign, a gain in green with "+".</summary>
    public static void renderScoreText(Label label, int score)
    {
        label.Text = score < 0 ? score.ToString(CultureInfo.InvariantCulture) : "+" + score.ToString(CultureInfo.InvariantCulture);
        label.Color = score < 0 ? LossColor : GainColor;
    }

    public void hide() => GameObject.Destroy();

    public void CancelByEscape() => hide();

    private static string Text(string key) => VexloLocalization.GetTranslationText(key, key);
}

using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>
/// The promotion layer: the new tier's badge with the division's stars and name, a burst of sparks as it opens. A tap
/// anywhere (or Escape) puts it away.
/// </summary>
public sealed class RankUpperLayer : Component, ICancelByEscape
{
    public const string TemplateName = "RankUpperLayer";

    public List<Image> stars = new();
    public Image? rankIcon;
    public Label? rankName;
    public UISprite?[] rankIcons = new UISprite?[DivisionIconArt.Tiers + 1];
    public RankUpperEffect? effect;

    /// <summary>Told when the layer is put away.</summary>
    public Action? onClosed;

    private bool _closed;

    /// <summary>The layer for division position <paramref name="rank"/>, under the toast layer; none when its template is missing.</summary>
    public static RankUpperLayer? Show(int rank)
    {
        var layer = ResourcesManager.Instantiate(TemplateName, ToastLayer.Get())?.GetComponent<RankUpperLayer>();
        if (layer is null) return null;
        layer.Transform.SetAsLastSibling();
        var division = RankManager.getInstance().divisionConfig.getDivision(rank);
        layer.setStar(RankInfo.StarsOf(rank));
        layer.setRankIcon(division.idDivision);
        if (layer.rankName is not null && division.title.Length > 0)
            layer.rankName.Text = VexloLocalization.GetTranslationText(division.title, division.title);
        return layer;
    }

    protected override void Awake()
    {
        for (var tier = 1; tier < rankIcons.Length; tier++)
            rankIcons[tier] ??= Runtime.UI.Sprites.Get(DivisionIconArt.TierPath(tier));
    }

    protected override void Start() => effect?.Play();

    public void setStar(int n)
    {
        for (var i = 0; i < stars.Count; i++) stars[i].GameObject.SetActive(i < n);
    }

    public void setRankIcon(int tier)
    {
        if (rankIcon is not null && tier >= 1 && tier < rankIcons.Length) rankIcon.Sprite = rankIcons[tier];
    }

    public void close()
    {
        if (_closed) return;
        _closed = true;
        onClosed?.Invoke();
        GameObject.Destroy();
    }

    public void CancelByEscape() => close();
}

using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Modes;

/// <summary>
/// The rank page's division reward dialog: every division reward of the table in its order, each with its claim
/// state. Its rows are made the first time it shows and brought up to date every time.
/// </summary>
public sealed class DivisionRewardDialogCtrl : Component, ICancelByEscape
{
    public RectTransform? contentTf;

    /// <summary>The tiers' badges, entry tier - 1.</summary>
    public UISprite?[] divisionIconList = new UISprite?[DivisionIconArt.Tiers];

    /// <summary>Told when the dialog is put away (the page's badge follows).</summary>
    public Action? onClosed;

    public List<DivisionRewardItemCtrl> rows { get; } = new();

    private bool _built;

    protected override void Awake()
    {
        for (var i = 0; i < divisionIconList.Length; i++)
            divisionIconList[i] ??= Runtime.UI.Sprites.Get(DivisionIconArt.TierPath(i + 1));
    }

    protected override void OnEnable()
    {
        if (!_built) BuildRows();
        foreach (var row in rows) row.updateReceiveButton();
        AdStats.Type(Constants.RANK_REWARD_DIALOG, "1");
    }

    public void close()
    {
        GameObject.SetActive(false);
        onClosed?.Invoke();
    }

    public void CancelByEscape() => close();

    private void BuildRows()
    {
        _built = true;
        if (contentTf is null) return;
        var ladder = RankManager.getInstance();
        foreach (var reward in ConfigsManager.getInstance().divisionRewardConfig.divisionRewards)
        {
            var row = Runtime.Templates.Instantiate(DivisionRewardItemView.TemplatePath, contentTf.Transform).GetComponent<DivisionRewardItemCtrl>();
            if (row is null) continue;
            var division = ladder.divisionConfig.getDivision(reward.divisionId);
            var tier = division.idDivision;
            var icon = tier >= 1 && tier <= divisionIconList.Length ? divisionIconList[tier - 1] : null;
            row.init(reward, icon, division.title.Length == 0 ? "" : VexloLocalization.GetTranslationText(division.title, division.title));
            row.onUsed = close;
            rows.Add(row);
        }
    }
}

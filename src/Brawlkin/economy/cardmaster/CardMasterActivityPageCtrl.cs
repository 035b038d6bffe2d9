using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Economy;

/// <summary>The CardMaster activity's page: a row per task of the table, redrawn each time the page shows.</summary>
public sealed class CardMasterActivityPageCtrl : ActivityPageCtrl
{
    public const string AdScenario = "card_master_act_page";

    /// <summary>Builds a task row under the rows' parent.</summary>
    public Func<RectTransform, CardTaskItemCtrl>? rowTemplate;

    public RectTransform? itemContent;
    public List<CardTaskItemCtrl> itemList = new();

    protected override void Start()
    {
        AdManagerOppo.adManager.EnterAdScenario(AdScenario);
        if (rowTemplate is null || itemContent is null) return;
        foreach (var bonus in ConfigsManager.getInstance().cardMasterActivityConfig.bonusList)
        {
            var row = rowTemplate(itemContent);
            row.Init(bonus);
            row.OnUnlock = OnCardTaskItemUnlock;
            itemList.Add(row);
        }
    }

    public void Show()
    {
        GameObject.SetActive(true);
        foreach (var row in itemList) row.UpdateState();
        NotifyShowed();
    }

    public override void show() => Show();

    /// <summary>The back button.</summary>
    public void Back() => GoBack();

    /// <summary>A task unlocked by video: the next one in line may now be unlocked too.</summary>
    public void OnCardTaskItemUnlock(int taskId)
    {
        foreach (var row in itemList)
            if (row.TaskId != taskId) row.UpdateState();
    }
}

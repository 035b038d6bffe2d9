using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Economy;

/// <summary>
/// Builds the CardMaster activity's page: the frame with its back button, a line saying what the tasks ask, and
/// the list of task rows (made when the page first shows), which scrolls when the table has more than fit.
/// </summary>
public static class CardMasterActivityPageView
{
    public const string Name = "CardMasterActivityPage";
    public const string TitleKey = "Activity/CardMaster/Title";
    public const string HintKey = "Activity/Card/Hint";

    private static readonly Vector2 HintAt = new(0, 366);
    private static readonly Vector2 ListAt = new(0, -97);
    private static readonly Vector2 ListSize = new(1800, 875);

    public static CardMasterActivityPageCtrl Build(RectTransform parent)
    {
        var (page, back, _) = ActivityPageView.Build(parent, Name, TitleKey);
        var hint = WidgetParts.LocalizedLabel(page, "Hint", HintKey, HintAt, new Vector2(1760, 40), 30, ShellStyle.Soft);
        hint.Wrap = false;
        var list = UIBuilder.ScrollView(page, "TaskList", ListAt, ListSize, out var content, spacing: 4);
        if (list.GetComponent<Image>() is { } frame) frame.Color = new Color(0, 0, 0, 0);
        var ctrl = page.GameObject.AddComponent(new CardMasterActivityPageCtrl
        {
            rowTemplate = CardTaskItemView.Build,
            itemContent = content,
            backBtn = back.Transform,
        });
        back.OnClick.AddListener(ctrl.Back);
        return ctrl;
    }
}

using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Modes;

namespace Brawlkin;

/// <summary>A template by path ("Prefabs/UI/AlertDialog") and the one builder that makes it.</summary>
public sealed record TemplateEntry(string Path, Func<GameObject> Build);

/// <summary>
/// Every template of the game, each registered once at boot: the screens made on demand under the toast layer
/// (found by bare name through <see cref="ResourcesManager"/>) and the arenas "Prefabs/Map/Map_{n}".
/// </summary>
public static class GameTemplates
{
    public static readonly IReadOnlyList<TemplateEntry> Screens =
    [
        new(AlertDialog.TemplatePath, AlertDialogTemplate.Build),
        new(NoticeMessage.TemplatePath, NoticeMessageTemplate.Build),
        new(LoadingPage.TemplatePath, LoadingPageTemplate.Build),
        new(SpBuyLayerView.TemplatePath, SpBuyLayerView.Build),
        new(NoticeBoardView.TemplatePath, NoticeBoardView.Build),
        new(SettingLayer.TemplatePath, SettingLayerView.Build),
        new(Services.PrivacyDialogCtrl.TemplatePath, Services.PrivacyDialogView.Build),
        new(Services.CommentDialogCtrl.TemplatePath, Services.CommentDialogView.Build),
        new(Services.FeedbackDialogCtrl.TemplatePath, Services.FeedbackDialogView.Build),
        new(Services.AntiAddictionDialogCtrl.TemplatePath, Services.AntiAddictionDialogView.Build),
        new(Collection.PackItemTemplate.Path, Collection.PackItemTemplate.Build),
        new(ItemView.TemplatePath, ItemView.Build),
        new(ItemTipsView.TemplatePath, ItemTipsView.Build),
        new(GetItemDialogView.TemplatePath, GetItemDialogView.Build),
        new(SummaryRewardDialogView.TemplatePath, SummaryRewardDialogView.Build),
        new(BuyGoldCtrl.TemplatePath, BuyGoldView.Build),
        new(GetGoldDialogView.TemplatePath, GetGoldDialogView.Build),
        new(TreasurePackItem.TemplatePath, TreasurePackItemView.Build),
        new(BuyKeyCtrl.TemplatePath, BuyKeyView.Build),
        new(TreasureBoxShowCtrl.TemplatePath, TreasureBoxShowView.Build),
        new(NewWeaponDialogView.TemplatePath, NewWeaponDialogView.Build),
        new(NewSkinDialogView.TemplatePath, NewSkinDialogView.Build),
        new(ChapterResumeDialogView.TemplatePath, ChapterResumeDialogView.Build),
        new(LevelSuccessResultPageView.TemplatePath, LevelSuccessResultPageView.Build),
        new(ChapterRewardDialogView.TemplatePath, ChapterRewardDialogView.Build),
        new(LevelFailedDialogView.TemplatePath, LevelFailedDialogView.Build),
        new(ChapterSettlePageView.SuccessPath, ChapterSettlePageView.BuildSuccess),
        new(ChapterSettlePageView.FailedPath, ChapterSettlePageView.BuildFailed),
        new(RankBuffRewardVideoView.TemplatePath, RankBuffRewardVideoView.Build),
        new(RankUpperLayerView.TemplatePath, RankUpperLayerView.Build),
        new(DivisionRewardItemView.TemplatePath, DivisionRewardItemView.Build),
        new(ResultPageView.SuccessPath, ResultPageView.BuildSuccess),
        new(ResultPageView.FailedPath, ResultPageView.BuildFailed),
        new(ScoreDetailDialogView.TemplatePath, ScoreDetailDialogView.Build),
        new(ScoreDetailDialogView.LinePath, ScoreDetailDialogView.BuildLine),
        new(DragonSlayerUnlock.TemplatePath, DragonSlayerUnlockView.Build),
    ];

    /// <summary>The screens, then an arena for every row of the map table and every arena file.</summary>
    public static IEnumerable<TemplateEntry> Entries(Assets assets) => Screens.Concat(
        MapBuilder.Templates(assets, ConfigsManager.getInstance().mapConfig.maps.Select(m => m.id))
            .Select(arena => new TemplateEntry(arena.Path, arena.Build)));

    /// <summary>Registers the screen templates alone (tests of screens without arenas).</summary>
    public static void RegisterScreens(Templates templates) => Register(templates, Screens);

    /// <summary>Registers every entry; a path taken twice is a fault of this list and stops the boot.</summary>
    public static void Register(GameRuntime runtime) => Register(runtime.Templates, Entries(runtime.Assets));

    private static void Register(Templates templates, IEnumerable<TemplateEntry> entries)
    {
        foreach (var entry in entries)
        {
            if (templates.Exists(entry.Path)) throw new InvalidOperationException($"The template \"{entry.Path}\" is registered twice");
            templates.Register(entry.Path, entry.Build);
        }
    }
}

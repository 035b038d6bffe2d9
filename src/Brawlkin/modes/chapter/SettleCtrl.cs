using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Modes;

/// <summary>
/// Scene "Settle"'s controller: at the end of a chapter run it opens the success page when the player won the last
/// round, otherwise the failed page. Outside a chapter run there is nothing to settle, and it goes home.
/// </summary>
public sealed class SettleCtrl : Component
{
    public const string TAG = "SettleCtrl";

    /// <summary>The page opened, once started.</summary>
    public Component? page { get; private set; }

    protected override void Start()
    {
        if (!GameManager.HasInstance || GameManager.Instance is not { duelType: DuelType.Level, duelData: LevelPatternDuelData setup } hub)
        {
            Log.Warning($"{TAG} - there is no chapter run to settle; going home");
            home();
            return;
        }
        if (hub.isLeftWin)
        {
            var success = Open<ChapterSuccessSettlePageCtrl>(ChapterSuccessSettlePageCtrl.TemplateName);
            success?.init(setup.chapterId, hub.map, hub.round);
            page = success;
            ChapterStats.WithWeapons(Constants.LEVEL_WIN, (Constants.LEVEL_ID, ChapterStats.Num(setup.chapterId)));
        }
        else
        {
            var failed = Open<ChapterFailedSettlePageCtrl>(ChapterFailedSettlePageCtrl.TemplateName);
            failed?.init(setup.chapterId, hub.map, hub.round);
            page = failed;
            ChapterStats.WithWeapons(Constants.LEVEL_FAIL, (Constants.LEVEL_ID, ChapterStats.LevelId(setup.chapterId, hub.round)));
        }
        if (AudioManager.HasInstance) AudioManager.Instance.PlayBGAudio(HomePageCtrl.Music);
    }

    public void home() => Runtime.Scenes.LoadScene(SceneRoute.Home);

    private T? Open<T>(string template) where T : Component
    {
        var go = ResourcesManager.Instantiate(template, Transform);
        go?.Transform.SetAsFirstSibling();
        return go?.GetComponent<T>();
    }
}

using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>
/// The page of a chapter run that ended in defeat, in scene "Settle": the chapter's name and arena, the best record
/// (one for every chapter) and this run's levels passed, and the stamp half a second on. Opening the page records the
/// run and ends it; back goes home.
/// </summary>
public sealed class ChapterFailedSettlePageCtrl : Component, ICancelByEscape
{
    public const string TemplateName = "ChapterFailedSettlePage";
    public const float StampDelay = 0.5f;
    public const string RecordColor = "<color=#FFE35B>{0}</color>";

    public Image? mapImg;
    public Label? txtChapterName;
    public Label? txtTopRecord;
    public Label? txtCurrentRecord;

    /// <summary>The back button.</summary>
    public GameObject? restartBtn;

    public GameObject? mask;
    public Armature? passedAnim;
    public ChapterConfig.Chapter? chapter;

    private bool _left;

    public void init(int chapterId, int mapId, int round)
    {
        chapter = ConfigsManager.getInstance().chapterConfig.getChapter(chapterId);
        SettlePageParts.Name(txtChapterName, chapterId);
        SettlePageParts.Picture(mapImg, chapter.rewardMap <= 0 ? 0 : mapId);
        mask?.SetActive(chapter.rewardMap > 0);
        var chapters = ChapterManager.getInstance();
        var passed = Math.Max(0, round - 1);
        var best = Math.Max(chapters.getCurrentChapterMaxPassedLevel(), passed);
        if (txtTopRecord is not null) txtTopRecord.Text = LocalizedText.Format(ChapterKeys.BestRecord, Colored(best), chapter.num);
        if (txtCurrentRecord is not null) txtCurrentRecord.Text = LocalizedText.Format(ChapterKeys.NowRecord, Colored(passed), chapter.num);
        chapters.updateTopRecord(passed);
        Invoke(() => SettlePageParts.Stamp(passedAnim), StampDelay);
        GameManager.Instance.endDuel();
    }

    /// <summary>The back button: home.</summary>
    public void back()
    {
        if (restartBtn is null) GoHome();
        else Effect.rebound(restartBtn.Transform, GoHome);
    }

    public void CancelByEscape() => back();

    private void GoHome()
    {
        if (_left) return;
        _left = true;
        Runtime.Scenes.LoadScene(SceneRoute.Home);
    }

    private static string Colored(int value) => string.Format(RecordColor, ChapterStats.Num(value));
}

using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Modes;

/// <summary>
/// Offers the chapter run left open when the game last closed: continue it where it stopped, free of stamina, or
/// start over, which throws it away (a new run then needs the start button). It has no close button, and Escape
/// does not dismiss it: the player answers it.
/// </summary>
public sealed class ChapterResumeDialogCtrl : Component, ICancelByEscape
{
    public const string TemplateName = "ChapterResumeDialog";

    public Label? processText;
    public GameObject? restartBtn;
    public GameObject? continueBtn;

    /// <summary>The run on offer.</summary>
    public LevelArchive? archive;

    private bool _answered;

    public static ChapterResumeDialogCtrl show(LevelArchive archive) =>
        show(GameObject.Find(ToastLayer.Tag)?.Transform ?? ToastLayer.Get(), archive);

    public static ChapterResumeDialogCtrl show(Transform parent, LevelArchive archive)
    {
        ChapterStats.WithWeapons(Constants.LEVEL_CONTINUE_SHOW, (Constants.LEVEL_ID, ChapterStats.LevelId(archive.chapterId, archive.level)));
        var dialog = ScreenTemplate.Open<ChapterResumeDialogCtrl>(ChapterResumeDialogView.TemplatePath, parent);
        dialog.archive = archive;
        var chapter = ConfigsManager.getInstance().chapterConfig.getChapter(archive.chapterId);
        if (dialog.processText is not null) dialog.processText.Text = LocalizedText.Format(ChapterKeys.LastRecord, archive.level, chapter.num);
        return dialog;
    }

    /// <summary>Start over: the stored run is gone and the revive counter starts again; the page stays.</summary>
    public void restart()
    {
        if (_answered || archive is null) return;
        Closing("1");
        Effect.rebound(restartBtn?.Transform ?? Transform, () =>
        {
            ChapterManager.getInstance().endChapter();
            AdStats.Type(Constants.LEVEL_RESUME_ANSWERED, "2");
            Close();
        });
    }

    /// <summary>Continue: the duel picks the run up at its level with its arena, weapons and looks, for no stamina.</summary>
    public void continueFight()
    {
        if (_answered || archive is null) return;
        Closing("2");
        var stored = archive;
        Effect.rebound(continueBtn?.Transform ?? Transform, () =>
        {
            var resume = new LevelPatternDuelData { chapterId = stored.chapterId, player1Suit = new Suit(stored.player1Suit), isResumeArchive = true };
            var hub = GameManager.Instance;
            hub.SetDuel(DuelType.Level, resume);
            hub.backPageType = GameManager.PageType.LEVEL_PATTERN_PAGE;
            hub.startDuel();
            AdStats.Type(Constants.LEVEL_RESUME_ANSWERED, "1");
            LoadingPage.loadDuel();
            Close();
        });
    }

    /// <summary>The dialog waits for an answer: Escape leaves it open (and keeps it from reaching the page under it).</summary>
    public void CancelByEscape() { }

    private void Closing(string enterType)
    {
        _answered = true;
        ChapterStats.WithWeapons(Constants.LEVEL_CONTINUE_CLOSE, (Constants.LEVEL_ID, ChapterStats.LevelId(archive!.chapterId, archive.level)),
            (Constants.ENTER_TYPE, enterType));
    }

    private void Close()
    {
        GameObject.SetActive(false);
        GameObject.Destroy();
    }
}

using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Modes;

namespace Brawlkin.Core;

/// <summary>
/// The plain way into a duel that the chapter page's stand-in offers, doing what the page's start button will do
/// minus the choices the page is still to offer (the chapter).
/// </summary>
public static class PendingStarts
{
    // PENDING: chapter page and resume (the chapter picker, the resume dialog, the reward board)
    /// <summary>The current chapter from its first level, for the stamina a run costs.</summary>
    public static void Chapter()
    {
        if (!TakeStamina()) return;
        var hub = GameManager.Instance;
        var setup = SaveData.getInstance().settingSaveData.levelDuelData;
        setup.chapterId = ChapterManager.getInstance().getCurrentChapter().id;
        setup.isResumeArchive = false;
        hub.SetDuel(DuelType.Level, setup);
        hub.backPageType = GameManager.PageType.LEVEL_PATTERN_PAGE;
        hub.startDuel();
        LoadingPage.loadDuel();
    }

    /// <summary>A chapter run takes its points at once; short of them, the refill offer opens.</summary>
    private static bool TakeStamina()
    {
        var sp = SpManager.getInstance();
        if (sp.checkSP(Constants.SP_COST_BATTLE_LEVEL))
        {
            sp.minusSP(Constants.SP_COST_BATTLE_LEVEL);
            return true;
        }
        SpBuyLayer.showSpBuyLayer();
        return false;
    }
}

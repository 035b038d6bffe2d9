using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>The notice board the home screen opens for the publisher's daily notice.</summary>
public static class NoticeBoardCtrl
{

    // PENDING: login days and notice board (the board's own screen; until then the notice shows in an alert)
    public static void Show()
    {
        var dialog = AlertDialog.Load();
        dialog.init(Text("UI/Notice"), Game.Prefs.GetString(Constants.PR_KEY_NOTICE_TEXT, ""), Text("UI/OK"), "");
        dialog.OnlyYes();
    }

    private static string Text(string key) => VexloLocalization.GetTranslationText(key, key);
}

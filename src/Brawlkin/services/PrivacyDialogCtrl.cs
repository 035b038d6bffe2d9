using Brawlkin.Core;

namespace Brawlkin.Services;

/// <summary>The privacy notice, shown once on the first home visit and from the settings.</summary>
public static class PrivacyDialogCtrl
{
    public const string TitleKey = "Setting/Privacy";
    public const string TextKey = "Privacy/Text";

    // PENDING: privacy, comment and feedback dialogs (the privacy notice's own screen with its two answers)
    public static void show()
    {
        var dialog = AlertDialog.Load();
        dialog.init(Text(TitleKey), Text(TextKey), Text("UI/OK"), "");
        dialog.OnlyYes();
    }

    private static string Text(string key) => VexloLocalization.GetTranslationText(key, key);
}

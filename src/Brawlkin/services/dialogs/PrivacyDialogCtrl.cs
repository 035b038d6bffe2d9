using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// The privacy notice: what the game keeps on this computer and what it sends, in a text that scrolls, and a
/// close control. The home page shows it on the first visit after installation; the settings layer opens it.
/// </summary>
public sealed class PrivacyDialogCtrl : Component, ICancelByEscape
{
    public const string TemplateName = "PrivacyDialog";
    public const string TemplatePath = "Prefabs/UI/" + TemplateName;
    public const string TitleKey = "Setting/Privacy";
    public const string TextKey = "Privacy/Text";

    public static PrivacyDialogCtrl? show(Transform parent) => ServiceDialog.Show<PrivacyDialogCtrl>(TemplateName, parent);

    public static PrivacyDialogCtrl? show() => ServiceDialog.Show<PrivacyDialogCtrl>(TemplateName, null);

    public void hide() => ServiceDialog.Close(this);

    public void CancelByEscape() => hide();
}

using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Registers the shared screen templates: the alert dialog, the toast and the loading cover.</summary>
public static class WidgetTemplates
{
    public const string Folder = "Prefabs/UI/";

    public static void Register(Templates templates)
    {
        templates.Register(AlertDialog.TemplatePath, AlertDialogTemplate.Build);
        templates.Register(Folder + NoticeMessage.TemplateName, NoticeMessageTemplate.Build);
        templates.Register(Folder + LoadingPage.TemplateName, LoadingPageTemplate.Build);
    }
}

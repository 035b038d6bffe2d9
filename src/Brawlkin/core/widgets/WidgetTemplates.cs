using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Registers the shared screen templates: dialogs, toasts and the loading cover.</summary>
public static class WidgetTemplates
{
    public const string Folder = "Prefabs/UI/";

    public static void Register(Templates templates)
    {
        templates.Register(Folder + LoadingPage.TemplateName, LoadingPageTemplate.Build);
    }
}

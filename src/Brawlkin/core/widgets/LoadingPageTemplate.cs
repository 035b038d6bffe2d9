using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>The loading cover: a full-screen panel that takes every touch while the next scene loads.</summary>
internal static class LoadingPageTemplate
{
    public static GameObject Build()
    {
        var root = new GameObject(LoadingPage.TemplateName);
        root.AddComponent<LoadingPage>();
        return root;
    }
}

using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Makes a screen from its template on top of what its parent holds and answers its controller.</summary>
internal static class ScreenTemplate
{
    /// <summary>The screen made under <paramref name="parent"/>; a template without its controller is a fault of the template list.</summary>
    public static T Open<T>(string templatePath, Transform parent) where T : Component
    {
        var go = Game.Templates.Instantiate(templatePath, parent);
        go.Transform.SetAsLastSibling();
        return go.GetComponent<T>() ?? throw new InvalidOperationException($"\"{templatePath}\" has no {typeof(T).Name}");
    }

    /// <summary>The toast layer found by its path "Canvas/ToastUI", as some screens look for it, else by its tag.</summary>
    public static Transform CanvasToastUI() => GameObject.Find("Canvas/" + ToastLayer.Tag)?.Transform ?? ToastLayer.Get();
}

using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>The current scene's toast layer, the object tagged "ToastUI" that dialogs, toasts and covers go under.</summary>
public static class ToastLayer
{
    public const string Tag = "ToastUI";

    /// <summary>The toast layer; a scene that lacks one gets one (and a logged error) rather than losing the screen.</summary>
    public static Transform Get()
    {
        if (GameObject.FindWithTag(Tag) is { } layer) return layer.Transform;
        Log.Error($"Scene \"{Game.Scenes.ActiveSceneName}\" has no object tagged {Tag}; making one");
        return ScreenCanvas.Create().ToastUI.Transform;
    }
}

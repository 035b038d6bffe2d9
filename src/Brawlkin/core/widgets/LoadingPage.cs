using System.Collections;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// The cover shown while a scene loads in the background. It holds the new scene back until the load
/// is ready, lets it through, and runs the caller's action at once, before the new scene's objects wake.
/// The page belongs to the scene it covers and goes with it.
/// </summary>
public sealed class LoadingPage : Component
{
    public const string TemplateName = "LoadingPage";
    public const string TemplatePath = "Prefabs/UI/" + TemplateName;
    public const float ReadyProgress = 0.9f;

    private bool _started;

    public string sceneName { get; set; } = "Main";
    public Action? onLoaded { get; set; }

    /// <summary>The running load, once the page has started it.</summary>
    public SceneLoadOperation? Operation { get; private set; }

    public static LoadingPage loadScene(Transform parent, string scene, Action? onLoaded)
    {
        var page = GameRuntime.Current.Templates.Instantiate(TemplateName, parent).GetComponent<LoadingPage>()
            ?? throw new InvalidOperationException($"The template \"{TemplateName}\" has no {nameof(LoadingPage)}");
        page.sceneName = scene;
        page.onLoaded = onLoaded;
        return page;
    }

    public static LoadingPage loadScene(string scene, Action? onLoaded) => loadScene(ToastLayer.Get(), scene, onLoaded);

    public static LoadingPage loadScene(string scene) => loadScene(scene, null);

    /// <summary>Enters the duel scene; the battle music starts as soon as it is let through.</summary>
    public static LoadingPage loadDuel() => loadScene("duel", PlayBattleSong);

    private static void PlayBattleSong()
    {
        if (AudioManager.HasInstance) AudioManager.Instance.PlayBGAudio("BattleSong");
        else Log.Warning("LoadingPage: no AudioManager; the battle music does not start");
    }

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        // The page is set up by loadScene right after it is built; start once that has happened.
        StartCoroutine(Load());
    }

    private IEnumerator Load()
    {
        yield return WaitForEndOfFrame.Instance;
        if (!Begin()) yield break;
        while (Operation!.Progress < ReadyProgress) yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        Operation.AllowSceneActivation = true;
        onLoaded?.Invoke();
    }

    private bool Begin()
    {
        try
        {
            Operation = Runtime.Scenes.LoadSceneAsync(sceneName, allowActivation: false);
            return true;
        }
        catch (ArgumentException ex)
        {
            // An unknown scene must not leave the player under a cover that never lifts.
            Log.Error($"LoadingPage cannot load \"{sceneName}\": {ex.Message}");
            GameObject.Destroy();
            return false;
        }
    }
}

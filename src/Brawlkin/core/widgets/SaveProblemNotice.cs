using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// Tells the player, once a run, that progress cannot be saved and where: when the preferences store first
/// fails to write, a dialog opens in the player's language with the folder. The game goes on either way;
/// a scene change before the player closed the dialog opens it again in the next screen, and the launch
/// and hub scenes, which pass in a moment, are waited out.
/// </summary>
public sealed class SaveProblemNotice : IRuntimeSystem
{
    public const string TextKey = "UI/SaveFailed";

    private readonly GameRuntime _runtime;
    private AlertDialog? _dialog;
    private bool _pending;
    private bool _told;

    private SaveProblemNotice(GameRuntime runtime) => _runtime = runtime;

    /// <summary>True once the player has closed the notice.</summary>
    public bool Told => _told;

    public static SaveProblemNotice Install(GameRuntime runtime)
    {
        var notice = new SaveProblemNotice(runtime);
        runtime.AddSystem(notice);
        return notice;
    }

    public void Update()
    {
        if (_told) return;
        _pending |= _runtime.Prefs.WriteProblem is not null;
        if (!_pending || _dialog is { IsDestroyed: false } || !CanShow()) return;
        _dialog = AlertDialog.Load();
        _dialog.init(Text("UI/Tips"), string.Format(Text(TextKey), Folder()), Text("UI/OK"), "");
        // One answer only: the OK button moves to the middle where the two stood.
        _dialog.noBtn?.GameObject.SetActive(false);
        if (_dialog.yesBtn?.GameObject.GetComponent<RectTransform>() is { } yes) yes.AnchoredPosition = new Vector2(0f, yes.AnchoredPosition.Y);
        _dialog.alertEvent.AddListener(_ => _told = true);
    }

    // Another dialog is left to its answer first; the launch and the hub go by too fast to read anything.
    private bool CanShow()
    {
        var scene = _runtime.Scenes.ActiveSceneName;
        if (scene is LaunchScene.Name or MenuScene.Name) return false;
        return GameObject.FindWithTag(ToastLayer.Tag) is not null && GameObject.FindObjectOfType<AlertDialog>() is null;
    }

    private string Folder() =>
        _runtime.Prefs.FilePath is { } file ? Path.GetDirectoryName(Path.GetFullPath(file)) ?? file : "";

    private static string Text(string key) => VexloLocalization.GetTranslationText(key, key);
}

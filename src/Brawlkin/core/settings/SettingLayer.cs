using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Core;

/// <summary>
/// The settings layer: music, sound, language, left-hand controls and the privacy notice. Every switch takes
/// effect and is saved at once. A changed language is applied at once too; leaving with the save button then
/// asks whether to restart the home screen in it or to go back to the language the layer opened with.
/// </summary>
public sealed class SettingLayer : Component, ICancelByEscape
{
    public const string TemplatePath = "Prefabs/UI/Setting Layer";
    public const string TAG = "SettingLayer";

    /// <summary>The four languages, in the order of their toggles.</summary>
    public static readonly string[] Languages = { "Chinese", "Traditional", "English", "Japanese" };

    public Toggle? bgm;
    public Toggle? audioToggle;
    public Toggle? ch;
    public Toggle? td;
    public Toggle? en;
    public Toggle? jp;
    public Toggle? left;

    /// <summary>The ad switch; a control may call <see cref="toggleADS"/>, the layer does not wire it.</summary>
    public Toggle? ads;

    public GameObject? service;

    /// <summary>The language when the layer was opened.</summary>
    public string tmpLanguage = "";

    private static SettingSaveData Settings => SaveData.getInstance().settingSaveData;

    /// <summary>Opens a layer under the scene's toast layer.</summary>
    public static SettingLayer? Show()
    {
        var go = ResourcesManager.Instantiate("Setting Layer", ToastLayer.Get());
        var layer = go?.GetComponent<SettingLayer>();
        if (layer is null)
        {
            Log.Error($"{TAG}: the template \"{TemplatePath}\" cannot be made");
            return null;
        }
        go!.Transform.SetAsLastSibling();
        layer.init();
        return layer;
    }

    /// <summary>Listeners first, then the saved states: a state that differs from the template's saves through its listener.</summary>
    public void init()
    {
        service?.SetActive(true);
        bgm?.OnValueChanged.AddListener(toggleBGM);
        audioToggle?.OnValueChanged.AddListener(toggleAudio);
        if (bgm is not null) bgm.IsOn = Settings.bgmOn;
        if (audioToggle is not null) audioToggle.IsOn = Settings.audioOn;
        foreach (var (toggle, language) in LanguageToggles())
            toggle?.OnValueChanged.AddListener(on => { if (on) toggleLanguage(language); });
        refreshLanguage();
        left?.OnValueChanged.AddListener(toggleLeft);
        if (left is not null) left.IsOn = Settings.isLeftCtrl;
        tmpLanguage = VexloLocalization.CurrentLanguage;
    }

    public void toggleBGM(bool isOn)
    {
        if (AudioManager.HasInstance) AudioManager.Instance.SetBgmMute(!isOn);
        SaveData.getInstance().Change(_ => Settings.bgmOn = isOn);
    }

    public void toggleAudio(bool isOn)
    {
        if (AudioManager.HasInstance) AudioManager.Instance.SetAudioMute(!isOn);
        SaveData.getInstance().Change(_ => Settings.audioOn = isOn);
    }

    public void toggleLanguage(string str)
    {
        VexloLocalization.CurrentLanguage = str;
        SaveData.getInstance().Change(_ => Settings.language = str);
    }

    public void toggleLeft(bool isOn) => SaveData.getInstance().Change(_ => Settings.isLeftCtrl = isOn);

    public void toggleADS(bool isOn) => SaveData.getInstance().Change(_ => Settings.adsOn = isOn);

    /// <summary>Marks the current language's toggle; any other language marks Chinese, which then becomes the language.</summary>
    public void refreshLanguage()
    {
        var toggle = VexloLocalization.CurrentLanguage switch
        {
            "Traditional" => td,
            "English" => en,
            "Japanese" => jp,
            _ => ch,
        };
        if (toggle is not null) toggle.IsOn = true;
    }

    public void btnSave()
    {
        if (VexloLocalization.CurrentLanguage == tmpLanguage)
        {
            Close();
            return;
        }
        var dialog = AlertDialog.Load();
        dialog.init(Text("UI/Tips"), Text("UI/RestartText"), Text("UI/RestartGame"), Text("UI/Cancel"));
        dialog.alertEvent.AddListener(answer =>
        {
            if (answer == AlertSelect.Yes)
            {
                ItemManager.getInstance().init();
                Runtime.Scenes.LoadScene(SceneRoute.Home);
                return;
            }
            VexloLocalization.CurrentLanguage = tmpLanguage;
            refreshLanguage();
        });
    }

    /// <summary>Closes the layer; a language changed meanwhile stays changed.</summary>
    public void btnClose() => Close();

    public void OpenPrivacy() => PrivacyDialogCtrl.show();

    public void CancelByEscape() => btnClose();

    private void Close()
    {
        GameObject.SetActive(false);
        GameObject.Destroy();
    }

    private IEnumerable<(Toggle? Toggle, string Language)> LanguageToggles() =>
        new[] { ch, td, en, jp }.Zip(Languages);

    private static string Text(string key) => VexloLocalization.GetTranslationText(key, key);
}

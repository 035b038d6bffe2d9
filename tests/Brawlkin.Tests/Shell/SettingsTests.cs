/*
 * Drives the settings layer on the home screen with mouse and keyboard and checks what it changes.
 * A test boots its own ShellKit, opens the layer through Open, clicks controls by scene path, and
 * then compares the visible state with the save data, the preferences and the audio mute flags.
 * SaveData and VexloLocalization are reached through static members, so the kit has to be booted
 * before they are read and disposed before another one starts. The language tests also follow the
 * restart question that the save button raises.
 */
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Shell;

public class SettingsTests
{
    /// <summary>
    /// Ends in a slash so that a control's name can be appended directly; the odd spellings are
    /// part of the path that the lookup matches.
    /// </summary>
    private const string Layer = "Canvas/ToastUI/Setting Layer/Pannel/Panel/";

    /// <summary>
    /// Opens the layer the way a player does and runs slightly longer than the show effect, so
    /// later clicks meet a layer that has finished appearing. The result is null if nothing opened;
    /// the exclamation mark only quiets the compiler.
    /// </summary>
    private static SettingLayer Open(ShellKit kit)
    {
        kit.Click("Canvas/TopToolbar/SettingBtn");
        kit.Run(ShowLayerEffect.Duration + 0.05f);
        return GameObject.FindObjectOfType<SettingLayer>()!;
    }

    private static string Label(string path) => GameObject.Find(path)!.GetComponent<Label>()!.Text;

    [Fact]
    public void OpeningTheLayerWithANewPlayersSettingsSavesNothingButTheLanguage()
    {
        using var kit = ShellKit.Home();
        var saves = 0;
        // Subscribed after the boot, so saves made while home came up are not counted, only those
        // caused by opening the layer.
        SaveData.getInstance().saveEvent += () => saves++;
        var layer = Open(kit);
        Assert.NotNull(layer);
        Assert.True(layer.bgm!.IsOn && layer.audioToggle!.IsOn && !layer.left!.IsOn);
        Assert.True(layer.en!.IsOn);
        Assert.True(layer.service!.ActiveSelf);
        Assert.Equal(1, saves); // the language mark stores the language it marks
    }

    [Fact]
    public void EverySwitchTakesEffectAndIsSavedAtOnceByMouse()
    {
        using var kit = ShellKit.Home();
        Open(kit);
        kit.Click(Layer + "Bgm");
        kit.Click(Layer + "Audio");
        kit.Click(Layer + "Left");
        var settings = SaveData.getInstance().settingSaveData;
        Assert.False(settings.bgmOn);
        Assert.False(settings.audioOn);
        Assert.True(settings.isLeftCtrl);
        Assert.True(kit.Runtime.Audio.Music.Mute);
        Assert.True(kit.Runtime.Audio.Effects.Mute);
        var shown = GameObject.Find(Layer + "Bgm")!.GetComponent<SettingToggle>()!;
        Assert.True(shown.offBtn!.ActiveSelf);
        Assert.False(shown.onBtn!.ActiveSelf);
        // Spaces are stripped so the check does not depend on how the JSON is laid out; finding
        // the value here shows the switch reached the preferences without the save button.
        Assert.Contains("\"bgmOn\":false", kit.Runtime.Prefs.GetString(SaveData.KEY).Replace(" ", ""));
        // A second click turns the switch back on, and the mute flag follows it.
        kit.Click(Layer + "Bgm");
        Assert.False(kit.Runtime.Audio.Music.Mute);
    }

    [Fact]
    public void ALanguageChangeReTranslatesAtOnceAndSaveAsksToRestartInIt()
    {
        using var kit = ShellKit.Home();
        Open(kit);
        kit.Click(Layer + "Languages/Japanese");
        Assert.Equal("設定", Label(Layer + "Title"));
        // This label belongs to the home page behind the layer, so the new language reaches text
        // outside the layer without a scene load.
        Assert.Equal("フリー対戦", Label("Canvas/Home/ButtonGroup/FunButton/Face/Label"));
        Assert.Equal("Japanese", kit.Runtime.Prefs.GetString(VexloLocalization.PrefKey));
        Assert.Equal("Japanese", SaveData.getInstance().settingSaveData.language);

        kit.Click(Layer + "SaveBtn");
        var question = GameObject.FindObjectOfType<AlertDialog>()!;
        // Yes loads home again: the active scene has the same name as before, so the missing layer
        // is the sign that the scene was rebuilt.
        kit.Click(question.yesBtn!.GameObject);
        Assert.Equal(HomeScene.Name, kit.Runtime.Scenes.ActiveSceneName);
        Assert.Null(GameObject.FindObjectOfType<SettingLayer>());
        Assert.Equal("Japanese", VexloLocalization.CurrentLanguage);
    }

    [Fact]
    public void CancellingTheRestartGoesBackToTheLanguageOfOpeningAndKeepsTheLayer()
    {
        using var kit = ShellKit.Home();
        var layer = Open(kit);
        kit.Click(Layer + "Languages/Traditional");
        kit.Click(Layer + "SaveBtn");
        // No undoes the choice: Traditional was already current and saved after the click, and
        // both places must return to English, the language in force when the layer opened.
        kit.Click(GameObject.FindObjectOfType<AlertDialog>()!.noBtn!.GameObject);
        Assert.Equal("English", VexloLocalization.CurrentLanguage);
        Assert.Equal("English", SaveData.getInstance().settingSaveData.language);
        Assert.True(layer.en!.IsOn && !layer.td!.IsOn);
        Assert.Equal("Settings", Label(Layer + "Title"));
        Assert.False(layer.IsDestroyed);
    }

    [Fact]
    public void CloseKeepsTheNewLanguageAndSaveWithoutAChangeClosesAtOnce()
    {
        using var kit = ShellKit.Home();
        Open(kit);
        kit.Click(Layer + "Languages/Chinese");
        kit.Click(Layer + "CloseBtn");
        Assert.Null(GameObject.FindObjectOfType<SettingLayer>());
        Assert.Equal("Chinese", VexloLocalization.CurrentLanguage);
        // The reopened layer takes Chinese as its starting language, so saving finds no difference
        // and closes without the restart question.
        Open(kit);
        kit.Click(Layer + "SaveBtn");
        Assert.Null(GameObject.FindObjectOfType<SettingLayer>());
        Assert.Null(GameObject.FindObjectOfType<AlertDialog>());
    }

    [Fact]
    public void EscapeClosesTheLayerAndThePrivacyButtonShowsTheNotice()
    {
        using var kit = ShellKit.Home();
        Open(kit);
        kit.Click(Layer + "PrivacyBtn");
        Assert.NotNull(GameObject.FindObjectOfType<Brawlkin.Services.PrivacyDialogCtrl>());
        // Escape reaches only the topmost window: the first press closes the notice and leaves the
        // layer, the second closes the layer.
        kit.Press(Key.Escape);
        Assert.Null(GameObject.FindObjectOfType<Brawlkin.Services.PrivacyDialogCtrl>());
        Assert.NotNull(GameObject.FindObjectOfType<SettingLayer>());
        kit.Press(Key.Escape);
        Assert.Null(GameObject.FindObjectOfType<SettingLayer>());
    }

    [Fact]
    public void ALanguageOutsideTheFourMarksChineseAndMakesItTheLanguage()
    {
        // The kit sets this unsupported language after booting; opening the layer then falls back
        // to the Chinese mark, and marking it also writes Chinese as the current and saved
        // language.
        using var kit = ShellKit.Home(language: "Klingon");
        var layer = Open(kit);
        Assert.True(layer.ch!.IsOn);
        Assert.Equal("Chinese", VexloLocalization.CurrentLanguage);
        Assert.Equal("Chinese", SaveData.getInstance().settingSaveData.language);
    }

    [Fact]
    public void TheChosenLanguageAndMutedMusicSurviveARestart()
    {
        var folder = Directory.CreateTempSubdirectory("brawlkin-settings-");
        var prefs = Path.Combine(folder.FullName, "prefs.json");
        try
        {
            using (var kit = ShellKit.Home(prefsPath: prefs))
            {
                Open(kit);
                kit.Click(Layer + "Languages/Traditional");
                kit.Click(Layer + "Bgm");
                kit.Runtime.Shutdown();
            }
            // A null language keeps the kit from setting one, so Traditional can only come from
            // the preferences file. The kit is disposed at the end of the try block, before the
            // folder is deleted.
            using var next = ShellKit.Home(prefsPath: prefs, language: null);
            Assert.Equal("Traditional", VexloLocalization.CurrentLanguage);
            Assert.True(next.Runtime.Audio.Music.Mute);
            Assert.Equal("自由對戰", Label("Canvas/Home/ButtonGroup/FunButton/Face/Label"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}

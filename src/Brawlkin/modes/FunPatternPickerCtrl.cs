using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Modes;

/// <summary>
/// The free-duel page's mode switch: the one-player panel ("Single": against the computer, with the mirror and
/// control-side switches) or the two-player panel ("Double", with its mirror switch). The mode button turns from
/// one panel to the other. The control side shown is the settings' one, followed whenever the record is saved.
/// </summary>
public sealed class FunPatternPickerCtrl : Component
{
    public const string Armatures = "danren";
    public const string Animation = "danren";

    /// <summary>Told (single player, mirror, left control) when the mode changes.</summary>
    public Action<bool, bool, bool>? onPatternChanged;

    /// <summary>Told (mirror, left control) when a switch of the panel changes.</summary>
    public Action<bool, bool>? onSettingChanged;

    public GameObject? singleTf;
    public GameObject? doubleTf;
    public GameObject? btnSinglePlayerMirror;
    public GameObject? btnSinglePlayerCtrl;
    public GameObject? btnDoublePlayerMirror;

    /// <summary>The pictures of the two panels, which hop when their panel turns up.</summary>
    public Armature? singleArmature;
    public Armature? doubleArmature;

    public bool isSinglePlayerMirror;
    public bool isSinglePlayerLeftCtrl;
    public bool isDoublePlayerMirror;

    private SaveData? _listened;
    private int _mainThread;

    private static SettingSaveData Settings => SaveData.getInstance().settingSaveData;

    protected override void Start()
    {
        _mainThread = Environment.CurrentManagedThreadId;
        _listened = SaveData.getInstance();
        _listened.saveEvent += Saved;
    }

    protected override void OnDestroy()
    {
        if (_listened is not null) _listened.saveEvent -= Saved;
    }

    // The ad counters are saved on the ad SDK's thread: the switch is redrawn on the main thread.
    private void Saved()
    {
        if (Environment.CurrentManagedThreadId == _mainThread) refreshLeftCtrl();
        else Runtime.MainThread.Enqueue(() =>
        {
            if (!IsDestroyed) refreshLeftCtrl();
        });
    }

    public void init(bool isSinglePlayer, bool isMirrorMode, bool isLeftCtrl)
    {
        singleTf?.SetActive(isSinglePlayer);
        doubleTf?.SetActive(!isSinglePlayer);
        if (isSinglePlayer)
        {
            isSinglePlayerMirror = isMirrorMode;
            isSinglePlayerLeftCtrl = isLeftCtrl;
            DrawSingleMirror();
            DrawCtrl();
        }
        else
        {
            isDoublePlayerMirror = isMirrorMode;
            DrawDoubleMirror();
        }
    }

    /// <summary>The mode button: the other panel turns up.</summary>
    public void changePattern()
    {
        var single = !(singleTf?.ActiveSelf ?? false);
        singleTf?.SetActive(single);
        doubleTf?.SetActive(!single);
        AudioManager.PlayEffect("click");
        (single ? singleArmature : doubleArmature)?.Play(Animation);
        if (single) onPatternChanged?.Invoke(true, isSinglePlayerMirror, isSinglePlayerLeftCtrl);
        else onPatternChanged?.Invoke(false, isDoublePlayerMirror, true);
        if (!AdManagerOppo.getInstance().shownFullScreenVideo(AdConfig.AD_ID_FULL_SCREEN)) return;
        StatUtil.onEvent(Constants.AD_INTER, new Dictionary<string, string>
        {
            [Constants.WEAPON_NUM] = WeaponManager.getInstance().countOwned().ToString(System.Globalization.CultureInfo.InvariantCulture),
            [Constants.ENTER_TYPE] = Constants.MODLE_CHANGE,
        });
    }

    public void setSinglePlayerMirror()
    {
        isSinglePlayerMirror = !isSinglePlayerMirror;
        DrawSingleMirror();
        AudioManager.PlayEffect("click");
        onSettingChanged?.Invoke(isSinglePlayerMirror, isSinglePlayerLeftCtrl);
    }

    public void setSinglePlayerCtrl()
    {
        isSinglePlayerLeftCtrl = !isSinglePlayerLeftCtrl;
        DrawCtrl();
        AudioManager.PlayEffect("click");
        onSettingChanged?.Invoke(isSinglePlayerMirror, isSinglePlayerLeftCtrl);
    }

    /// <summary>The two-player mirror switch; the control side stays the saved one (two players have no switch for it).</summary>
    public void setDoublePlayerMirror()
    {
        isDoublePlayerMirror = !isDoublePlayerMirror;
        DrawDoubleMirror();
        AudioManager.PlayEffect("click");
        onSettingChanged?.Invoke(isDoublePlayerMirror, Settings.isLeftCtrl);
    }

    public void updateSingleMirror(bool isMirrorMode)
    {
        isSinglePlayerMirror = isMirrorMode;
        DrawSingleMirror();
    }

    public void updateDoubleMirror(bool isMirrorMode)
    {
        isDoublePlayerMirror = isMirrorMode;
        DrawDoubleMirror();
    }

    public bool getSinglePlayerMirror() => isSinglePlayerMirror;

    public bool getDoublePlayerMirror() => isDoublePlayerMirror;

    /// <summary>The control side of the settings, after each save of the record.</summary>
    public void refreshLeftCtrl()
    {
        isSinglePlayerLeftCtrl = Settings.isLeftCtrl;
        DrawCtrl();
    }

    private void DrawSingleMirror() => OnOff(btnSinglePlayerMirror, isSinglePlayerMirror, "On", "Off");

    private void DrawDoubleMirror() => OnOff(btnDoublePlayerMirror, isDoublePlayerMirror, "On", "Off");

    private void DrawCtrl() => OnOff(btnSinglePlayerCtrl, isSinglePlayerLeftCtrl, "Left", "Right");

    private static void OnOff(GameObject? button, bool flag, string on, string off)
    {
        if (button is null) return;
        button.Transform.Find(on)?.GameObject.SetActive(flag);
        button.Transform.Find(off)?.GameObject.SetActive(!flag);
    }
}

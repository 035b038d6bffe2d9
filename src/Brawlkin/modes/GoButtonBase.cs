using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>
/// The animated start button of the mode pages: an idle armature that plays its press animation when tapped
/// and, 0.3 s of game time later, raises <see cref="goEvent"/> and goes back to idle. The armature names follow
/// the current language, since the button's caption is drawn into the animation. Each animation plays once.
/// </summary>
public abstract class GoButtonBase : Component
{
    private const float GoDelay = 0.3f;

    /// <summary>The page's start operation listens here.</summary>
    public readonly UIEvent goEvent = new();

    /// <summary>The object that carries the armature.</summary>
    public GameObject? target;

    public string waitName = "";
    public string actionName = "";
    public Armature? armatureComp;

    /// <summary>The animation data file of the button.</summary>
    protected abstract string DataName { get; }

    /// <summary>The idle and press armature names for a language of the localization.</summary>
    public static (string wait, string action) NamesFor(string language)
    {
        var suffix = DBones.LanguageSuffix(language);
        return ("wait" + suffix, "action" + suffix);
    }

    protected override void Start()
    {
        (waitName, actionName) = NamesFor(CurrentLanguage());
        target ??= GameObject;
        BeforeBuild(target);
        ShowWait();
    }

    protected virtual void BeforeBuild(GameObject armatureTarget) { }

    /// <summary>The button's press. A second press while the first is on its way is ignored, so one tap starts one duel.</summary>
    public void btnGo()
    {
        if (target is null || IsInvoking()) return;
        armatureComp = Armature.Show(target, DataName, actionName);
        Invoke(go, GoDelay);
    }

    public void go()
    {
        goEvent.Invoke();
        ShowWait();
    }

    /// <summary>The idle armature, its animation played once: the button then rests on its last pose.</summary>
    private void ShowWait()
    {
        if (target is not null) armatureComp = Armature.Show(target, DataName, waitName);
    }

    private static string CurrentLanguage() => VexloLocalization.currentLanguage;
}

using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>
/// The NeZha activity's entrance on the home screen: an armature whose caption is in the player's language. Its
/// idle plays once when it first shows; a press plays the click and opens the page a tenth of a second later. It
/// is shown while the activity runs, with the red dot while a day has a mission to collect.
/// </summary>
public sealed class NeZhaExtranceCtrl : Component
{
    public const string DataName = "nezha";
    public const string IdlePrefix = "idle_";
    public const string ClickPrefix = "dianji_";
    public const float OpenDelay = 0.1f;

    public NeZhaActivityPageCtrl? neZhaActivityPageCtrl;
    public Armature? armatureComp;
    public GameObject? redPoint;
    public string animiationName = IdlePrefix + "jianti";

    /// <summary>
    /// The armature of a language (its caption) and its two animations: "English" "yinwen", "Traditional" "fanti",
    /// "Japanese" "riwen", any other "jianti" (the English one is not the rank button's "yingwen").
    /// </summary>
    public static (string Armature, string Idle, string Click) AnimationsFor(string language)
    {
        var suffix = language switch
        {
            "English" => "yinwen",
            "Traditional" => "fanti",
            "Japanese" => "riwen",
            _ => "jianti",
        };
        return (suffix, IdlePrefix + suffix, ClickPrefix + suffix);
    }

    protected override void Start()
    {
        if (armatureComp is null) return;
        var (armature, idle, _) = AnimationsFor(VexloLocalization.CurrentLanguage);
        armatureComp.Build(DataName, armature);
        armatureComp.Completed.AddListener(OnAnimationCompleted);
        Play(idle);
    }

    protected override void OnDestroy() => armatureComp?.Completed.RemoveListener(OnAnimationCompleted);

    /// <summary>The entrance's button.</summary>
    public void showNeZhaActivityPage()
    {
        Play(AnimationsFor(VexloLocalization.CurrentLanguage).Click);
        Invoke(() => neZhaActivityPageCtrl?.show(), OpenDelay);
    }

    /// <summary>Shown while the activity runs; the red dot while a day has a mission to collect.</summary>
    public void updateStatus()
    {
        var activity = NeZhaActivityManager.getInstance();
        GameObject.SetActive(activity.isOpened());
        redPoint?.SetActive(activity.getRewardMissionGroupList().Count > 0);
    }

    public void show() => updateStatus();

    public void hide() => GameObject.SetActive(false);

    private void Play(string animation)
    {
        animiationName = animation;
        armatureComp?.Play(animation, 1);
    }

    private void OnAnimationCompleted(string animation)
    {
        if (!animiationName.StartsWith(ClickPrefix, StringComparison.Ordinal)) updateStatus();
    }
}

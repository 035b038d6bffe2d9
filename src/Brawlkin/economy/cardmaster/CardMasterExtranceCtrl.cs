using System.Globalization;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Economy;

/// <summary>
/// The CardMaster activity's entrance on the home screen: an animation with its caption in the player's language
/// (Japanese players see the Traditional one), played once when it first shows. It is shown while the activity
/// runs, with the red dot while a finished task waits to be collected; the home page hides it under its pages.
/// </summary>
public sealed class CardMasterExtranceCtrl : Component
{
    public const string DataName = "cardmaster";

    public CardMasterActivityPageCtrl? cardMasterActivityPageCtrl;
    public GameObject? redPoint;

    /// <summary>The skeleton graphic: the animation is set on its track 0.</summary>
    public Armature? skeletonGraphic;

    public string animiationName = "zhonwen_jianti";

    /// <summary>The entrance's animation in a language.</summary>
    public static string AnimationFor(string language) => language switch
    {
        "English" => "yingwen",
        "Traditional" or "Japanese" => "zhonwen_fanti",
        _ => "zhonwen_jianti",
    };

    protected override void Start()
    {
        animiationName = AnimationFor(VexloLocalization.CurrentLanguage);
        if (skeletonGraphic is null) return;
        skeletonGraphic.Build(DataName, animiationName);
        skeletonGraphic.SetAnimation(0, animiationName, false);
    }

    /// <summary>Shown while the activity runs; the red dot while a finished task waits to be collected.</summary>
    public void UpdateStatus()
    {
        var activity = CardMasterActivityManager.getInstance();
        GameObject.SetActive(activity.IsOpened());
        redPoint?.SetActive(activity.HasReward());
    }

    public void Show() => UpdateStatus();

    public void Hide() => GameObject.SetActive(false);

    /// <summary>The entrance's button: after the press feedback the page opens.</summary>
    public void ShowCardMasterActivityPage() => Effect.rebound(Transform, Open);

    private void Open()
    {
        StatUtil.onEvent(Constants.TASK_CLICK, new Dictionary<string, string>
        {
            [Constants.WEAPON_NUM] = WeaponManager.getInstance().countOwned().ToString(CultureInfo.InvariantCulture),
            [Constants.TASK_ID] = CardMasterActivityManager.getInstance().GetCompletedCount().ToString(CultureInfo.InvariantCulture),
        });
        cardMasterActivityPageCtrl?.Show();
    }
}

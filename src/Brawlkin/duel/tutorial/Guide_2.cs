/*
 * Runs the second lesson from its opening bubble to the loading of the next scene. Start arms both
 * fighters and locks both bubble buttons; the opening button frees the heads and shows the stick
 * hint. Hits, the first stick touch and the end of the fight then arrive through bindings made by
 * GuideScenes. The end brings up the closing bubble, whose button reports the time spent and
 * leaves the scene.
 */
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Duel.Guide;

#pragma warning disable CS8981, IDE1006 // the game's own script name

/// <summary>
/// Scene "Guide2": lightsaber against lightsaber. A bubble opens the fight; when a bar empties or player 2
/// falls into the lava, the closing bubble shows, and its button (enabled after 1 s) goes on to "Guide3".
/// </summary>
public sealed class Guide_2 : Component
{
    public const int Lightsaber = 25;
    public const string NextScene = "Guide3";

    public GameObject? JoystickLeft;
    public GameObject? JoystickRight;
    public List<GameObject> heads = new();
    public Guide_11? guide_11;
    public GameObject? arrow;
    public GameObject? guide_12;
    public Guide_11? guide_23;
    public WeaponChoose? weaponChoose;
    public Button? guide_21_btn;
    public Button? guide_23_btn;
    public bool isLetCtrl;
    public GameManager? gameManager;
    public bool event100006;
    public bool event100007;

    protected override void Start()
    {
        gameManager = GameManager.HasInstance ? GameManager.Instance : null;
        weaponChoose?.initWeapon(Lightsaber, Lightsaber);
        (isLetCtrl ? JoystickRight : JoystickLeft)?.SetActive(false);
        guide_11?.GameObject.SetActive(true);
        if (guide_21_btn is not null) guide_21_btn.Interactable = false;
        Invoke(() => Unlock(guide_21_btn), Guide_1.UnlockAfter);
        // No unlock is timed here: the closing button's second starts in showGuide_23, when its
        // bubble appears.
        if (guide_23_btn is not null) guide_23_btn.Interactable = false;
    }

    private static void Unlock(Button? button)
    {
        if (button is not null) button.Interactable = true;
    }

    protected override void Update() => Guide_1.FollowHead(heads, guide_11, arrow, guide_23);

    public void btnGuide_21()
    {
        foreach (var head in heads) GameBegin.Free(head.GetComponent<Rigidbody2D>());
        guide_11?.GameObject.SetActive(false);
        guide_12?.SetActive(true);
        StatUtil.onEvent(Constants.GUID_2_CLICK);
    }

    public void closeGuide_12(string name) => guide_12?.SetActive(false);

    /// <summary>The closing bubble; its button comes 1 s later.</summary>
    public void showGuide_23()
    {
        // dead may be raised more than once, by a bar and by the zone; a bubble already showing
        // makes the repeats harmless.
        if (guide_23 is null || guide_23.GameObject.ActiveSelf) return;
        guide_12?.SetActive(false);
        guide_23.GameObject.SetActive(true);
        Invoke(() => Unlock(guide_23_btn), Guide_1.UnlockAfter);
    }

    public void closeGuide_23()
    {
        StatUtil.onEvent(Constants.GUID_2_FINISH);
        // The time runs from the stamp Guide_1.Start stored, so it covers both lessons: a stamp
        // 90000 ms old sends 90000.
        GuideStat.SendTimeSpent(GuideEvents.Guide2Finish, GuideEvents.Guide1TimeStamp);
        Runtime.Scenes.LoadScene(NextScene);
    }

    public void onEventOnly(string eventId)
    {
        switch (eventId)
        {
            case GuideEvents.Guide2Hit:
                // Returning here also skips the send after the switch, so later hits report
                // nothing at all.
                if (event100006) return;
                event100006 = true;
                StatUtil.onEvent(Constants.GUID_2_HIT);
                break;
            case GuideEvents.Guide2Stick:
                if (event100007) return;
                event100007 = true;
                break;
        }
        StatUtil.onEvent(eventId);
    }
}

using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Duel.Guide;

#pragma warning disable CS8981, IDE1006 // the game's own script name

/// <summary>
/// Scene "Guide1": a first lightsaber fight against a shield. A bubble points at the player's fighter;
/// its button (enabled after 1 s) lets both fighters go and dims the screen round the stick, until the
/// player takes the stick. The fight ends on the tutorial bars, which load "Guide2"; a fall starts it again.
/// </summary>
public sealed class Guide_1 : Component
{
    public const int Lightsaber = 25;
    public const int Shield = 22;
    public const float UnlockAfter = 1f;
    public const string Music = "BattleSong";

    public List<Rigidbody2D> foots = new();
    public GameObject? JoystickLeft;
    public GameObject? JoystickRight;
    public List<GameObject> heads = new();
    public Guide_11? guide_11;
    public GameObject? arrow;
    public GameObject? guide_12;
    public GameObject? guide_mask_12;
    public WeaponChoose? weaponChoose;
    public Button? guide_11_btn;
    public bool isLetCtrl;
    public GameManager? gameManager;
    public bool event100003;

    protected override void Start()
    {
        gameManager = GameManager.HasInstance ? GameManager.Instance : null;
        if (AudioManager.HasInstance) AudioManager.Instance.PlayBGAudio(Music);
        weaponChoose?.initWeapon(Lightsaber, Shield);
        (isLetCtrl ? JoystickRight : JoystickLeft)?.SetActive(false);
        guide_11?.GameObject.SetActive(true);
        onEventOnly(GuideEvents.Guide1Start);
        GuideStat.Stamp(GuideEvents.Guide1TimeStamp);
        if (guide_11_btn is not null) guide_11_btn.Interactable = false;
        Invoke(unlockGuide11, UnlockAfter);
    }

    private void unlockGuide11()
    {
        if (guide_11_btn is not null) guide_11_btn.Interactable = true;
    }

    protected override void Update() => FollowHead(heads, guide_11, arrow);

    /// <summary>The bubble (while shown) and the arrow follow the player's head on the screen.</summary>
    internal static void FollowHead(List<GameObject> heads, Guide_11? bubble, GameObject? arrow, Guide_11? closing = null)
    {
        if (heads.Count == 0 || Camera.Main is not { } camera) return;
        var head = camera.WorldToScreenPoint(heads[0].Transform.Position);
        if (bubble is { } b && b.GameObject.ActiveSelf) b.refresh(head);
        if (closing is { } c && c.GameObject.ActiveSelf) c.refresh(head);
        if (arrow is not null) GuideLayout.PlaceAtWorld(arrow, heads[0].Transform.Position, ArrowRise);
    }

    /// <summary>The arrow floats this far over the head, in canvas units.</summary>
    public static readonly Vector2 ArrowRise = new(0, 150);

    /// <summary>The bubble's button: the fight begins, and the stick is shown.</summary>
    public void btnGuide_11()
    {
        foreach (var head in heads) GameBegin.Free(head.GetComponent<Rigidbody2D>());
        guide_11?.GameObject.SetActive(false);
        guide_12?.SetActive(true);
        guide_mask_12?.SetActive(true);
        onEventOnly(GuideEvents.Guide1Click);
    }

    public void closeGuide_12(string name)
    {
        guide_12?.SetActive(false);
        guide_mask_12?.SetActive(false);
    }

    public void freezeFoot()
    {
        foreach (var foot in foots) foot.Constraints = RigidbodyConstraints2D.FreezeAll;
    }

    public void onEventOnly(string eventId)
    {
        switch (eventId)
        {
            case GuideEvents.Guide1Hit:
                if (event100003) return;
                event100003 = true;
                StatUtil.onEvent(Constants.GUID_1_HIT);
                break;
            case GuideEvents.Guide1Click:
                StatUtil.onEvent(Constants.GUID_1_CLICK);
                break;
            case GuideEvents.Guide1Finish:
                StatUtil.onEvent(Constants.GUID_1_FINISH);
                break;
        }
        StatUtil.onEvent(eventId);
    }
}

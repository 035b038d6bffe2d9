using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Collection;

/// <summary>
/// The animated open button of the treasure page: "free" with the video sign while the shown box's free opening
/// is available, else the box's key; the countdown to the next free opening above it, ticking every second; and
/// the red badge while the box can be opened. A press plays the button's action and opens 0.3 s later; presses
/// during the next 0.8 s are ignored.
/// </summary>
public sealed class OpenTreasureBoxBtnCtrl : Component
{
    public const string FreeSkeleton = "freeDraw";
    public const string SilverSkeleton = "yinyaoshi";
    public const string GoldSkeleton = "jinyaoshi";
    public const float OpenDelay = 0.3f;
    public const float UnbanDelay = 0.5f;

    /// <summary>The holders: [0] free opening, [1] silver key, [2] gold key.</summary>
    public GameObject?[] animators = new GameObject?[3];

    public readonly UIEvent openEvent = new();
    public GameObject? redPoint;
    public Label? remainTime;
    public GameObject? clock;
    public string actionName = "actionjianti";
    public string waitName = "waitjianti";
    public string skeName = "";
    public GameObject? animator;
    public BoxType boxType;
    public bool baned;

    private bool _listening;

    protected override void Awake()
    {
        (waitName, actionName) = VexloLocalization.CurrentLanguage switch
        {
            "English" => ("waityingwen", "actionyingwen"),
            "Traditional" => ("waitfanti", "actionfanti"),
            "Japanese" => ("waitriwen", "actionriwen"),
            _ => ("waitjianti", "actionjianti"),
        };
        TreasureManager.getInstance().keyRefreshEvent.AddListener(onKeyRefresh);
        _listening = true;
        InvokeRepeating(updateSec, 1f, 1f);
    }

    protected override void OnDestroy()
    {
        if (_listening) TreasureManager.getInstance().keyRefreshEvent.RemoveListener(onKeyRefresh);
    }

    public void showBtn(BoxType t)
    {
        show(t);
        refreshTime(t);
    }

    /// <summary>The holder for the box's state: the free opening, else the box's key.</summary>
    public void show(BoxType t)
    {
        var boxes = TreasureManager.getInstance();
        var (index, skeleton) = boxes.checkFreeBox(t) ? (0, FreeSkeleton) : t == BoxType.Gold ? (2, GoldSkeleton) : (1, SilverSkeleton);
        var holder = animators[index];
        if (animator != holder) animator?.SetActive(false);
        var changed = animator != holder || skeName != skeleton;
        animator = holder;
        skeName = skeleton;
        animator?.SetActive(true);
        boxType = t;
        if (changed || !Waiting()) wait();
        else redPoint?.SetActive(boxes.canOpenBox(boxType));
    }

    /// <summary>The waiting animation of the state shown, and the badge.</summary>
    public void wait()
    {
        // The waiting clip loops while the state stays; the phone rebuilt it every second, which cut into the press.
        if (animator is not null) Armature.Show(animator, skeName, waitName, waitName, 0);
        redPoint?.SetActive(TreasureManager.getInstance().canOpenBox(boxType));
    }

    public void refreshTime(BoxType t)
    {
        var left = TreasureManager.getInstance().getRemainTime(t);
        if (left is null || left.isZero())
        {
            if (remainTime is not null) remainTime.Text = "";
            clock?.SetActive(false);
        }
        else
        {
            clock?.SetActive(true);
            if (remainTime is not null) remainTime.Text = left.tpStringByLocal();
        }
        if (!baned) show(t);
    }

    public void updateSec() => refreshTime(boxType);

    public void btnOpen()
    {
        if (baned) return;
        baned = true;
        if (animator is not null) Armature.Show(animator, skeName, actionName);
        redPoint?.SetActive(false);
        Invoke(open, OpenDelay);
    }

    public void open()
    {
        openEvent.Invoke();
        wait();
        Invoke(() => baned = false, UnbanDelay);
    }

    private void onKeyRefresh(BoxType t) => show(boxType);

    private bool Waiting() =>
        animator?.GetComponent<Armature>() is { IsPlaying: true } armature && armature.CurrentAnimation == waitName && armature.DataName == skeName;
}

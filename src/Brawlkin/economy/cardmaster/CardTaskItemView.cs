/*
 * Assembles one task row in code and returns its controller, still without data. Build lays out
 * fixed columns from left to right and then the state objects, with LockState and ReceivedState
 * making the two that are not buttons. The five state objects are all created up front, and the
 * controller keeps a reference to each. CardTaskItemCtrl.Init has to run before the row is usable:
 * it fills the texts and icons, and its UpdateState switches each state object on or off.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Economy;

/// <summary>
/// A task row of the CardMaster page: the task's weapon, its title, its progress (a second counter under it for the
/// last task), its reward, and at the right the state objects: the video unlock button beside the main state
/// (a padlock when locked, a greyed collect button while unfinished, the collect button, the collected mark).
/// </summary>
internal static class CardTaskItemView
{
    public const string LockedKey = "Activity/Card/Locked";
    public const float Height = 118;
    private const float Width = 1760;

    private static readonly Vector2 StateSize = new(210, 86);
    private static readonly Vector2 UnlockSize = new(290, 86);
    /// <summary>
    /// Column centres, which depend on the widths passed in Build: the title spans -390 ± 350, so
    /// -740 to -40, and the progress starts at 40 - 75 = -35. Widening one column means moving its
    /// neighbours.
    /// </summary>
    private const float WeaponX = -800;
    private const float TitleX = -390;
    private const float ProgressX = 40;
    private const float RewardX = 170;
    /// <summary>
    /// Needs a column of its own because an unlockable task can show its unfinished button at the
    /// same time. The video button ends at 505 + 145 = 650 and the state button starts at 768 - 105
    /// = 663.
    /// </summary>
    private const float UnlockX = 505;
    private const float StateX = 768;

    public static CardTaskItemCtrl Build(RectTransform content)
    {
        var root = UIBuilder.Node(content, "Task" + (content.Transform.ChildCount + 1), Vector2.Zero, new Vector2(0, Height));
        // Anchored across the parent's top edge, so the row takes its width from the content; the
        // 0 in SizeDelta adds nothing to that width.
        root.SetAnchors(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        root.SizeDelta = new Vector2(0, Height);
        var edge = UIBuilder.Image(root, "Edge", Vector2.Zero, Vector2.Zero, ActivityStyle.RowEdge, ImageShape.RoundedRectangle);
        edge.RectTransform.Stretch();
        edge.CornerRadius = 26;
        edge.RaycastTarget = false;
        var face = UIBuilder.Image(edge.RectTransform, "Face", Vector2.Zero, Vector2.Zero, ActivityStyle.Row, ImageShape.RoundedRectangle);
        // The inset of 4 on each side leaves the edge image visible as a thin border.
        face.RectTransform.Stretch(4, 4, 4, 4);
        face.CornerRadius = 23;
        face.RaycastTarget = false;
        var r = face.RectTransform;

        var weapon = ActivityParts.IconWell(r, "WeaponIcon", new Vector2(WeaponX, 0), 92, ActivityStyle.RowSoft);
        var title = UIBuilder.Label(r, "Title", "", new Vector2(TitleX, 0), new Vector2(700, Height - 12), 36, ActivityStyle.RowText, TextAnchor.MiddleLeft);
        title.Wrap = true;
        // Hung from its top, so that the last task's higher place leaves room for the second counter under it.
        var progress = UIBuilder.Label(r, "Progress", "", Vector2.Zero, new Vector2(150, 38), 36, Color.White);
        progress.RectTransform.Pivot = new Vector2(0.5f, 1);
        // With the pivot at the top, 19 centres the 38-high label, from 19 to -19. For the last
        // task UpdateState raises it to 45, so it ends at 7, clear of the second counter, whose
        // top is at -20 + 18 = -2.
        progress.RectTransform.AnchoredPosition = new Vector2(ProgressX, 19);
        progress.Wrap = false;
        progress.Effect = TextEffect.Outline;
        progress.EffectColor = ShellStyle.Ink;
        var others = UIBuilder.Label(r, "TaskProgress", "", new Vector2(ProgressX, -20), new Vector2(150, 36), 30, Color.White);
        others.Wrap = false;
        others.GameObject.SetActive(false);
        var reward = ActivityParts.IconWell(r, "RewardIcon", new Vector2(RewardX, 0), 84, ActivityStyle.IconWell);
        var rewardCount = UIBuilder.Label(r, "RewardCount", "", new Vector2(RewardX + 100, 0), new Vector2(110, 44), 34, ShellStyle.Title, TextAnchor.MiddleLeft);
        rewardCount.Wrap = false;

        var unlock = ActivityParts.VideoButton(r, "UnlockState", NeZhaActivityPageView.UnlockNowKey, new Vector2(UnlockX, 0), UnlockSize, ActivityStyle.Video, 30);
        var locked = LockState(r);
        var unfinished = ActivityParts.Chunky(r, "UnfinishedState", CardItemCtrl.ReceiveKey, new Vector2(StateX, 0), StateSize, ActivityStyle.Collected, ActivityStyle.CollectedLabel, 34);
        // Carries the same caption as the collect button and sits in the same place, but takes no
        // press and gets no listener.
        unfinished.Interactable = false;
        var receive = ActivityParts.Chunky(r, "ReceiveState", CardItemCtrl.ReceiveKey, new Vector2(StateX, 0), StateSize, ActivityStyle.Collect, ActivityStyle.CollectLabel, 34);
        var received = ReceivedState(r);

        // The fields are set before the component is added, because the controller's Awake takes
        // processTextRtf from progressText.
        var ctrl = root.GameObject.AddComponent(new CardTaskItemCtrl
        {
            taskTitleText = title,
            progressText = progress,
            taskProgressText = others,
            rewardIcon = reward,
            rewardCountText = rewardCount,
            weaponIcon = weapon,
            lockState = locked,
            receivedState = received,
            receiveState = receive.GameObject,
            unlockState = unlock.GameObject,
            unfinishedState = unfinished.GameObject,
        });
        unlock.OnClick.AddListener(ctrl.Unlock);
        receive.OnClick.AddListener(ctrl.Receive);
        return ctrl;
    }

    private static GameObject LockState(RectTransform row)
    {
        // 120 wider than a state button and shifted left by half of that, so its right edge stays
        // at 873. It reaches left to 543, over the video button's column, which works because
        // UpdateState never shows both.
        var node = UIBuilder.Node(row, "LockState", new Vector2(StateX - 60, 0), new Vector2(StateSize.X + 120, StateSize.Y));
        var padlock = UIBuilder.Node(node, "Padlock", new Vector2(-(StateSize.X + 120) / 2 + 36, 0), new Vector2(56, 56));
        ShapeIcons.Padlock(padlock, 56);
        // The text box starts at 30 - 130 = -100, just past the padlock, which ends at -129 + 28 =
        // -101.
        var text = WidgetParts.LocalizedLabel(node, "Text", LockedKey, new Vector2(30, 0), new Vector2(StateSize.X + 50, StateSize.Y), 28, ActivityStyle.RowSoft);
        text.Wrap = true;
        return node.GameObject;
    }

    private static GameObject ReceivedState(RectTransform row)
    {
        var stamp = UIBuilder.Image(row, "ReceivedState", new Vector2(StateX, 0), StateSize, new Color(0, 0, 0, 0), ImageShape.RoundedRectangle);
        stamp.RaycastTarget = false;
        var ring = UIBuilder.Image(stamp.RectTransform, "Ring", Vector2.Zero, StateSize, ActivityStyle.RowSoft, ImageShape.RoundedRectangle);
        ring.CornerRadius = 30;
        ring.RaycastTarget = false;
        // Painted in the row's own colour and 8 smaller than the ring, so only an outline 4 wide
        // remains visible.
        var inner = UIBuilder.Image(ring.RectTransform, "Inner", Vector2.Zero, StateSize - new Vector2(8, 8), ActivityStyle.Row, ImageShape.RoundedRectangle);
        inner.CornerRadius = 26;
        inner.RaycastTarget = false;
        var text = WidgetParts.LocalizedLabel(inner.RectTransform, "Text", CardItemCtrl.ReceivedKey, Vector2.Zero, StateSize - new Vector2(16, 8), 34, ActivityStyle.RowSoft);
        text.Wrap = false;
        // Turning the parent tilts the ring and its text together.
        stamp.Transform.LocalRotation = 6;
        return stamp.GameObject;
    }
}

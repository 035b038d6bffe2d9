/*
 * Builds one bonus point as a small node tree and returns its controller with the references set.
 * Both bubbles are made each time, because the prize is known only when the controller's init
 * receives the bonus and switches one of them on. The controller finds the face, icon, count,
 * shine and glow by name under the bubble, so these must stay its children and keep the
 * controller's name constants.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Economy;

/// <summary>
/// A bonus point of the NeZha progress bar: the dot on the bar, the mission count under it, and over it the small
/// bubble (icon, count, a shine, a glow behind) or the large one of the grand prize, each with its red dot.
/// </summary>
internal static class RewardPointView
{
    private const float DotSize = 40;
    private const float CountY = -48;
    private const float SmallSize = 116;
    /// <summary>
    /// Bubble heights are measured from the bar's centre. The small tail's tip is at 98 - 64 - 11 =
    /// 23, just above the dot's top at 20; the large one's is at 112 - 81 - 11 = 20, touching it.
    /// </summary>
    private const float SmallY = 98;
    private const float BigSize = 150;
    private const float BigY = 112;

    public static RewardPointCtrl Build(RectTransform parent)
    {
        var root = UIBuilder.Node(parent, "RewardPoint" + parent.Transform.ChildCount, Vector2.Zero, new Vector2(DotSize, DotSize));
        var circle = UIBuilder.Image(root, "Circle", Vector2.Zero, new Vector2(DotSize, DotSize), ActivityStyle.Point, ImageShape.Ellipse);
        circle.RaycastTarget = false;
        UIBuilder.Image(circle.RectTransform, "Inner", Vector2.Zero, new Vector2(DotSize * 0.5f, DotSize * 0.5f), Color.White, ImageShape.Ellipse).RaycastTarget = false;
        var count = UIBuilder.Label(root, "Count", "", new Vector2(0, CountY), new Vector2(90, 40), 32, ShellStyle.Soft);
        count.Effect = TextEffect.Outline;
        count.EffectColor = ShellStyle.Ink;
        count.Wrap = false;

        // Made before the bubbles, whose buttons need its acceptReward as their listener.
        var ctrl = root.GameObject.AddComponent<RewardPointCtrl>();
        ctrl.circle = circle;
        ctrl.txtMissionCount = count;
        ctrl.bubble = Bubble(root, ctrl, "Bubble", SmallY, SmallSize, RewardPointCtrl.SmallGlowName, small: true);
        ctrl.bigBubble = Bubble(root, ctrl, "BigBubble", BigY, BigSize, RewardPointCtrl.GlowName, small: false);
        ctrl.bigBubble.SetActive(false);
        return ctrl;
    }

    private static GameObject Bubble(RectTransform root, RewardPointCtrl ctrl, string name, float y, float size, string glowName, bool small)
    {
        var bubble = UIBuilder.Node(root, name, new Vector2(0, y), new Vector2(size, size));
        // The shapes inside refuse raycasts, so this transparent square takes the press for the
        // button.
        bubble.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        // Added before the other shapes so that it lies behind them, and hidden until
        // checkRewardStatus finds the bonus ready to collect.
        var glow = UIBuilder.Image(bubble, glowName, Vector2.Zero, new Vector2(size * 1.55f, size * 1.55f), ActivityStyle.BubbleGlow, ImageShape.Star);
        glow.RaycastTarget = false;
        glow.GameObject.SetActive(false);
        var tail = UIBuilder.Image(bubble, "Tail", new Vector2(0, -size / 2 - 6), new Vector2(30, 22), ActivityStyle.BubbleEdge, ImageShape.Triangle);
        tail.Transform.LocalRotation = 180;
        tail.RaycastTarget = false;
        UIBuilder.Image(bubble, "Edge", Vector2.Zero, new Vector2(size + 10, size + 10), ActivityStyle.BubbleEdge, ImageShape.Ellipse).RaycastTarget = false;
        UIBuilder.Image(bubble, RewardPointCtrl.FaceName, Vector2.Zero, new Vector2(size, size), ActivityStyle.Bubble, ImageShape.Ellipse).RaycastTarget = false;
        // Raised by 10 in the small bubble to leave room for the count; init moves it back to the
        // centre when the prize has no count.
        var icon = UIBuilder.Image(bubble, RewardPointCtrl.IconName, new Vector2(0, small ? 10 : 0), new Vector2(size * 0.68f, size * 0.68f), Color.White);
        icon.RaycastTarget = false;
        if (small)
        {
            var count = UIBuilder.Label(bubble, RewardPointCtrl.CountName, "", new Vector2(0, -size * 0.3f), new Vector2(size, 34), 28, ActivityStyle.CardTitle);
            count.Wrap = false;
            var light = UIBuilder.Image(bubble, RewardPointCtrl.LightName, new Vector2(-size * 0.24f, size * 0.26f), new Vector2(size * 0.24f, size * 0.14f), ActivityStyle.BubbleLight, ImageShape.Ellipse);
            light.Transform.LocalRotation = 30;
            light.RaycastTarget = false;
        }
        // An offset of 0.38 of the size on both axes puts the dot on the rim: for the small bubble
        // about 62 units from the middle, against the edge's radius of 63.
        ActivityParts.RedDot(bubble, new Vector2(size * 0.38f, size * 0.38f), 40);
        bubble.GameObject.AddComponent<SafeButton>();
        bubble.GameObject.AddComponent<Button>().OnClick.AddListener(ctrl.acceptReward);
        return bubble.GameObject;
    }
}

/*
 * Builds the stamina bar in code and hands its changing parts to an SpBar component, which fills
 * them from the save data and the stamina manager's events. Build makes the frame first, hangs the
 * parts on it, then adds SpBar and the button to the frame itself. EnergyBadge stands apart from
 * the bar so that the refill offer can draw the same sign at another size.
 */
using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Modes;

/// <summary>Builds the stamina bar: an energy badge, the filling track with "n/30", the countdown below, and the plus.</summary>
public static class SpBarView
{
    public static readonly Vector2 Size = new(420, 96);

    private static readonly Color Frame = new(24, 28, 40, 230);
    private static readonly Color Track = new(58, 64, 84, 255);
    private static readonly Color Fill = new(92, 214, 92, 255);
    private static readonly Color Energy = new(255, 206, 64, 255);
    private static readonly Color Soft = new(210, 216, 230, 255);

    public static SpBar Build(RectTransform parent, Vector2 position)
    {
        var root = UIBuilder.Image(parent, "SpBar", position, Size, Frame, ImageShape.RoundedRectangle);
        root.CornerRadius = 30;
        var rect = root.RectTransform;

        // Positions count from the frame's centre: -420 / 2 + 44 puts the badge at x = -166, near
        // the left edge, and the plus below lands at 210 - 46 = 164.
        EnergyBadge(rect, new Vector2(-Size.X / 2 + 44, 6), 64);

        var track = UIBuilder.Image(rect, "Track", new Vector2(8, 12), new Vector2(240, 36), Track, ImageShape.RoundedRectangle);
        track.CornerRadius = 18;
        // The track, fill, badge and plus ignore clicks, so a press on them reaches the button on
        // the frame.
        track.RaycastTarget = false;
        var fill = UIBuilder.Image(track.RectTransform, "Bar", Vector2.Zero, new Vector2(240, 36), Fill, ImageShape.RoundedRectangle);
        fill.CornerRadius = 18;
        // SpBar sets FillAmount to the count over 30, so 15 points fill the left or right half of
        // the track rather than shrink the image.
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        // The count and the time start empty; SpBar writes both in its Start.
        var count = UIBuilder.Label(track.RectTransform, "TxtSP", "", Vector2.Zero, new Vector2(240, 36), 28, Color.White);
        count.Effect = TextEffect.Outline;
        count.EffectColor = new Color(20, 60, 20, 255);
        var time = UIBuilder.Label(rect, "TxtTime", "", new Vector2(8, -26), new Vector2(240, 30), 24, Soft);

        var plus = UIBuilder.Image(rect, "Plus", new Vector2(Size.X / 2 - 46, 0), new Vector2(60, 60), Fill, ImageShape.Ellipse);
        plus.RaycastTarget = false;
        UIBuilder.Label(plus.RectTransform, "Sign", "+", new Vector2(0, 3), new Vector2(60, 60), 48, Color.White).Wrap = false;

        // The parts must be set before SpBar's Start runs, because it draws the count and
        // countdown at once and skips a part that is null.
        var spBar = root.GameObject.AddComponent<SpBar>();
        spBar.bar = fill;
        spBar.txtSP = count;
        spBar.txtTime = time;
        spBar.oPlus = plus.GameObject;
        root.GameObject.AddComponent<Button>().OnClick.AddListener(spBar.btnBuy);
        return spBar;
    }

    /// <summary>The stamina sign: a round badge with a lightning bolt of two triangles.</summary>
    public static RectTransform EnergyBadge(RectTransform parent, Vector2 position, float size)
    {
        var badge = UIBuilder.Image(parent, "Energy", position, new Vector2(size, size), new Color(40, 120, 56, 255), ImageShape.Ellipse);
        badge.RaycastTarget = false;
        // Two slim triangles, apexes crossing the middle: the upper one points down-left, the lower one up-right.
        var upper = UIBuilder.Image(badge.RectTransform, "BoltUpper", new Vector2(size * 0.08f, size * 0.12f), new Vector2(size * 0.28f, size * 0.58f), Energy, ImageShape.Triangle);
        // 160 and -20 are half a turn apart and the two offsets are mirrored, so the lower
        // triangle is the upper one turned about the badge's centre. Change them as a pair to keep
        // the bolt symmetric.
        upper.Transform.LocalRotation = 160;
        upper.RaycastTarget = false;
        var lower = UIBuilder.Image(badge.RectTransform, "BoltLower", new Vector2(-size * 0.08f, -size * 0.12f), new Vector2(size * 0.28f, size * 0.58f), Energy, ImageShape.Triangle);
        lower.Transform.LocalRotation = -20;
        lower.RaycastTarget = false;
        return badge.RectTransform;
    }
}

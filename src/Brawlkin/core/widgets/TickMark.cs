/*
 * Draws a tick as two rounded bars under one square node, placed and sized as fractions of the
 * size argument so that it scales as a whole.
 */
using System.Numerics;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Core;

/// <summary>A white tick drawn from two bars, for "owned" and "done" marks.</summary>
internal static class TickMark
{
    public static RectTransform Build(RectTransform parent, float size)
    {
        var mark = UIBuilder.Node(parent, "Tick", new Vector2(size * 0.04f, -size * 0.02f), new Vector2(size, size));
        // The opposite turns bring the lower ends of both bars together near (-0.1, -0.25) of the
        // size, the tick's corner; changing one bar's length, place or angle opens that joint.
        Bar(mark, "Short", new Vector2(-size * 0.22f, -size * 0.06f), new Vector2(size * 0.2f, size * 0.5f), 45);
        Bar(mark, "Long", new Vector2(size * 0.1f, size * 0.04f), new Vector2(size * 0.2f, size * 0.8f), -38);
        return mark;
    }

    private static void Bar(RectTransform mark, string name, Vector2 at, Vector2 size, float turn)
    {
        var bar = UIBuilder.Image(mark, name, at, size, Color.White, ImageShape.RoundedRectangle);
        // Half the width makes the bar's ends fully round.
        bar.CornerRadius = size.X / 2;
        bar.RaycastTarget = false;
        bar.Transform.LocalRotation = turn;
    }
}

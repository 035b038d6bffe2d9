/*
 * Creates the panel's nodes under a given parent and attaches a RankInfo holding the images and
 * labels that it rewrites later. The labels start empty and the badge has no sprite, because
 * RankInfo.refresh and setPass supply the content. The animateMatch flag is passed through to
 * choose between showing the current standing and running a match's points.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Modes;

/// <summary>
/// Builds the division panel "RankInfo", top to bottom: the tier's badge, four star slots, the division's name, the
/// bar ("Rank Bar") with the points on it, the next star's text and the better-than text. The rank page and the match
/// result share it; the result hangs its score panel beside the bar.
/// </summary>
public static class RankInfoView
{
    public const string Name = "RankInfo";
    public const string BarName = "Rank Bar";

    public static readonly Vector2 BarSize = new(560, 46);
    public const float BarY = -120;

    /// <summary>
    /// Offsets are measured from the centre of the 560 high root, upwards positive: the badge's top
    /// edge lies at 160 + 118 = 278, just inside the limit of 280.
    /// </summary>
    private static readonly Vector2 IconAt = new(0, 160);
    private const float IconSize = 236;
    private const float StarsY = 14;
    private const float StarSize = 54;
    private const float StarStep = 66;
    private const float NameY = -48;
    private const float NextY = -182;
    private const float PassY = -232;

    private static readonly Color BarBack = new(16, 20, 34, 230);
    /// <summary>
    /// Only the fill's colour; how far the bar is filled is worked out by the RankInfo method of
    /// the same name.
    /// </summary>
    private static readonly Color BarFill = new(255, 186, 40, 255);
    private static readonly Color StarSlot = new(14, 18, 30, 170);
    private static readonly Color StarOn = new(255, 214, 64, 255);

    /// <param name="animateMatch">The match result's panel, which runs the match's points.</param>
    public static RankInfo Build(RectTransform parent, Vector2 at, bool animateMatch = false)
    {
        var root = UIBuilder.Node(parent, Name, at, new Vector2(720, 560));
        var icon = UIBuilder.Image(root, "RankIcon", IconAt, new Vector2(IconSize, IconSize), Color.White);
        icon.RaycastTarget = false;

        var starRow = UIBuilder.Node(root, "Stars", new Vector2(0, StarsY), new Vector2(StarStep * RankInfo.MaxStars, StarSize));
        var stars = new List<Image>();
        for (var i = 0; i < RankInfo.MaxStars; i++)
        {
            // Centres the row on its node: four stars land at -99, -33, 33 and 99. The division
            // must stay in floating point, since 3 / 2 as integers gives 1 and would push the row
            // half a step to the right.
            var x = (i - (RankInfo.MaxStars - 1) / 2f) * StarStep;
            var slot = UIBuilder.Image(starRow, "Slot" + i, new Vector2(x, 0), new Vector2(StarSize, StarSize), StarSlot, ImageShape.Star);
            slot.RaycastTarget = false;
            // The star is a child of its slot and 8 units smaller, leaving a rim of 4. RankInfo
            // switches only the star on and off, so the dark slot stays visible for a star not yet
            // won.
            var star = UIBuilder.Image(slot.RectTransform, "Star", Vector2.Zero, new Vector2(StarSize - 8, StarSize - 8), StarOn, ImageShape.Star);
            star.RaycastTarget = false;
            // Order matters: RankInfo lights the first entries of this list, so they must run from
            // left to right.
            stars.Add(star);
        }

        var name = UIBuilder.Label(root, "RankName", "", new Vector2(0, NameY), new Vector2(700, 80), 62, ShellStyle.Title).Outlined(ShellStyle.TitleEdge);
        name.EffectDistance = new Vector2(4, 4);

        var bar = UIBuilder.Image(root, BarName, new Vector2(0, BarY), BarSize, BarBack, ImageShape.RoundedRectangle);
        bar.CornerRadius = BarSize.Y / 2;
        bar.RaycastTarget = false;
        // The fill is inset by 5 on each side (550 by 36), and its radius of 18 keeps the ends
        // round like the bar's.
        var fill = UIBuilder.Image(bar.RectTransform, "Fill", Vector2.Zero, BarSize - new Vector2(10, 10), BarFill, ImageShape.RoundedRectangle);
        fill.CornerRadius = (BarSize.Y - 10) / 2;
        // With a horizontal fill from the left, the FillAmount of 0 to 1 set by RankInfo.refresh
        // becomes progress towards the division's aim.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.RaycastTarget = false;
        var points = UIBuilder.Label(bar.RectTransform, "RankCurr", "", Vector2.Zero, BarSize, 34, Color.White).Outlined(ShellStyle.Ink);

        var next = UIBuilder.Label(root, "RankNext", "", new Vector2(0, NextY), new Vector2(700, 50), 34, ShellStyle.Soft).Outlined(ShellStyle.Ink);
        var pass = UIBuilder.Label(root, "RankPass", "", new Vector2(0, PassY), new Vector2(700, 50), 34, ShellStyle.Soft).Outlined(ShellStyle.Ink);

        // The references and the flag are set in the initializer, before AddComponent gets the
        // object, because RankInfo's OnEnable and Start read animateMatch and write to these
        // parts.
        return root.GameObject.AddComponent(new RankInfo
        {
            stars = stars,
            rankIcon = icon,
            rankName = name,
            rankBar = fill,
            rankCurr = points,
            rankNext = next,
            rankPass = pass,
            animateMatch = animateMatch,
        });
    }
}

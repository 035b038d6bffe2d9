/*
 * Turns a look id into shapes laid on an IconCanvas, using only remainders of the id, so one id
 * gives one picture. Draw fixes the paint order, since later parts cover earlier ones: horns or
 * ears, face, shine, eyes, mouth, cheeks, then the other tops. Plain reuses just the eyes and
 * mouth. The methods share the canvas's Outlining flag, which decides what counts towards the dark
 * rim; whoever clears it sets it to true again before the next silhouette part.
 */
using System.Numerics;
using Raylib_cs;
using static Brawlkin.Collection.IconPalette;

namespace Brawlkin.Collection;

/// <summary>
/// The drawing of every head of the look table, the one source of both the board's icon and the head the
/// fighters wear: a coloured face with eyes, a mouth and something on top, picked by id with moduli 5, 4 and 9,
/// which share no factor, so no two of the first 180 heads look alike. The face is a circle of
/// <see cref="FaceRadius"/> around <see cref="FaceCentre"/>; callers place it where they need it.
/// </summary>
public static class HeadArt
{
    /// <summary>
    /// In design units with y down, the face spans y -32 to 44. The face circle, cap and helmet
    /// follow this point, but the other features use fixed coordinates, so moving it alone pulls
    /// the face from under them.
    /// </summary>
    public static readonly Vector2 FaceCentre = new(0, 6);
    public const float FaceRadius = 38;

    /// <summary>
    /// Draw steps through these by id * 5, which reaches all 12 because 5 and 12 share no factor;
    /// with 15 entries it would reach only 3.
    /// </summary>
    private static readonly Color[] Faces =
    {
        new(255, 206, 84, 255), new(120, 200, 255, 255), new(255, 140, 120, 255), new(140, 220, 140, 255),
        new(200, 150, 255, 255), new(255, 170, 60, 255), new(238, 238, 242, 255), new(255, 128, 184, 255),
        new(100, 220, 210, 255), new(230, 200, 160, 255), new(170, 180, 204, 255), new(255, 104, 96, 255),
    };

    /// <summary>The accents of hats and bands (the costumes' shirts share them).</summary>
    internal static readonly Color[] Accents =
    {
        new(58, 108, 200, 255), new(226, 62, 72, 255), new(60, 170, 90, 255), new(250, 190, 50, 255),
        new(150, 80, 220, 255), new(40, 44, 56, 255), new(240, 120, 40, 255),
    };

    /// <summary>
    /// The order maps id % 9 to a top, so reordering changes existing heads, and a tenth entry
    /// needs the modulus in Draw raised.
    /// </summary>
    private enum Top { None, Cap, Crown, Horns, Ears, Spikes, Band, Helmet, Antenna }

    /// <summary>Head <paramref name="id"/> (above 0) with its face.</summary>
    public static void Draw(IconCanvas c, int id)
    {
        // Id 7 gives 35 % 12 = face 11, top 7 (Helmet), eyes 2, mouth 3 and no cheeks. A negative
        // id can give a negative index, which throws.
        var face = Faces[id * 5 % Faces.Length];
        var top = (Top)(id % 9);
        if (top is Top.Horns or Top.Ears) Behind(c, top, face);
        c.Circle(FaceCentre, FaceRadius, face);
        c.Outlining = false;
        c.Circle(new Vector2(-16, -12), 10, Shine);
        Eyes(c, id % 5);
        Mouth(c, id % 4);
        if (id % 3 == 0) Cheeks(c);
        // The flag stays on the canvas, so the top added next would get no rim without this.
        c.Outlining = true;
        if (top is not (Top.Horns or Top.Ears or Top.None)) Above(c, top, id);
    }

    /// <summary>The plain face a fighter wears without a head of the table: eyes and a smile on its own skin.</summary>
    public static void Plain(IconCanvas c)
    {
        // With no outlined part added here, the canvas draws no rim and leaves the rest
        // transparent.
        c.Outlining = false;
        Eyes(c, 0);
        Mouth(c, 0);
        c.Outlining = true;
    }

    private static void Eyes(IconCanvas c, int style)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // Multiplying x offsets by side mirrors each eye about x = 0.
            var at = new Vector2(13 * side, 0);
            switch (style)
            {
                case 0:
                    c.Circle(at, 5, Dark);
                    break;
                case 1:
                    c.Circle(at, 9, White);
                    c.Circle(at + new Vector2(-2 * side, 1), 4.5f, Dark);
                    break;
                case 2:
                    c.Circle(at + new Vector2(0, 2), 7, White);
                    c.Circle(at + new Vector2(0, 3), 3.5f, Dark);
                    c.Polygon(Dark, 1, at + new Vector2(-9 * side, -9), at + new Vector2(9 * side, -4), at + new Vector2(9 * side, -1), at + new Vector2(-9 * side, -6));
                    break;
                case 3:
                    // Angles run clockwise from the right, so 180 to 360 is the upper half: an eye
                    // closed in a smile.
                    c.Arc(at + new Vector2(0, 3), 6, 180, 360, 3.5f, Dark);
                    break;
                default:
                    c.Box(at, new Vector2(20, 12), 4, Dark);
                    // The glint's offset is not mirrored, so both lenses catch light on the same
                    // side.
                    c.Box(at + new Vector2(-4, -2), new Vector2(6, 3), 1.5f, new Color(255, 255, 255, 140));
                    break;
            }
        }
        // The lenses end at x = -3 and 3; this bridge joins them, once, outside the loop.
        if (style == 4) c.Capsule(new Vector2(-3, -2), new Vector2(3, -2), 1.6f, Dark);
    }

    private static void Mouth(IconCanvas c, int style)
    {
        switch (style)
        {
            case 0:
                // The arc passes through 90 degrees, which points down, so the mouth curves into a
                // smile.
                c.Arc(new Vector2(0, 13), 11, 25, 155, 3.5f, Dark);
                break;
            case 1:
                c.Box(new Vector2(0, 22), new Vector2(24, 12), 5.5f, Dark);
                c.Box(new Vector2(0, 18), new Vector2(16, 4), 1, White);
                break;
            case 2:
                c.Capsule(new Vector2(-8, 22), new Vector2(8, 22), 2, Dark);
                break;
            default:
                c.Circle(new Vector2(0, 23), 5, Dark);
                break;
        }
    }

    private static void Cheeks(IconCanvas c)
    {
        c.Circle(new Vector2(-24, 14), 5, new Color(255, 90, 110, 90));
        c.Circle(new Vector2(24, 14), 5, new Color(255, 90, 110, 90));
    }

    /// <summary>Horns and ears sit behind the face.</summary>
    private static void Behind(IconCanvas c, Top top, Color face)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            if (top == Top.Horns)
                c.Polygon(new Color(240, 228, 200, 255), 2, new Vector2(18 * side, -24), new Vector2(32 * side, -16), new Vector2(38 * side, -48));
            else
            {
                c.Polygon(face, 3, new Vector2(10 * side, -28), new Vector2(34 * side, -14), new Vector2(32 * side, -46));
                c.Outlining = false;
                c.Polygon(new Color(255, 150, 170, 255), 1.5f, new Vector2(16 * side, -25), new Vector2(30 * side, -18), new Vector2(30 * side, -38));
                // Restored inside the loop because the second ear and then the face circle still
                // need their rim.
                c.Outlining = true;
            }
        }
    }

    private static void Above(IconCanvas c, Top top, int id)
    {
        var accent = Accents[id % Accents.Length];
        switch (top)
        {
            case Top.Cap:
                // The cut circle's top is at 40 - 46 = -6, so the cap covers the brow down to
                // there in the middle. Its radius of 40 overlaps the face's edge by 2.
                c.Crescent(FaceCentre, 40, new Vector2(0, 40), 46, accent);
                c.Box(new Vector2(20, -10), new Vector2(38, 7), 3.5f, Darker(accent));
                break;
            case Top.Crown:
                // The middle tip at y -54 passes the canvas edge at -50 unless the caller shrinks
                // the drawing; HeadIconArt's placement brings it to -54 * 0.9 + 4 = -44.6.
                c.Polygon(Gold, 1.5f, new Vector2(-22, -26), new Vector2(-24, -50), new Vector2(-11, -38), new Vector2(0, -54),
                    new Vector2(11, -38), new Vector2(24, -50), new Vector2(22, -26));
                c.Outlining = false;
                c.Circle(new Vector2(0, -33), 3.5f, Red);
                c.Outlining = true;
                break;
            case Top.Spikes:
                c.Polygon(Darker(accent, 0.3f), 1, new Vector2(-36, -6), new Vector2(-34, -34), new Vector2(-20, -28), new Vector2(-12, -50),
                    new Vector2(0, -34), new Vector2(12, -50), new Vector2(20, -28), new Vector2(34, -34), new Vector2(36, -6), new Vector2(0, -20));
                break;
            case Top.Band:
                c.Box(new Vector2(0, -16), new Vector2(74, 10), 2, accent);
                c.Polygon(accent, 1.5f, new Vector2(34, -18), new Vector2(48, -6), new Vector2(42, -2), new Vector2(32, -12));
                break;
            case Top.Helmet:
                c.Crescent(FaceCentre, 41, new Vector2(0, 34), 44, SteelShade);
                c.Box(new Vector2(0, -30), new Vector2(8, 16), 2, Red);
                break;
            case Top.Antenna:
                c.Capsule(new Vector2(0, -32), new Vector2(6, -45), 2, Dark);
                c.Circle(new Vector2(7, -46), 5, accent);
                break;
        }
    }
}

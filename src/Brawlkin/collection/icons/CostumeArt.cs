using System.Numerics;
using Brawlkin.Duel;
using Raylib_cs;
using static Brawlkin.Collection.IconPalette;

namespace Brawlkin.Collection;

/// <summary>
/// The drawing of every costume, the one source of both the board's icon (a shirt) and the parts the fighters
/// wear. A costume is known by the unlock id of its look: its shirt colour and chest emblem are picked by that
/// id (moduli 7 and 4), the trousers are the shirt's colour darkened, the shoes dark. A part is drawn over the
/// capsule of the body part it covers, its top towards the part's far end (shoulders, elbow, knee, ankle).
/// </summary>
public static class CostumeArt
{
    /// <summary>A part's picture in pixels: about 100 to a world unit across its capsule.</summary>
    public static readonly IReadOnlyDictionary<SuitDisplayCtrl.PartType, (int Width, int Height)> PartSizes =
        new Dictionary<SuitDisplayCtrl.PartType, (int, int)>
        {
            [SuitDisplayCtrl.PartType.Foot] = (40, 112),
            [SuitDisplayCtrl.PartType.Leg] = (40, 112),
            [SuitDisplayCtrl.PartType.Belly] = (64, 128),
            [SuitDisplayCtrl.PartType.Body] = (64, 128),
            [SuitDisplayCtrl.PartType.Arm] = (32, 116),
            [SuitDisplayCtrl.PartType.Thigh] = (40, 120),
        };

    private const float PartRim = 2.5f;

    private enum Emblem { Star, Band, Tie, Bolt }

    public static Color Shirt(int lookId) => HeadArt.Accents[lookId % HeadArt.Accents.Length];

    private static Emblem EmblemOf(int lookId) => (Emblem)(lookId % 4);

    private static Color EmblemColour(Color shirt) => shirt.R + shirt.G + shirt.B > 500 ? Dark : White;

    /// <summary>The look's icon: the shirt with its collar and emblem.</summary>
    public static void Icon(IconCanvas c, int lookId)
    {
        var shirt = Shirt(lookId);
        c.Polygon(shirt, 3, new Vector2(-14, -36), new Vector2(14, -36), new Vector2(22, -32), new Vector2(40, -16),
            new Vector2(31, -2), new Vector2(23, -8), new Vector2(23, 36), new Vector2(-23, 36), new Vector2(-23, -8),
            new Vector2(-31, -2), new Vector2(-40, -16), new Vector2(-22, -32));
        c.Outlining = false;
        c.Arc(new Vector2(0, -36), 10, 10, 170, 4.5f, Darker(shirt, 0.35f));
        DrawEmblem(c, EmblemOf(lookId), new Vector2(0, 4), 1f, EmblemColour(shirt));
        c.Outlining = true;
    }

    /// <summary>Costume <paramref name="costume"/>'s picture for a kind of part, or none when the costume leaves that part bare.</summary>
    public static IconCanvas? Part(int costume, SuitDisplayCtrl.PartType kind)
    {
        if (!PartSizes.TryGetValue(kind, out var size) || LookIdOf(costume) is not { } lookId) return null;
        var c = new IconCanvas(size.Width, size.Height, PartRim);
        var shirt = Shirt(lookId);
        var trousers = Darker(shirt, 0.45f);
        var part = new PartShape(c, size);
        switch (kind)
        {
            case SuitDisplayCtrl.PartType.Body:
                part.Span(0, 1, shirt);
                c.Outlining = false;
                c.Arc(new Vector2(0, -part.Length / 2 + 6), 16, 20, 160, 7, Darker(shirt, 0.35f));
                // A band is the shirt's belt, worn on the belly below.
                if (EmblemOf(lookId) != Emblem.Band) DrawEmblem(c, EmblemOf(lookId), new Vector2(0, -part.Length * 0.08f), 1.55f, EmblemColour(shirt));
                c.Outlining = true;
                break;
            case SuitDisplayCtrl.PartType.Belly:
                part.Span(0, 1, shirt);
                c.Outlining = false;
                var belt = EmblemOf(lookId) == Emblem.Band ? EmblemColour(shirt) : Darker(shirt, 0.5f);
                c.Box(new Vector2(0, part.Length * 0.18f), new Vector2(2 * part.HalfWidth, 22), 0, belt);
                c.Outlining = true;
                break;
            case SuitDisplayCtrl.PartType.Arm:
                part.Span(0.3f, 1, shirt);
                break;
            case SuitDisplayCtrl.PartType.Thigh:
                part.Span(0, 1, trousers);
                break;
            case SuitDisplayCtrl.PartType.Leg:
                part.Span(0.35f, 1, trousers);
                break;
            case SuitDisplayCtrl.PartType.Foot:
                part.Span(0, 0.38f, Dark);
                break;
        }
        return c;
    }

    /// <summary>The unlock id that stands for a costume number (<see cref="Suit.tmpMap"/>), or none.</summary>
    public static int? LookIdOf(int costume)
    {
        foreach (var (id, number) in Suit.tmpMap)
            if (number == costume) return id;
        return null;
    }

    private static void DrawEmblem(IconCanvas c, Emblem emblem, Vector2 at, float scale, Color colour)
    {
        Vector2 P(float x, float y) => at + new Vector2(x, y) * scale;
        switch (emblem)
        {
            case Emblem.Star:
                c.Star(at + new Vector2(0, 2) * scale, 5, 13 * scale, 5.5f * scale, colour);
                break;
            case Emblem.Band:
                c.Box(at, new Vector2(46 * scale, 9 * scale), 0, colour);
                break;
            case Emblem.Tie:
                c.Polygon(colour, scale, P(0, -30), P(5, -24), P(3, 10), P(0, 16), P(-3, 10), P(-5, -24));
                break;
            default:
                c.Polygon(colour, 0.5f * scale, P(4, -18), P(-8, 2), P(0, 2), P(-4, 20), P(8, -2), P(0, -2));
                break;
        }
    }

    /// <summary>A part's capsule in the canvas, 100 units across, <see cref="Length"/> units long, inset by the rim.</summary>
    private readonly struct PartShape(IconCanvas canvas, (int Width, int Height) size)
    {
        public float Length => IconCanvas.DesignSize * size.Height / size.Width;

        public float HalfWidth => IconCanvas.DesignSize / 2 - PartRim * IconCanvas.DesignSize / size.Width;

        /// <summary>The capsule from <paramref name="from"/> to <paramref name="to"/> of the length (0 the picture's top, 1 its bottom).</summary>
        public void Span(float from, float to, Color colour)
        {
            var top = -Length / 2 + from * Length + HalfWidth;
            var bottom = -Length / 2 + to * Length - HalfWidth;
            if (bottom < top) bottom = top;
            canvas.Capsule(new Vector2(0, top), new Vector2(0, bottom), HalfWidth, colour);
        }
    }
}

using System.Numerics;
using Brawlkin.Duel;

namespace Brawlkin.Collection;

/// <summary>
/// The pictures the fighters wear, drawn from the same art as the board's icons: the heads
/// ("HeadIcon/head_" + id, the face laid over the fighter's head circle) and the costume parts
/// ("Suit/Suit_" + costume + "_" + part type). Drawn once into the asset folder by tools/IconGen.
/// </summary>
public static class LookArt
{
    /// <summary>A head picture's side in pixels and in world units; the fighter's head is a circle of 0.55 units.</summary>
    public const int HeadPixels = 192;
    public const float HeadWorldSize = 2f;

    /// <summary>The face's radius in world units: a little over the head's, so no skin shows at its rim.</summary>
    public const float FaceWorldRadius = 0.56f;

    /// <summary>The face's diameter as a share of the head picture's side.</summary>
    public const float FaceShare = 2 * FaceWorldRadius / HeadWorldSize;

    /// <summary>Head <paramref name="id"/> centred on its face; 0 is the plain face worn without a head of the table.</summary>
    public static IconCanvas Head(int id)
    {
        var canvas = new IconCanvas(HeadPixels);
        var scale = FaceShare * IconCanvas.DesignSize / 2 / HeadArt.FaceRadius;
        canvas.Place(0, -HeadArt.FaceCentre * scale, scale);
        if (id == 0) HeadArt.Plain(canvas);
        else HeadArt.Draw(canvas, id);
        return canvas;
    }

    /// <summary>The costume numbers the looks stand for (<see cref="Suit.tmpMap"/>), in increasing order.</summary>
    public static IEnumerable<int> Costumes => Suit.tmpMap.Values.Order();

    public static IconCanvas? CostumePart(int costume, SuitDisplayCtrl.PartType kind) => CostumeArt.Part(costume, kind);
}

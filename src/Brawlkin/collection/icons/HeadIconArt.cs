using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Collection;

/// <summary>
/// The look icons of the boards ("HeadIcon/icon/icon_" + id): a head as <see cref="HeadArt"/> draws it, a
/// costume as the shirt of <see cref="CostumeArt"/>, the random choice (look 0) as the "?" badge. The fighters
/// wear the same drawings (<see cref="LookArt"/>). Drawn once into the asset folder by tools/IconGen.
/// </summary>
public static class HeadIconArt
{
    public const int Size = 128;

    /// <summary>The look table's "pos" of a costume (heads have 1).</summary>
    public const int DressPos = 2;

    /// <summary>The icon of look <paramref name="id"/>; <paramref name="isDress"/> for a costume of the look table.</summary>
    public static IconCanvas Draw(int id, bool isDress)
    {
        var canvas = new IconCanvas(Size);
        // Hats, horns and ears rise above the face: the whole look sits a little smaller and lower.
        canvas.Place(0, new Vector2(0, 4), 0.9f);
        if (id == 0) WeaponIconArt.RandomBadge(canvas, new Color(96, 186, 150, 255));
        else if (isDress) CostumeArt.Icon(canvas, id);
        else HeadArt.Draw(canvas, id);
        return canvas;
    }
}

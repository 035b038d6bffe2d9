using Brawlkin.Economy;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Collection;

/// <summary>
/// The frame pieces of the new-weapon and new-skin dialogs in the offered item's quality: the showcase well, its
/// border, the name banner and the glow behind the item, each a shade of the quality's colour.
/// </summary>
internal static class NewItemFrames
{
    /// <summary>How much of the quality colour each piece takes, and its opacity, in piece order.</summary>
    private static readonly (float Shade, byte Alpha)[] Pieces = { (0.35f, 255), (1f, 255), (0.7f, 255), (1f, 90) };

    public static void Paint(IReadOnlyList<Image> frames, int quality)
    {
        var c = ItemCtrl.QualityColor(quality);
        for (var k = 0; k < frames.Count; k++)
        {
            var (shade, alpha) = Pieces[Math.Min(k, Pieces.Length - 1)];
            frames[k].Color = new Color((byte)(c.R * shade), (byte)(c.G * shade), (byte)(c.B * shade), alpha);
        }
    }
}

using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Collection;

/// <summary>The treasure page's detail panel: the chosen prize's name outlined in its quality's colour, its description, and a board in that colour.</summary>
public sealed class TreasureDetail : Component
{
    /// <summary>The name's outline colour by quality 0 to 4.</summary>
    public List<Color> outlineColores = Enumerable.Range(0, 5)
        .Select(q => SuitColors.ToColor(QualityColorConfig.ParseHtml(QualityColorConfig.getOutlineQualityColor(q)))).ToList();

    public Label? title;
    public Label? detail;
    public Image? board;

    public void init(string titleText, string detailText, int q)
    {
        var quality = Math.Clamp(q, 0, outlineColores.Count - 1);
        if (title is not null)
        {
            title.Text = titleText;
            title.EffectColor = outlineColores[quality];
        }
        if (detail is not null) detail.Text = detailText;
        if (board is not null) board.Color = Board(quality);
    }

    /// <summary>The board behind the texts: the quality's frame colour, darkened so white text reads on it.</summary>
    public static Color Board(int quality)
    {
        var c = ItemCtrl.QualityColor(quality);
        return new Color((byte)(c.R * 0.32f), (byte)(c.G * 0.32f), (byte)(c.B * 0.38f + 20), (byte)235);
    }
}

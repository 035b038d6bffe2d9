using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>One side of the VS banner: the pictures tinted with the side's skin colour, its score and its head.</summary>
public sealed class BattleInfoVS
{
    public Image? man;
    public Image? barUp;
    public Image? barDown;
    public Label? score;
    public Image? headIcon;
}

namespace Brawlkin.Modes;

/// <summary>The rank page's start button (animation data "paiweisai"), with the ladder's crown on it.</summary>
public sealed class RankGoButtonCtrl : GoButtonBase
{
    protected override string DataName => "paiweisai";
}

namespace Brawlkin.Modes;

/// <summary>The start button without a stamina sign (animation data "star").</summary>
public sealed class GoButtonCtrl : GoButtonBase
{
    protected override string DataName => "star";
}

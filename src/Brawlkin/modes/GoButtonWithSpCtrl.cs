using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>The start button that shows its stamina cost (animation data "tili"); its target starts hidden.</summary>
public sealed class GoButtonWithSpCtrl : GoButtonBase
{
    protected override string DataName => "tili";

    protected override void BeforeBuild(GameObject armatureTarget) => armatureTarget.SetActive(true);
}

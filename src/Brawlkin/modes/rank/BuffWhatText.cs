using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>What a buff does, on its panel, in the current language.</summary>
public sealed class BuffWhatText : Component
{
    public RankBuffType type;

    protected override void OnEnable()
    {
        if (GetComponent<Label>() is { } label) label.Text = RankBuffRewardVideo.DetailText(type);
    }
}

using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// A mask that, while active, takes the touches outside its rectangle and lets the ones inside through to
/// what lies beneath; while inactive it takes every touch on it.
/// </summary>
public sealed class MaskR : Component
{
    private PassThroughRegion? _region;

    protected override void Awake() => _region = GetComponent<PassThroughRegion>() ?? GameObject.AddComponent<PassThroughRegion>();

    protected override void OnEnable()
    {
        if (_region is not null) _region.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (_region is not null) _region.Enabled = false;
    }
}

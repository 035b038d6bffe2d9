using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>A sprite shown exactly while another one is: it follows that sprite every frame.</summary>
public sealed class CopieSprite : Component
{
    public SpriteRenderer? SpriteCopie;

    private SpriteRenderer? _own;

    protected override void Awake() => _own = GetComponent<SpriteRenderer>();

    // After every script's frame, so a source hidden this frame hides its copy in the same frame.
    protected override void LateUpdate()
    {
        if (_own is null) return;
        _own.Enabled = SpriteCopie is { Enabled: true, GameObject.ActiveInHierarchy: true };
    }
}

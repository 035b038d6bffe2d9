using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Collection;

/// <summary>A column of light that grows up from its bottom edge when told to, then breathes.</summary>
public sealed class RisingLight : Component
{
    public float rest = 1f;

    public void Rise()
    {
        var t = Transform;
        t.KillTweens();
        t.LocalScale = new Vector2(1f, 0f);
        Runtime.Tweens.Sequence().SetTarget(t)
            .Append(t.ScaleTo(new Vector2(1f, rest * 1.1f), 0.35f).SetEase(Ease.OutQuad))
            .Append(t.ScaleTo(new Vector2(1f, rest), 0.25f).SetEase(Ease.InOutSine));
    }
}

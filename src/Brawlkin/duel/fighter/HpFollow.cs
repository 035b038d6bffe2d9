using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>Keeps a fighter's HP display floating upright above its head.</summary>
public sealed class HpFollow : Component
{
    public Transform? target;
    public Vector2 offset;

    protected override void Start() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (target is null || target.GameObject.IsDestroyed) return;
        Transform.Position = target.Position + offset;
    }
}

using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The infinity gauntlet's protection: a bubble round its own fighter, following the torso
/// (<see cref="Corps"/>), while which nothing takes HP from that fighter: whatever a hit took in a step is
/// given back before the bar is read (a fall into a killing zone still ends the round). It lasts as long
/// as its life timer lets it show.
/// </summary>
public sealed class ProtectionBubble : Component, ISidedEffect
{
    /// <summary>The torso the bubble stays on.</summary>
    public Rigidbody2D? Corps;

    /// <summary>The bar it keeps full: the own fighter's.</summary>
    public barre? hp;

    private bool _player2;
    private float _kept;

    // Before the bars read themselves, so that a hit of the last step is given back before it counts.
    public override int ExecutionOrder => -50;

    public void TakeSide(bool player2) => _player2 = player2;

    protected override void OnEnable()
    {
        hp ??= GameObject.Find(_player2 ? barre.RightName : barre.LeftName)?.GetComponent<barre>();
        _kept = hp?.Hp ?? 0f;
        Follow();
    }

    protected override void FixedUpdate()
    {
        Follow();
        if (hp is null) return;
        if (hp.Hp < _kept) hp.Hp = _kept;
        else _kept = hp.Hp;
    }

    private void Follow()
    {
        if (Corps is { IsDestroyed: false }) Transform.Position = Corps.Position;
    }
}

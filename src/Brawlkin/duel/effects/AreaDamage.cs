using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// A damaging area (a trigger): while the other fighter's body is in it, it takes <see cref="damage"/> / 2
/// from that fighter's bar at most once every <see cref="timeSpan"/> steps. The area belongs to one
/// side (<see cref="isLeft"/>: player 1's, so it drains player 2's bar). Only the other fighter's parts
/// count: the owner standing in its own fire neither takes damage nor spends the interval, and colliders
/// that are not a fighter's (shots, scenery, weapons) touch neither.
/// </summary>
public sealed class AreaDamage : Component, ITriggerHandler2D, ISidedEffect
{
    public const float DamageShare = 0.5f;

    /// <summary>The area belongs to player 1 and drains player 2's bar.</summary>
    public bool isLeft;

    /// <summary>Steps between two ticks.</summary>
    public int timeSpan;

    public float damage;

    /// <summary>The bar it drains.</summary>
    public barre? hp;

    /// <summary>Counts down every step; a tick waits for it to reach 0.</summary>
    public int timeSpanCount;

    private bool _barForLeft;

    /// <summary>The body layer whose parts the area hurts.</summary>
    public int Victims => isLeft ? Layers.Player2Body : Layers.Player1Body;

    public void TakeSide(bool player2) => isLeft = !player2;

    protected override void Start() => FindBar();

    protected override void FixedUpdate() => timeSpanCount -= 1;

    public void OnTriggerStay2D(Collider2D other)
    {
        if (other.GameObject.Layer != Victims || timeSpanCount > 0) return;
        timeSpanCount = timeSpan;
        // The owner may change sides after the area was first shown (a summoner hands its side over).
        if (hp is null || _barForLeft != isLeft) FindBar();
        if (hp is not null) hp.Hp -= damage * DamageShare;
    }

    private void FindBar()
    {
        hp = GameObject.Find(isLeft ? barre.RightName : barre.LeftName)?.GetComponent<barre>();
        _barForLeft = isLeft;
    }
}

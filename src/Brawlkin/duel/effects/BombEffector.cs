using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>Switches <see cref="Effet"/> on each time its own object is switched on (a blast's look).</summary>
public sealed class BombEffector : Component
{
    public GameObject? Effet;

    protected override void OnEnable() => Effet?.SetActive(true);
}

using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// A thrown body that lets a grow-in appear where it lands: at its first contact it shows
/// <see cref="Montagne"/> afresh at its place, then the effect's collider object there too, turned like
/// the effect, and switches itself off.
/// </summary>
public sealed class MontagneApp : Component, ICollisionHandler2D
{
    /// <summary>The grow-in effect.</summary>
    public GameObject? Montagne;

    /// <summary>The effect's collider object.</summary>
    public GameObject? MontagneCollision;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var at = Transform.Position;
        if (Montagne is not null) Placement.Restart(Montagne, at);
        if (MontagneCollision is not null) Placement.Restart(MontagneCollision, at, Montagne?.Transform.Rotation);
        GameObject.SetActive(false);
    }
}

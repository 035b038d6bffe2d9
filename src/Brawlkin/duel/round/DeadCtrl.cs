using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>A fighter's death: the figure vanishes in a burst, its weapons go and its HP bar is hidden.</summary>
public sealed class DeadCtrl : Component
{
    /// <summary>Shown at death.</summary>
    public GameObject? dead;

    public ParticleEmitter? particleDead;

    /// <summary>The fighter's HP display.</summary>
    public GameObject? hp;

    public void deadAnimation()
    {
        foreach (var sprite in GetComponentsInChildren<SpriteRenderer>()) sprite.Enabled = false;
        foreach (var weapon in GetComponentsInChildren<CollisionWeapon>()) weapon.GameObject.Destroy();
        foreach (var body in GetComponentsInChildren<Rigidbody2D>()) body.Constraints = RigidbodyConstraints2D.FreezeAll;
        foreach (var collider in GetComponentsInChildren<Collider2D>()) collider.Enabled = false;
        dead?.SetActive(true);
        hp?.SetActive(false);
        particleDead?.Play();
    }
}

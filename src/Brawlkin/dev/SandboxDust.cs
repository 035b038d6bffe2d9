/*
 * Moves one shared emitter to the contact point and fires ten particles along the contact normal
 * when a collision is fast enough.
 */
using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Dev;

/// <summary>Puffs dust where a crate lands hard: the sandbox's use of contact points and particles.</summary>
public sealed class SandboxDust : Component, ICollisionHandler2D
{
    private const float HardLanding = 3f;

    private ParticleEmitter? _dust;

    /// <summary>
    /// Looked up in Start because the scene creates the "Dust" object after the crates that carry
    /// this component.
    /// </summary>
    protected override void Start() => _dust = GameObject.Find("Dust")?.GetComponent<ParticleEmitter>();

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (_dust is null || collision.ContactCount == 0 || collision.RelativeVelocity.Length() < HardLanding) return;
        var contact = collision.GetContact(0);
        _dust.Transform.Position = contact.Point;
        // Atan2 gives radians; a normal of (0, 1) becomes 90 degrees.
        _dust.Direction = MathF.Atan2(contact.Normal.Y, contact.Normal.X) * 180f / MathF.PI;
        _dust.Emit(10);
    }
}

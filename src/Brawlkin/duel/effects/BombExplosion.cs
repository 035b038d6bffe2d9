using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// A bomb's body. Every hit on something other than the arena's ground ("sol" on the scenery layer)
/// triples the time its life timer has run, so walls, bodies and weapons bring the blast closer; when
/// the timer runs out and switches the bomb off, the explosion sounds and its blast shows where the bomb
/// was. A bomb destroyed with its round (or its weapon) sets nothing off.
/// </summary>
public sealed class BombExplosion : Component, ICollisionHandler2D
{
    public const int FuseSpeedUp = 3;

    /// <summary>The blast.</summary>
    public GameObject? Explosion;

    /// <summary>The "SoundEffect" object; the sound goes through the audio manager.</summary>
    public GameObject? source;

    /// <summary>The explosion's sound.</summary>
    public string PowerAbilityEXPLOSE = "Explosion";

    public GameManager? gManag;

    protected override void Start()
    {
        source ??= GameObject.Find("SoundEffect");
        gManag = GameObject.Find(GameManager.ObjectName)?.GetComponent<GameManager>();
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject;
        if (other.Layer == Layers.Scenery && other.CompareTag(Pied.Ground)) return;
        if (GetComponent<DestroyInTime>() is { } life) life.time *= FuseSpeedUp;
    }

    protected override void OnDisable()
    {
        if (GameObject.DestroyRequested) return;
        if (source is not null) FighterSounds.Play(PowerAbilityEXPLOSE);
        if (Explosion is { DestroyRequested: false }) Placement.Show(Explosion, Transform.Position);
    }
}

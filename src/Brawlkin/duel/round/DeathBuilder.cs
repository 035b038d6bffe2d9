/*
 * Prepares a fighter's death display ahead of time: a hidden "K.O." text and a particle burst,
 * both parented to the torso so they follow it, and handed with the HP display to a DeadCtrl whose
 * deadAnimation later reveals them.
 */
using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Duel;

/// <summary>A fighter's death objects: a faint soul over the torso and a burst of the skin colour.</summary>
public static class DeathBuilder
{
    public static DeadCtrl Build(FighterBuilder fighter, string torso, GameObject hp)
    {
        var body = fighter.Part(torso);
        var soul = new GameObject("Mort");
        soul.Transform.SetParent(body.Transform, worldPositionStays: false);
        var ghost = soul.AddComponent<TextMesh>();
        ghost.Text = "K.O.";
        ghost.CharacterSize = 0.9f;
        ghost.Color = new Color(255, 255, 255, 230);
        ghost.SortingLayerName = "Effects";
        // Hidden until deadAnimation switches it on; left active, the text would show during the
        // fight.
        soul.SetActive(false);
        var burst = new GameObject("Particules mort");
        burst.Transform.SetParent(body.Transform, worldPositionStays: false);
        var particles = burst.AddComponent<ParticleEmitter>();
        particles.Burst = 48;
        particles.Speed = 6f;
        particles.SpeedVariation = 0.6f;
        particles.Lifetime = 0.9f;
        particles.Gravity = new Vector2(0, -6f);
        particles.StartSize = 0.25f;
        particles.EndSize = 0.05f;
        particles.SortingLayerName = "Effects";
        // Sits on the root because deadAnimation searches downward from its own object for
        // sprites, weapons, bodies and colliders.
        return fighter.Root.AddComponent(new DeadCtrl { dead = soul, particleDead = particles, hp = hp });
    }
}

using System.Numerics;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Duel;

/// <summary>
/// A one-off spray of particles that goes off each time its object is switched on: the embers and smoke of a
/// blast, the chips of a broken block.
/// </summary>
public static class ParticleBurst
{
    /// <summary>A burst of <paramref name="count"/> particles on <paramref name="go"/>, from <paramref name="size"/> to <paramref name="endSize"/>.</summary>
    public static ParticleEmitter Add(GameObject go, int count, float life, float speed, float size, float endSize, Color start, Color end, Vector2 gravity)
    {
        var p = go.AddComponent<ParticleEmitter>();
        p.PlayOnEnable = true;
        p.Burst = count;
        p.Rate = 0f;
        p.Lifetime = life;
        p.Speed = speed;
        p.StartSize = size;
        p.EndSize = endSize;
        p.StartColor = start;
        p.EndColor = end;
        p.Gravity = gravity;
        p.MaxParticles = Math.Max(p.MaxParticles, count);
        p.SortingLayerName = "Effects";
        return p;
    }
}

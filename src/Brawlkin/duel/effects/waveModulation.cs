using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>A flickering beam: its width (x scale) wanders by tiny random steps, growing up to 0.06 and shrinking down to 0.02.</summary>
public sealed class waveModulation : Component
{
    public const float Widest = 0.06f;
    public const float Narrowest = 0.02f;
    public const float Wander = 0.0001f;

    /// <summary>The current width.</summary>
    public float Mod;

    public bool Grow;

    protected override void Start() => Mod = Transform.LocalScale.X;

    protected override void FixedUpdate()
    {
        if (Mod > Widest) Grow = false;
        if (Mod < Narrowest) Grow = true;
        Mod += Grow ? Game.Random.Range(0f, Wander) : Game.Random.Range(-Wander, 0f);
        Transform.LocalScale = new Vector2(Mod, Transform.LocalScale.Y);
    }
}

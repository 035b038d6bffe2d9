using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>
/// A collapsing block: the first contact of anything starts it shrinking, from the size the arena gave it to
/// nothing in about 200 steps (4 s), and then it is gone. A contact while it shrinks changes nothing.
/// <para>It shrinks from its own size: <see cref="time"/> runs from <see cref="Whole"/> down by 0.02 a step and the
/// block's scale is its authored scale × <see cref="time"/> / <see cref="Whole"/>, so a block of any size or shape
/// starts where it stands instead of jumping to a fixed scale.</para>
/// </summary>
public sealed class chutebloc : Component, ICollisionHandler2D
{
    /// <summary>The <see cref="time"/> a contact starts, the block's whole size.</summary>
    public const float Whole = 4f;

    public const float Shrink = 0.02f;

    /// <summary>Below this the block is gone.</summary>
    public const float Gone = 0.05f;

    /// <summary>The remaining size, <see cref="Whole"/> at the contact, 0 while untouched.</summary>
    public float time;

    private Vector2 _authored;
    private bool _measured;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (time != 0f) return;
        if (!_measured)
        {
            _authored = Transform.LocalScale;
            _measured = true;
        }
        time = Whole;
    }

    protected override void FixedUpdate()
    {
        if (time <= 0f) return;
        Transform.LocalScale = _authored * (time / Whole);
        time -= Shrink;
        if (time < Gone) GameObject.SetActive(false);
    }
}

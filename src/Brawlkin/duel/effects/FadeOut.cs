using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// The look of a short effect (a flash, a ring, a puff): each time it is shown its sprites start at the
/// colours and the size its file gives, then over <see cref="steps"/> steps they fade out while the
/// object grows to <see cref="grow"/> times its size, fast at first. It changes only the look: what the
/// effect does is up to its other scripts.
/// </summary>
public sealed class FadeOut : Component
{
    /// <summary>Steps to fade out.</summary>
    public int steps = 12;

    /// <summary>The size at the end, as a multiple of the size at the start.</summary>
    public float grow = 1f;

    private readonly List<(SpriteRenderer Sprite, Raylib_cs.Color Color)> _sprites = new();
    private Vector2 _size;
    private int _step;

    protected override void Awake()
    {
        _size = Transform.LocalScale;
        foreach (var sprite in GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) _sprites.Add((sprite, sprite.Color));
    }

    protected override void OnEnable()
    {
        _step = 0;
        Show(0f);
    }

    protected override void FixedUpdate()
    {
        if (_step >= steps) return;
        _step += 1;
        Show(steps <= 0 ? 1f : (float)_step / steps);
    }

    /// <summary>How far the fade has gone, 0 shown to 1 gone.</summary>
    public float Progress => steps <= 0 ? 1f : Math.Min(1f, (float)_step / steps);

    private void Show(float t)
    {
        var eased = 1f - (1f - t) * (1f - t);
        Transform.LocalScale = _size * (1f + (grow - 1f) * eased);
        foreach (var (sprite, color) in _sprites)
            sprite.Color = color with { A = (byte)MathF.Round(color.A * (1f - t)) };
    }
}

using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// A look: the sprite's light wavers every few steps between its own and two thirds of it, as a live current does.
/// The wavering is its own, not the game's random numbers, so that a look never changes how a round plays.
/// </summary>
public sealed class Flicker : Component
{
    public const int Every = 3;
    public const float Dimmest = 0.65f;

    private SpriteRenderer? _sprite;
    private byte _alpha;
    private int _step;

    protected override void Awake()
    {
        _sprite = GetComponent<SpriteRenderer>();
        _alpha = _sprite?.Color.A ?? 255;
    }

    protected override void FixedUpdate()
    {
        if (_sprite is null || ++_step % Every != 0) return;
        var noise = MathF.Sin(_step * 12.9898f) * 43758.547f;
        var light = Dimmest + (1f - Dimmest) * (noise - MathF.Floor(noise));
        _sprite.Color = _sprite.Color with { A = (byte)MathF.Round(_alpha * light) };
    }
}

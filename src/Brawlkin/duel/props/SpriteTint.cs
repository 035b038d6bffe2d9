using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Duel;

/// <summary>
/// Tints the sprites of a prop's part as a sprite's colour tints its picture: white shows the colours the
/// arena gave them, any other colour multiplies them (a mine's light going red, a block going darker).
/// </summary>
public sealed class SpriteTint
{
    private readonly List<(SpriteRenderer Sprite, Color Own)> _sprites;

    public SpriteTint(GameObject part) =>
        _sprites = part.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Select(s => (s, s.Color)).ToList();

    /// <summary>The first sprite, the part's own.</summary>
    public SpriteRenderer? Main => _sprites.Count > 0 ? _sprites[0].Sprite : null;

    public void Tint(Color tint)
    {
        foreach (var (sprite, own) in _sprites)
            sprite.Color = new Color(Times(own.R, tint.R), Times(own.G, tint.G), Times(own.B, tint.B), Times(own.A, tint.A));
    }

    private static byte Times(byte a, byte b) => (byte)((a * b + 127) / 255);
}

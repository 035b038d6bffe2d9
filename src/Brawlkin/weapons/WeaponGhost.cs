using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// A fighter turned ghost by its weapon (the bow's and the shuriken's dash, the sickle's throw): every
/// object that carries a sprite on or below the fighter's root is drawn see-through, outline and all,
/// and moved to the ghost layer. Each object's own layer and each sprite's own opacity are written down,
/// so that the end of the spell puts the body parts back on the body layer, the weapon, its signs and
/// its effects back on theirs, and a sprite that was see-through of itself (a sign, the shield's bubble)
/// as it was.
/// </summary>
public sealed class WeaponGhost
{
    private readonly Dictionary<GameObject, int> _layers = new();
    private readonly Dictionary<SpriteRenderer, (byte Fill, byte Outline)> _alphas = new();

    public bool Active => _layers.Count > 0;

    /// <summary>
    /// Turns the sprites below <paramref name="root"/> to <paramref name="alpha"/> of their own opacity and
    /// their objects to the ghost layer, leaving out objects tagged <paramref name="spared"/>. An object
    /// already a ghost keeps the layer and opacity it had before the first spell.
    /// </summary>
    public void Make(GameObject root, float alpha, string? spared = null)
    {
        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>())
        {
            var go = sprite.GameObject;
            if (spared is not null && go.CompareTag(spared)) continue;
            _alphas.TryAdd(sprite, (sprite.Color.A, sprite.OutlineColor.A));
            var (fill, outline) = _alphas[sprite];
            sprite.Color = sprite.Color with { A = Scaled(fill, alpha) };
            sprite.OutlineColor = sprite.OutlineColor with { A = Scaled(outline, alpha) };
            _layers.TryAdd(go, go.Layer);
            go.Layer = Layers.Ghost;
        }
    }

    private static byte Scaled(byte own, float alpha) => (byte)Math.Clamp(MathF.Round(own * alpha), 0f, 255f);

    /// <summary>
    /// Ends the spell: each sprite back at its own opacity and each object on its own layer; in the
    /// two-player survival both fighters' bodies share player 1's layer, so player 2's parts go there.
    /// </summary>
    public void End(bool twoPlayerSurvival = false)
    {
        foreach (var (sprite, (fill, outline)) in _alphas)
        {
            if (sprite.IsDestroyed) continue;
            sprite.Color = sprite.Color with { A = fill };
            sprite.OutlineColor = sprite.OutlineColor with { A = outline };
        }
        foreach (var (go, layer) in _layers)
            if (!go.IsDestroyed) go.Layer = twoPlayerSurvival && layer == Layers.Player2Body ? Layers.Player1Body : layer;
        _alphas.Clear();
        _layers.Clear();
    }
}

using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// A fighter turned ghost by its weapon (the bow's and the shuriken's dash, the sickle's throw): every
/// object that carries a sprite on or below the fighter's root is drawn see-through and moved to the
/// ghost layer, and each object's own layer is written down, so that the end of the spell puts the body
/// parts back on the body layer and the weapon, its signs and its effects back on theirs.
/// </summary>
public sealed class WeaponGhost
{
    private readonly Dictionary<GameObject, int> _layers = new();
    private readonly List<SpriteRenderer> _sprites = new();

    public bool Active => _layers.Count > 0;

    /// <summary>
    /// Turns the sprites below <paramref name="root"/> to <paramref name="alpha"/> and their objects to the
    /// ghost layer, leaving out objects tagged <paramref name="spared"/>. An object already a ghost keeps
    /// the layer it had before the first spell.
    /// </summary>
    public void Make(GameObject root, float alpha, string? spared = null)
    {
        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>())
        {
            var go = sprite.GameObject;
            if (spared is not null && go.CompareTag(spared)) continue;
            sprite.Color = sprite.Color with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f) };
            if (!_sprites.Contains(sprite)) _sprites.Add(sprite);
            _layers.TryAdd(go, go.Layer);
            go.Layer = Layers.Ghost;
        }
    }

    /// <summary>
    /// Ends the spell: full alpha, and each object back on its own layer; in the two-player survival
    /// both fighters' bodies share player 1's layer, so player 2's parts go there.
    /// </summary>
    public void End(bool twoPlayerSurvival = false)
    {
        foreach (var sprite in _sprites)
            if (!sprite.IsDestroyed) sprite.Color = sprite.Color with { A = 255 };
        foreach (var (go, layer) in _layers)
            if (!go.IsDestroyed) go.Layer = twoPlayerSurvival && layer == Layers.Player2Body ? Layers.Player1Body : layer;
        _sprites.Clear();
        _layers.Clear();
    }
}

using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// On the built arena: its file's use of the duel scene's barriers (kept, moved or switched off, and their colour),
/// applied by the round start. The arena is built once per round, so a second call in the same round changes nothing.
/// </summary>
public sealed class ArenaBarriers : Component
{
    public MapBarriers barriers = new();

    public bool Applied { get; private set; }

    public void ApplyTo(IReadOnlyList<GameObject> sceneBarriers)
    {
        if (Applied) return;
        Applied = true;
        Paint(sceneBarriers);
        if (!barriers.kept)
        {
            foreach (var barrier in sceneBarriers) barrier.SetActive(false);
            return;
        }
        foreach (var move in barriers.moves)
        {
            if (move.index >= sceneBarriers.Count)
            {
                Log.Warning($"Arena {GameObject.Name} moves barrier {move.index}, but the scene has {sceneBarriers.Count}; skipped");
                continue;
            }
            var barrier = sceneBarriers[move.index].Transform;
            barrier.Position += barrier.TransformDirection(new Vector2(move.by[0], move.by[1]));
        }
    }

    /// <summary>The barriers take the arena's colour for them, so that they look part of it.</summary>
    private void Paint(IReadOnlyList<GameObject> sceneBarriers)
    {
        if (barriers.color.Length < 3) return;
        var colour = ArenaLooks.ToColor(barriers.color, ArenaLooks.Wall);
        foreach (var barrier in sceneBarriers)
            if (barrier.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = colour;
    }
}

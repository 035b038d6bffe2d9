using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel.Guide;

/// <summary>
/// What the hub held before "Guide4" first started (its duel mode and setup, computer level, one-player
/// flag), kept on the hub so that reloading the scene after a lost fight does not take the tutorial's own
/// values for the player's; given back, and forgotten, when the tutorial is left.
/// </summary>
public sealed class Guide4Cache : Component
{
    public int aiLevel;
    public DuelType duelType;
    public IDuelData duelData = new FunPatternDuelData();
    public bool onePlayer;

    /// <summary>The hub's cache, taken now if the tutorial has none yet.</summary>
    public static Guide4Cache Take(GameManager hub)
    {
        if (hub.GameObject.GetComponent<Guide4Cache>() is { } kept) return kept;
        return hub.GameObject.AddComponent(new Guide4Cache
        {
            aiLevel = hub.AiLevel,
            duelType = hub.duelType,
            duelData = hub.duelData,
            onePlayer = hub.isOnePlayer,
        });
    }

    /// <summary>Gives the hub its values back and forgets them.</summary>
    public void Restore(GameManager hub)
    {
        hub.AiLevel = aiLevel;
        hub.SetDuel(duelType, duelData);
        hub.isOnePlayer = onePlayer;
        GameObject.Destroy(this);
    }
}

using Brawlkin.Core;

namespace Brawlkin.Modes;

/// <summary>
/// The arena table, from "Configs/MapConfig". Id 0 is the random arena; the others are arenas, free from the
/// start (<see cref="Map.get"/> 0) or won by clearing the chapter whose only map they are.
/// </summary>
public sealed class MapConfig
{
    public List<Map> maps = new();

    private readonly IdIndex<Map> _index = new(nameof(MapConfig), m => m.id);

    /// <summary>The map with that id; an unknown id is logged and answered with row 0 (the random arena).</summary>
    public Map getMap(int id) => TableRows.ById(_index, maps, id, nameof(MapConfig));

    public sealed class Map
    {
        public int id;

        /// <summary>Display order.</summary>
        public int order;

        /// <summary>0: unlocked from the start; otherwise won later (here: the id of the chapter that wins it).</summary>
        public int get;
    }
}

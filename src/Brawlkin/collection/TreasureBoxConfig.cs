using Brawlkin.Engine;

namespace Brawlkin.Collection;

/// <summary>
/// Treasure box odds, from "Configs/TreasureBoxConfig": per box, one rate record per kind of prize (the kind's
/// percent of draws, adding up to 100) with its weighted tiles.
/// </summary>
public sealed class TreasureBoxConfig
{
    public List<TreasureRate> silver = new();
    public List<TreasureRate> gold = new();

    /// <summary>The list of box type 0 (silver) or 1 (gold); null for any other type.</summary>
    public List<TreasureRate>? getConfigByBoxType(int t) => t switch
    {
        0 => silver,
        1 => gold,
        _ => null,
    };

    /// <summary>
    /// Replaces the list of box type <paramref name="t"/> with three kinds parsed from JSON texts of the
    /// <see cref="JsonBoxRate"/> form, whose item types are Weapon, Skin and Gold by position. A text that cannot
    /// be read is logged and leaves an empty kind (rate 0, no tiles). Other box types change nothing.
    /// </summary>
    public void add(int t, IReadOnlyList<string> texts)
    {
        if (t is not (0 or 1)) return;
        var rates = new List<TreasureRate>();
        for (var i = 0; i < texts.Count; i++)
        {
            var rate = new TreasureRate { itemType = (ItemType)i };
            if (Json.TryDeserialize<JsonBoxRate>(texts[i], out var parsed, out var error))
            {
                rate.rate = parsed.rate;
                rate.list = parsed.list;
            }
            else Log.Error($"TreasureBoxConfig: box rates text {i} cannot be read ({error}); that kind stays empty");
            rates.Add(rate);
        }
        if (t == 0) silver = rates;
        else gold = rates;
    }

    public enum ItemType
    {
        Weapon = 0,
        Skin = 1,
        Gold = 2,
    }

    public sealed class TreasureRate
    {
        /// <summary>Percent of draws that give this kind.</summary>
        public int rate;

        public ItemType itemType;
        public List<BoxRate> list = new();
    }

    public sealed class BoxRate
    {
        /// <summary>The content: weapon id, look id or gold amount.</summary>
        public int c;

        /// <summary>Weight of this tile within its kind.</summary>
        public int r;

        /// <summary>Tile index on the board.</summary>
        public int i;

        /// <summary>Tile position on the board.</summary>
        public int x;
        public int y;
    }

    /// <summary>The JSON form of one kind, read by <see cref="add"/>.</summary>
    public sealed class JsonBoxRate
    {
        public int rate;
        public List<BoxRate> list = new();
    }
}

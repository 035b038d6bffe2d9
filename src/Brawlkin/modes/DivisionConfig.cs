using Brawlkin.Core;

namespace Brawlkin.Modes;

/// <summary>
/// The rank ladder, from "Configs/DivisionConfig". A division's position is its id and its rank value;
/// position 0 is no division, and five consecutive positions form one tier showing 0 to 4 stars.
/// </summary>
public sealed class DivisionConfig
{
    public List<Division> divisions = new();

    private readonly IdIndex<Division> _index = new(nameof(DivisionConfig), d => d.id);

    /// <summary>The division with that id; an unknown id is logged and answered with row 0 (no division).</summary>
    public Division getDivision(int id) => TableRows.ById(_index, divisions, id, nameof(DivisionConfig));

    public sealed class Division
    {
        public int id;

        /// <summary>Tier 1 to 7: Bronze, Silver, Gold, Platinum, Diamond, Master, Challenger.</summary>
        public int idDivision;

        /// <summary>1: a protected division, lost battles take no points.</summary>
        public int dropKey;

        /// <summary>The division holds the rank points p with min &lt;= p &lt; max.</summary>
        public int min;
        public int max;

        /// <summary>Target of the progress bar.</summary>
        public int aimScore;

        public int aiLevel;

        /// <summary>Text key of the division's name.</summary>
        public string title = "";

        /// <summary>Gold per won battle in the match reward.</summary>
        public int rewardGold;
    }
}

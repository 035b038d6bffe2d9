using Brawlkin.Engine;
using TreasureRate = Brawlkin.Collection.TreasureBoxConfig.TreasureRate;
using BoxRate = Brawlkin.Collection.TreasureBoxConfig.BoxRate;
using ItemType = Brawlkin.Collection.TreasureBoxConfig.ItemType;

namespace Brawlkin.Collection;

/// <summary>
/// The two weighted draws of a box opening: first the kind of prize by the records' rates, then the prize by the
/// entries' weights. Only what can be paid takes part: a prize the tables do not know, a weight or rate of 0 or
/// less, and a record left with no prize count for nothing. The first draw runs over the total of what takes part,
/// so odds that do not add up to 100 still always give a prize.
/// </summary>
public sealed class TreasureDraw(Func<ItemType, int, bool> isPrize)
{
    /// <summary>The weight an entry takes part with.</summary>
    public int weightOf(TreasureRate record, BoxRate entry) =>
        entry.r > 0 && isPrize(record.itemType, entry.c) ? entry.r : 0;

    public int totalWeight(TreasureRate record) => record.list.Where(e => e is not null).Sum(e => weightOf(record, e));

    /// <summary>The rate a record takes part with: 0 when it has no prize to give.</summary>
    public int rateOf(TreasureRate? record) =>
        record is null || record.rate <= 0 || totalWeight(record) <= 0 ? 0 : record.rate;

    public int totalRate(IEnumerable<TreasureRate?> records) => records.Sum(rateOf);

    /// <summary>The record whose share [s, s + rate) holds <paramref name="a"/>, walking in table order; none past the total.</summary>
    public TreasureRate? chooseRate(IEnumerable<TreasureRate?> records, int a)
    {
        var s = 0;
        foreach (var record in records)
        {
            var rate = rateOf(record);
            if (rate > 0 && s <= a && a < s + rate) return record;
            s += rate;
        }
        return null;
    }

    /// <summary>The entry whose share [s, s + r) holds <paramref name="b"/>; none past the record's total weight.</summary>
    public BoxRate? chooseEntry(TreasureRate record, int b)
    {
        var s = 0;
        foreach (var entry in record.list.Where(e => e is not null))
        {
            var r = weightOf(record, entry);
            if (r > 0 && s <= b && b < s + r) return entry;
            s += r;
        }
        return null;
    }

    /// <summary>Draws a record, then one of its prizes; none when the box has nothing to give.</summary>
    public (TreasureRate record, BoxRate entry)? draw(IReadOnlyList<TreasureRate?> records, Rng rng)
    {
        var total = totalRate(records);
        if (total <= 0) return null;
        var record = chooseRate(records, rng.Range(0, total));
        if (record is null) return null;
        var entry = chooseEntry(record, rng.Range(0, totalWeight(record)));
        return entry is null ? null : (record, entry);
    }
}

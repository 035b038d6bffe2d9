using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Look-ups by list position shared by the tables.</summary>
internal static class TableRows
{
    /// <summary>
    /// The row at <paramref name="index"/>. A position the table does not hold is a data fault: it is logged and
    /// answered with row 0 (the random entry of the tables read by position), so a damaged save cannot crash a screen;
    /// a table with no rows at all (its asset did not load) answers a blank row.
    /// </summary>
    public static T At<T>(IReadOnlyList<T> rows, int index, string table) where T : new()
    {
        if (index >= 0 && index < rows.Count) return rows[index];
        if (rows.Count == 0) return Blank<T>(table);
        Log.Error($"{table}: no row at position {index} (the table has {rows.Count}); using row 0");
        return rows[0];
    }

    /// <summary>Like <see cref="IdIndex{T}.Find"/>, but answers the first row when the id is unknown.</summary>
    public static T ById<T>(IdIndex<T> index, IReadOnlyList<T> rows, int id, string table) where T : class, new()
    {
        if (index.Find(rows, id) is { } row) return row;
        if (rows.Count == 0) return Blank<T>(table);
        return rows[0];
    }

    private static T Blank<T>(string table) where T : new()
    {
        Log.Error($"{table} has no rows (its asset is missing or damaged); a blank row stands in");
        return new T();
    }
}

using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>An id-to-row index of a data table, filled on the first look-up by walking the rows in order.</summary>
internal sealed class IdIndex<T>(string table, Func<T, int> idOf) where T : class
{
    private readonly Dictionary<int, T> _byId = new();
    private readonly object _gate = new();

    /// <summary>The row with <paramref name="id"/>, or null with a logged error when the table has none.</summary>
    public T? Find(IReadOnlyList<T> rows, int id)
    {
        lock (_gate)
        {
            if (_byId.Count == 0)
                foreach (var row in rows)
                    if (!_byId.TryAdd(idOf(row), row)) Log.Warning($"{table}: id {idOf(row)} is used twice; the first row keeps it");
            if (_byId.TryGetValue(id, out var found)) return found;
        }
        Log.Error($"{table}: no row has the id {id}");
        return null;
    }
}

using Brawlkin.Engine;

namespace Brawlkin.Collection;

/// <summary>
/// Grants made together, such as unlocking every row of the tables at once. Every grant is still announced on
/// its own, but a view that redraws itself on a grant asks through <see cref="Redraw"/>: outside a batch the
/// redraw runs at once; inside one it runs once, when the outermost batch closes. Without this, each board
/// of home made all its tiles again for every look and weapon granted.
/// </summary>
public static class UnlockBatch
{
    // A batch belongs to the thread that opened it: a grant from an SDK callback thread redraws as before.
    [ThreadStatic] private static int _depth;
    [ThreadStatic] private static List<Action>? _pending;

    /// <summary>Opens a batch until the returned scope is disposed; batches nest, disposing twice closes once.</summary>
    public static IDisposable Open()
    {
        _depth++;
        return new Scope();
    }

    /// <summary>Runs <paramref name="redraw"/> now, or once at the batch's close however often it is asked for.</summary>
    public static void Redraw(Action redraw)
    {
        if (_depth == 0)
        {
            redraw();
            return;
        }
        _pending ??= new List<Action>();
        // Delegates of one method on one view are equal, so each view is listed once.
        if (!_pending.Contains(redraw)) _pending.Add(redraw);
    }

    private static void Close()
    {
        if (--_depth > 0 || _pending is not { Count: > 0 } pending) return;
        var due = pending.ToArray();
        pending.Clear();
        foreach (var redraw in due)
        {
            try
            {
                redraw();
            }
            catch (Exception ex)
            {
                Log.Error($"{nameof(UnlockBatch)}: a redraw failed", ex);
            }
        }
    }

    private sealed class Scope : IDisposable
    {
        private bool _closed;

        public void Dispose()
        {
            if (_closed) return;
            _closed = true;
            Close();
        }
    }
}

using System.Collections.Concurrent;

namespace Brawlkin.Engine;

/// <summary>
/// A thread of its own on which the Java side's calls into the game run, one at a time in the order posted,
/// as a phone's SDK thread would make them. Nothing posted here may touch a scene: it hands such work to the
/// main thread (<see cref="MainThreadQueue"/>).
/// </summary>
public sealed class JavaThread
{
    private readonly BlockingCollection<Action> _work = new();
    private readonly string _name;
    private readonly object _gate = new();
    private Thread? _thread;
    private int _pending;

    public JavaThread(string name) => _name = name;

    /// <summary>The managed id of the thread, once it runs (0 before).</summary>
    public int ThreadId { get; private set; }

    public void Post(Action action)
    {
        EnsureRunning();
        Interlocked.Increment(ref _pending);
        _work.Add(action);
    }

    /// <summary>
    /// Waits until everything posted so far has run, at most <paramref name="timeout"/>; false when it had not.
    /// Simulations call this so that each frame sees the calls made before it, and runs stay repeatable.
    /// </summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        if (Environment.CurrentManagedThreadId == ThreadId) return Volatile.Read(ref _pending) <= 1;
        var until = DateTime.UtcNow + timeout;
        var spinner = new SpinWait();
        while (Volatile.Read(ref _pending) > 0)
        {
            if (DateTime.UtcNow >= until) return false;
            spinner.SpinOnce();
        }
        return true;
    }

    private void EnsureRunning()
    {
        if (_thread is not null) return;
        lock (_gate)
        {
            if (_thread is not null) return;
            var thread = new Thread(Run) { IsBackground = true, Name = _name };
            thread.Start();
            _thread = thread;
        }
    }

    private void Run()
    {
        ThreadId = Environment.CurrentManagedThreadId;
        foreach (var action in _work.GetConsumingEnumerable())
        {
            try { action(); }
            catch (Exception ex) { Log.Error($"A call on the {_name} thread failed", ex); }
            finally { Interlocked.Decrement(ref _pending); }
        }
    }
}

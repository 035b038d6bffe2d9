namespace Brawlkin.Engine;

/// <summary>
/// The whole game held, as a phone holds an app that another screen covers (a platform's ad, say): while
/// any <see cref="SuspendHold"/> is held no scene runs at all. There are no fixed steps, updates, delayed
/// calls, routines, tweens or scene loads; game and real clocks of the scenes stand still; music pauses and
/// touches stay away from the scenes. Input, the main-thread queue, audio and the overlays above every scene
/// (<see cref="OverlayLayer"/>) go on. The state changes only between frames, and no fixed steps are caught
/// up when the game goes on.
/// </summary>
public sealed class Suspension
{
    private readonly List<SuspendHold> _holds = new();
    private readonly object _gate = new();

    /// <summary>True while a hold is held (the runtime follows it at the next frame's start).</summary>
    public bool Requested
    {
        get
        {
            lock (_gate) return _holds.Count > 0;
        }
    }

    public IReadOnlyList<string> Holders
    {
        get
        {
            lock (_gate) return _holds.Select(h => h.Holder).ToArray();
        }
    }

    public SuspendHold Hold(string holder)
    {
        var hold = new SuspendHold(this, holder);
        lock (_gate) _holds.Add(hold);
        return hold;
    }

    internal void Release(SuspendHold hold)
    {
        lock (_gate) _holds.Remove(hold);
    }
}

/// <summary>One reason the whole game is held.</summary>
public sealed class SuspendHold : Hold
{
    private readonly Suspension _owner;

    internal SuspendHold(Suspension owner, string holder) : base(holder) => _owner = owner;

    private protected override void Let() => _owner.Release(this);
}

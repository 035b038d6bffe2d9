namespace Brawlkin.Engine;

/// <summary>One named reason something is held (game time, the whole game); releasing it twice is harmless.</summary>
public abstract class Hold
{
    private protected Hold(string holder) => Holder = holder;

    public string Holder { get; }
    public bool Released { get; private set; }

    public void Release()
    {
        if (Released) return;
        Released = true;
        Let();
    }

    /// <summary>Lets go of what was held, once.</summary>
    private protected abstract void Let();
}

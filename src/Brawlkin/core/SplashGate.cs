using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// Holds the hub scene's background load until the splash ad closes or fails. An ad layer that never
/// answers would leave the player on the splash for good, so after <see cref="TimeoutSeconds"/> of real
/// time the gate opens by itself and runs <c>timedOut</c> (the splash's own closing step). Once the splash
/// reports that it shows, the time-out is off: a showing splash is never cut off.
/// </summary>
public sealed class SplashGate
{
    public const float TimeoutSeconds = 5f;

    private readonly SceneLoadOperation _load;
    private readonly Action? _timedOut;
    private float _waited;

    public SplashGate(SceneLoadOperation load, Action? timedOut = null)
    {
        _load = load;
        _timedOut = timedOut;
    }

    public bool Released { get; private set; }

    /// <summary>True once the splash reported that it shows.</summary>
    public bool SplashShown { get; private set; }

    /// <summary>True when the time-out, not the ad, opened the gate.</summary>
    public bool TimedOut { get; private set; }

    /// <summary>The splash ad closed or failed: let the loaded scene activate (once).</summary>
    public void Close()
    {
        if (Released) return;
        Released = true;
        _load.AllowSceneActivation = true;
    }

    /// <summary>The splash shows: from now on only its close opens the gate.</summary>
    public void Shown() => SplashShown = true;

    /// <summary>Counts real seconds while the ad has not answered.</summary>
    public void Tick(float realDelta)
    {
        if (Released || SplashShown) return;
        _waited += realDelta;
        if (_waited < TimeoutSeconds - 1e-4f) return; // a frame's float sum may fall a hair short
        Log.Warning($"The splash ad gave no answer in {TimeoutSeconds} s; opening the game without it");
        TimedOut = true;
        Close();
        _timedOut?.Invoke();
    }
}

using System.Collections;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Guards a control against a second press: busy for half a second of real time after each accepted one.</summary>
public sealed class SafeButton : Component
{
    public const float BusySeconds = 0.5f;

    private Routine? _release;

    public bool isTouching { get; private set; }

    public bool canTouch() => !isTouching;

    public void touch()
    {
        isTouching = true;
        _release?.Stop();
        // Real time: a press on a paused screen must free the button too.
        _release = Runtime.Routines.Start(this, FreeLater());
    }

    private IEnumerator FreeLater()
    {
        yield return new WaitForSecondsRealtime(BusySeconds);
        isTouching = false;
        _release = null;
    }
}

using System.Collections;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>A delayed call as a routine; the caller starts it on one of its components so it dies with it.</summary>
public static class DelayUtil
{
    /// <summary>Waits <paramref name="delaySeconds"/> of game time (frozen while paused), then runs the action once.</summary>
    public static IEnumerator DelayToInvokeDo(Action action, float delaySeconds)
    {
        yield return new WaitForSeconds(delaySeconds);
        action();
    }
}

namespace Brawlkin.Duel.Guide;

/// <summary>
/// A notice may be answered only once 1 s of real time has passed (counted also while the game is held):
/// the controller counts its <c>timeCount</c> while <c>canTouch</c> is clear and sets it at 1 s.
/// </summary>
public static class NoticeClock
{
    public const float LockSeconds = 1f;

    public static void Tick(ref bool canTouch, ref float timeCount, float unscaledDelta)
    {
        if (canTouch) return;
        timeCount += unscaledDelta;
        if (timeCount >= LockSeconds) canTouch = true;
    }
}

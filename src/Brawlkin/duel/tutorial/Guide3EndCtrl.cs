using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Duel.Guide;

/// <summary>The lava of "Guide3": either fighter's fall leads to the end notice, 48 steps later; the dummy's is reported as the hit.</summary>
public sealed class Guide3EndCtrl : FallZone
{
    public const int EndSteps = 50;

    public Guide3Ctrl? guide3Ctrl;

    protected override void Start() => guide3Ctrl ??= GameObject.FindObjectOfType<Guide3Ctrl>();

    protected override void Judge(GameObject arrived, bool player2Fell, bool player1Fell)
    {
        if (player2Fell) Hit();
        if (player2Fell || player1Fell) Finish();
    }

    /// <summary>The dummy is down (fallen, or its bar empty).</summary>
    public void Hit()
    {
        StatUtil.onEvent(GuideEvents.Guide3Hit);
        StatUtil.onEvent(Constants.GUID_3_HIT);
    }

    public void Finish()
    {
        if (STOP) return;
        STOP = true;
        timeToReset = EndSteps;
    }

    protected override void CountedDown() => guide3Ctrl?.showEndNotice();
}

using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Duel.Guide;

/// <summary>The lava of "Guide4": 48 steps after player 1's fall the fight starts again; after player 2's the end notice shows.</summary>
public sealed class Guide4EndCtrl : FallZone
{
    public const int EndSteps = 50;

    public Guide4Ctrl? guide4Ctrl;
    public bool isLeftDead;

    protected override void Start() => guide4Ctrl ??= GameObject.FindObjectOfType<Guide4Ctrl>();

    protected override void Judge(GameObject arrived, bool player2Fell, bool player1Fell)
    {
        if (player2Fell) dead(false);
        if (player1Fell) dead(true);
    }

    /// <summary>A fighter is down: player 1 when <paramref name="isLeft"/>. A later call in the same step overrides (the second test wins).</summary>
    public void dead(bool isLeft)
    {
        if (isLeft) StatUtil.onEvent(GuideEvents.Guide4Lost);
        else
        {
            StatUtil.onEvent(Constants.GUID_4_HIT);
            StatUtil.onEvent(GuideEvents.Guide4Won);
        }
        STOP = true;
        timeToReset = EndSteps;
        isLeftDead = isLeft;
    }

    protected override void CountedDown()
    {
        if (isLeftDead) Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveSceneName);
        else guide4Ctrl?.showEndNotice();
    }
}

using Brawlkin.Engine;

namespace Brawlkin.Duel.Guide;

/// <summary>The tutorial's killing zone of the first scene: whoever falls, the fight starts again 198 steps later.</summary>
public sealed class Endgame : FallZone
{
    public const int RestartSteps = 200;

    protected override void Judge(GameObject arrived, bool player2Fell, bool player1Fell)
    {
        if (player2Fell || player1Fell) dead();
    }

    public void dead()
    {
        STOP = true;
        FreezeHeads();
        timeToReset = RestartSteps;
    }

    protected override void CountedDown() => Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveSceneName);
}

using Brawlkin.Engine;

namespace Brawlkin.Duel.Guide;

#pragma warning disable CS8981, IDE1006 // the game's own script name

/// <summary>
/// The killing zone of the second scene, for player 2 only: its fall holds both fighters and tells the
/// scene once (the scene decides what follows); the zone loads nothing.
/// </summary>
public sealed class Guide_Dead_2 : FallZone
{
    public const int OverlaySteps = 100;

    public Guide_Event_1? eventCtrl;
    public bool isDead;

    protected override void Start() => eventCtrl ??= Guide_Event_1.Find();

    protected override void Judge(GameObject arrived, bool player2Fell, bool player1Fell)
    {
        if (player2Fell) dead();
    }

    public void dead()
    {
        if (isDead) return;
        isDead = true;
        STOP = true;
        FreezeHeads();
        timeToReset = OverlaySteps;
        eventCtrl?.RaiseDead();
    }
}

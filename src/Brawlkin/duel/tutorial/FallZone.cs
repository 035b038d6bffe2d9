using Brawlkin.Engine;

namespace Brawlkin.Duel.Guide;

/// <summary>
/// What the tutorial's killing zones share: a fall is judged by the duel zone's two tests, made one after
/// the other on the same contact (player 2's, then player 1's, so a contact that passes both counts as
/// player 1's fall), and once a zone has stopped, its countdown runs each step while it is 2 or more: the
/// zone's end as it passes from 3 to 2, the transition overlays off as it reaches 40.
/// </summary>
public abstract class FallZone : Component, ICollisionHandler2D, ITriggerHandler2D
{
    public const int OverlaysAt = 40;

    public bool STOP;
    public int timeToReset = 1;

    public void OnCollisionEnter2D(Collision2D collision) => Contact(collision.GameObject);

    public void OnTriggerEnter2D(Collider2D other) => Contact(other.GameObject);

    private void Contact(GameObject arrived)
    {
        if (STOP) return;
        Judge(arrived, Player2Fell(arrived), Player1Fell(arrived));
    }

    /// <summary>The zone's answer to a contact, given the two tests' results.</summary>
    protected abstract void Judge(GameObject arrived, bool player2Fell, bool player1Fell);

    /// <summary>The zone's end, 48 steps after a 50-step start (198 after a 200-step one).</summary>
    protected virtual void CountedDown() { }

    public static bool Player2Fell(GameObject go) => KillZoneRules.Player2Fell(go.Layer, go.Name, CarriesBoot(go));

    public static bool Player1Fell(GameObject go) => KillZoneRules.Player1Fell(go.Layer, go.Name, CarriesBoot(go));

    private static bool CarriesBoot(GameObject go) => endgame.CarriesBoot(go);

    protected override void FixedUpdate()
    {
        if (timeToReset < 2) return;
        var t = timeToReset;
        timeToReset = t - 1;
        if (t == 3) CountedDown();
        if (timeToReset == OverlaysAt) TransisionScene.HideAll();
    }

    /// <summary>Holds both fighters where they are.</summary>
    protected static void FreezeHeads()
    {
        Barre.Freeze(FighterBuilder.LeftHead);
        Barre.Freeze(FighterBuilder.RightHead);
    }
}

using Brawlkin.Engine;

namespace Brawlkin.Duel;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>
/// A killing zone: a fighter's body part that touches it (a solid zone) or enters it (a trigger zone)
/// loses the round for its side. The first zone to end a round silences every zone.
/// </summary>
public sealed class endgame : Component, ICollisionHandler2D, ITriggerHandler2D
{
    public GameEndCtrl? gameEndCtrl;
    public bool stop;

    protected override void Start() =>
        gameEndCtrl = GameObject.Find(GameEndCtrl.ObjectName)?.GetComponent<GameEndCtrl>();

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (!stop) Judge(collision.GameObject, trigger: false);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!stop) Judge(other.GameObject, trigger: true);
    }

    private void Judge(GameObject arrived, bool trigger)
    {
        var parent = arrived.Transform.Parent?.GameObject.Name;
        if (KillZoneRules.Winner(arrived.Layer, arrived.Name, CarriesBoot(arrived), parent, trigger) is bool player1Wins)
            onEnded(player1Wins);
    }

    /// <summary>Whether what arrived is the boot weapon's object or one of its shapes (which carry its colliders).</summary>
    public static bool CarriesBoot(GameObject arrived) => arrived.GetComponentInParent<Weapons.Boot>() is not null;

    public void onEnded(bool isPlayer1Win)
    {
        DisableAll();
        stop = true;
        gameEndCtrl?.endRound(isPlayer1Win);
    }

    /// <summary>Switches off the colliders of every active killing zone.</summary>
    public static void DisableAll()
    {
        foreach (var zone in GameObject.FindObjectsOfType<endgame>())
            foreach (var collider in zone.GameObject.GetComponents<Collider2D>())
                collider.Enabled = false;
    }
}

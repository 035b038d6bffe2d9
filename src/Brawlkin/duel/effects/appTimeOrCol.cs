using Brawlkin.Engine;

namespace Brawlkin.Duel;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>
/// A projectile that turns into something: at its first contact, or 30 steps after it was shown, it
/// switches off and shows <see cref="ObjectApparaitre"/> afresh in its place (once, even when both
/// happen in the same step).
/// </summary>
public sealed class appTimeOrCol : Component, ICollisionHandler2D
{
    public const int Steps = 30;

    /// <summary>What appears in its place.</summary>
    public GameObject? ObjectApparaitre;

    /// <summary>Steps since it was shown.</summary>
    public int time;

    protected override void FixedUpdate()
    {
        time += 1;
        if (time != Steps) return;
        GameObject.SetActive(false);
        Appear();
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        Appear();
        time = 0;
        GameObject.SetActive(false);
    }

    protected override void OnDisable() => time = 0;

    private void Appear()
    {
        if (ObjectApparaitre is not null) Placement.Restart(ObjectApparaitre, Transform.Position);
    }
}

namespace Brawlkin.Duel;

/// <summary>
/// An effect that works for one fighter's side (a fire area that drains the other bar, a follower that
/// homes on the other head). Whoever builds it for a side tells it which, before its scene values.
/// </summary>
public interface ISidedEffect
{
    void TakeSide(bool player2);
}

using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// How the game puts an effect object somewhere and shows it: a projectile leaving a weapon, a burst
/// where a shot landed, a blast where a bomb went off. A body is placed at once (it does not sweep
/// through what lies between) and starts at rest, so that a pooled object never keeps the flight of
/// its last use.
/// </summary>
public static class Placement
{
    /// <summary>Places <paramref name="go"/> at <paramref name="position"/>, turned to <paramref name="rotation"/> when one is given, and switches it on.</summary>
    public static void Show(GameObject go, Vector2 position, float? rotation = null)
    {
        var body = go.GetComponent<Rigidbody2D>();
        var turn = rotation ?? go.Transform.Rotation;
        if (body is not null) body.Teleport(position, turn);
        else
        {
            go.Transform.Position = position;
            go.Transform.Rotation = turn;
        }
        go.SetActive(true);
        if (body is null) return;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
    }

    /// <summary>Switches <paramref name="go"/> off first, so that it starts afresh wherever it was, then shows it.</summary>
    public static void Restart(GameObject go, Vector2 position, float? rotation = null)
    {
        go.SetActive(false);
        Show(go, position, rotation);
    }
}

using System.Numerics;

namespace Brawlkin.Duel;

/// <summary>
/// A still pose of the rig: each body turned at its hinge by the pose's angle (degrees, counter-clockwise),
/// carrying every body hung on it, as the home screen's posed fighters turn. <see cref="Of"/> maps a point of
/// the rig at rest to where the pose puts it; <see cref="Turn"/> is how far the body is turned in all.
/// </summary>
public sealed class RigPose
{
    private readonly Dictionary<string, (Matrix3x2 Map, float Turn)> _bodies = new(StringComparer.Ordinal);

    public RigPose(FighterRig rig, IReadOnlyDictionary<string, float> angles)
    {
        var hinges = rig.hinges.ToDictionary(h => h.body, StringComparer.Ordinal);
        foreach (var body in rig.bodies) Solve(body.name, rig, hinges, angles, 0);
    }

    /// <summary>Where the pose puts a point of <paramref name="body"/> given at rest; a body the rig lacks stays put.</summary>
    public Vector2 Of(string body, Vector2 rest) => _bodies.TryGetValue(body, out var b) ? Vector2.Transform(rest, b.Map) : rest;

    public float Turn(string body) => _bodies.TryGetValue(body, out var b) ? b.Turn : 0f;

    private (Matrix3x2 Map, float Turn) Solve(string name, FighterRig rig, Dictionary<string, RigHinge> hinges,
        IReadOnlyDictionary<string, float> angles, int depth)
    {
        if (_bodies.TryGetValue(name, out var known)) return known;
        var angle = angles.GetValueOrDefault(name);
        var parent = (Map: Matrix3x2.Identity, Turn: 0f);
        var pivot = Vector2.Zero;
        // A hinge cycle in a damaged rig stops here rather than recursing for ever.
        if (hinges.TryGetValue(name, out var hinge) && depth < rig.bodies.Count)
        {
            parent = Solve(hinge.connected, rig, hinges, angles, depth + 1);
            pivot = At(hinge.at);
        }
        else if (rig.bodies.Find(b => b.name == name) is { } body)
            pivot = (At(body.from) + At(body.to)) / 2;
        var own = Matrix3x2.CreateRotation(angle * MathF.PI / 180f, pivot);
        var solved = (own * parent.Map, angle + parent.Turn);
        _bodies[name] = solved;
        return solved;
    }

    public static Vector2 At(float[] p) => p.Length >= 2 ? new Vector2(p[0], p[1]) : Vector2.Zero;
}

using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>
/// Pushes bodies inside its collider straight away from the collider's centre (a negative magnitude
/// pulls them in), acting at each body's centre of mass.
/// </summary>
public sealed class PointEffector2D : Effector2D
{
    private const float MinDistance = 0.05f;

    /// <summary>Force in newtons: positive pushes away from the centre.</summary>
    public float ForceMagnitude { get; set; }

    public EffectorForceMode2D ForceMode { get; set; } = EffectorForceMode2D.Constant;

    /// <summary>Scales distances for the inverse modes.</summary>
    public float DistanceScale { get; set; } = 1f;

    private protected override Vector2 ForceOn(Rigidbody2D body, Collider2D source)
    {
        var away = body.WorldCenterOfMass - source.WorldCenter;
        var distance = away.Length();
        if (distance < 1e-6f) return Vector2.Zero;
        var scaled = Math.Max(MinDistance, distance * DistanceScale);
        var magnitude = ForceMode switch
        {
            EffectorForceMode2D.InverseLinear => ForceMagnitude / scaled,
            EffectorForceMode2D.InverseSquared => ForceMagnitude / (scaled * scaled),
            _ => ForceMagnitude,
        };
        return away / distance * magnitude;
    }
}

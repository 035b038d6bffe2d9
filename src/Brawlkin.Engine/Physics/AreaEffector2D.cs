using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>Pushes bodies inside its collider in one direction: <see cref="ForceAngle"/> degrees, counter-clockwise from +x.</summary>
public sealed class AreaEffector2D : Effector2D
{
    /// <summary>Direction of the force in degrees; relative to the object's rotation unless <see cref="UseGlobalAngle"/>.</summary>
    public float ForceAngle { get; set; }

    /// <summary>Force in newtons.</summary>
    public float ForceMagnitude { get; set; }

    public bool UseGlobalAngle { get; set; }

    private protected override Vector2 ForceOn(Rigidbody2D body, Collider2D source)
    {
        var degrees = ForceAngle + (UseGlobalAngle ? 0f : Transform.Rotation);
        var radians = degrees * AetherMath.Deg2Rad;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * ForceMagnitude;
    }
}

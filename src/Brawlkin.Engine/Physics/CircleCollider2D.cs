/*
 * Describes a circle to the shape builder and, when only the scale changed, lets the base class
 * resize the existing fixture instead of rebuilding it.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Brawlkin.Engine;

/// <summary>A circle; under a non-uniform scale its radius follows the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            MarkShapeDirty();
        }
    }

    internal override void AddShapes(ShapeBuilder builder) => builder.AddCircle(Offset, _radius);

    private protected override bool TryRescaleInPlace(Matrix3x2 toBody)
    {
        if (Fixtures.Count != 1 || Fixtures[0].Shape is not CircleShape circle) return false;
        // The matrix rows are the scaled local axes, so scale (2, 3) with radius 0.5 gives 1.5.
        var scale = MathF.Max(new Vector2(toBody.M11, toBody.M12).Length(), new Vector2(toBody.M21, toBody.M22).Length());
        var radius = _radius * scale;
        // The negated test also rejects NaN; false makes the caller rebuild.
        if (!(radius > 1e-4f)) return false;
        circle.Radius = radius;
        // The caller must then set the body's transform to refresh the broad-phase bounds.
        circle.Position = Vector2.Transform(Offset, toBody).ToAether();
        return true;
    }
}

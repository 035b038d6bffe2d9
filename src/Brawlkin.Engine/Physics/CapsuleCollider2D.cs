using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>
/// A capsule filling <see cref="Size"/>: a rectangle with a half-circle at each end of the long axis.
/// When the size is as wide as it is long the capsule is a circle.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 _size = new(0.5f, 1f);
    private CapsuleDirection2D _direction;

    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            MarkShapeDirty();
        }
    }

    public CapsuleDirection2D Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            MarkShapeDirty();
        }
    }

    internal override void AddShapes(ShapeBuilder builder)
    {
        var vertical = _direction == CapsuleDirection2D.Vertical;
        var length = vertical ? _size.Y : _size.X;
        var radius = (vertical ? _size.X : _size.Y) / 2f;
        var straight = length - 2f * radius;
        if (straight <= 1e-4f)
        {
            builder.AddCircle(Offset, Math.Max(radius, length / 2f));
            return;
        }
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        if (Scene?.System.Tuning.OnePieceCapsules == true)
        {
            builder.AddCapsule(Offset + axis * (straight / 2f), Offset - axis * (straight / 2f), radius);
            return;
        }
        builder.AddBox(Offset, vertical ? new Vector2(2f * radius, straight) : new Vector2(straight, 2f * radius));
        builder.AddCircle(Offset + axis * (straight / 2f), radius);
        builder.AddCircle(Offset - axis * (straight / 2f), radius);
    }
}

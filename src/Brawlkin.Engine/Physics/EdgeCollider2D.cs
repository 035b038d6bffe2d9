using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>An open line of segments with no inside (ground lines, one-sided walls), around the offset.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, 0f), new(0.5f, 0f) };

    /// <summary>The points in order, in the object's local space; setting copies the array.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set
        {
            _points = value.ToArray();
            MarkShapeDirty();
        }
    }

    internal override void AddShapes(ShapeBuilder builder)
    {
        Span<Vector2> moved = _points.Length <= 64 ? stackalloc Vector2[_points.Length] : new Vector2[_points.Length];
        for (var i = 0; i < _points.Length; i++) moved[i] = _points[i] + Offset;
        builder.AddEdges(moved);
    }
}

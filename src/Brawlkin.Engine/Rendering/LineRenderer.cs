using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// A line through a few points (two or three in the game, up to 16) whose width and colour run from
/// the start values to the end values along its length; points are world positions, or local to the
/// object when <see cref="UseWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Renderer
{
    public const int MaxPositions = 16;

    private readonly Vector2[] _positions = new Vector2[MaxPositions];
    private int _count = 2;

    public int PositionCount
    {
        get => _count;
        set => _count = Math.Clamp(value, 0, MaxPositions);
    }

    public bool UseWorldSpace { get; set; } = true;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    public void SetPosition(int index, Vector2 position)
    {
        if (index < 0 || index >= MaxPositions) throw new ArgumentOutOfRangeException(nameof(index), index, $"a line has at most {MaxPositions} points");
        _positions[index] = position;
        if (index >= _count) _count = index + 1;
    }

    public Vector2 GetPosition(int index) => index >= 0 && index < _count ? _positions[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Sets every point at once (and the count).</summary>
    public void SetPositions(ReadOnlySpan<Vector2> positions)
    {
        PositionCount = positions.Length;
        positions[.._count].CopyTo(_positions);
    }

    internal override void Draw(in WorldView view)
    {
        if (_count < 2) return;
        Span<Vector2> world = stackalloc Vector2[_count];
        var total = 0f;
        for (var i = 0; i < _count; i++)
        {
            world[i] = UseWorldSpace ? _positions[i] : Transform.TransformPoint(_positions[i]);
            if (i > 0) total += Vector2.Distance(world[i - 1], world[i]);
        }
        if (total < 1e-6f) return;
        var along = 0f;
        for (var i = 0; i < _count - 1; i++)
        {
            var length = Vector2.Distance(world[i], world[i + 1]);
            var t0 = along / total;
            var t1 = (along + length) / total;
            var colour = Draw2D.Lerp(StartColor, EndColor, (t0 + t1) / 2f);
            Draw2D.TaperedSegment(view, world[i], world[i + 1], Width(t0), Width(t1), colour);
            if (i > 0) Draw2D.Circle(view, world[i], Width(t0) / 2f, colour);
            along += length;
        }
    }

    private float Width(float t) => StartWidth + (EndWidth - StartWidth) * t;
}

using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>
/// One finger's pointer state as the event system passes it to handlers. Positions are window pixels
/// with y down; one instance per finger is reused, so copy what must outlive the call.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(GameRuntime runtime, int fingerId)
    {
        Runtime = runtime;
        FingerId = fingerId;
    }

    public GameRuntime Runtime { get; }
    public int FingerId { get; }
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches this frame (positive away from the user).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The topmost object under the finger when it went down.</summary>
    public GameObject? PressedObject { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The position in a rect transform's local space (canvas units).</summary>
    public Vector2 LocalPosition(RectTransform rect) => rect.ScreenToLocal(Position);

    /// <summary>A window-pixel movement as a movement in a rect transform's local space.</summary>
    public Vector2 LocalDelta(RectTransform rect, Vector2 screenDelta)
    {
        var worldDelta = new Vector2(screenDelta.X, -screenDelta.Y);
        return Matrix3x2.Invert(rect.Transform.LocalToWorld, out var inverse) ? Vector2.TransformNormal(worldDelta, inverse) : Vector2.Zero;
    }
}

/*
 * Turns the first touch into a drag: Grab adds a spring joint to the dynamic body under the
 * pointer, Update moves the joint's target while the touch lasts, and Release removes it. The
 * joint field doubles as the state, null meaning nothing is held, and the line is switched on and
 * off with it.
 */
using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Dev;

/// <summary>The sandbox's mouse: press on a dynamic body to pull it about with a spring until release.</summary>
public sealed class SandboxDragger : Component
{
    private const float ForcePerKilogram = 600f;

    private TargetJoint2D? _joint;
    private LineRenderer? _line;

    protected override void Start()
    {
        _line = GameObject.AddComponent<LineRenderer>();
        _line.StartWidth = 0.05f;
        _line.EndWidth = 0.02f;
        _line.StartColor = new Color(255, 255, 255, 200);
        _line.EndColor = new Color(255, 255, 255, 90);
        _line.SortingLayerName = "Effects";
        _line.Enabled = false;
    }

    protected override void Update()
    {
        if (Camera.Main is not { } camera || Runtime.Input.TouchCount == 0) return;
        var touch = Runtime.Input.GetTouch(0);
        var world = camera.ScreenToWorldPoint(touch.Position);
        switch (touch.Phase)
        {
            case TouchPhase.Began: Grab(world); break;
            case TouchPhase.Ended or TouchPhase.Canceled: Release(); break;
            default:
                if (_joint is not null) _joint.Target = world;
                break;
        }
        if (_joint is not null && _line is not null)
        {
            // The anchor is in the body's local space, so it is converted again on each update to
            // follow the body as it moves and turns.
            _line.SetPosition(0, _joint.Transform.TransformPoint(_joint.Anchor));
            _line.SetPosition(1, world);
        }
    }

    private void Grab(Vector2 world)
    {
        // A press on empty space or on a non-dynamic body leaves _joint null, so the later phases
        // of that touch have nothing to move or release.
        if (Physics2D.OverlapPoint(world)?.AttachedRigidbody is not { BodyType: RigidbodyType2D.Dynamic } rb) return;
        _joint = rb.GameObject.AddComponent<TargetJoint2D>();
        _joint.Anchor = rb.Transform.InverseTransformPoint(world);
        _joint.Target = world;
        // Scaling by mass gives light and heavy bodies the same top acceleration: a mass of 0.5
        // allows a force of 300.
        _joint.MaxForce = ForcePerKilogram * rb.Mass;
        if (_line is not null) _line.Enabled = true;
    }

    private void Release()
    {
        if (_joint is null) return;
        GameObject.Destroy(_joint);
        _joint = null;
        if (_line is not null) _line.Enabled = false;
    }
}

using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Weapons;

namespace Brawlkin.Duel;

/// <summary>A pointer body steered by the left stick at the steady speed of its <see cref="property"/>, whatever the stick's tilt.</summary>
public sealed class MovePointer : Component
{
    public LeftJoystick? joystick;
    public Rigidbody2D? rb;
    public PlayerProperty? property;
    public Vector2 direction;

    protected override void FixedUpdate()
    {
        if (joystick is null || rb is null) return;
        var input = joystick.GetInputDirection();
        direction = WeaponScript.Normalised(new Vector2(input.X, input.Y));
        rb.MovePosition(rb.Position + direction * (property?.speed ?? 0f) * Runtime.Time.FixedDeltaTime);
    }
}

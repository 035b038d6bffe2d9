using System.Numerics;
using Brawlkin.Engine;
using Brawlkin.Weapons;

namespace Brawlkin.Duel;

/// <summary>A pointer body steered by the left stick at a steady speed, whatever the stick's tilt.</summary>
public sealed class MovePointer : Component
{
    public LeftJoystick? joystick;
    public Rigidbody2D? rb;

    // PENDING: small scene scripts (PlayerProperty: property.speed takes the place of this speed)
    public float speed;

    public Vector2 direction;

    protected override void FixedUpdate()
    {
        if (joystick is null || rb is null) return;
        var input = joystick.GetInputDirection();
        direction = WeaponScript.Normalised(new Vector2(input.X, input.Y));
        rb.MovePosition(rb.Position + direction * speed * Runtime.Time.FixedDeltaTime);
    }
}

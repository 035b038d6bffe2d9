using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>Turns a sprite to face the arm's last aim, looking every 0.4 s (first after 0.7 s).</summary>
public sealed class SkinOrientation : Component
{
    public PlayerDirection? dir;
    public SpriteRenderer? skin;

    /// <summary>+1 for a sprite drawn facing right, −1 for one drawn facing left.</summary>
    public float orientation = 1f;

    /// <summary>The last non-zero arm direction.</summary>
    public Vector2 direction;

    protected override void Start()
    {
        skin = GetComponent<SpriteRenderer>();
        InvokeRepeating(Turn, 0.7f, 0.4f);
    }

    public void Turn()
    {
        if (dir is not null && dir.direction != Vector2.Zero) direction = dir.direction;
        if (skin is null) return;
        var p = direction.X * orientation;
        if (p > 0.1f) skin.FlipX = false;
        else if (p < 0.1f) skin.FlipX = true;
    }
}

using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>A cloud of the home sky drifting right, coming back in from the left once it has left the screen.</summary>
public sealed class CloudDrift : Component
{
    public float speed = 0.25f;
    public float wrapAt = 12f;

    protected override void Update()
    {
        var at = Transform.Position;
        at.X += speed * Runtime.Time.DeltaTime;
        if (at.X > wrapAt) at.X = -wrapAt;
        Transform.Position = at;
    }
}

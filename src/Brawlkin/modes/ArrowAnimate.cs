using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>An arrow bobbing up and down by <see cref="distance"/> at <see cref="speed"/> canvas units a second, pointing the way.</summary>
public sealed class ArrowAnimate : Component
{
    public float distance = 20;
    public float speed = 20;
    public float currY;
    public float baseY;

    private bool _measured;

    protected override void OnEnable()
    {
        if (_measured) return;
        _measured = true;
        baseY = Transform.LocalPosition.Y;
    }

    protected override void Update()
    {
        currY += speed * Runtime.Time.DeltaTime;
        if (currY > distance)
        {
            currY = distance;
            speed = -speed;
        }
        else if (currY < 0)
        {
            currY = 0;
            speed = -speed;
        }
        Transform.LocalPosition = Transform.LocalPosition with { Y = baseY + currY };
    }
}

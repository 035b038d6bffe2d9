using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel.Guide;

/// <summary>A course's background piece, moved against the camera's motion by its <see cref="Speed"/>; it may take the start colour of a line.</summary>
public sealed class Parralax : Component
{
    public GameObject? Camera;
    public LineRenderer? Background;
    public Vector2 ActualCamPos;
    public Vector2 PastCamPos;
    public float Speed;
    public bool AdaptColor;

    protected override void Start()
    {
        Camera = GameObject.Find("Main Camera");
        ActualCamPos = Camera?.Transform.Position ?? Vector2.Zero;
        Invoke(Colorisation, 0.04f);
    }

    private void Colorisation()
    {
        if (AdaptColor && Background is not null && GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = Background.StartColor;
    }

    protected override void FixedUpdate()
    {
        PastCamPos = ActualCamPos;
        ActualCamPos = Camera?.Transform.Position ?? ActualCamPos;
        Transform.Position += (PastCamPos - ActualCamPos) * Speed * GameTime.FixedStep;
    }
}

using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>Puts a pooled object back where it was when it was activated, once it is deactivated.</summary>
public sealed class DistanceCorrection : Component
{
    public Vector2 InitPosition;
    public float InitRotation;

    protected override void OnEnable()
    {
        InitPosition = Transform.Position;
        InitRotation = Transform.Rotation;
    }

    protected override void OnDisable()
    {
        if (GameObject.DestroyRequested) return;
        Transform.Position = InitPosition;
        Transform.Rotation = InitRotation;
    }
}

namespace Brawlkin.Engine;

/// <summary>The range a hinge's angle may take, in degrees.</summary>
public readonly record struct JointAngleLimits2D(float Min, float Max);

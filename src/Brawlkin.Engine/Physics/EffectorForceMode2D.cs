namespace Brawlkin.Engine;

/// <summary>How a point effector's force changes with distance from its centre.</summary>
public enum EffectorForceMode2D { Constant, InverseLinear, InverseSquared }

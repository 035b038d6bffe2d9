namespace Brawlkin.Engine;

/// <summary>A force acts over the step (newtons); an impulse changes the velocity at once (newton-seconds).</summary>
public enum ForceMode2D { Force, Impulse }

namespace Brawlkin.Engine;

/// <summary>Which point of a text mesh sits on its object's position.</summary>
public enum TextAlignment { Left, Center, Right }

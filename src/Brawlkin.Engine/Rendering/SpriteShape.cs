namespace Brawlkin.Engine;

/// <summary>What a sprite renderer draws: its sprite's texture, or a shape made of geometry.</summary>
public enum SpriteShape { Texture, Rectangle, RoundedBox, Circle, Capsule, Polygon, Line }

namespace Brawlkin.Collection;

/// <summary>The two treasure boxes, and the kind of key that opens each.</summary>
public enum BoxType
{
    Silver = 0,
    Gold = 1,
}

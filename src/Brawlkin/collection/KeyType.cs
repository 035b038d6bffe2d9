namespace Brawlkin.Collection;

/// <summary>Key kinds; the same members as <see cref="BoxType"/>, which is what the game passes around.</summary>
public enum KeyType
{
    Silver = 0,
    Gold = 1,
}

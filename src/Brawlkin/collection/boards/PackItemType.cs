namespace Brawlkin.Collection;

/// <summary>What a board tile stands for.</summary>
public enum PackItemType
{
    Weapon = 0,
    Skin = 1,
}

namespace Brawlkin.Core;

/// <summary>Which side a fighter's controls belong to.</summary>
public enum CtrlType
{
    Left = 0,
    Right = 1,
}

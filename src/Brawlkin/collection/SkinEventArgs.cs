namespace Brawlkin.Collection;

/// <summary>A look id as event arguments, kept for screens that pass skin changes around.</summary>
public sealed class SkinEventArgs : EventArgs
{
    public int skinNum;
}

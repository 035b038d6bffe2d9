namespace Brawlkin.Core;

/// <summary>A dialog or layer that Escape closes with its own cancel answer while it is the newest one open.</summary>
public interface ICancelByEscape
{
    void CancelByEscape();
}

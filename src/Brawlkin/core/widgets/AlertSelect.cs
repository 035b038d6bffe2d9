namespace Brawlkin.Core;

/// <summary>The answer of an alert dialog.</summary>
public enum AlertSelect
{
    Yes = 0,
    No = 1,
    Cancel = 2,
}

using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// A mode page of the home router that is not built yet: a page with its toolbar, its name and a plain way
/// to play meanwhile. A page whose mode is still locked tells the player and stays closed, as the real page will.
/// </summary>
public class PendingPage : BasePageCtrl
{
    /// <summary>Whether the mode is open; none means always.</summary>
    public Func<bool>? isOpened;

    /// <summary>Told when the page refuses to open.</summary>
    public Action? onRefused;

    public override void show()
    {
        if (isOpened is { } opened && !opened())
        {
            onRefused?.Invoke();
            return;
        }
        base.show();
    }
}

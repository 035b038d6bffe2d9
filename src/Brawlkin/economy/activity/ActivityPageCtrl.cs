using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>
/// A page of one activity over the home screen: it opens from its entrance, and its back button (or Escape)
/// hides it after the press feedback, which shows the home screen again.
/// </summary>
public abstract class ActivityPageCtrl : BasePageCtrl, ICancelByEscape
{
    public Transform? backBtn;

    /// <summary>The back button: the press feedback, then the page is hidden.</summary>
    protected void GoBack()
    {
        if (backBtn is null) hide();
        else Effect.rebound(backBtn, hide);
    }

    public void CancelByEscape() => GoBack();
}

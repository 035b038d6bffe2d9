using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// Escape on a screen scene: the newest open dialog or layer gives its own cancel answer; with none open,
/// the toolbar's home button is pressed (a page closes, a free duel goes home, a rank or chapter duel asks).
/// On the home screen's main view, where there is no home button, Escape does nothing. While a text field
/// takes typing (a player's name), Escape only ends the typing: the field answers it on its own.
/// </summary>
public sealed class BackKey : Component
{
    private bool _typing;

    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.Escape) && !_typing) Back();
    }

    // The field hears the frame's keys before the scenes do: whether the player was typing is kept from the last frame.
    protected override void LateUpdate() => _typing = Runtime.UI.Events.Focused is not null;

    public static void Back()
    {
        if (NewestOpen() is { } open)
        {
            open.CancelByEscape();
            return;
        }
        var bars = GameObject.FindObjectsOfType<TopToolbarCtrl>();
        for (var i = bars.Count - 1; i >= 0; i--)
        {
            if (!bars[i].OffersHome) continue;
            bars[i].btnHome();
            return;
        }
    }

    /// <summary>The open dialog made last: dialogs open over what was there before them.</summary>
    private static ICancelByEscape? NewestOpen()
    {
        var open = GameObject.FindObjectsOfType<ICancelByEscape>();
        for (var i = open.Count - 1; i >= 0; i--)
            if (open[i] is Component { IsActiveAndEnabled: true } c && !c.GameObject.DestroyRequested) return open[i];
        return null;
    }
}

using System.Globalization;
using Brawlkin.Collection;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// The debug panel of the home screen: a button that switches debug mode on and unlocks everything, and a
/// box that sets the rank points, and the real-name form. A player who already owns ten weapons gets the mode as the panel appears.
/// </summary>
public sealed class DebugCtrl : Component
{
    /// <summary>Owning more weapons than this switches the mode on when the panel first appears.</summary>
    public const int AutoOpenAbove = 9;

    public GameObject? page;
    public InputField? input;

    protected override void Start()
    {
        if (WeaponManager.getInstance().countOwned() > AutoOpenAbove) DebugManager.getInstance().openGM();
    }

    public void btnGM()
    {
        var manager = DebugManager.getInstance();
        manager.openGM();
        manager.gm();
    }

    /// <summary>A whole number above 0 becomes the rank points; the panel closes either way.</summary>
    public void btnSetRankPoint()
    {
        var text = input?.Text.Trim() ?? "";
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var points) && points > 0)
        {
            SaveData.getInstance().rankPoint = points;
            Modes.RankManager.getInstance().checkRank();
        }
        page?.SetActive(false);
    }

    public void openPage() => page?.SetActive(true);

    /// <summary>The real-name form, which the game itself never opens (its check goes straight to the channel).</summary>
    public void openRealName()
    {
        page?.SetActive(false);
        Services.AntiAddictionDialogCtrl.show();
    }

    public void closePage() => page?.SetActive(false);
}

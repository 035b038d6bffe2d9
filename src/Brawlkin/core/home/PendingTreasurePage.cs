using Brawlkin.Collection;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>The treasure page's stand-in: it opens on the box the router asks for and names it.</summary>
public sealed class PendingTreasurePage : PendingPage, ITreasurePage
{
    public const string SilverKey = "Page/SilverBox";
    public const string GoldKey = "Page/GoldBox";

    public Label? boxLabel;

    public BoxType shownBox { get; private set; }
    public Suit? shownSuit { get; private set; }
    public int shownWeapon { get; private set; }

    // PENDING: treasure page (boxes, keys, the free box timers and the prize; until then the page names its box)
    public void show(BoxType t, Suit preview)
    {
        Open(t);
        shownSuit = preview;
        shownWeapon = 0;
    }

    public void showByWeapon(BoxType t, int weaponNum)
    {
        Open(t);
        shownWeapon = weaponNum;
    }

    private void Open(BoxType t)
    {
        shownBox = t;
        if (boxLabel?.GetComponent<Core.VexloLocalizedText>() is { } text) text.translationName = t == BoxType.Gold ? GoldKey : SilverKey;
        show();
    }
}

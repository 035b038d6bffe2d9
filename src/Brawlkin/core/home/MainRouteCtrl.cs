using Brawlkin.Collection;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>The home scene's page router: the free-duel, chapter, rank and treasure pages, one shown at a time.</summary>
public sealed class MainRouteCtrl : Component
{
    public const string Path = "Canvas/Router";
    public const int FunPatternPage = 0;
    public const int LevelPatternPage = 1;
    public const int RankPatternPage = 2;
    public const int TreasurePage = 3;

    /// <summary>Looks the router's treasure page offers when nothing asks for another one.</summary>
    public static readonly Suit GoldPreview = new(27, 6, 4);
    public static readonly Suit SilverPreview = new(7, 0, 4);

    public List<BasePageCtrl> pages = new();

    /// <summary>The router of the home scene; none outside it.</summary>
    public static MainRouteCtrl? GetMainRouteCtrl() => GameObject.Find(Path)?.GetComponent<MainRouteCtrl>();

    public void clear()
    {
        foreach (var page in pages) page.hide();
    }

    public void showFunPatternPage() => Show(FunPatternPage);

    public void showLevelPatternPage() => Show(LevelPatternPage);

    public void showRankPatternPage() => Show(RankPatternPage);

    /// <summary>The gold box when it can be opened or the silver one cannot; otherwise the silver box.</summary>
    public void showTreasurePage()
    {
        var boxes = TreasureManager.getInstance();
        if (boxes.canOpenBox(BoxType.Gold) || !boxes.canOpenBox(BoxType.Silver)) showTreasurePageBySuit(BoxType.Gold, GoldPreview);
        else showTreasurePageBySuit(BoxType.Silver, SilverPreview);
    }

    public void showTreasurePage(BoxType t) => showTreasurePageBySuit(t, GoldPreview);

    public void showTreasurePageByWeapon(BoxType t, int weaponNum)
    {
        if (Treasure() is not { } page) return;
        clear();
        page.showByWeapon(t, weaponNum);
    }

    public void showTreasurePageBySuit(BoxType t, Suit suit)
    {
        if (Treasure() is not { } page) return;
        clear();
        page.show(t, suit);
    }

    private void Show(int index)
    {
        if (index >= pages.Count) return;
        clear();
        pages[index].show();
    }

    private ITreasurePage? Treasure() => pages.Count > TreasurePage ? pages[TreasurePage] as ITreasurePage : null;
}

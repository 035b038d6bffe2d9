using Brawlkin.Engine;

namespace Brawlkin.Collection;

/// <summary>The red badge of the toolbar's treasure button: shown, checked every second, while either box can be opened.</summary>
public sealed class TreasureBoxButton : Component
{
    public const float CheckEvery = 1f;

    public GameObject? redPoint;

    protected override void Start()
    {
        refresh();
        InvokeRepeating(refresh, CheckEvery, CheckEvery);
    }

    public void refresh() => redPoint?.SetActive(TreasureManager.getInstance().canOpenBox());
}

using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Gives its renderer (a world text, usually) a fixed drawing order when it first appears.</summary>
public sealed class MeshRendererSortLayer : Component
{
    public int sortingOrder;

    protected override void Start()
    {
        if (GetComponent<Renderer>() is { } renderer) renderer.SortingOrder = sortingOrder;
    }
}

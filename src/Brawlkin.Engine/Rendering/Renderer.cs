namespace Brawlkin.Engine;

/// <summary>
/// Something drawn in the world by the main camera, ordered by <see cref="SortingLayerName"/>, then
/// <see cref="SortingOrder"/>, then creation. Disabled renderers, and those on inactive objects, are not drawn.
/// </summary>
public abstract class Renderer : Component
{
    private string _sortingLayerName = SortingLayers.Default;

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value;
            SortingLayerOrder = SortingLayers.OrderOf(value);
        }
    }

    /// <summary>Higher draws later (in front) within the sorting layer.</summary>
    public int SortingOrder { get; set; }

    internal int SortingLayerOrder { get; private set; } = SortingLayers.OrderOf(SortingLayers.Default);

    internal long DrawSequence => Sequence;

    protected override void OnEnable() => WorldRenderer.Of(Runtime).Add(this);

    protected override void OnDisable() => WorldRenderer.Of(Runtime).Remove(this);

    /// <summary>Draws with Raylib; called only by the window host's render pass.</summary>
    internal abstract void Draw(in WorldView view);
}

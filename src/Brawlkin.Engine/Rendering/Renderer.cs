namespace Brawlkin.Engine;

/// <summary>
/// Something drawn in the world by the main camera, ordered by <see cref="SortingLayerName"/> (one of the
/// runtime's <see cref="SortingLayers"/>), then <see cref="SortingOrder"/>, then creation. Disabled
/// renderers, and those on inactive objects, are not drawn.
/// </summary>
public abstract class Renderer : Component
{
    private string _sortingLayerName = SortingLayers.Default;
    private int _sortingLayerOrder;
    private int _sortingLayersVersion = -1;

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value;
            _sortingLayersVersion = -1;
            // Looked up at once where possible, so that an unknown name is reported where it is set.
            if (GameObject is not null) _ = SortingLayerOrder;
        }
    }

    /// <summary>Higher draws later (in front) within the sorting layer.</summary>
    public int SortingOrder { get; set; }

    internal int SortingLayerOrder
    {
        get
        {
            var layers = Runtime.SortingLayers;
            if (_sortingLayersVersion != layers.Version)
            {
                _sortingLayerOrder = layers.OrderOf(_sortingLayerName);
                _sortingLayersVersion = layers.Version;
            }
            return _sortingLayerOrder;
        }
    }

    internal long DrawSequence => Sequence;

    protected override void OnEnable() => WorldRenderer.Of(Runtime).Add(this);

    protected override void OnDisable() => WorldRenderer.Of(Runtime).Remove(this);

    /// <summary>Draws with Raylib; called only by the window host's render pass.</summary>
    internal abstract void Draw(in WorldView view);
}

namespace Brawlkin.Engine;

/// <summary>
/// Clips everything below it to its rectangle, for drawing and for touches: a child outside the mask is
/// neither seen nor hit. Rotated masks clip to their window-aligned bounds. An image with
/// <see cref="Image.InvertMask"/> below a mask does the opposite (see there).
/// </summary>
public sealed class RectMask : Component
{
    protected override void Awake() => RectTransform.Of(GameObject).Mask = this;

    protected override void OnDestroy()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is not null && rect.Mask == this) rect.Mask = null;
    }
}

namespace Brawlkin.Engine;

/// <summary>
/// A hole for touches: while enabled, touches inside this object's rectangle pass through it and
/// everything below it to what lies beneath (a tutorial lets the highlighted button be pressed), while
/// touches elsewhere on its graphics are taken as usual. While disabled it takes every touch on it.
/// </summary>
public sealed class PassThroughRegion : Component
{
    protected override void Awake() => RectTransform.Of(GameObject).PassThrough = this;

    protected override void OnDestroy()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is not null && rect.PassThrough == this) rect.PassThrough = null;
    }
}

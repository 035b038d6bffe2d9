using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Scrolls a list so that one entry lands at the top of its view.</summary>
public sealed class GridLayoutScroll : Component
{
    public const float Delay = 0.05f;

    public RectTransform? viewPort { get; set; }
    public RectTransform? content { get; set; }
    public Transform? target { get; set; }

    /// <summary>Brings <paramref name="entry"/> up shortly, once the list has laid itself out.</summary>
    public void scrollToByLeftUp(Transform entry)
    {
        target = entry;
        Invoke(scroll, Delay);
    }

    public void scroll()
    {
        if (target is null || content is null || viewPort is null) return;
        var local = content.Transform.LocalPosition;
        content.Transform.LocalPosition = local with { Y = -target.LocalPosition.Y - viewPort.Height / 2 };
        target = null;
    }
}

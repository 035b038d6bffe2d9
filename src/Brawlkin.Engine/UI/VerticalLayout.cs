using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>
/// Stacks the active children from the top down with a spacing, each stretched to the width (less the
/// padding), and, when <see cref="FitHeight"/>, sizes this object to hold them (the content of a scroll view).
/// </summary>
public sealed class VerticalLayout : Component
{
    public float Spacing { get; set; } = 10;
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }
    public float PaddingLeft { get; set; }
    public float PaddingRight { get; set; }
    public bool FitHeight { get; set; } = true;

    protected override void Awake() => RectTransform.Of(GameObject).Layout = this;

    protected override void OnDestroy()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is not null && rect.Layout == this) rect.Layout = null;
    }

    /// <summary>Places the children; called by the UI before it walks into them.</summary>
    internal void Apply(RectTransform self)
    {
        var children = Transform.Children;
        var y = -PaddingTop;
        var placed = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (!go.ActiveSelf) continue;
            var child = go.GetComponent<RectTransform>();
            if (child is null) continue;
            if (placed++ > 0) y -= Spacing;
            var height = child.Height;
            if (child.AnchorMin != new Vector2(0, 1) || child.AnchorMax != new Vector2(1, 1) || child.Pivot != new Vector2(0.5f, 1))
                child.SetAnchors(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
            var size = new Vector2(-(PaddingLeft + PaddingRight), height);
            if (child.SizeDelta != size) child.SizeDelta = size;
            var pos = new Vector2((PaddingLeft - PaddingRight) / 2, y);
            if (child.AnchoredPosition != pos) child.AnchoredPosition = pos;
            y -= height;
        }
        if (!FitHeight) return;
        var total = -y + PaddingBottom;
        var anchorsSpanY = self.AnchorMax.Y - self.AnchorMin.Y;
        if (anchorsSpanY == 0 && MathF.Abs(self.SizeDelta.Y - total) > 0.01f) self.SizeDelta = new Vector2(self.SizeDelta.X, total);
    }
}

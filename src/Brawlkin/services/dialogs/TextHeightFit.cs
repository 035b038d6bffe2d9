using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>Keeps a wrapped label's rectangle as tall as its text, so a scroll view holds all of it in any language.</summary>
public sealed class TextHeightFit : Component
{
    public float Padding { get; set; } = 16;

    protected override void LateUpdate()
    {
        if (GetComponent<Label>() is not { } label) return;
        var rect = RectTransform.Of(GameObject);
        var height = label.TextSize.Y + Padding;
        if (MathF.Abs(rect.SizeDelta.Y - height) > 0.5f) rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, height);
    }
}

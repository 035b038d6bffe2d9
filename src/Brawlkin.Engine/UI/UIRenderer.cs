using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// Draws the canvases: each tree depth first, a parent before its children, siblings in order, so later
/// ones lie on top. Rect masks push clip rectangles; an inverted-mask image draws with the clip of the
/// masks above its nearest one and a hole where that nearest mask is. Canvas groups multiply alpha.
/// </summary>
internal sealed class UIRenderer
{
    private const int MaxMaskDepth = 32;

    private readonly UIDrawContext _ctx = new();
    private readonly ScreenRect[] _clips = new ScreenRect[MaxMaskDepth];
    private readonly RectTransform[] _masks = new RectTransform[MaxMaskDepth];
    private int _depth;
    private int _screenHeight;

    public void Draw(IReadOnlyList<Canvas> canvases, int screenWidth, int screenHeight, GlyphAtlas atlas)
    {
        _ctx.Atlas = atlas;
        _screenHeight = screenHeight;
        _depth = 0;
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled) DrawNode(canvas.Transform, 1f);
        }
        // The batch is drawn while culling is still off: mirrored graphics wind the other way.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawNode(Transform t, float alpha)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var rect = go.GetComponent<RectTransform>();
        var pushed = false;
        if (rect is not null)
        {
            rect.Sync();
            if (rect.Layout is { IsActiveAndEnabled: true } layout) layout.Apply(rect);
            if (rect.Group is { IsActiveAndEnabled: true } group) alpha *= group.Alpha;
            if (alpha <= 0.001f) return;
            if (rect.Graphic is { IsActiveAndEnabled: true } graphic) DrawGraphic(graphic, rect, alpha);
            if (rect.Mask is { IsActiveAndEnabled: true } && _depth < MaxMaskDepth)
            {
                var own = ScreenRect.Of(rect, _screenHeight);
                _clips[_depth] = _depth == 0 ? own : _clips[_depth - 1].Intersect(own);
                _masks[_depth] = rect;
                _depth++;
                pushed = true;
            }
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) DrawNode(children[i], alpha);
        if (pushed) _depth--;
    }

    private void DrawGraphic(Graphic graphic, RectTransform rect, float alpha)
    {
        _ctx.HasHole = false;
        var inverted = graphic is Image { InvertMask: true } && _depth > 0 && rect.Mask is not { IsActiveAndEnabled: true };
        ScreenRect? clip = _depth == 0 ? null : _clips[_depth - 1];
        if (inverted)
        {
            clip = _depth >= 2 ? _clips[_depth - 2] : null;
            _ctx.HasHole = true;
            _ctx.Hole = HoleInLocal(_masks[_depth - 1], rect);
        }
        if (clip is { IsEmpty: true }) return;
        _ctx.SetClip(clip);
        _ctx.SetMatrix(rect.Transform.LocalToWorld, _screenHeight);
        var colour = graphic.DrawColor(alpha);
        graphic.Draw(_ctx, colour);
        _ctx.HasHole = false;
    }

    /// <summary>The bounds of a mask's rectangle in another object's local space.</summary>
    private static UIRect HoleInLocal(RectTransform mask, RectTransform into)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        mask.GetWorldCorners(c);
        Matrix3x2.Invert(into.Transform.LocalToWorld, out var inverse);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in c)
        {
            var l = Vector2.Transform(p, inverse);
            min = Vector2.Min(min, l);
            max = Vector2.Max(max, l);
        }
        return UIRect.FromMinMax(min, max);
    }
}

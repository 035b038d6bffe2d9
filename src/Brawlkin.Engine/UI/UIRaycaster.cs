using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>
/// Finds the topmost graphic under a window point: canvases from the highest sort order, and in each the
/// reverse of the drawing order (last sibling and its subtree first, a parent after its children).
/// A graphic is hit inside its rectangle when it is a raycast target and visible there: inside every
/// enclosing rect mask, or for an inverted-mask image outside its nearest mask and inside the others.
/// A canvas group that does not block raycasts, and a pass-through region around the point, let the
/// touch through their whole subtree.
/// </summary>
internal static class UIRaycaster
{
    public static Graphic? Raycast(IReadOnlyList<Canvas> canvases, Vector2 screen, int screenHeight)
    {
        var world = new Vector2(screen.X, screenHeight - screen.Y);
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var hit = Node(canvas.Transform, world, true, true, false);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static Graphic? Node(Transform t, Vector2 world, bool insideOuter, bool insideNearest, bool underMask)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return null;
        var rect = go.GetComponent<RectTransform>();
        var inside = false;
        var childOuter = insideOuter;
        var childNearest = insideNearest;
        var childUnderMask = underMask;
        var ownMask = false;
        if (rect is not null)
        {
            rect.Sync();
            if (rect.Layout is { IsActiveAndEnabled: true } layout) layout.Apply(rect);
            if (rect.Group is { IsActiveAndEnabled: true, BlocksRaycasts: false }) return null;
            inside = Matrix3x2.Invert(rect.Transform.LocalToWorld, out var inverse) && rect.Rect.Contains(Vector2.Transform(world, inverse));
            if (rect.PassThrough is { IsActiveAndEnabled: true } && inside) return null;
            if (rect.Mask is { IsActiveAndEnabled: true })
            {
                ownMask = true;
                childOuter = insideOuter && insideNearest;
                childNearest = inside;
                childUnderMask = true;
            }
        }
        var children = t.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = Node(children[i], world, childOuter, childNearest, childUnderMask);
            if (hit is not null) return hit;
        }
        if (rect?.Graphic is not { IsActiveAndEnabled: true, RaycastTarget: true } graphic || !inside) return null;
        var visible = graphic is Image { InvertMask: true } && underMask && !ownMask
            ? insideOuter && !insideNearest
            : insideOuter && insideNearest;
        return visible ? graphic : null;
    }
}

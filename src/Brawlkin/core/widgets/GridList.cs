using System.Numerics;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Core;

/// <summary>
/// A scrolling grid: "Scroll View" holds a masked "Viewport" over a top-anchored "Content" whose children are
/// laid out in rows of <see cref="columns"/> cells, each row centred when <see cref="centreRows"/>. The wheel
/// or a drag scrolls it when the rows do not fit.
/// </summary>
public sealed class GridList : Component
{
    public const string ViewName = "Scroll View";

    public ScrollRect? scroll;
    public RectTransform? viewport;
    public RectTransform? content;
    public Vector2 cell = new(200, 200);
    public int columns = 4;
    public bool centreRows;

    /// <summary>Where a child sits from its cell's centre (up for widgets with a name under them).</summary>
    public Vector2 cellOffset;

    public static GridList Build(RectTransform parent, Vector2 at, Vector2 size, Vector2 cell, int columns, bool centreRows = false)
    {
        var frame = UIBuilder.Node(parent, ViewName, at, size);
        var viewport = UIBuilder.Fill(frame, "Viewport");
        viewport.GameObject.AddComponent<RectMask>();
        var hit = viewport.GameObject.AddComponent<Image>();
        hit.Color = new Color(0, 0, 0, 0);
        var content = UIBuilder.Node(viewport, "Content", Vector2.Zero, Vector2.Zero);
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var scroll = frame.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        return frame.GameObject.AddComponent(new GridList
        {
            scroll = scroll, viewport = viewport, content = content, cell = cell, columns = columns, centreRows = centreRows,
        });
    }

    /// <summary>Places every child of the content in reading order and sizes the content to its rows.</summary>
    public void Layout()
    {
        if (content is null) return;
        var cols = Math.Max(1, columns);
        var items = content.Transform.Children.Where(c => c.GameObject.ActiveSelf).ToList();
        var rows = (items.Count + cols - 1) / cols;
        for (var i = 0; i < items.Count; i++)
        {
            var row = i / cols;
            var inRow = centreRows ? Math.Min(cols, items.Count - row * cols) : cols;
            var rect = RectTransform.Of(items[i].GameObject);
            rect.SetAnchors(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f));
            rect.AnchoredPosition = new Vector2((i % cols - (inRow - 1) / 2f) * cell.X, -(row + 0.5f) * cell.Y) + cellOffset;
        }
        content.SizeDelta = new Vector2(0, rows * cell.Y);
        content.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Scrolls so that <paramref name="child"/>'s row is at the top of the view, as far as the rows allow.</summary>
    public void ScrollTo(Transform child)
    {
        if (content is null || viewport is null || child.Parent != content.Transform) return;
        var rowTop = -(RectTransform.Of(child.GameObject).AnchoredPosition.Y - cellOffset.Y) - cell.Y / 2;
        var room = Math.Max(0, content.Height - viewport.Height);
        content.AnchoredPosition = new Vector2(0, Math.Clamp(rowTop, 0, room));
    }
}

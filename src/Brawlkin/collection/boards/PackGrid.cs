using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Collection;

/// <summary>The tiles of a board view in rows from the top of its scrolled content, which grows to hold them.</summary>
public static class PackGrid
{
    public const int Columns = 4;
    public static readonly Vector2 TileSize = new(190, 224);
    public static readonly Vector2 Step = new(206, 240);
    private const float Top = 14;

    /// <summary>Makes the tiles, in order, from the tile template under <paramref name="container"/>.</summary>
    public static List<PackItem> Build(RectTransform container, string template, int count)
    {
        var tiles = new List<PackItem>(count);
        for (var i = 0; i < count; i++)
        {
            var go = Game.Templates.Instantiate(template, container.Transform);
            tiles.Add(go.GetComponent<PackItem>() ?? throw new InvalidOperationException($"\"{template}\" has no {nameof(PackItem)}"));
        }
        Layout(container, tiles);
        return tiles;
    }

    public static void Layout(RectTransform container, IReadOnlyList<PackItem> tiles)
    {
        for (var i = 0; i < tiles.Count; i++)
        {
            var rect = RectTransform.Of(tiles[i].GameObject);
            rect.SetAnchors(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
            rect.AnchoredPosition = new Vector2((i % Columns - (Columns - 1) / 2f) * Step.X, -Top - i / Columns * Step.Y);
        }
        var rows = (tiles.Count + Columns - 1) / Columns;
        container.SizeDelta = new Vector2(container.SizeDelta.X, Top * 2 + rows * Step.Y);
    }

    /// <summary>Takes every tile out of the content at once and destroys it (the content is laid out again at once, not at the frame's end).</summary>
    public static void Clear(List<PackItem> tiles)
    {
        foreach (var tile in tiles)
        {
            if (tile.toggle is { } toggle) toggle.Group = null;
            tile.Transform.SetParent(null);
            tile.GameObject.Destroy();
        }
        tiles.Clear();
    }
}

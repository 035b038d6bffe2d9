using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// The one texture page of the UI: glyphs of every font and size, packed in rows that grow downwards as
/// characters arrive (typed names bring new ones), and a white corner that untextured shapes draw with.
/// With texts and shapes on one texture a frame of UI goes out in few draw calls. The texture is
/// refreshed before the next draw that needs it.
/// </summary>
internal sealed class GlyphAtlas
{
    public const int Width = 2048;
    private const int MaxHeight = 4096;
    private const int Padding = 2;
    private const int WhiteSize = 4;

    private byte[] _pixels;
    private int _height = 256;
    private int _rowX = WhiteSize + Padding;
    private int _rowY;
    private int _rowHeight = WhiteSize;
    private Texture2D _texture;
    private bool _dirty = true;

    public GlyphAtlas()
    {
        _pixels = new byte[Width * _height * 2];
        for (var y = 0; y < WhiteSize; y++)
            for (var x = 0; x < WhiteSize; x++)
            {
                _pixels[(y * Width + x) * 2] = 255;
                _pixels[(y * Width + x) * 2 + 1] = 255;
            }
    }

    public int TextureHeight => _height;
    public bool IsFull { get; private set; }

    /// <summary>Texture coordinates of a white texel.</summary>
    public Vector2 WhiteUv => new(WhiteSize / 2f / Width, WhiteSize / 2f / _height);

    /// <summary>Packs a coverage bitmap; false when the page is full.</summary>
    public bool Add(int w, int h, byte[] coverage, out int x, out int y)
    {
        if (!Reserve(w, h, out x, out y))
        {
            IsFull = true;
            return false;
        }
        for (var row = 0; row < h; row++)
        {
            var dst = ((y + row) * Width + x) * 2;
            for (var col = 0; col < w; col++)
            {
                _pixels[dst + col * 2] = 255;
                _pixels[dst + col * 2 + 1] = coverage[row * w + col];
            }
        }
        _dirty = true;
        return true;
    }

    private bool Reserve(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w + 2 * Padding > Width) return false;
        if (_rowX + w + Padding > Width)
        {
            _rowY += _rowHeight + Padding;
            _rowX = Padding;
            _rowHeight = 0;
        }
        while (_rowY + h + Padding > _height)
        {
            if (_height * 2 > MaxHeight) return false;
            Grow();
        }
        x = _rowX;
        y = _rowY;
        _rowX += w + Padding;
        _rowHeight = Math.Max(_rowHeight, h);
        return true;
    }

    private void Grow()
    {
        var bigger = new byte[Width * _height * 2 * 2];
        Array.Copy(_pixels, bigger, _pixels.Length);
        _pixels = bigger;
        _height *= 2;
    }

    /// <summary>The texture with everything packed so far (window only).</summary>
    public unsafe uint Texture()
    {
        if (!_dirty) return _texture.Id;
        // Vertices already batched use the old texture and coordinates: draw them before it changes.
        Rlgl.DrawRenderBatchActive();
        fixed (byte* data = _pixels)
        {
            if (_texture.Id != 0 && _texture.Height == _height)
            {
                Raylib.UpdateTexture(_texture, data);
            }
            else
            {
                if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
                var image = new Raylib_cs.Image { Data = data, Width = Width, Height = _height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
                _texture = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
            }
        }
        _dirty = false;
        return _texture.Id;
    }

    public void ReleaseGpu()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
        _dirty = true;
    }
}

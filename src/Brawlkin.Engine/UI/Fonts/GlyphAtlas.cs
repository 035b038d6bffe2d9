using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// The glyphs of one font family at one pixel size, packed in rows into a texture that grows downwards
/// as characters arrive (typed names bring new ones); the texture is refreshed before the next draw.
/// </summary>
internal sealed class GlyphAtlas
{
    private const int Width = 1024;
    private const int MaxHeight = 4096;
    private const int Padding = 2;

    private readonly UIFont _font;
    private readonly Dictionary<int, AtlasGlyph> _glyphs = new();
    private byte[] _pixels;
    private int _height = 256;
    private int _rowX = Padding;
    private int _rowY = Padding;
    private int _rowHeight;
    private Texture2D _texture;
    private bool _dirty = true;
    private bool _fullWarned;

    public GlyphAtlas(UIFont font, int emPixels)
    {
        _font = font;
        EmPixels = emPixels;
        _pixels = new byte[Width * _height * 2];
    }

    public int EmPixels { get; }
    public int TextureHeight => _height;
    public int TextureWidth => Width;

    /// <summary>The glyph of a character, rasterised and packed now if it is new; false when no face has it.</summary>
    public bool TryGet(int codepoint, out AtlasGlyph glyph)
    {
        if (_glyphs.TryGetValue(codepoint, out glyph)) return glyph.Exists;
        glyph = Add(codepoint);
        _glyphs[codepoint] = glyph;
        return glyph.Exists;
    }

    private AtlasGlyph Add(int codepoint)
    {
        var face = _font.FaceFor(codepoint);
        if (face is null || !face.Rasterize(codepoint, EmPixels, out var bmp)) return default;
        if (bmp.Width == 0 || bmp.Height == 0) return new AtlasGlyph(true, 0, 0, 0, 0, bmp.Left, bmp.Top, 0, 0);
        if (!Reserve(bmp.Width, bmp.Height, out var x, out var y))
        {
            if (!_fullWarned) Log.Error($"The glyph atlas of {_font.Name} at {EmPixels} px is full; further characters are not drawn");
            _fullWarned = true;
            return default;
        }
        for (var row = 0; row < bmp.Height; row++)
        {
            var dst = ((y + row) * Width + x) * 2;
            for (var col = 0; col < bmp.Width; col++)
            {
                _pixels[dst + col * 2] = 255;
                _pixels[dst + col * 2 + 1] = bmp.Coverage[row * bmp.Width + col];
            }
        }
        _dirty = true;
        return new AtlasGlyph(true, (short)x, (short)y, (short)bmp.Width, (short)bmp.Height, bmp.Left, bmp.Top, bmp.WidthEm, bmp.HeightEm);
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

    /// <summary>The texture with every glyph packed so far (window only).</summary>
    public unsafe uint Texture()
    {
        if (!_dirty) return _texture.Id;
        // Vertices already batched may use the old texture: draw them before it changes.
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

/// <summary>A glyph's place in the atlas (pixels) and its placement in ems from the pen on the baseline.</summary>
internal readonly record struct AtlasGlyph(bool Exists, short X, short Y, short W, short H, float Left, float Top, float WidthEm, float HeightEm);

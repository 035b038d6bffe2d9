using System.Buffers.Binary;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// A picture for UI images, from a PNG under the asset folder ("Icons/star_1"). Its pixel
/// size is read from the file, so native sizes work without a window; the texture (and a grey copy for
/// grey images) loads on first draw.
/// </summary>
public sealed class UISprite
{
    private Texture2D _texture;
    private Texture2D _grey;
    private bool _loaded;
    private bool _greyLoaded;

    internal UISprite(string path, string file, int width, int height)
    {
        Path = path;
        File = file;
        Width = width;
        Height = height;
    }

    public string Path { get; }
    public string File { get; }
    public int Width { get; }
    public int Height { get; }

    internal uint TextureId(bool grey)
    {
        if (!Raylib.IsWindowReady()) return 0;
        if (!_loaded)
        {
            _loaded = true;
            _texture = Raylib.LoadTexture(File);
            Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        }
        if (!grey) return _texture.Id;
        if (!_greyLoaded)
        {
            _greyLoaded = true;
            var image = Raylib.LoadImage(File);
            ToGreyKeepingAlpha(ref image);
            _grey = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(_grey, TextureFilter.Bilinear);
        }
        return _grey.Id;
    }

    /// <summary>raylib's own grayscale drops alpha; this keeps it, so a grey sprite keeps its outline.</summary>
    private static unsafe void ToGreyKeepingAlpha(ref Raylib_cs.Image image)
    {
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var p = (byte*)image.Data;
        for (var i = 0; i < image.Width * image.Height; i++, p += 4)
        {
            var y = (byte)Math.Clamp(p[0] * 0.299f + p[1] * 0.587f + p[2] * 0.114f, 0, 255);
            p[0] = p[1] = p[2] = y;
        }
    }

    internal void ReleaseGpu()
    {
        if (_loaded && _texture.Id != 0) Raylib.UnloadTexture(_texture);
        if (_greyLoaded && _grey.Id != 0) Raylib.UnloadTexture(_grey);
        _loaded = _greyLoaded = false;
    }

    /// <summary>Reads the width and height of a PNG from its header; false when it is not a PNG.</summary>
    internal static bool TryReadPngSize(ReadOnlySpan<byte> header, out int width, out int height)
    {
        width = height = 0;
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (header.Length < 24 || !header[..8].SequenceEqual(signature)) return false;
        width = BinaryPrimitives.ReadInt32BigEndian(header[16..]);
        height = BinaryPrimitives.ReadInt32BigEndian(header[20..]);
        return width > 0 && height > 0;
    }
}

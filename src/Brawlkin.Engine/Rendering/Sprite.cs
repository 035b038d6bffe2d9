using System.Buffers.Binary;
using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// A region of a PNG texture under assets/, with its size in world units (pixels / <see cref="PixelsPerUnit"/>).
/// The file is read for its size at load; the texture itself goes to the GPU on the first draw in a
/// window, so sprites work headless.
/// </summary>
public sealed class Sprite
{
    private static readonly Dictionary<string, Texture2D> Textures = new();
    private static readonly HashSet<string> Failed = new();

    private Sprite(string file, int width, int height, Rectangle region, float pixelsPerUnit)
    {
        File = file;
        TextureWidth = width;
        TextureHeight = height;
        Region = region;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string File { get; }
    public int TextureWidth { get; }
    public int TextureHeight { get; }

    /// <summary>The part of the texture in pixels, from its top-left corner.</summary>
    public Rectangle Region { get; }

    public float PixelsPerUnit { get; }

    public Vector2 Size => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    /// <summary>
    /// The sprite at an asset path ("HeadIcon/head_3" for assets/HeadIcon/head_3.png), or null when there
    /// is no such PNG; a file that is not a readable PNG is logged and answers null too.
    /// </summary>
    public static Sprite? Load(string assetPath, float pixelsPerUnit = 100f, Rectangle? region = null)
    {
        // The file and its size are read once per asset folder: a round dresses its fighters with the same pictures again.
        var assets = GameRuntime.Current.Assets;
        if (assets.Cached(assetPath, () => Png.Read(assets, assetPath)) is not { File: { } file } png) return null;
        return new Sprite(file, png.Width, png.Height, region ?? new Rectangle(0, 0, png.Width, png.Height), Math.Max(1e-3f, pixelsPerUnit));
    }

    /// <summary>A PNG asset's file and size; no file when there is no readable PNG at the path.</summary>
    private sealed record Png(string? File, int Width, int Height)
    {
        public static Png Read(Assets assets, string assetPath)
        {
            var file = assets.Resolve(assetPath, ".png", "");
            if (file is null || !file.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return new Png(null, 0, 0);
            if (TryReadSize(file, out var w, out var h)) return new Png(file, w, h);
            Log.Error($"Sprite {assetPath}: {file} is not a readable PNG");
            return new Png(null, 0, 0);
        }
    }

    /// <summary>Another region of the same texture.</summary>
    public Sprite Slice(Rectangle region) => new(File, TextureWidth, TextureHeight, region, PixelsPerUnit);

    /// <summary>The GPU texture, loaded once per file; null when it failed (window only).</summary>
    internal Texture2D? Texture()
    {
        if (Textures.TryGetValue(File, out var t)) return t;
        if (Failed.Contains(File)) return null;
        var loaded = Raylib.LoadTexture(File);
        if (loaded.Id == 0)
        {
            Failed.Add(File);
            Log.Error($"The texture {File} could not be loaded");
            return null;
        }
        Raylib.SetTextureFilter(loaded, TextureFilter.Bilinear);
        Textures[File] = loaded;
        return loaded;
    }

    /// <summary>Width and height from the PNG header (signature, then the IHDR chunk).</summary>
    internal static bool TryReadSize(string file, out int width, out int height)
    {
        width = height = 0;
        try
        {
            Span<byte> head = stackalloc byte[24];
            using var s = System.IO.File.OpenRead(file);
            if (s.ReadAtLeast(head, 24, throwOnEndOfStream: false) < 24) return false;
            if (head[0] != 0x89 || head[1] != (byte)'P' || head[2] != (byte)'N' || head[3] != (byte)'G') return false;
            width = BinaryPrimitives.ReadInt32BigEndian(head[16..]);
            height = BinaryPrimitives.ReadInt32BigEndian(head[20..]);
            return width > 0 && height > 0;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}

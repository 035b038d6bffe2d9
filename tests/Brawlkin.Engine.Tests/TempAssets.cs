/*
 * Gives a test its own asset folder, with a unique name so that runs cannot collide. A test writes
 * its files first, then starts a runtime over the folder with `Runtime`, and disposes the runtime
 * before this object.
 */
namespace Brawlkin.Engine.Tests;

/// <summary>An asset folder in a temporary directory, removed on dispose.</summary>
internal sealed class TempAssets : IDisposable
{
    /// <summary>
    /// Property initialisers run before the constructor body, so `Root` is already set here.
    /// </summary>
    public TempAssets() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "brawlkin-assets-" + Guid.NewGuid().ToString("N"));

    public void Write(string path, string text)
    {
        var full = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public void Write(string path, byte[] bytes)
    {
        var full = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    /// <summary>A silent mono 16-bit WAV of the given length.</summary>
    public static byte[] Wav(float seconds, int rate = 22050)
    {
        var samples = (int)(seconds * rate);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its first 8 bytes: 36 more header bytes plus two per sample.
        // One second at 22050 gives 36 + 44100 = 44136.
        w.Write(36 + samples * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        w.Write(new byte[samples * 2]);
        return stream.ToArray();
    }

    public GameRuntime Runtime() => TestRuntime.Create(settings: new RuntimeSettings { Seed = 1, AssetsRoot = Root });

    public void Dispose()
    {
        // A file still in use must not fail a test that has passed.
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}

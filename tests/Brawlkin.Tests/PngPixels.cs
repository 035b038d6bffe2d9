namespace Brawlkin.Tests;

/// <summary>Reads back the PNGs our drawing tools write, to check the shipped pictures against what the art draws now.</summary>
internal static class PngPixels
{
    /// <summary>
    /// Whether two pictures have the same pixels. A step of 2 in a channel is let pass: another machine's maths
    /// library may round an edge differently.
    /// </summary>
    public static bool Alike(byte[] a, byte[] b) => a.Length == b.Length && a.Zip(b).All(p => Math.Abs(p.First - p.Second) <= 2);

    /// <summary>The RGBA pixels of a PNG as our icon writer makes them (8-bit RGBA, row filters none, sub or up).</summary>
    public static byte[] Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        var width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16));
        var height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20));
        var data = new MemoryStream();
        for (var at = 8; at < bytes.Length;)
        {
            var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            if (System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4) == "IDAT") data.Write(bytes, at + 8, length);
            at += length + 12;
        }
        data.Position = 0;
        var raw = new MemoryStream();
        using (var zlib = new System.IO.Compression.ZLibStream(data, System.IO.Compression.CompressionMode.Decompress)) zlib.CopyTo(raw);
        var filtered = raw.ToArray();
        var stride = width * 4;
        var rgba = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = filtered[y * (stride + 1)];
            Assert.InRange(filter, 0, 2);
            for (var i = 0; i < stride; i++)
            {
                var predicted = filter switch { 1 => i >= 4 ? rgba[y * stride + i - 4] : 0, 2 => rgba[(y - 1) * stride + i], _ => 0 };
                rgba[y * stride + i] = (byte)(filtered[y * (stride + 1) + 1 + i] + predicted);
            }
        }
        return rgba;
    }
}

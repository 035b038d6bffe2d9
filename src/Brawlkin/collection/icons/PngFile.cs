/*
 * Turns a raw RGBA byte array into a PNG file through Write. Filter first rewrites each row as
 * differences, Compress packs the result as a zlib stream, and Chunk frames each block with its
 * length, type and checksum. Crc reads a table built once when the type is initialised. The chunk
 * order is fixed by the format: IHDR, then IDAT, then IEND.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Brawlkin.Collection;

/// <summary>Writes 8-bit RGBA PNGs, each row with whichever of the none, sub and up filters packs it best.</summary>
public static class PngFile
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static void Write(string path, byte[] rgba, int width, int height)
    {
        using var file = File.Create(path);
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // Bytes 10 to 12 stay zero, which in PNG means deflate, the standard filter set and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", Compress(Filter(rgba, width, height)));
        Chunk(file, "IEND", []);
    }

    private static byte[] Filter(byte[] rgba, int width, int height)
    {
        var stride = width * 4;
        // One extra byte per row holds its filter number: 2 by 3 pixels give a stride of 8 and 27
        // bytes.
        var output = new byte[(stride + 1) * height];
        var candidate = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var row = rgba.AsSpan(y * stride, stride);
            var above = y > 0 ? rgba.AsSpan((y - 1) * stride, stride) : Span<byte>.Empty;
            var best = -1L;
            for (byte filter = 0; filter <= 2; filter++)
            {
                // The first row has no row above, so above is empty and indexing it would throw.
                if (filter == 2 && y == 0) break;
                long cost = 0;
                for (var i = 0; i < stride; i++)
                {
                    var predicted = filter switch { 1 => i >= 4 ? row[i - 4] : 0, 2 => above[i], _ => 0 };
                    // The difference wraps modulo 256: 3 - 5 is stored as 254, which counts as -2
                    // and so costs 2.
                    candidate[i] = (byte)(row[i] - predicted);
                    cost += Math.Abs((int)(sbyte)candidate[i]);
                }
                if (best >= 0 && cost >= best) continue;
                best = cost;
                output[y * (stride + 1)] = filter;
                candidate.CopyTo(output, y * (stride + 1) + 1);
            }
        }
        return output;
    }

    private static byte[] Compress(byte[] data)
    {
        using var memory = new MemoryStream();
        // The inner using must close the zlib stream before ToArray, since closing writes the
        // final block and checksum.
        using (var zlib = new ZLibStream(memory, CompressionLevel.SmallestSize, leaveOpen: true)) zlib.Write(data);
        return memory.ToArray();
    }

    private static void Chunk(Stream stream, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, while the checksum below also covers the four type
        // bytes.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        stream.Write(word);
        var typed = new byte[4 + data.Length];
        for (var i = 0; i < 4; i++) typed[i] = (byte)type[i];
        data.CopyTo(typed, 4);
        stream.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        stream.Write(word);
    }

    private static uint Crc(byte[] data)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in data) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}

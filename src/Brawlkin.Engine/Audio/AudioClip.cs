using System.Buffers.Binary;

namespace Brawlkin.Engine;

/// <summary>A sound file of the asset folder "Audio" by name; its length is read from a WAV header (0 for other kinds).</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string file, float length)
    {
        Name = name;
        File = file;
        Length = length;
    }

    public string Name { get; }
    public string File { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public override string ToString() => Name;

    /// <summary>The length in seconds of a PCM WAV from its chunks; false when the bytes are not one.</summary>
    public static bool TryReadWavLength(ReadOnlySpan<byte> bytes, out float seconds) => TryReadWavLength(bytes, bytes.Length, out seconds);

    /// <summary>
    /// The length from the start of a WAV file of <paramref name="fileLength"/> bytes, <paramref name="bytes"/>
    /// (the whole file or its head, which must reach the data chunk's header).
    /// </summary>
    public static bool TryReadWavLength(ReadOnlySpan<byte> bytes, long fileLength, out float seconds)
    {
        seconds = 0;
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8)) return false;
        int channels = 0, rate = 0, bits = 0;
        var at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = bytes.Slice(at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 4)..]);
            if (size < 0) return false;
            var body = at + 8;
            if (id.SequenceEqual("fmt "u8) && body + 16 <= bytes.Length)
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 4)..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 14)..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels <= 0 || rate <= 0 || bits <= 0) return false;
                var available = Math.Min(size, fileLength - body);
                seconds = available / (float)(channels * rate * (bits / 8));
                return true;
            }
            at = body + size + (size & 1);
        }
        return false;
    }
}

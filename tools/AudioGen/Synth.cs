/*
 * Builds sound in memory as float samples at 22050 per second. A caller takes an array from
 * Buffer, mixes notes into it with Note, may dull a stretch with LowPass, and can finish with
 * Normalize, since overlapping notes add up and may pass 1. For each sample, Note multiplies the
 * waveform from Sample by the loudness from Envelope. The noise generator is shared by all notes,
 * so its output depends on the order of calls.
 */
namespace Brawlkin.Tools.AudioGen;

public enum Wave { Sine, Square, Triangle, Saw, Noise }

/// <summary>A tiny additive synthesiser writing into float buffers (-1..1).</summary>
public static class Synth
{
    public const int Rate = 22050;

    /// <summary>
    /// The fixed seed repeats the same noise on each run while the notes are drawn in the same
    /// order.
    /// </summary>
    private static readonly Random Noise = new(7);

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    public static float Frequency(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    /// <summary>Adds a note with an attack-decay-sustain-release envelope; samples past the end wrap, so loops stay seamless.</summary>
    public static void Note(float[] buffer, float start, float length, float frequency, Wave wave, float volume,
        float attack = 0.005f, float decay = 0.08f, float sustain = 0.6f, float release = 0.05f, float slide = 0f, bool wrap = true)
    {
        var first = (int)(start * Rate);
        var total = (int)((length + release) * Rate);
        var phase = 0.0;
        for (var i = 0; i < total; i++)
        {
            var t = i / (float)Rate;
            // slide counts octaves over length: 1 takes 440 Hz to 880 at t = length, and the pitch
            // keeps moving through the release.
            var f = frequency * MathF.Pow(2, slide * t / MathF.Max(length, 1e-3f));
            // Summing the steps keeps the wave continuous while the pitch slides.
            phase += f / Rate;
            var env = Envelope(t, length, attack, decay, sustain, release);
            var index = first + i;
            if (index >= buffer.Length)
            {
                if (!wrap) break;
                index %= buffer.Length;
            }
            buffer[index] += Sample(wave, phase) * env * volume;
        }
    }

    private static float Envelope(float t, float length, float attack, float decay, float sustain, float release)
    {
        // With a zero attack or decay its strict test cannot pass, so neither division meets a
        // zero.
        if (t < attack) return t / attack;
        if (t < attack + decay) return 1f - (1f - sustain) * (t - attack) / decay;
        if (t < length) return sustain;
        return MathF.Max(0, sustain * (1f - (t - length) / MathF.Max(release, 1e-4f)));
    }

    private static float Sample(Wave wave, double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Wave.Sine => MathF.Sin(p * MathF.Tau),
            Wave.Square => p < 0.5f ? 0.6f : -0.6f,
            Wave.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
            Wave.Saw => (2f * p - 1f) * 0.6f,
            _ => (float)(Noise.NextDouble() * 2 - 1),
        };
    }

    /// <summary>Softens a stretch of the buffer with a one-pole low-pass filter (a dull boom from bright noise).</summary>
    public static void LowPass(float[] buffer, float cutoff, float start = 0f, float length = float.MaxValue)
    {
        var a = 1f - MathF.Exp(-MathF.Tau * cutoff / Rate);
        var first = (int)(start * Rate);
        // Capping length at the buffer's own duration keeps the float.MaxValue default from
        // overflowing the sample count.
        var last = (int)Math.Min(buffer.Length, first + Math.Min(length, buffer.Length / (float)Rate) * Rate);
        var y = 0f;
        for (var i = first; i < last; i++)
        {
            y += a * (buffer[i] - y);
            buffer[i] = y;
        }
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] buffer, float peak = 0.8f)
    {
        var max = 0f;
        foreach (var s in buffer) max = MathF.Max(max, MathF.Abs(s));
        // A silent buffer is returned unchanged, which avoids dividing by zero.
        if (max <= 0) return buffer;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= peak / max;
        return buffer;
    }
}

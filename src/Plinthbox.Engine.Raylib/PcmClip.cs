/*
 * Writes mono samples as little-endian 16-bit integers. WriteWav puts a 44-byte header in front
 * and leaves the samples to WriteSamples, which converts each through Sample. The caller provides
 * the destination and must size it: two bytes per sample, plus HeaderBytes for a WAV.
 */
using System.Buffers.Binary;

namespace Plinthbox.Engine.RaylibBackend;

/// <summary>Converts a clip's float samples to 16-bit PCM, bare or as a WAV file image.</summary>
public static class PcmClip
{
    public const int HeaderBytes = 44;

    /// <summary>
    /// The range is symmetric: 1 gives 32767, -1 gives -32767, and louder input is held at those
    /// limits.
    /// </summary>
    public static short Sample(float value) => (short)Math.Clamp((int)MathF.Round(value * 32767f), -32767, 32767);

    public static void WriteSamples(ReadOnlySpan<float> samples, Span<byte> into)
    {
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(into[(i * 2)..], Sample(samples[i]));
    }

    /// <summary>A mono 16-bit WAV file of the samples.</summary>
    public static void WriteWav(ReadOnlySpan<float> samples, int sampleRate, Span<byte> into)
    {
        var dataBytes = samples.Length * 2;
        "RIFF"u8.CopyTo(into);
        // The RIFF size leaves out its own first eight bytes: 100 samples give 44 - 8 + 200 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(into[4..], HeaderBytes - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(into[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(into[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(into[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(into[24..], sampleRate);
        // Bytes per second: one channel of two bytes per sample.
        BinaryPrimitives.WriteInt32LittleEndian(into[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(into[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(into[34..], 16);
        "data"u8.CopyTo(into[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[40..], dataBytes);
        WriteSamples(samples, into[HeaderBytes..]);
    }
}

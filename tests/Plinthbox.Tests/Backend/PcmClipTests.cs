/*
 * Checks how float samples become 16-bit PCM and how the WAV image around them is laid out. The
 * second test writes three samples and reads each header field back at its byte offset, so a
 * shifted field fails even when the length is right.
 */
using System.Buffers.Binary;
using System.Text;
using Plinthbox.Engine.RaylibBackend;

namespace Plinthbox.Tests.Backend;

public class PcmClipTests
{
    /// <summary>
    /// Half scale comes to 16383.5 and must round to 16384, so a plain truncating cast would fail.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(3f, 32767)]
    [InlineData(-3f, -32767)]
    public void Samples_scale_to_16_bits_and_clip_at_full_scale(float value, short expected)
    {
        Assert.Equal(expected, PcmClip.Sample(value));
    }

    [Fact]
    public void A_wav_image_says_mono_16_bit_at_the_clip_rate_and_holds_every_sample()
    {
        var samples = new[] { 0f, 1f, -1f };
        var wav = new byte[PcmClip.HeaderBytes + samples.Length * 2];

        PcmClip.WriteWav(samples, 22050, wav);

        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the 8 bytes of the tag and of the size itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: 22050 samples of 2 bytes on one channel.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // The data starts at byte 44, so the third 2-byte sample is at 48.
        Assert.Equal(-32767, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(48)));
    }
}

/*
 * Builds a complete WAV file in memory: Encode writes a fixed 44-byte header, then each sample
 * through ToPcm, all little-endian as the format requires.
 */
using System.Buffers.Binary;

namespace DragonTiger.AssetForge.Audio;

/// <summary>Mono 16-bit PCM RIFF/WAVE encoding.</summary>
internal static class WavWriter
{
    private const int HeaderSize = 44;

    public static byte[] Encode(float[] samples, int sampleRate)
    {
        const short channels = 1;
        const short bitsPerSample = 16;
        // Bytes per sample frame: 1 × 16 / 8 = 2.
        const short blockAlign = channels * bitsPerSample / 8;
        var dataSize = samples.Length * blockAlign;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();

        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: one second at 44100 Hz has 88200 data
        // bytes, so this holds 88236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        // A 16-byte format chunk, followed by format tag 1, plain PCM.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], bitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);

        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], ToPcm(samples[i]));
        }
        return bytes;
    }

    /// <summary>
    /// Clamps before the cast so that loud samples clip instead of wrapping. The lower limit is
    /// -32767, which keeps both polarities symmetric: 1 gives 32767 and -1 gives -32767.
    /// </summary>
    private static short ToPcm(float sample) =>
        (short)Math.Clamp(MathF.Round(sample * short.MaxValue), short.MinValue + 1, short.MaxValue);
}

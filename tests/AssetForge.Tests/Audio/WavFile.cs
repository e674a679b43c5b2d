/*
 * Walks the chunks after the 12-byte RIFF header, takes the format from "fmt ", and returns as
 * soon as it has decoded "data". Other chunks are skipped. The header checks are test assertions,
 * so a wrong file fails the calling test.
 */
using System.Buffers.Binary;

namespace DragonTiger.AssetForge.Tests.Audio;

/// <summary>Reads a canonical 16-bit PCM WAV back into samples in [-1, 1].</summary>
public sealed record WavFile(int SampleRate, int Channels, int BitsPerSample, float[] Samples)
{
    /// <summary>
    /// Samples of all channels are interleaved in one array, hence the division by Channels.
    /// </summary>
    public double Seconds => (double)Samples.Length / Channels / SampleRate;

    public static WavFile Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        Assert.Equal("RIFF"u8.ToArray(), bytes[..4]);
        Assert.Equal("WAVE"u8.ToArray(), bytes[8..12]);
        int sampleRate = 0, channels = 0, bits = 0;
        var offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset + 4));
            var body = bytes.AsSpan(offset + 8, size);
            if (id == "fmt ")
            {
                // Format tag 1 is uncompressed PCM.
                Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(body));
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id == "data")
            {
                var samples = new float[size / 2];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]) / 32768f;
                }
                // The format fields are still 0 here unless "fmt " came before "data".
                return new WavFile(sampleRate, channels, bits, samples);
            }
            // Chunks are padded to an even length that size does not count: a size of 5 advances 8
            // + 5 + 1 = 14 bytes.
            offset += 8 + size + (size & 1);
        }
        throw new InvalidDataException(file + " has no data chunk");
    }
}

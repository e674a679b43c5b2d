/*
 * Reduces a clip to one number that tells how bright it sounds. CentroidHz asks AveragePower for
 * the spectrum, which windows overlapping frames, runs each through Fft and adds up the power per
 * bin; the centroid is then the mean of the bin frequencies weighted by magnitude.
 */
namespace DragonTiger.AssetForge.Tests.Audio;

/// <summary>The averaged power spectrum of a clip, from Hann-windowed frames and a radix-2 FFT.</summary>
public static class FrequencyContent
{
    private const int FrameSize = 2048;

    /// <summary>The magnitude-weighted mean frequency: low for a growl, high for a hiss.</summary>
    public static double CentroidHz(ReadOnlySpan<float> samples, int sampleRate)
    {
        var power = AveragePower(samples);
        double weighted = 0, total = 0;
        // Bin 0 is the constant offset, which has no pitch, so it is left out.
        for (var bin = 1; bin < power.Length; bin++)
        {
            var magnitude = Math.Sqrt(power[bin]);
            // Bins lie sampleRate / 2048 apart, about 21.5 Hz at 44100.
            weighted += magnitude * bin * sampleRate / FrameSize;
            total += magnitude;
        }
        // Silence has no magnitude to divide by and gives 0.
        return total > 0 ? weighted / total : 0;
    }

    private static double[] AveragePower(ReadOnlySpan<float> samples)
    {
        var power = new double[FrameSize / 2];
        var re = new double[FrameSize];
        var im = new double[FrameSize];
        // Frames overlap by half. The Max lets a clip shorter than a frame still get one, padded
        // with zeros. In a longer clip a tail that fills no frame is dropped: 5000 samples give
        // starts 0, 1024 and 2048.
        for (var start = 0; start + FrameSize <= Math.Max(samples.Length, FrameSize); start += FrameSize / 2)
        {
            for (var i = 0; i < FrameSize; i++)
            {
                var hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (FrameSize - 1));
                re[i] = start + i < samples.Length ? samples[start + i] * hann : 0;
                im[i] = 0;
            }
            Fft(re, im);
            for (var bin = 0; bin < power.Length; bin++)
            {
                // The sum is not divided by the frame count; that factor cancels in the centroid.
                power[bin] += re[bin] * re[bin] + im[bin] * im[bin];
            }
        }
        return power;
    }

    /// <summary>In-place iterative Cooley-Tukey transform; the length must be a power of two.</summary>
    public static void Fft(double[] re, double[] im)
    {
        var n = re.Length;
        // Puts the input in bit-reversed order, j being i with its bits mirrored: for n = 8, 1
        // swaps with 4. Swapping only when i < j keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (var size = 2; size <= n; size <<= 1)
        {
            var angle = -2 * Math.PI / size;
            for (var start = 0; start < n; start += size)
            {
                for (var k = 0; k < size / 2; k++)
                {
                    var (wr, wi) = (Math.Cos(angle * k), Math.Sin(angle * k));
                    var (a, b) = (start + k, start + k + size / 2);
                    var tr = re[b] * wr - im[b] * wi;
                    var ti = re[b] * wi + im[b] * wr;
                    // The b half is written first because it needs the old value of a.
                    re[b] = re[a] - tr;
                    im[b] = im[a] - ti;
                    re[a] += tr;
                    im[a] += ti;
                }
            }
        }
    }
}

namespace DragonTiger.AssetForge.Tests.Audio;

/// <summary>
/// A voice's pitch from its autocorrelation between 40 and 300 Hz. Two periods correlate about as well as
/// one, so the shortest lag that comes close to the best peak is the period, not the best peak itself.
/// </summary>
public static class Pitch
{
    private const double LowestHz = 40;
    private const double HighestHz = 300;
    private const double CloseToBest = 0.9;

    /// <summary>The pitch of the tenth of a second that starts at <paramref name="start"/>.</summary>
    public static double HzAt(ReadOnlySpan<float> samples, int start, int sampleRate)
    {
        var window = samples.Slice(start, sampleRate / 10);
        var shortest = (int)(sampleRate / HighestHz);
        var correlations = new double[(int)(sampleRate / LowestHz) + 2];
        for (var lag = shortest; lag < correlations.Length; lag++)
        {
            double both = 0, energy = 0;
            for (var i = 0; i + lag < window.Length; i++)
            {
                both += window[i] * window[i + lag];
                energy += window[i] * window[i] + window[i + lag] * window[i + lag];
            }
            correlations[lag] = 2 * both / energy;
        }
        var best = correlations.Max();
        for (var lag = shortest + 1; lag < correlations.Length - 1; lag++)
        {
            var peak = correlations[lag] >= correlations[lag - 1] && correlations[lag] >= correlations[lag + 1];
            if (peak && correlations[lag] >= CloseToBest * best)
            {
                return (double)sampleRate / lag;
            }
        }
        return (double)sampleRate / Array.IndexOf(correlations, best);
    }
}

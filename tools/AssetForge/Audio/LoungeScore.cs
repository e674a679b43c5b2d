namespace DragonTiger.AssetForge.Audio;

/// <summary>Eight bars of the lounge loop: the chords, the walking bass, the tune and its closing runs.</summary>
internal sealed record LoungeSection(
    int[][] Voicings,
    int[][] BassLine,
    (int Bar, double Beat, int Note, double Length)[] Melody,
    (int Bar, double Beat, int[] Notes)[] Runs,
    bool ZitherLead);

/// <summary>
/// The loop's two sections in F. The tune keeps to the F pentatonic (F G A C D) for its eastern lilt, with the
/// bridge's borrowed flats for colour; swung eighths sit at two thirds of a beat.
/// </summary>
internal static class LoungeScore
{
    /// <summary>I-vi-ii-V, then iii-VI-ii-V, the tune on vibraphone and a zither run closing each half.</summary>
    public static readonly LoungeSection Theme = new(
        Voicings:
        [
            [57, 60, 64, 67], [53, 57, 60, 64], [58, 62, 65, 69], [58, 62, 64, 69],
            [55, 60, 64, 67], [54, 60, 64, 69], [58, 62, 65, 69], [58, 62, 64, 69],
        ],
        BassLine:
        [
            [41, 45, 48, 50], [38, 41, 45, 44], [43, 46, 50, 48], [36, 40, 43, 44],
            [45, 48, 52, 51], [50, 45, 42, 44], [43, 46, 50, 47], [48, 46, 43, 40],
        ],
        Melody:
        [
            (0, 0, 72, 1), (0, 1, 74, 0.67), (0, 1.67, 77, 1.33), (0, 3, 81, 1),
            (1, 0, 79, 1.67), (1, 1.67, 77, 0.33), (1, 2, 74, 2),
            (2, 0, 72, 1), (2, 1, 74, 0.67), (2, 1.67, 77, 1.33), (2, 3, 79, 1),
            (3, 0, 81, 1.67), (3, 1.67, 79, 0.33), (3, 2, 74, 1.5),
            (4, 0, 81, 1), (4, 1, 84, 0.67), (4, 1.67, 86, 1.33), (4, 3, 84, 1),
            (5, 0, 81, 1.67), (5, 1.67, 79, 0.33), (5, 2, 74, 2),
            (6, 0, 74, 1), (6, 1, 77, 0.67), (6, 1.67, 81, 1.33), (6, 3, 79, 1),
            (7, 0, 79, 1.5), (7, 1.5, 77, 0.5), (7, 2, 74, 1.5),
        ],
        Runs:
        [
            (3, 3.5, [62, 65, 67, 69, 72]),
            (7, 3.5, [65, 67, 69, 72, 74]),
        ],
        ZitherLead: false);

    /// <summary>
    /// The bridge: a lift to the IV (Bbmaj7, Eb9), down through Am7 and D7b9 to Gm9-C13, then F6 and a suspended
    /// turnaround back into the theme, the tune in longer notes on the plucked zither.
    /// </summary>
    public static readonly LoungeSection Bridge = new(
        Voicings:
        [
            [58, 62, 65, 69], [55, 58, 61, 65], [55, 60, 64, 69], [54, 57, 60, 63],
            [57, 58, 62, 65], [58, 62, 64, 69], [57, 60, 62, 65], [58, 60, 65, 67],
        ],
        BassLine:
        [
            [46, 50, 53, 52], [51, 50, 48, 46], [45, 48, 52, 51], [50, 54, 45, 44],
            [43, 46, 50, 49], [48, 45, 43, 40], [41, 45, 48, 50], [48, 43, 46, 40],
        ],
        Melody:
        [
            (0, 0, 74, 1.5), (0, 1.5, 72, 0.5), (0, 2, 69, 2),
            (1, 0, 70, 1), (1, 1, 72, 1), (1, 2, 67, 2),
            (2, 0, 72, 1.5), (2, 1.5, 74, 0.5), (2, 2, 76, 2),
            (3, 0, 78, 1), (3, 1, 75, 1), (3, 2, 74, 2),
            (4, 0, 74, 1), (4, 1, 77, 0.67), (4, 1.67, 79, 1.33), (4, 3, 81, 1),
            (5, 0, 79, 1.67), (5, 1.67, 76, 0.33), (5, 2, 74, 2),
            (6, 0, 72, 1), (6, 1, 69, 1), (6, 2, 74, 1), (6, 3, 72, 1),
            (7, 0, 70, 2), (7, 2, 67, 1.5),
        ],
        Runs: [],
        ZitherLead: true);
}

/*
 * Collects the time and allocation of each frame under its phase, then turns one phase's lists
 * into a row of figures. Add appends to both lists, so the same index in each means the same
 * frame.
 */
namespace DragonTiger.Bench.Play;

/// <summary>Frame times and allocations kept apart by <see cref="FramePhase"/>.</summary>
internal sealed class PhaseSamples
{
    /// <summary>
    /// The order here is the order of the printed rows.
    /// </summary>
    public static readonly FramePhase[] Reported =
        [FramePhase.QuietBetting, FramePhase.BettingEvent, FramePhase.RobotWave, FramePhase.ShareOutBurst, FramePhase.ShareOut, FramePhase.Other];

    /// <summary>
    /// Every enum value gets its list up front, so Add needs no check for a missing key.
    /// </summary>
    private readonly Dictionary<FramePhase, List<double>> times = Enum.GetValues<FramePhase>().ToDictionary(p => p, _ => new List<double>());
    private readonly Dictionary<FramePhase, List<long>> allocations = Enum.GetValues<FramePhase>().ToDictionary(p => p, _ => new List<long>());

    public void Add(FramePhase phase, double ns, long bytes)
    {
        times[phase].Add(ns);
        allocations[phase].Add(bytes);
    }

    /// <summary>
    /// A phase with no frames still gives a row: zero frames, NaN times and zero bytes.
    /// </summary>
    public PhaseFigures Figures(FramePhase phase) => PhaseFigures.Of(Describe(phase), times[phase], allocations[phase]);

    public static string Describe(FramePhase phase) => phase switch
    {
        FramePhase.QuietBetting => "betting frame",
        FramePhase.BettingEvent => "betting frame where a chip lands, the clock or the gold display changes, or betting closes",
        FramePhase.RobotWave => "betting frame with a robot wave",
        FramePhase.ShareOutBurst => "share-out frame that sets off the coin burst and the tip",
        FramePhase.ShareOut => "share-out frame, with the coins and the tip under way",
        _ => "every other frame of a round",
    };
}

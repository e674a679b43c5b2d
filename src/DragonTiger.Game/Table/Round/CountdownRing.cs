using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Round;

/// <summary>
/// The ring of segments around the countdown's number. The segments go out one after another, clockwise
/// from the top like a clock's hand, the one under way fading with its share of the time; a spent one stays
/// faintly lit, so the whole ring is always read. Gold while there is time, amber from 5 on the label and red
/// from 3, where each new number makes the dial pulse. It is set every frame the window is open and only
/// writes colours and a scale, so it allocates nothing; a frame that leaves the colour as it was rewrites
/// only the segments whose share of the time moved, most frames the one under way.
/// </summary>
public sealed class CountdownRing : Component
{
    public static readonly Color Plenty = Palette.Gold;
    public static readonly Color Hurry = Color.FromHex(0xFFA22E);
    public static readonly Color Last = Color.FromHex(0xFF3A2C);

    public const int HurryFrom = 5;
    public const int LastFrom = 3;

    /// <summary>Seconds a pulse lasts from the moment its number shows.</summary>
    public const float PulseTime = 0.35f;

    /// <summary>How much bigger the dial is at the start of a pulse.</summary>
    public const float PulseGrowth = 0.14f;

    /// <summary>The alpha of a spent segment.</summary>
    public const float Spent = 0.14f;

    // How far towards white the ring goes at a pulse's peak, and the hurried number always.
    private const float PulseWhite = 0.45f;
    private const float HurriedNumberWhite = 0.3f;

    // Halves round up, so a number shows from half a second above it: its pulse starts there.
    private const float NumberShowsAbove = 0.5f;

    /// <summary>Clockwise from the top: segment 0 starts at twelve o'clock.</summary>
    public Image[] segments = [];

    /// <summary>The dial, which pulses, and its number, which takes the ring's colour once time runs short.</summary>
    public Node dial = null!;
    public Label timeText = null!;

    // What the segments show now; no colour before the first call, nor while their art is on its way:
    // the art's arrival sets each segment's colour back to the one it was built with.
    private Color? shownColour;
    private float shownGone;

    /// <summary>Shows <paramref name="seconds"/> left of a window of <see cref="BettingWindow.Seconds"/>.</summary>
    public void Show(float seconds)
    {
        var shown = BettingWindow.ShownSeconds(seconds);
        var colour = shown <= LastFrom ? Last : shown <= HurryFrom ? Hurry : Plenty;
        var pulse = shown <= LastFrom ? Pulse(shown + NumberShowsAbove - seconds) : 0f;
        colour = Color.Lerp(colour, Color.White, PulseWhite * pulse);

        var gone = (1f - Math.Clamp(seconds / BettingWindow.Seconds, 0f, 1f)) * segments.Length;
        var (from, to) = shownColour == colour ? Moved(shownGone, gone) : (0, segments.Length);
        for (var i = from; i < to; i++)
        {
            var lit = Math.Clamp(i + 1 - gone, 0f, 1f);
            segments[i].Color = colour.WithAlpha(Spent + (1f - Spent) * lit);
        }

        shownColour = AllHaveArt() ? colour : null;
        shownGone = gone;

        timeText.Color = shown <= HurryFrom ? Color.Lerp(colour, Color.White, HurriedNumberWhite) : Palette.PaleGold;
        var scale = 1f + PulseGrowth * pulse;
        dial.LocalScale = new Vector3(scale, scale, 1f);
    }

    private bool AllHaveArt()
    {
        foreach (var segment in segments)
        {
            if (segment.Sprite is null)
                return false;
        }

        return true;
    }

    // Segment i is fully lit while at most i segments' worth of time has gone and spent from i + 1 on, so
    // only those between the two amounts can differ.
    private (int From, int To) Moved(float before, float now) => (
        Math.Max(0, (int)MathF.Floor(MathF.Min(before, now))),
        Math.Min(segments.Length, (int)MathF.Ceiling(MathF.Max(before, now))));

    // Strongest as the number changes, eased out to nothing over the pulse's time.
    private static float Pulse(float sinceNumberChanged)
    {
        var left = 1f - sinceNumberChanged / PulseTime;
        return left > 0f ? left * left : 0f;
    }
}

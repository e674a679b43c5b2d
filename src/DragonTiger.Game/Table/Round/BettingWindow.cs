using System.Globalization;
using DragonTiger.Engine.Graphics;

namespace DragonTiger.Game.Table.Round;

/// <summary>The betting window and its countdown, shown by the label and the ring around it. Each new whole
/// second from 9 down calls <c>onNewSecond</c>, told whether the second is counted aloud (5 down); a long
/// frame that skips seconds calls it once. The window closes on the tick that brings the countdown to 0.</summary>
internal sealed class BettingWindow(Label timeText, CountdownRing ring, Action<bool> onNewSecond, Action onClosed)
{
    public const float Seconds = 10f;

    private const int LastCountedSecond = 5;
    private const int FirstRobotSecond = 9;

    // The number on the label; none before the first.
    private float labelled = float.NaN;

    /// <summary>Seconds left in the window, never below 0.</summary>
    public float Countdown { get; private set; }

    /// <summary>The whole second of <see cref="Countdown"/> last acted upon.</summary>
    public int LastWholeSecond { get; private set; }

    public bool IsOpen { get; private set; }

    public void Open() => IsOpen = true;

    public void Tick(float deltaTime)
    {
        if (!IsOpen)
            return;
        Set(Countdown - deltaTime);
        if (Countdown > 0f)
            return;
        IsOpen = false;
        Set(0f);
        onClosed();
    }

    public void Set(float seconds)
    {
        seconds = MathF.Max(seconds, 0f);
        Countdown = seconds;
        var w = (int)MathF.Floor(seconds);
        if (w != LastWholeSecond)
        {
            if (w <= FirstRobotSecond)
                onNewSecond(w <= LastCountedSecond);
            LastWholeSecond = w;
        }

        ShowWholeSeconds(seconds);
        ring.Show(seconds);
    }

    /// <summary>The number the label shows: halves round away from zero (8.5 s left reads 9).</summary>
    public static float ShownSeconds(float seconds) => MathF.Round(seconds, MidpointRounding.AwayFromZero);

    // The label changes about once a second but is set every frame: it is formatted only when its number
    // changes, into a stack buffer, and a string is made only when the text differs, which keeps the other
    // frames free of work and allocation. Any float fits in the buffer ("F0" of the largest is 39 digits).
    // "F0" alone would round halves to even.
    private void ShowWholeSeconds(float seconds)
    {
        var number = ShownSeconds(seconds);
        if (number == labelled)
            return;
        labelled = number;
        Span<char> shown = stackalloc char[48];
        number.TryFormat(shown, out var length, "F0", CultureInfo.InvariantCulture);
        if (!shown[..length].SequenceEqual(timeText.Text))
            timeText.Text = new string(shown[..length]);
    }
}

using System.Globalization;

namespace DragonTiger.Game.Table;

// The betting window's countdown and the effects tied to its whole seconds.
public sealed partial class GameManager
{
    private const float RoundSeconds = 10f;
    private const int LastCountedSecond = 5;
    private const int FirstRobotSecond = 9;

    /// <summary>Seconds left in the betting window, never below 0.</summary>
    public float countdown;

    /// <summary>The whole second of <see cref="countdown"/> last acted upon.</summary>
    public int lastWholeSecond;

    /// <summary>True while the betting window is open.</summary>
    public bool betting;

    public float Countdown => countdown;

    public int TigerTotal => tigerTotal;

    /// <summary>Runs the countdown; the game screen calls it every frame while the game runs.</summary>
    public void Tick(float deltaTime)
    {
        if (!betting)
            return;
        SetCountdown(countdown - deltaTime);
        if (countdown > 0f)
            return;
        betting = false;
        SetCountdown(0f);
        StopBet();
    }

    /// <summary>Sets the countdown and its label. Each new whole second from 9 down sends a robot wave, with
    /// the countdown sound from 5 down; a long frame that skips seconds acts once.</summary>
    public void SetCountdown(float seconds)
    {
        seconds = MathF.Max(seconds, 0f);
        countdown = seconds;
        var w = (int)MathF.Floor(seconds);
        if (w != lastWholeSecond)
        {
            if (w <= LastCountedSecond)
            {
                _ = PlaySfx("Countdown", false);
                RobotBetWave();
            }
            else if (w <= FirstRobotSecond)
            {
                RobotBetWave();
            }

            lastWholeSecond = w;
        }

        ShowWholeSeconds(seconds);
    }

    // The label changes about once a second but is set every frame: formatting into a stack buffer and
    // making a string only when the text differs keeps the other frames free of allocation. Any float
    // fits in the buffer ("F0" of the largest is 39 digits). Halves round away from zero (8.5 s left
    // reads 9); "F0" alone rounds them to even.
    private void ShowWholeSeconds(float seconds)
    {
        Span<char> shown = stackalloc char[48];
        MathF.Round(seconds, MidpointRounding.AwayFromZero).TryFormat(shown, out var length, "F0", CultureInfo.InvariantCulture);
        if (!shown[..length].SequenceEqual(timeText.Text))
            timeText.Text = new string(shown[..length]);
    }
}

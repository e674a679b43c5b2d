namespace DragonTiger.Engine.Input;

/// <summary>
/// A gamepad's presses, made from the readings the host (or a test) hands in each frame
/// (<see cref="Read"/>) and handed out at the input step of the frame, as the keyboard's are: a button is
/// pressed on the frame it goes down. The D-pad and the left stick give one held direction between them (the
/// D-pad first; the stick only past <see cref="DeadZone"/>, along its stronger axis), pressed when it starts
/// and repeated while it is held: after <see cref="RepeatDelay"/>, then every <see cref="RepeatInterval"/>
/// seconds of real time, so a pause does not stop it.
/// </summary>
public sealed class PadInput
{
    public const float DeadZone = 0.5f;
    public const float RepeatDelay = 0.4f;
    public const float RepeatInterval = 0.12f;

    private static readonly PadButton[] Buttons =
        [PadButton.A, PadButton.B, PadButton.X, PadButton.Y, PadButton.LeftBumper, PadButton.RightBumper, PadButton.Start, PadButton.Back];

    private static readonly PadButton[] Directions = [PadButton.Up, PadButton.Down, PadButton.Left, PadButton.Right];

    private readonly List<PadButton> pressed = [];
    private readonly Action<Exception> reportFault;
    private PadState reading;
    private PadState previous;
    private PadButton? direction;
    private float heldFor;
    private float nextRepeat;

    internal PadInput(Action<Exception> reportFault)
    {
        this.reportFault = reportFault;
    }

    /// <summary>This frame's presses, in the order of <see cref="PadButton"/>, a direction last.</summary>
    public IReadOnlyList<PadButton> Pressed => pressed;

    /// <summary>The frame of the last press, −1 before any; with the keyboard's, it tells which of the two
    /// the player used last.</summary>
    public long LastUsedFrame { get; private set; } = -1;

    /// <summary>Raised for each press at the input step of its frame; a handler that throws is reported as a
    /// fault of the frame and the other presses are still heard.</summary>
    public event Action<PadButton>? ButtonDown;

    /// <summary>The pad as it reads now; the next frame's presses come from it.</summary>
    public void Read(PadState state) => reading = state;

    /// <summary>The direction the stick points at, or null within the dead zone.</summary>
    public static PadButton? StickDirection(float x, float y)
    {
        if (x * x + y * y < DeadZone * DeadZone)
            return null;
        if (MathF.Abs(x) >= MathF.Abs(y))
            return x < 0f ? PadButton.Left : PadButton.Right;
        return y < 0f ? PadButton.Up : PadButton.Down;
    }

    internal void Dispatch(float unscaledDelta, long frame)
    {
        pressed.Clear();
        foreach (var button in Buttons)
        {
            if (reading.IsHeld(button) && !previous.IsHeld(button))
                pressed.Add(button);
        }

        PressDirection(unscaledDelta);
        previous = reading;
        if (pressed.Count == 0)
            return;
        LastUsedFrame = frame;
        if (ButtonDown is not { } buttonDown)
            return;
        foreach (var button in pressed)
        {
            try
            {
                buttonDown(button);
            }
            catch (Exception e)
            {
                reportFault(e);
            }
        }
    }

    private void PressDirection(float unscaledDelta)
    {
        var now = HeldDirection();
        if (now != direction)
        {
            direction = now;
            heldFor = 0f;
            nextRepeat = RepeatDelay;
            if (now is { } started)
                pressed.Add(started);
            return;
        }

        if (direction is not { } held)
            return;
        heldFor += unscaledDelta;
        if (heldFor < nextRepeat)
            return;
        pressed.Add(held);
        nextRepeat += RepeatInterval;

        // One repeat a frame at most: after a stalled frame the repeats go on from now, not in a burst.
        if (nextRepeat <= heldFor)
            nextRepeat = heldFor + RepeatInterval;
    }

    private PadButton? HeldDirection()
    {
        foreach (var button in Directions)
        {
            if (reading.IsHeld(button))
                return button;
        }

        return StickDirection(reading.StickX, reading.StickY);
    }
}

using System.Text;

namespace DragonTiger.Engine.Input;

/// <summary>
/// Key presses and typed text, queued by the host (or a test) and handed out at the input step of the
/// frame: components read <see cref="Pressed"/> and <see cref="Typed"/> in their frame step, and both are
/// empty again the frame after. Routing a key to the screen it is meant for is the game's choice; the host
/// hears each press at the input step (<see cref="KeyDown"/>) for the keys that are the window's own.
/// </summary>
public sealed class KeyboardInput
{
    private readonly Queue<KeyPress> queuedPresses = new();
    private readonly StringBuilder queuedText = new();
    private readonly List<KeyPress> pressed = [];
    private readonly Queue<(Key Key, bool Down)> queuedHolds = new();
    private readonly HashSet<Key> held = [];
    private readonly Action<Exception> reportFault;

    internal KeyboardInput(Action<Exception> reportFault)
    {
        this.reportFault = reportFault;
    }

    /// <summary>This frame's presses, in the order they came.</summary>
    public IReadOnlyList<KeyPress> Pressed => pressed;

    /// <summary>Printable text typed this frame; empty on most frames.</summary>
    public string Typed { get; private set; } = "";

    /// <summary>True from the first frame a key was pressed: a player who never touches the keyboard
    /// sees no keyboard hints.</summary>
    public bool HasBeenUsed { get; private set; }

    /// <summary>The frame of the last press; with the pad's, it tells which of the two the player used last.</summary>
    public long LastUsedFrame { get; private set; } = -1;

    /// <summary>Raised for each press at the input step of its frame, in order; a handler that throws is
    /// reported as a fault of the frame and the other presses are still heard.</summary>
    public event Action<KeyPress>? KeyDown;

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None) => queuedPresses.Enqueue(new KeyPress(key, modifiers));

    /// <summary>Whether the key is down at this frame: for what goes on while a key is held, where a press
    /// says only that it went down.</summary>
    public bool IsHeld(Key key) => held.Contains(key);

    /// <summary>The key went down (the host tells this beside its press) and stays held until <see cref="Release"/>.</summary>
    public void Hold(Key key) => queuedHolds.Enqueue((key, true));

    public void Release(Key key) => queuedHolds.Enqueue((key, false));

    public void Type(string text)
    {
        foreach (var c in text)
        {
            if (!char.IsControl(c))
                queuedText.Append(c);
        }
    }

    internal void Dispatch(long frame)
    {
        while (queuedHolds.TryDequeue(out var hold))
        {
            if (hold.Down)
                held.Add(hold.Key);
            else
                held.Remove(hold.Key);
        }

        pressed.Clear();
        while (queuedPresses.TryDequeue(out var press))
            pressed.Add(press);
        if (pressed.Count > 0)
            LastUsedFrame = frame;
        if (pressed.Count > 0)
            HasBeenUsed = true;

        if (KeyDown is { } keyDown)
        {
            foreach (var press in pressed)
            {
                try
                {
                    keyDown(press);
                }
                catch (Exception e)
                {
                    reportFault(e);
                }
            }
        }

        // Only a frame with text builds a string, so quiet frames allocate nothing.
        if (queuedText.Length > 0)
        {
            Typed = queuedText.ToString();
            queuedText.Clear();
        }
        else if (Typed.Length > 0)
        {
            Typed = "";
        }
    }
}

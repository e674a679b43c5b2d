namespace DragonTiger.Engine.Input;

/// <summary>
/// What a gamepad reads at one moment: the buttons held down (D-pad directions included) and the left
/// stick, each axis from −1 to 1 with y growing downwards, as pads report it. The host reads one each frame
/// and hands it to <see cref="PadInput"/>; no pad at all reads as <see cref="None"/>.
/// </summary>
public readonly record struct PadState(int HeldMask, float StickX, float StickY)
{
    public static readonly PadState None = default;

    /// <summary>A pad with <paramref name="held"/> down and the stick at rest.</summary>
    public static PadState Holding(params PadButton[] held)
    {
        var mask = 0;
        foreach (var button in held)
            mask |= Bit(button);
        return new PadState(mask, 0f, 0f);
    }

    public bool IsHeld(PadButton button) => (HeldMask & Bit(button)) != 0;

    public PadState With(PadButton button) => this with { HeldMask = HeldMask | Bit(button) };

    private static int Bit(PadButton button) => 1 << (int)button;
}

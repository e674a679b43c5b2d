namespace DragonTiger.Engine.Input;

/// <summary>The buttons of a gamepad the game can be played with, named as on an Xbox-style pad: A, B, X
/// and Y the face buttons (A the lowest), the bumpers over the triggers, Start (☰) and Back (the view
/// button), and the four directions, which the D-pad and the left stick both give.</summary>
public enum PadButton
{
    A,
    B,
    X,
    Y,
    LeftBumper,
    RightBumper,
    Start,
    Back,
    Up,
    Down,
    Left,
    Right,
}

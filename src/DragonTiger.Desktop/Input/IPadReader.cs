using DragonTiger.Engine.Input;

namespace DragonTiger.Desktop.Input;

/// <summary>Where the host's pad feed takes its readings from: the window's gamepads
/// (<see cref="RaylibPadReader"/>), or a script standing in for one (<see cref="ScriptedPadReader"/>).</summary>
public interface IPadReader
{
    /// <summary>The pad as it is now; <see cref="PadState.None"/> when there is none.</summary>
    PadState Read();
}

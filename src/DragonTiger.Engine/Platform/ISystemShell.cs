namespace DragonTiger.Engine.Platform;

/// <summary>The operating system's own tools the game hands things to: its file manager and its clipboard.
/// The desktop host provides them; headless, <see cref="RecordingShell"/> keeps what was asked.</summary>
public interface ISystemShell
{
    /// <summary>Shows the folder in the system's file manager.</summary>
    void OpenFolder(string path);

    /// <summary>Puts the text on the system's clipboard.</summary>
    void CopyText(string text);
}

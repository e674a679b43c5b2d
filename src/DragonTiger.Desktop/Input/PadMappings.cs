using Raylib_cs;

namespace DragonTiger.Desktop.Input;

/// <summary>
/// Controller mappings for pads raylib's own list does not know, in the SDL game controller format, one
/// pad a line: from SDL_GAMECONTROLLERCONFIG (which Steam sets for the pads it configures) and from a file
/// gamecontrollerdb.txt in the data folder. Applied once the window is open, as raylib needs.
/// </summary>
public static class PadMappings
{
    public const string Variable = "SDL_GAMECONTROLLERCONFIG";
    public const string FileName = "gamecontrollerdb.txt";

    /// <summary>The mappings to add, or null for none; a file that cannot be read is said on
    /// <paramref name="diagnostics"/> and left out.</summary>
    public static string? Gather(string? dataFolder, TextWriter diagnostics)
    {
        var lines = new List<string>();
        if (Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } fromEnvironment)
            lines.Add(fromEnvironment.Trim());
        if (dataFolder is not null && Path.Combine(dataFolder, FileName) is var file && File.Exists(file))
        {
            try
            {
                lines.Add(File.ReadAllText(file).Trim());
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                diagnostics.WriteLine($"The controller mappings in '{file}' could not be read: {e.Message}");
            }
        }

        return lines.Count == 0 ? null : string.Join('\n', lines);
    }

    public static void Apply(string? dataFolder, TextWriter diagnostics)
    {
        if (Gather(dataFolder, diagnostics) is { } mappings && Raylib.SetGamepadMappings(mappings) <= 0)
            diagnostics.WriteLine("No controller mapping could be added from " + Variable + " or " + FileName + ".");
    }
}

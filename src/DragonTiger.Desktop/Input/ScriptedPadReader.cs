using DragonTiger.Engine.Input;

namespace DragonTiger.Desktop.Input;

/// <summary>
/// A pad that is a file, for testing the game in a real window where no pad can be plugged in: with
/// DRAGON_TIGER_PAD_FILE naming a file, the host reads the pad from it instead of from raylib, each frame,
/// through the same feed. The file holds what the pad holds now: button names (A, B, X, Y, LeftBumper,
/// RightBumper, Start, Back, Up, Down, Left, Right) and optionally "stick X Y", separated by spaces; no file,
/// or an empty one, is a pad at rest, and a word it does not know reads as nothing held. The file is small
/// and read whole each frame; it is parsed again only when its text changes.
/// </summary>
public sealed class ScriptedPadReader(string path) : IPadReader
{
    public const string Variable = "DRAGON_TIGER_PAD_FILE";

    private string? seen;
    private PadState state;

    /// <summary>The scripted pad the environment names, or null for the window's own pads.</summary>
    public static ScriptedPadReader? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } file ? new ScriptedPadReader(file) : null;

    public static PadState Parse(string text)
    {
        var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var state = PadState.None;
        for (var i = 0; i < words.Length; i++)
        {
            if (words[i] == "stick" && i + 2 < words.Length
                && float.TryParse(words[i + 1], System.Globalization.CultureInfo.InvariantCulture, out var x)
                && float.TryParse(words[i + 2], System.Globalization.CultureInfo.InvariantCulture, out var y))
            {
                state = state with { StickX = x, StickY = y };
                i += 2;
            }
            else if (Enum.TryParse<PadButton>(words[i], ignoreCase: false, out var button) && Enum.IsDefined(button))
            {
                state = state.With(button);
            }
            else
            {
                return PadState.None;
            }
        }

        return state;
    }

    public PadState Read()
    {
        try
        {
            var text = File.ReadAllText(path);
            if (text != seen)
                (seen, state) = (text, Parse(text));
        }
        catch (FileNotFoundException)
        {
            (seen, state) = (null, PadState.None);
        }
        catch (IOException)
        {
            // Being replaced as it was read: the pad holds what it held, and the next frame reads it again.
        }

        return state;
    }
}

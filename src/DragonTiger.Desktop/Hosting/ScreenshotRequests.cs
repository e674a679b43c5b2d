namespace DragonTiger.Desktop.Hosting;

/// <summary>
/// Screenshots asked for while the game runs, for a test that plays through several screens: a file named
/// "request" in the folder holds the name of the PNG to save beside it. The asker writes the request under
/// another name and renames it into place, so it is never read half-written; the request's deletion says
/// the screenshot has been written (or could not be, with a line on standard error).
/// </summary>
public sealed class ScreenshotRequests(string folder, TextWriter errors)
{
    public const string RequestName = "request";

    private readonly string request = Path.Combine(folder, RequestName);

    /// <summary>The file the pending request asks for, or null when none is pending. A name that is not a
    /// plain PNG file name is refused and its request dropped.</summary>
    public string? Pending()
    {
        if (!File.Exists(request))
            return null;
        string name;
        try
        {
            name = File.ReadAllText(request).Trim();
        }
        catch (IOException)
        {
            // Taken away between the look and the read: there is no request any more.
            return null;
        }

        if (name.Length > 0 && Path.GetFileName(name) == name && name.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return Path.Combine(folder, name);
        errors.WriteLine($"Screenshot request refused: '{name}' is not a PNG file name.");
        Done();
        return null;
    }

    public void Done() => File.Delete(request);
}

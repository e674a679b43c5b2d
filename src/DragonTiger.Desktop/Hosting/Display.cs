namespace DragonTiger.Desktop.Hosting;

/// <summary>Whether a window can be opened at all; asked before any native call so that a machine
/// without a display gets one plain sentence instead of a native failure.</summary>
public static class Display
{
    public const string MissingMessage =
        "No display: neither DISPLAY nor WAYLAND_DISPLAY is set. To run under a virtual screen: "
        + "xvfb-run -a dotnet run --project src/DragonTiger.Desktop";

    public static bool IsAvailable(Func<string, string?> environment) =>
        !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}

using System.Diagnostics;

namespace DragonTiger.Engine.Tests.Prefs;

// The test console tests/DragonTiger.Engine.Tests.PrefsWriter: a process that saves to the given folder in
// a loop until it is killed, printing each round it finished.
internal static class PrefsWriter
{
    private static readonly string WriterPath = Path.Combine(AppContext.BaseDirectory, "DragonTiger.Engine.Tests.PrefsWriter.dll");

    public static Process Start(string folder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(WriterPath);
        start.ArgumentList.Add(folder);
        return Process.Start(start)!;
    }
}

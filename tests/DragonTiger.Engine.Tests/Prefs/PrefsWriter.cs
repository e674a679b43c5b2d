using System.Diagnostics;

namespace DragonTiger.Engine.Tests.Prefs;

// The test console tests/DragonTiger.Engine.Tests.PrefsWriter: a process that saves to the given folder in
// a loop until it is killed, printing each round it finished; or, started with once, a process that saves one
// round and holds the folder until its standard input closes.
internal static class PrefsWriter
{
    private static readonly string WriterPath = Path.Combine(AppContext.BaseDirectory, "DragonTiger.Engine.Tests.PrefsWriter.dll");

    public static Process Start(string folder, bool once = false)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = once,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(WriterPath);
        start.ArgumentList.Add(folder);
        if (once)
            start.ArgumentList.Add("once");
        return Process.Start(start)!;
    }
}

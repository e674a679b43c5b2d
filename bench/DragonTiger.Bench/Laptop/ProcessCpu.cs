using System.Globalization;

namespace DragonTiger.Bench.Laptop;

/// <summary>The CPU time a process has used, all its threads together (the software rasteriser's too), from
/// the user and system times of <c>/proc/PID/stat</c>.</summary>
internal static class ProcessCpu
{
    // The kernel's clock ticks per second (USER_HZ), 100 on every Linux the bench runs on.
    private const double TicksPerSecond = 100.0;

    public static double Seconds(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");

        // The command name, in parentheses, may hold spaces; the fields counted here come after it.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var user = long.Parse(fields[11], CultureInfo.InvariantCulture);
        var system = long.Parse(fields[12], CultureInfo.InvariantCulture);
        return (user + system) / TicksPerSecond;
    }
}

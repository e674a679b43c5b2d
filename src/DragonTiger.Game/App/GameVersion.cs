using System.Reflection;

namespace DragonTiger.Game.App;

/// <summary>The game's version, set once in the build and read back from the assembly.</summary>
public static class GameVersion
{
    public static string Number { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>The line the command line prints and the rules pop shows.</summary>
    public static string Line => $"Dragon Tiger {Number}";
}

/*
 * Runs the generator from the command line: it parses the options, writes the textures and sounds,
 * then the packaging icons, and draws previews only when asked. Previews come last because they
 * read the textures just written. An AssetForgeException becomes a message on the error stream and
 * exit code 1; other exceptions are not caught here.
 */
using DragonTiger.AssetForge;
using DragonTiger.AssetForge.Previews;

try
{
    var options = Options.Parse(args);
    var resources = options.OutputDir ?? Forge.DefaultResourcesDir();
    foreach (var line in Forge.GenerateAll(resources))
    {
        Console.WriteLine(line);
    }
    var packaging = Forge.PackagingDirBeside(resources);
    foreach (var line in Forge.GeneratePackaging(packaging))
    {
        Console.WriteLine(line);
    }
    Console.WriteLine($"Wrote assets to {Path.GetFullPath(resources)} and {packaging}");
    if (options.PreviewDir != null)
    {
        ContactSheets.Write(resources, options.PreviewDir);
        Console.WriteLine($"Wrote previews to {Path.GetFullPath(options.PreviewDir)}");
    }
    return 0;
}
catch (AssetForgeException e)
{
    Console.Error.WriteLine("AssetForge: " + e.Message);
    return 1;
}

internal sealed record Options(string? OutputDir, string? PreviewDir)
{
    // --out names the resources folder; the packaging icons go to the folder "Packaging" beside it.
    private const string Usage = "usage: AssetForge [--out DIR] [--previews DIR]";

    /// <summary>
    /// Each option consumes the argument after it, and a repeated option keeps its last value. An
    /// option at the very end fails its guard and is reported as unexpected, like an unknown word.
    /// </summary>
    public static Options Parse(string[] args)
    {
        string? output = null;
        string? previews = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--out" when i + 1 < args.Length:
                    output = args[++i];
                    break;
                case "--previews" when i + 1 < args.Length:
                    previews = args[++i];
                    break;
                default:
                    throw new AssetForgeException($"unexpected argument '{args[i]}'; {Usage}");
            }
        }
        return new Options(output, previews);
    }
}

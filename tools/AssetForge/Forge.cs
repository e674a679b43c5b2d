using DragonTiger.AssetForge.Audio;
using DragonTiger.AssetForge.Drawing;
using DragonTiger.AssetForge.Output;
using DragonTiger.AssetForge.Packaging;
using DragonTiger.AssetForge.Textures;

namespace DragonTiger.AssetForge;

/// <summary>Regenerates the game's art and sound into a resources folder.</summary>
public static class Forge
{
    public static readonly string[] GeneratedFolders = ["Textures", "Audios"];

    /// <summary>
    /// Replaces Textures/ and Audios/ under <paramref name="resourcesDir"/> with freshly generated files
    /// and returns one line per file (path, size, and the 9-slice border where there is one).
    /// </summary>
    public static IReadOnlyList<string> GenerateAll(string resourcesDir)
    {
        Fonts.Require();
        foreach (var folder in GeneratedFolders)
        {
            var path = Path.Combine(resourcesDir, folder);
            if (Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
            }
        }

        Action<AssetWriter>[] families =
        [
            CardArt.Write,
            ChipArt.Write,
            BetAreas.Write,
            TablePieces.Write,
            BetControlArt.Write,
            Emblems.Write,
            AppIcon.Write,
            Banners.Write,
            HomeArt.Write,
            WideBackdrop.Write,
            MenuArt.Write,
            PopArt.Write,
            PadArt.Write,
            FxArt.Write,
            RevealArt.Write,
            RoadArt.Write,
            .. Sounds.Jobs,
        ];
        var results = new IReadOnlyList<string>[families.Length];
        Parallel.For(0, families.Length, i =>
        {
            var writer = new AssetWriter(resourcesDir);
            families[i](writer);
            results[i] = writer.Written;
        });
        return [.. results.SelectMany(lines => lines)];
    }

    /// <summary>Replaces <paramref name="packagingDir"/> with the release packages' icons and returns one line per file.</summary>
    public static IReadOnlyList<string> GeneratePackaging(string packagingDir)
    {
        Fonts.Require();
        if (Directory.Exists(packagingDir))
        {
            Directory.Delete(packagingDir, recursive: true);
        }
        var writer = new AssetWriter(packagingDir);
        PackagingIcons.Write(writer);
        return writer.Written;
    }

    /// <summary>The packaging folder beside a resources folder, as assets/Packaging sits beside assets/Resources.</summary>
    public static string PackagingDirBeside(string resourcesDir) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(resourcesDir).TrimEnd(Path.DirectorySeparatorChar))!, "Packaging");

    /// <summary>The repository's assets/Resources, found by walking up from the running binary to DragonTiger.sln.</summary>
    public static string DefaultResourcesDir()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "DragonTiger.sln")))
            {
                return Path.Combine(dir.FullName, "assets", "Resources");
            }
        }
        throw new AssetForgeException("Cannot find DragonTiger.sln above " + AppContext.BaseDirectory + "; pass --out DIR.");
    }
}

/*
 * Checks that asset generation is repeatable and that the committed resources are up to date. The
 * collection fixture generates one set of files under assets.Root, and both tests hold it against
 * something else: a second run into a used folder, or the repository's own folder. File lists are
 * compared before contents, so a missing or extra file is reported as such. SamePicture is also
 * used by the packaging icon tests, so its tolerance applies there too.
 */
using SkiaSharp;

namespace DragonTiger.AssetForge.Tests;

[Collection(GeneratedAssetsCollection.Name)]
public sealed class ForgeTests(GeneratedAssets assets)
{
    private const string Regenerate = "run `dotnet run --project tools/AssetForge` and commit assets/Resources";

    /// <summary>The second run goes into a folder an older run and another tool have used, as the repository's is.</summary>
    [Fact]
    public void SecondRunWritesTheSameBytesAndClearsOnlyItsOwnFolders()
    {
        // A fresh GUID keeps the folder apart from those of other runs; the stale files written
        // below are what make it a used one.
        var again = Path.Combine(Path.GetTempPath(), "assetforge-again-" + Guid.NewGuid().ToString("N"));
        try
        {
            var stale = Path.Combine(again, "Textures", "old_name.png");
            var unrelated = Path.Combine(again, "Shaders", "grey.frag");
            foreach (var file in new[] { stale, unrelated })
            {
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.WriteAllText(file, "from before");
            }

            Forge.GenerateAll(again);

            Assert.False(File.Exists(stale));
            Assert.True(File.Exists(unrelated));
            // The fixture's folder holds no such file, so it has to go before the two lists can be
            // equal.
            File.Delete(unrelated);
            var files = GeneratedAssets.FilesUnder(assets.Root);
            Assert.Equal(files, GeneratedAssets.FilesUnder(again));
            // Exact bytes are required here, PNGs included, because both runs happen on the same
            // machine.
            var differing = files.Where(file => !File.ReadAllBytes(Path.Combine(again, file)).AsSpan()
                .SequenceEqual(File.ReadAllBytes(assets.PathOf(file)))).ToList();
            Assert.Empty(differing);
        }
        finally
        {
            Directory.Delete(again, recursive: true);
        }
    }

    /// <summary>
    /// Pictures are compared by pixel with a small allowance: the rasteriser takes different SIMD paths
    /// on different CPUs, and a stray last-bit difference is not a forgotten regeneration.
    /// </summary>
    [Fact]
    public void CommittedResourcesMatchAFreshRun()
    {
        var committed = Forge.DefaultResourcesDir();
        var generated = GeneratedAssets.FilesUnder(assets.Root);
        // FilesUnder gives paths relative to each folder, so the folder name is put back in front
        // to match the generated list. Joining the folders follows their own order, hence the
        // second sort. A missing folder adds nothing and shows up as a difference in the lists.
        var present = Forge.GeneratedFolders
            .Select(folder => Path.Combine(committed, folder))
            .Where(Directory.Exists)
            .SelectMany(folder => GeneratedAssets.FilesUnder(folder).Select(file => Path.GetFileName(folder) + "/" + file))
            .Order(StringComparer.Ordinal);
        Assert.True(generated.SequenceEqual(present), "assets/Resources lists other files than a fresh run: " + Regenerate);

        var stale = generated.Where(file => !SameContent(Path.Combine(committed, file), assets.PathOf(file))).ToList();
        Assert.True(stale.Count == 0, $"{string.Join(", ", stale)} differ from a fresh run: {Regenerate}");
    }

    private static bool SameContent(string committedFile, string freshFile) =>
        committedFile.EndsWith(".png", StringComparison.Ordinal)
            ? SamePicture(File.ReadAllBytes(committedFile), File.ReadAllBytes(freshFile))
            : File.ReadAllBytes(committedFile).AsSpan().SequenceEqual(File.ReadAllBytes(freshFile));

    internal static bool SamePicture(byte[] committedPng, byte[] freshPng)
    {
        using var committed = Decode(committedPng);
        using var fresh = Decode(freshPng);
        if (committed.Width != fresh.Width || committed.Height != fresh.Height)
        {
            return false;
        }
        var a = committed.GetPixelSpan();
        var b = fresh.GetPixelSpan();
        // The sizes are equal by now. Each channel byte may differ by up to 2: 100 against 102
        // passes, 100 against 103 fails.
        for (var i = 0; i < a.Length; i++)
        {
            if (Math.Abs(a[i] - b[i]) > 2)
            {
                return false;
            }
        }
        return true;
    }

    private static SKBitmap Decode(byte[] png) =>
        SKBitmap.Decode(png) ?? throw new InvalidDataException("a picture does not decode");
}

/*
 * Generates the packaging icons into a temporary folder, then checks the containers' contents and
 * compares them with the committed copies. IconFiles unpacks the .ico and .icns files, so both
 * tests work on single pictures. xUnit builds a new instance for each test, so each one gets its
 * own generation and deletes it afterwards.
 */
using SkiaSharp;

namespace DragonTiger.AssetForge.Tests;

/// <summary>The release packages' icons in assets/Packaging: what each system reads from them, and that the
/// committed copy is what the generator draws now.</summary>
public sealed class PackagingIconTests : IDisposable
{
    private static readonly string Committed = Forge.PackagingDirBeside(Forge.DefaultResourcesDir());
    private readonly string fresh = Path.Combine(Path.GetTempPath(), "assetforge-packaging-" + Guid.NewGuid().ToString("N"));

    public PackagingIconTests() => Forge.GeneratePackaging(fresh);

    public void Dispose() => Directory.Delete(fresh, recursive: true);

    [Fact]
    public void Each_container_holds_square_pngs_of_the_sizes_its_system_asks_for()
    {
        var ico = IconFiles.Ico(File.ReadAllBytes(Path.Combine(fresh, "icon.ico")));
        // Order counts as well as content: the entries must run from smallest to largest.
        Assert.Equal([16, 32, 48, 256], ico.Select(entry => entry.Side));
        Assert.All(ico, entry => AssertSquarePng(entry.Png, entry.Side));

        var icns = IconFiles.Icns(File.ReadAllBytes(Path.Combine(fresh, "icon.icns")));
        Assert.Equal(["icp4", "icp5", "icp6", "ic07", "ic08", "ic09"], icns.Select(chunk => chunk.Type));
        // Zip pairs by position and stops at the shorter list; the type check above has already
        // fixed the six chunks. So icp4 must be 16 pixels wide and ic09 must be 512.
        Assert.All(icns.Zip([16, 32, 64, 128, 256, 512]), pair => AssertSquarePng(pair.First.Png, pair.Second));

        AssertSquarePng(File.ReadAllBytes(Path.Combine(fresh, "icon.png")), 256);
    }

    [Fact]
    public void Committed_packaging_icons_match_a_fresh_run()
    {
        Assert.Equal(GeneratedAssets.FilesUnder(fresh), GeneratedAssets.FilesUnder(Committed));
        var committed = Pictures(Committed);
        var generated = Pictures(fresh);
        // Names come before pixels: Zip below would pair different pictures, or drop the surplus,
        // if the lists were not equal.
        Assert.Equal(generated.Select(p => p.Name), committed.Select(p => p.Name));
        // Compared by pixel with the shared tolerance, not by container bytes, so small rasteriser
        // or encoding differences do not count as stale.
        var stale = committed.Zip(generated).Where(pair => !ForgeTests.SamePicture(pair.First.Png, pair.Second.Png)).Select(pair => pair.First.Name);
        Assert.True(!stale.Any(), $"{string.Join(", ", stale)} differ from a fresh run: run `dotnet run --project tools/AssetForge` and commit assets/Packaging");
    }

    /// <summary>Every picture of the three files, named by file and size or type.</summary>
    private static List<(string Name, byte[] Png)> Pictures(string folder) =>
    [
        ("icon.png", Read(folder, "icon.png")),
        .. IconFiles.Ico(Read(folder, "icon.ico")).Select(entry => ($"icon.ico {entry.Side}", entry.Png)),
        .. IconFiles.Icns(Read(folder, "icon.icns")).Select(chunk => ($"icon.icns {chunk.Type}", chunk.Png)),
    ];

    private static byte[] Read(string folder, string file) => File.ReadAllBytes(Path.Combine(folder, file));

    private static void AssertSquarePng(byte[] png, int side)
    {
        using var bitmap = SKBitmap.Decode(png);
        // Decode returns null for data it cannot read, which fails here before the size is asked
        // for.
        Assert.NotNull(bitmap);
        Assert.Equal((side, side), (bitmap.Width, bitmap.Height));
    }
}

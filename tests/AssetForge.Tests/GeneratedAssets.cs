namespace DragonTiger.AssetForge.Tests;

/// <summary>One full generation into a temporary folder, shared by every test that reads the output.</summary>
public sealed class GeneratedAssets : IDisposable
{
    public GeneratedAssets()
    {
        Root = Path.Combine(Path.GetTempPath(), "assetforge-tests-" + Guid.NewGuid().ToString("N"));
        Forge.GenerateAll(Root);
    }

    public string Root { get; }

    public string PathOf(string relativeFile) => Path.Combine(Root, relativeFile);

    /// <summary>Every file under the folder, as sorted "/"-separated relative paths.</summary>
    public static IReadOnlyList<string> FilesUnder(string root) =>
        [.. Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal)];

    public void Dispose() => Directory.Delete(Root, recursive: true);
}

[CollectionDefinition(Name)]
public sealed class GeneratedAssetsCollection : ICollectionFixture<GeneratedAssets>
{
    public const string Name = "Generated assets";
}

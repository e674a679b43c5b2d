namespace DragonTiger.Engine.Assets;

/// <summary>A picture in the resource store. Only its pixel size is read up front; a host that draws
/// decodes the file itself on first use.</summary>
public sealed class Texture(string path, string filePath, int width, int height)
{
    public string Path { get; } = path;

    public string FilePath { get; } = filePath;

    public int Width { get; } = width;

    public int Height { get; } = height;
}

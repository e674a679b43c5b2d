/*
 * Describes a sound by its path, file and length, and holds no samples.
 */
namespace DragonTiger.Engine.Assets;

public sealed class AudioClip(string path, string filePath, float length)
{
    public string Path { get; } = path;

    public string FilePath { get; } = filePath;

    /// <summary>Duration in seconds.</summary>
    public float Length { get; } = length;
}

/*
 * Makes a uniquely named temporary directory, writes a small PNG header for each resource path
 * given, and deletes the whole tree when disposed.
 */
using System.Buffers.Binary;

namespace DragonTiger.Game.Tests.Table;

// A throwaway resource root with PNG headers (all the headless store reads) at the given paths.
internal sealed class PictureFolder : IDisposable
{
    public PictureFolder(params string[] paths)
    {
        Root = Directory.CreateTempSubdirectory("dragon-tiger-pictures-").FullName;
        foreach (var path in paths)
            WritePng(Root, path);
    }

    public string Root { get; }

    public static void WritePng(string root, string path)
    {
        // Eight signature bytes and a 25-byte IHDR chunk; what is not written below, the checksum
        // included, stays zero.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        // Width sits at offset 16 and height at 20, both big-endian, giving an 8 by 8 picture.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), 8);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), 8);
        var full = Path.Combine(root, path + ".png");
        // A resource path may contain folders, which must exist before the file is written.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}

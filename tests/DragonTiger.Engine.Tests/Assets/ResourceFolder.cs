/*
 * Builds a temporary resource root: the constructor creates a directory with a unique name, the
 * Add methods put files in it, and Dispose deletes it with all it holds. Names are relative to
 * Root, and missing subfolders are created on the way. AddPng and AddWav append the extension
 * themselves, while the other methods take the full file name. AddFifo runs the mkfifo command, so
 * it needs a system that has one.
 */
using System.Buffers.Binary;

namespace DragonTiger.Engine.Tests.Assets;

// A throwaway resource root holding the smallest files each loader accepts: headers only, no pixel data.
internal sealed class ResourceFolder : IDisposable
{
    public ResourceFolder()
    {
        Root = Directory.CreateTempSubdirectory("dragon-tiger-res-").FullName;
    }

    public string Root { get; }

    public void AddPng(string path, int width, int height)
    {
        // 8 bytes of signature and 25 of IHDR chunk, whose data starts at byte 16 with width and
        // height, big-endian. The rest, checksum included, stays zero, so this suits only a reader
        // that stops at the size.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        Write(path + ".png", bytes);
    }

    public void AddWav(string path, int sampleRate, int samples)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
        {
            writer.Write("RIFF"u8);
            // The RIFF size leaves out the first 8 bytes: 36 of headers plus two bytes a sample,
            // since the sound is 16-bit mono. 100 samples give 236, in a file of 244 bytes.
            writer.Write(36 + samples * 2);
            writer.Write("WAVEfmt "u8);
            writer.Write(16);
            writer.Write((short)1);
            writer.Write((short)1);
            writer.Write(sampleRate);
            writer.Write(sampleRate * 2);
            writer.Write((short)2);
            writer.Write((short)16);
            writer.Write("data"u8);
            writer.Write(samples * 2);
            writer.Write(new byte[samples * 2]);
        }

        // The writer is disposed by now, so everything is flushed; ToArray still works on the
        // stream it closed.
        Write(path + ".wav", stream.ToArray());
    }

    public void AddText(string file, string text) => Write(file, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Cuts <paramref name="file"/> down to its first <paramref name="length"/> bytes, as a copy
    /// stopped short would leave it.</summary>
    public void Truncate(string file, int length)
    {
        // OpenWrite keeps the existing content, so the bytes before the cut survive.
        using var stream = File.OpenWrite(Path.Combine(Root, file));
        stream.SetLength(length);
    }

    /// <summary>Puts a FIFO at <paramref name="file"/>: opening it to read waits until something writes.</summary>
    public void AddFifo(string file)
    {
        var full = Path.Combine(Root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [full]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);

    private void Write(string file, byte[] bytes)
    {
        var full = Path.Combine(Root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }
}

/*
 * Creates a uniquely named temporary directory, writes one generated WAV per given name and
 * deletes the whole tree on Dispose, so whatever reads from Root has to be finished by then.
 */
namespace DragonTiger.Game.Tests;

// A throwaway resource root holding silent one-second WAV files under Audios/.
internal sealed class SoundFolder : IDisposable
{
    public SoundFolder(params string[] soundNames)
    {
        Root = Directory.CreateTempSubdirectory("dragon-tiger-sounds-").FullName;
        Directory.CreateDirectory(Path.Combine(Root, "Audios"));
        foreach (var name in soundNames)
            File.WriteAllBytes(Path.Combine(Root, "Audios", name + ".wav"), SilentWav(sampleRate: 8000));
    }

    public string Root { get; }

    public void Dispose() => Directory.Delete(Root, recursive: true);

    private static byte[] SilentWav(int sampleRate)
    {
        // One second of 8-bit mono takes one byte per sample: 8000 at 8000 Hz.
        var dataBytes = sampleRate;
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
        {
            writer.Write("RIFF"u8);
            // The RIFF size counts what follows this field: 36 header bytes plus the data, 8036
            // here.
            writer.Write(36 + dataBytes);
            writer.Write("WAVEfmt "u8);
            writer.Write(16);
            writer.Write((short)1); // PCM
            writer.Write((short)1); // mono
            writer.Write(sampleRate);
            writer.Write(sampleRate); // bytes per second at 8 bits
            writer.Write((short)1);
            writer.Write((short)8);
            writer.Write("data"u8);
            writer.Write(dataBytes);
            writer.Write(new byte[dataBytes]);
        }

        // ToArray works on a stream the writer has already closed and flushed.
        return stream.ToArray();
    }
}

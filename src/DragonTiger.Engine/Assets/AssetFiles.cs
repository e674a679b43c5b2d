using System.Buffers.Binary;
using System.Text.Json;

namespace DragonTiger.Engine.Assets;

/// <summary>Reads just enough of asset files to describe them without decoding: a PNG's pixel size, a
/// WAV's duration, a sprite's nine-slice borders from its "name.sprite.json" sidecar.</summary>
internal static class AssetFiles
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height)? ReadPngSize(string file)
    {
        Span<byte> header = stackalloc byte[24];
        using var stream = File.OpenRead(file);
        if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
            return null;
        if (!header[..8].SequenceEqual(PngSignature) || !header.Slice(12, 4).SequenceEqual("IHDR"u8))
            return null;
        return (BinaryPrimitives.ReadInt32BigEndian(header.Slice(16, 4)), BinaryPrimitives.ReadInt32BigEndian(header.Slice(20, 4)));
    }

    public static float? ReadWavLength(string file)
    {
        using var reader = new BinaryReader(File.OpenRead(file));
        if (reader.BaseStream.Length < 12 || reader.ReadUInt32() != 0x46464952 /* RIFF */)
            return null;
        reader.ReadUInt32();
        if (reader.ReadUInt32() != 0x45564157 /* WAVE */)
            return null;
        var byteRate = 0u;
        while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
        {
            var id = reader.ReadUInt32();
            var size = reader.ReadUInt32();
            var next = reader.BaseStream.Position + size + (size & 1);
            if (id == 0x20746D66 /* fmt */ && size >= 16)
            {
                reader.ReadUInt16();
                reader.ReadUInt16();
                reader.ReadUInt32();
                byteRate = reader.ReadUInt32();
            }
            else if (id == 0x61746164 /* data */)
            {
                return byteRate == 0 ? null : (float)size / byteRate;
            }

            reader.BaseStream.Position = next;
        }

        return null;
    }

    public static SpriteBorder ReadSpriteBorder(string pngFile)
    {
        var sidecar = Path.ChangeExtension(pngFile, ".sprite.json");
        if (!File.Exists(sidecar))
            return default;
        using var document = JsonDocument.Parse(File.ReadAllText(sidecar));
        if (!document.RootElement.TryGetProperty("border", out var border))
            return default;
        return new SpriteBorder(
            border.GetProperty("left").GetSingle(),
            border.GetProperty("bottom").GetSingle(),
            border.GetProperty("right").GetSingle(),
            border.GetProperty("top").GetSingle());
    }
}

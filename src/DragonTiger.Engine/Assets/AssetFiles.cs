using System.Buffers.Binary;
using System.Text.Json;
using DragonTiger.Engine.Platform;

namespace DragonTiger.Engine.Assets;

/// <summary>Reads just enough of asset files to describe them without decoding: a PNG's pixel size, a
/// WAV's duration, a sprite's nine-slice borders from its "name.sprite.json" sidecar. A damaged file reads
/// as nothing: every field is checked against the bytes the file really holds.</summary>
internal static class AssetFiles
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height)? ReadPngSize(string file)
    {
        Span<byte> header = stackalloc byte[24];
        using var stream = OpenRead(file);
        if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
            return null;
        if (!header[..8].SequenceEqual(PngSignature) || !header.Slice(12, 4).SequenceEqual("IHDR"u8))
            return null;
        var width = BinaryPrimitives.ReadInt32BigEndian(header.Slice(16, 4));
        var height = BinaryPrimitives.ReadInt32BigEndian(header.Slice(20, 4));
        return width > 0 && height > 0 ? (width, height) : null;
    }

    public static float? ReadWavLength(string file)
    {
        using var stream = OpenRead(file);
        Span<byte> bytes = stackalloc byte[16];
        if (!TryRead(stream, bytes[..12]) || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
            return null;
        var byteRate = 0u;
        while (TryRead(stream, bytes[..8]))
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(4, 4));
            var body = stream.Position;
            var held = stream.Length - body;
            if (bytes[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || !TryRead(stream, bytes))
                    return null;
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(8, 4));
            }
            else if (bytes[..4].SequenceEqual("data"u8))
            {
                // A cut-off file plays what it holds, so its length is that much.
                return byteRate == 0 ? null : Math.Min(size, held) / (float)byteRate;
            }

            stream.Position = body + size + (size & 1);
        }

        return null;
    }

    /// <summary>The borders the sidecar gives; none without a sidecar or a "border" entry; null when a
    /// sidecar is there but cannot be read.</summary>
    public static SpriteBorder? ReadSpriteBorder(string pngFile)
    {
        var sidecar = Path.ChangeExtension(pngFile, ".sprite.json");
        if (!File.Exists(sidecar))
            return default(SpriteBorder);
        if (!RegularFile.Exists(sidecar))
            return null;
        try
        {
            using var sidecarStream = OpenRead(sidecar);
            using var document = JsonDocument.Parse(sidecarStream);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return null;
            if (!root.TryGetProperty("border", out var border))
                return default(SpriteBorder);
            return Side(border, "left") is { } left && Side(border, "bottom") is { } bottom
                && Side(border, "right") is { } right && Side(border, "top") is { } top
                ? new SpriteBorder(left, bottom, right, top)
                : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static float? Side(JsonElement border, string name) =>
        border.ValueKind == JsonValueKind.Object && border.TryGetProperty(name, out var side)
        && side.ValueKind == JsonValueKind.Number && side.TryGetSingle(out var pixels) && float.IsFinite(pixels) && pixels >= 0f
            ? pixels
            : null;

    // The file was found a regular one; opening it asks again, so that a pipe swapped in since is never waited on.
    private static FileStream OpenRead(string file) => RegularFile.Open(file, FileMode.Open, FileAccess.Read, FileShare.Read);

    private static bool TryRead(Stream stream, Span<byte> into) =>
        stream.ReadAtLeast(into, into.Length, throwOnEndOfStream: false) == into.Length;
}

/*
 * Checks the generated assets as files: that the set is complete, and that each texture,
 * nine-slice border and sound has the format asked of it. The paths come from ExpectedAssets,
 * which holds them without extensions, so each test appends its own. Textures are checked both by
 * raw header bytes and by a real decode, and sounds through WavFile.
 */
using System.Buffers.Binary;
using System.Text.Json;
using DragonTiger.AssetForge.Tests.Audio;
using SkiaSharp;

namespace DragonTiger.AssetForge.Tests;

[Collection(GeneratedAssetsCollection.Name)]
public sealed class AssetListTests(GeneratedAssets assets)
{
    [Fact]
    public void GeneratorWritesExactlyTheFilesTheGameLoads()
    {
        // The comparison goes position by position, so a missing file, an extra one or a different
        // order fails; hence the ordinal sort.
        var expected = ExpectedAssets.Textures.Select(path => path + ".png")
            .Concat(ExpectedAssets.NineSlices.Select(path => path + ".sprite.json"))
            .Concat(ExpectedAssets.Effects.Append(ExpectedAssets.Music).Select(path => path + ".wav"))
            .Order(StringComparer.Ordinal);

        Assert.Equal(expected, GeneratedAssets.FilesUnder(assets.Root));
    }

    [Fact]
    public void EveryTextureIsAnEightBitRgbaPngThatDecodes()
    {
        foreach (var path in ExpectedAssets.Textures)
        {
            var bytes = File.ReadAllBytes(assets.PathOf(path + ".png"));
            Assert.True(bytes.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }), path);
            Assert.True(bytes.AsSpan(12, 4).SequenceEqual("IHDR"u8), path);
            // After the 8-byte signature and the chunk's length and type, the width is at byte 16,
            // the height at 20, the bit depth at 24 and the colour type at 25, where 6 means RGB
            // with alpha.
            Assert.Equal((8, 6), (bytes[24], bytes[25]));

            using var bitmap = SKBitmap.Decode(bytes);
            Assert.NotNull(bitmap);
            Assert.Equal(BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), bitmap.Width);
            Assert.Equal(BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)), bitmap.Height);
        }
    }

    [Fact]
    public void NineSliceBordersLeaveAStretchableCentre()
    {
        foreach (var path in ExpectedAssets.NineSlices)
        {
            using var bitmap = SKBitmap.Decode(assets.PathOf(path + ".png"));
            using var sidecar = JsonDocument.Parse(File.ReadAllText(assets.PathOf(path + ".sprite.json")));
            var border = sidecar.RootElement.GetProperty("border");
            var (left, bottom, right, top) = (Side(border, "left"), Side(border, "bottom"), Side(border, "right"), Side(border, "top"));

            // Strictly less keeps at least one pixel to stretch: 31 + 32 fits a width of 64, 32 +
            // 32 does not.
            Assert.True(left + right < bitmap.Width && bottom + top < bitmap.Height, $"{path}: border leaves no centre");
        }
    }

    [Fact]
    public void EverySoundIsMono44KhzSixteenBit()
    {
        foreach (var path in ExpectedAssets.Effects.Append(ExpectedAssets.Music))
        {
            var wav = WavFile.Read(assets.PathOf(path + ".wav"));
            Assert.Equal((44100, 1, 16), (wav.SampleRate, wav.Channels, wav.BitsPerSample));
        }
    }

    /// <summary>
    /// A side of zero fails here too, and a missing one throws.
    /// </summary>
    private static int Side(JsonElement border, string name)
    {
        var value = border.GetProperty(name).GetInt32();
        Assert.True(value > 0, $"border {name} is {value}");
        return value;
    }
}

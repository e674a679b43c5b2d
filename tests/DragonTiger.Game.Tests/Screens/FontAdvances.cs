using System.Buffers.Binary;

namespace DragonTiger.Game.Tests.Screens;

/// <summary>How wide a shipped font draws a line, from its own tables (each character's advance, as the
/// renderer lays text out: no kerning), for the text that shrinks to fit its box.</summary>
internal sealed class FontAdvances
{
    private readonly Dictionary<int, ushort> glyphs = [];
    private readonly ushort[] advances;
    private readonly float unitsPerEm;

    private FontAdvances(byte[] font)
    {
        var tables = new Dictionary<string, int>();
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var record = 12 + 16 * i;
            tables[System.Text.Encoding.ASCII.GetString(font, record, 4)] = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
        }

        unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(tables["head"] + 18));
        var metrics = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(tables["hhea"] + 34));
        advances = new ushort[metrics];
        for (var i = 0; i < metrics; i++)
            advances[i] = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(tables["hmtx"] + 4 * i));
        ReadCharacterMap(font, tables["cmap"]);
    }

    private static readonly Dictionary<string, FontAdvances> Loaded = [];

    /// <summary>The shipped face text is drawn in for a language whose script needs <paramref name="family"/>
    /// (null: the default, DejaVu Sans), as the renderer picks it.</summary>
    public static FontAdvances Of(string? family, bool bold)
    {
        var file = family is null ? (bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf") : family + (bold ? "-Bold.otf" : "-Regular.otf");
        lock (Loaded)
        {
            if (!Loaded.TryGetValue(file, out var font))
                Loaded[file] = font = Load(file);
            return font;
        }
    }

    /// <summary>The width of <paramref name="line"/> at <paramref name="size"/>, in the same units.</summary>
    public float Width(string line, float size)
    {
        var units = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            var glyph = glyphs.GetValueOrDefault(rune.Value);
            units += advances[Math.Min(glyph, advances.Length - 1)];
        }

        return units * size / unitsPerEm;
    }

    private static FontAdvances Load(string file) =>
        new(File.ReadAllBytes(Path.Combine(StartedGame.ShippedResources(), "Fonts", file)));

    // The Unicode table of segments (format 4), which covers the basic plane the game writes in.
    private void ReadCharacterMap(byte[] font, int cmap)
    {
        var subtables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        for (var i = 0; i < subtables; i++)
        {
            var offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(cmap + 4 + 8 * i + 4));
            if (BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offset)) != 4)
                continue;
            var segments = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offset + 6)) / 2;
            var ends = offset + 14;
            var starts = ends + 2 * segments + 2;
            var deltas = starts + 2 * segments;
            var ranges = deltas + 2 * segments;
            for (var s = 0; s < segments; s++)
            {
                int end = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(ends + 2 * s));
                int start = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(starts + 2 * s));
                var delta = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(deltas + 2 * s));
                int range = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(ranges + 2 * s));
                for (var c = start; c <= end && c != 0xFFFF; c++)
                {
                    var glyph = range == 0
                        ? (ushort)(c + delta)
                        : BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(ranges + 2 * s + range + 2 * (c - start)));
                    if (range != 0 && glyph != 0)
                        glyph = (ushort)(glyph + delta);
                    glyphs[c] = glyph;
                }
            }

            return;
        }
    }
}

/*
 * Parses a font file once, in the constructor, into a dictionary from codepoint to advance width
 * in ems, which later lookups use without touching the file. The table directory locates each
 * table, the cmap pairs codepoints with glyph numbers, and hmtx gives each glyph's width. Numbers
 * are big-endian and read at absolute offsets.
 */
using System.Buffers.Binary;

namespace DragonTiger.Desktop.Tests.Language;

/// <summary>How far each character moves the pen in a font, in ems, read from its cmap (formats 4 and 12)
/// and hmtx tables: what the renderer's rasteriser reads, without a window.</summary>
internal sealed class FontAdvances
{
    private readonly Dictionary<int, float> ems = [];
    /// <summary>
    /// The advance of glyph 0, which a font draws for characters it lacks.
    /// </summary>
    private readonly float missing;

    public FontAdvances(string fontFile)
    {
        var font = File.ReadAllBytes(fontFile);
        var unitsPerEm = (float)U16(font, Table(font, "head") + 18);
        var metrics = U16(font, Table(font, "hhea") + 34);
        var hmtx = Table(font, "hmtx");
        // An hmtx record is 4 bytes, starting with the advance. Glyphs past the last record share
        // its advance: with 3 records, glyph 10 reads record 2.
        float Advance(int glyph) => U16(font, hmtx + 4 * Math.Min(glyph, metrics - 1)) / unitsPerEm;
        missing = Advance(0);
        foreach (var (codepoint, glyph) in Glyphs(font, Table(font, "cmap")))
            ems[codepoint] = Advance(glyph);
    }

    public float Em(int codepoint) => ems.TryGetValue(codepoint, out var em) ? em : missing;

    private static IEnumerable<(int Codepoint, int Glyph)> Glyphs(byte[] font, int cmap)
    {
        for (var i = 0; i < U16(font, cmap + 2); i++)
        {
            var (platform, encoding) = (U16(font, cmap + 4 + 8 * i), U16(font, cmap + 6 + 8 * i));
            // Only Windows Unicode subtables are read: encoding 1 for the basic plane, 10 for the
            // full range. If both exist, the later one overwrites shared codepoints.
            if (platform != 3 || encoding is not (1 or 10))
                continue;
            var table = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(cmap + 8 + 8 * i));
            if (U16(font, table) == 4)
            {
                var segments = U16(font, table + 6) / 2;
                // The extra 2 bytes before the starts are the padding that follows the ends in
                // format 4.
                var (ends, starts) = (table + 14, table + 16 + 2 * segments);
                var (deltas, offsets) = (starts + 2 * segments, starts + 4 * segments);
                for (var s = 0; s < segments; s++)
                {
                    var (start, end, delta, offset) = (U16(font, starts + 2 * s), U16(font, ends + 2 * s), U16(font, deltas + 2 * s), U16(font, offsets + 2 * s));
                    // With no offset the glyph is the code plus delta modulo 65536: 65 + 65500
                    // gives 29. Otherwise the offset counts bytes from its own slot. 0xFFFF only
                    // closes the segment list.
                    for (var c = start; c <= end && c != 0xFFFF; c++)
                        yield return (c, offset == 0 ? (c + delta) & 0xFFFF : U16(font, offsets + 2 * s + offset + 2 * (c - start)));
                }
            }
            else if (U16(font, table) == 12)
            {
                var groups = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(table + 12));
                for (var g = 0; g < groups; g++)
                {
                    var group = table + 16 + 12 * g;
                    var (start, end) = ((int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(group)), (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(group + 4)));
                    var first = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(group + 8));
                    // Glyphs run in step with codepoints: in a group starting at 100 with first
                    // glyph 500, codepoint 102 gets 502.
                    for (var c = start; c <= end; c++)
                        yield return (c, first + c - start);
                }
            }
        }
    }

    private static int Table(byte[] font, string tag)
    {
        for (var i = 0; i < U16(font, 4); i++)
        {
            if (font.AsSpan(12 + 16 * i, 4).SequenceEqual(System.Text.Encoding.ASCII.GetBytes(tag)))
                return (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + 16 * i + 8));
        }

        throw new InvalidDataException($"no {tag} table");
    }

    private static int U16(byte[] font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
}

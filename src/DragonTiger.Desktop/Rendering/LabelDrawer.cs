using System.Numerics;
using System.Text;
using DragonTiger.Engine.Graphics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace DragonTiger.Desktop.Rendering;

/// <summary>Draws a label's glyphs as quads through the node's full transform, so text turns and scales
/// with its node. Unturned text is snapped to whole pixels, which keeps it sharp.</summary>
public sealed class LabelDrawer(FontCache fonts, FrameQuads quads)
{
    // Bold faked from a regular face: the letters drawn again this fraction of the font size to the right.
    private const float FakeBoldShift = 0.04f;

    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly List<TextLine> lines = [];

    /// <summary>Where the glyphs' quads go: the frame the renderer is recording.</summary>
    public FrameQuads Quads { get; set; } = quads;

    public void Draw(Label label, LocalRect rect, in Matrix3x2 toScreen, float alpha)
    {
        if (label.Text.Length == 0 || label.FontSize <= 0f)
            return;
        if (PenFor(label, label.FontSize, toScreen) is not { } glyphs)
            return;
        var size = label.FontSize;
        if (label.ShrinkToFit)
        {
            TextLayout.BreakLines(label.Text, 0f, glyphs, lines);
            size = TextLayout.ShrunkSize(lines, size, rect.Size.X);
            if (size < label.FontSize)
            {
                if (PenFor(label, size, toScreen) is not { } smaller)
                    return;
                glyphs = smaller;
                TextLayout.BreakLines(label.Text, 0f, glyphs, lines);
            }
        }
        else
        {
            TextLayout.BreakLines(label.Text, rect.Size.X, glyphs, lines);
        }

        var top = TextLayout.BlockTop(label.Anchor, rect, lines.Count, size);
        if (label.OutlineWidth > 0f && label.OutlineColor.A > 0f)
        {
            var width = label.OutlineWidth * size / label.FontSize;
            var own = QuadBatch.ToRaylib(label.OutlineColor, 1f).A;
            if (fonts.Outlined(glyphs.Face, width / glyphs.LocalPerPixel, own) is { } outlined)
            {
                // The outline's own alpha is in the texture; only the fade is left to the vertex colour.
                glyphs = glyphs.With(outlined);
                var faded = QuadBatch.ToRaylib(label.OutlineColor with { A = 1f }, alpha);
                DrawBlock(label, glyphs, size, rect, top, toScreen, Vector2.Zero, faded, outlined.Outline.Offset);
            }
            else
            {
                var outline = QuadBatch.ToRaylib(label.OutlineColor, alpha);
                foreach (var direction in OutlineDirections)
                    DrawBlock(label, glyphs, size, rect, top, toScreen, direction * width, outline, 0f);
            }
        }

        var color = QuadBatch.ToRaylib(label.Color, alpha);
        DrawBlock(label, glyphs, size, rect, top, toScreen, Vector2.Zero, color, 0f);
        if (glyphs.FakeBold)
            DrawBlock(label, glyphs, size, rect, top, toScreen, new Vector2(size * FakeBoldShift, 0f), color, 0f);
    }

    // Nothing to draw below a pixel's height.
    private GlyphPen? PenFor(Label label, float size, in Matrix3x2 toScreen)
    {
        var pixelSize = size * ScreenMapping.VerticalScale(toScreen);
        return pixelSize < 1f ? null : new GlyphPen(fonts.Get(label.Bold, pixelSize), size, ScreenMapping.IsAxisAligned(toScreen));
    }

    private void DrawBlock(Label label, in GlyphPen pen, float size, LocalRect rect, float top, in Matrix3x2 toScreen, Vector2 offset, Color color, float rowsBelow)
    {
        var lineHeight = size * TextLayout.LineSpacing;
        top += size * fonts.Files.Lift;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var origin = new Vector2(TextLayout.LineLeft(label.Align, rect, line.Width), top - i * lineHeight) + offset;
            pen.DrawLine(Quads, label.Text.AsSpan(line.Start, line.Length), origin, toScreen, color, rowsBelow);
        }
    }

    /// <summary>Glyph metrics of one face at one font size (local units), and the drawing of a line with them.</summary>
    private readonly unsafe struct GlyphPen(FontFace face, float fontSize, bool snap) : ITextAdvance
    {
        private readonly float fontSize = fontSize;
        private readonly bool snap = snap;
        private readonly float scale = fontSize / face.Font.BaseSize;
        private readonly float spacing = face.Spacing * fontSize;

        public bool FakeBold => face.FakeBold;

        public FontFace Face => face;

        /// <summary>The same pen on the same face with its texture replaced (the glyphs' layout unchanged).</summary>
        public GlyphPen With(FontFace outlined) => new(outlined, fontSize, snap);

        /// <summary>Local units one pixel of the font's atlas covers.</summary>
        public float LocalPerPixel => scale;

        public float Of(int codepoint)
        {
            var index = Raylib.GetGlyphIndex(face.Font, codepoint);
            var advance = face.Font.Glyphs[index].AdvanceX;
            return (advance == 0 ? face.Font.Recs[index].Width : advance) * scale + spacing;
        }

        /// <summary>Draws one line whose top-left corner is <paramref name="origin"/>, from the glyphs or, with
        /// <paramref name="rowsBelow"/>, from the copy that far down the texture.</summary>
        public void DrawLine(FrameQuads quads, ReadOnlySpan<char> text, Vector2 origin, in Matrix3x2 toScreen, Color color, float rowsBelow)
        {
            var font = face.Font;
            var atlas = new Vector2(font.Texture.Width, font.Texture.Height);
            var padding = font.GlyphPadding;
            var x = origin.X;
            var i = 0;
            while (i < text.Length)
            {
                Rune.DecodeFromUtf16(text[i..], out var rune, out var length);
                i += length;
                var codepoint = rune.Value;
                var index = Raylib.GetGlyphIndex(font, codepoint);
                var glyph = font.Glyphs[index];
                var rec = font.Recs[index];
                if (codepoint is not (' ' or '\t' or '\r'))
                {
                    var size = new Vector2(rec.Width + 2 * padding, rec.Height + 2 * padding) * scale;
                    var left = x + (glyph.OffsetX - padding) * scale;
                    var glyphTop = origin.Y - (glyph.OffsetY - padding) * scale;
                    var uv = new UvRect(
                        (rec.X - padding) / atlas.X,
                        ((rec.Y - padding) / atlas.Y) + rowsBelow,
                        (rec.X + rec.Width + padding) / atlas.X,
                        ((rec.Y + rec.Height + padding) / atlas.Y) + rowsBelow);
                    var quad = ScreenMapping.Map(toScreen, new LocalRect(new Vector2(left, glyphTop - size.Y), size), uv);
                    if (snap)
                        quad.Offset(new Vector2(MathF.Round(quad.P0.X), MathF.Round(quad.P0.Y)) - quad.P0);
                    quads.Add(font.Texture.Id, quad, color);
                }

                x += Of(codepoint);
            }
        }
    }
}

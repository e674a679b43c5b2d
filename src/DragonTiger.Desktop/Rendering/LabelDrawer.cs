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
            if (glyphs.Set.OutlineSteps(width / glyphs.LocalPerPixel) is { } steps)
            {
                // The outline's own alpha is in its glyphs; only the fade is left to the vertex colour.
                var look = new OutlineLook(steps, QuadBatch.ToRaylib(label.OutlineColor, 1f).A);
                var faded = QuadBatch.ToRaylib(label.OutlineColor with { A = 1f }, alpha);
                DrawBlock(label, glyphs, size, rect, top, toScreen, Vector2.Zero, faded, look);
            }
            else
            {
                var outline = QuadBatch.ToRaylib(label.OutlineColor, alpha);
                foreach (var direction in OutlineDirections)
                    DrawBlock(label, glyphs, size, rect, top, toScreen, direction * width, outline, null);
            }
        }

        var color = QuadBatch.ToRaylib(label.Color, alpha);
        DrawBlock(label, glyphs, size, rect, top, toScreen, Vector2.Zero, color, null);
        if (glyphs.FakeBold)
            DrawBlock(label, glyphs, size, rect, top, toScreen, new Vector2(size * FakeBoldShift, 0f), color, null);
    }

    // Nothing to draw below a pixel's height.
    private GlyphPen? PenFor(Label label, float size, in Matrix3x2 toScreen)
    {
        var pixelSize = size * ScreenMapping.VerticalScale(toScreen);
        return pixelSize < 1f ? null : new GlyphPen(fonts.Get(label.Bold, pixelSize), size, ScreenMapping.IsAxisAligned(toScreen));
    }

    private void DrawBlock(Label label, in GlyphPen pen, float size, LocalRect rect, float top, in Matrix3x2 toScreen, Vector2 offset, Color color, OutlineLook? outline)
    {
        var lineHeight = size * TextLayout.LineSpacing;
        top += size * fonts.Files.Lift;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var origin = new Vector2(TextLayout.LineLeft(label.Align, rect, line.Width), top - i * lineHeight) + offset;
            pen.DrawLine(Quads, label.Text.AsSpan(line.Start, line.Length), origin, toScreen, color, outline);
        }
    }

    /// <summary>An outline grown into glyphs: its width in quarter pixels and its colour's own alpha.</summary>
    private readonly record struct OutlineLook(int Steps, byte Alpha);

    /// <summary>Glyph metrics of one face at one font size (local units), and the drawing of a line with them.</summary>
    private readonly struct GlyphPen(GlyphSet set, float fontSize, bool snap) : ITextAdvance
    {
        private readonly bool snap = snap;
        private readonly float scale = fontSize / set.BaseSize;
        private readonly float spacing = set.Spacing * fontSize;

        public bool FakeBold => set.FakeBold;

        public GlyphSet Set => set;

        /// <summary>Local units one pixel of the glyphs covers.</summary>
        public float LocalPerPixel => scale;

        public float Of(int codepoint) => set[codepoint].Advance * scale + spacing;

        /// <summary>Draws one line whose top-left corner is <paramref name="origin"/>, from the glyphs or, with
        /// <paramref name="outline"/>, from the glyphs grown into that outline.</summary>
        public void DrawLine(FrameQuads quads, ReadOnlySpan<char> text, Vector2 origin, in Matrix3x2 toScreen, Color color, OutlineLook? outline)
        {
            var x = origin.X;
            var i = 0;
            while (i < text.Length)
            {
                Rune.DecodeFromUtf16(text[i..], out var rune, out var length);
                i += length;
                var codepoint = rune.Value;
                var glyph = set[codepoint];
                if (codepoint is not (' ' or '\t' or '\r'))
                {
                    var drawn = outline is { } look ? set.Outline(codepoint, look.Steps, look.Alpha) : glyph;
                    if (drawn.Cell is { } cell)
                    {
                        var size = new Vector2(drawn.Width, drawn.Height) * scale;
                        var left = x + drawn.Left * scale;
                        var glyphTop = origin.Y - drawn.Top * scale;
                        var quad = ScreenMapping.Map(toScreen, new LocalRect(new Vector2(left, glyphTop - size.Y), size), cell.Uv);
                        if (snap)
                            quad.Offset(new Vector2(MathF.Round(quad.P0.X), MathF.Round(quad.P0.Y)) - quad.P0);
                        quads.Add(cell.TextureId, quad, color);
                    }
                }

                x += glyph.Advance * scale + spacing;
            }
        }
    }
}

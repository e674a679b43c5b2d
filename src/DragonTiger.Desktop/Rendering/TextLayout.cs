using System.Text;
using DragonTiger.Engine.Graphics;

namespace DragonTiger.Desktop.Rendering;

/// <summary>How far the pen moves past one character, in local units.</summary>
public interface ITextAdvance
{
    float Of(int codepoint);
}

/// <summary>One line of a label: a slice of its text and the width of what it shows (trailing spaces left out).</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>
/// Where a label's text goes in its rectangle. Lines break at each newline and, when the rectangle has a
/// width, wherever a line would outgrow it: at the last space, or inside a word too long to fit at all.
/// Lines are <see cref="LineSpacing"/> font sizes apart; the block is placed by the label's anchor and
/// each line by its alignment. A label that shrinks to fit never breaks a line: its size drops until its
/// widest line fits. Positions are local units, y up.
/// </summary>
public static class TextLayout
{
    public const float LineSpacing = 1.15f;

    public static void BreakLines<TAdvance>(string text, float maxWidth, TAdvance advance, List<TextLine> lines)
        where TAdvance : ITextAdvance
    {
        lines.Clear();
        var lineStart = 0;
        var width = 0f;
        var visible = 0f;
        var lastSpace = -1;
        var widthBeforeSpace = 0f;
        var i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var length);
            var codepoint = rune.Value;
            if (codepoint == '\n')
            {
                lines.Add(new TextLine(lineStart, i - lineStart, visible));
                i += length;
                (lineStart, width, visible, lastSpace) = (i, 0f, 0f, -1);
                continue;
            }

            var step = advance.Of(codepoint);
            if (maxWidth > 0f && codepoint != ' ' && i > lineStart && width + step > maxWidth)
            {
                if (lastSpace >= 0)
                {
                    lines.Add(new TextLine(lineStart, lastSpace - lineStart, widthBeforeSpace));
                    i = lastSpace + 1;
                    (lineStart, width, visible, lastSpace) = (i, 0f, 0f, -1);
                    continue;
                }

                lines.Add(new TextLine(lineStart, i - lineStart, visible));
                (lineStart, width, visible) = (i, 0f, 0f);
            }

            if (codepoint == ' ')
            {
                lastSpace = i;
                widthBeforeSpace = visible;
                width += step;
            }
            else
            {
                width += step;
                visible = width;
            }

            i += length;
        }

        lines.Add(new TextLine(lineStart, text.Length - lineStart, visible));
    }

    /// <summary>The size at which unbroken <paramref name="lines"/>, measured at <paramref name="fontSize"/>,
    /// fit <paramref name="maxWidth"/>: the same size where they already fit. Advances grow with the size.</summary>
    public static float ShrunkSize(List<TextLine> lines, float fontSize, float maxWidth)
    {
        var widest = 0f;
        foreach (var line in lines)
            widest = MathF.Max(widest, line.Width);
        return maxWidth > 0f && widest > maxWidth ? fontSize * maxWidth / widest : fontSize;
    }

    /// <summary>Left edge of a line of <paramref name="lineWidth"/> in the rectangle.</summary>
    public static float LineLeft(TextAlign align, LocalRect rect, float lineWidth) => align switch
    {
        TextAlign.Left => rect.Min.X,
        TextAlign.Right => rect.Max.X - lineWidth,
        _ => rect.Min.X + (rect.Size.X - lineWidth) * 0.5f,
    };

    /// <summary>Top edge of the first line.</summary>
    public static float BlockTop(TextAnchor anchor, LocalRect rect, int lineCount, float fontSize)
    {
        var height = fontSize + (lineCount - 1) * fontSize * LineSpacing;
        return anchor switch
        {
            TextAnchor.Top => rect.Max.Y,
            TextAnchor.Bottom => rect.Min.Y + height,
            _ => rect.Min.Y + (rect.Size.Y + height) * 0.5f,
        };
    }
}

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
/// width, wherever a line would outgrow it: at the last space or, in Chinese and Japanese, which have none,
/// between two characters (never before a closing mark such as 。 or 」, never after an opening one), else
/// inside a word too long to fit at all. Korean breaks at its spaces, as English does.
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
        var lastBetween = -1;
        var widthBeforeBetween = 0f;
        var previous = 0;
        var i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var length);
            var codepoint = rune.Value;
            if (codepoint == '\n')
            {
                lines.Add(new TextLine(lineStart, i - lineStart, visible));
                i += length;
                (lineStart, width, visible, lastSpace, lastBetween) = (i, 0f, 0f, -1, -1);
                continue;
            }

            if (i > lineStart && BreaksBetween(previous, codepoint))
                (lastBetween, widthBeforeBetween) = (i, visible);
            previous = codepoint;
            var step = advance.Of(codepoint);
            if (maxWidth > 0f && codepoint != ' ' && i > lineStart && width + step > maxWidth)
            {
                if (lastBetween > lastSpace)
                {
                    lines.Add(new TextLine(lineStart, lastBetween - lineStart, widthBeforeBetween));
                    i = lastBetween;
                    (lineStart, width, visible, lastSpace, lastBetween, previous) = (i, 0f, 0f, -1, -1, 0);
                    continue;
                }

                if (lastSpace >= 0)
                {
                    lines.Add(new TextLine(lineStart, lastSpace - lineStart, widthBeforeSpace));
                    i = lastSpace + 1;
                    (lineStart, width, visible, lastSpace, lastBetween, previous) = (i, 0f, 0f, -1, -1, 0);
                    continue;
                }

                lines.Add(new TextLine(lineStart, i - lineStart, visible));
                (lineStart, width, visible, lastBetween) = (i, 0f, 0f, -1);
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

    // Between two characters where at least one is a Chinese character or kana, unless the second closes
    // (a full stop, a comma, a closing bracket or quote, the long-vowel mark) or the first opens.
    private static bool BreaksBetween(int before, int after) =>
        (IsIdeographic(before) || IsIdeographic(after)) && !Closing.Contains((char)after) && !Opening.Contains((char)before);

    private static bool IsIdeographic(int c) =>
        c is >= 0x3000 and <= 0x30FF or >= 0x3400 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;

    private const string Closing = "、。，．・：；！？）」』】〉》〕”’ーぁぃぅぇぉっゃゅょァィゥェォッャュョ…％";
    private const string Opening = "（「『【〈《〔“‘";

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

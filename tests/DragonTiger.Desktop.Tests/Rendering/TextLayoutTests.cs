/*
 * Checks TextLayout's line breaking, shrinking and placement with an advance of ten units a
 * character, so a width of 40 holds four characters. BreakLines fills a list with ranges into the
 * text and their widths, and the size and placement tests work from such widths. A width of 0 sets
 * no limit, which leaves only newlines to break at.
 */
using System.Numerics;
using DragonTiger.Desktop.Rendering;
using DragonTiger.Engine.Graphics;

namespace DragonTiger.Desktop.Tests.Rendering;

public sealed class TextLayoutTests
{
    /// <summary>
    /// A line breaks at a space, which is dropped, or between Chinese characters, but Korean words
    /// stay whole. Closing marks do not start a line while another break exists: five characters
    /// fit in "点数大者胜。" at 50, yet 胜 moves down with its full stop. Where no allowed break fits, as
    /// in "unbreakable" or "「龍」" at 20, the text is cut at the width.
    /// </summary>
    [Theory]
    [InlineData("", 0f, new[] { "" })]
    [InlineData("one\ntwo\n", 0f, new[] { "one", "two", "" })]
    [InlineData("a long line of words", 0f, new[] { "a long line of words" })]
    [InlineData("a long line of words", 100f, new[] { "a long", "line of", "words" })]
    [InlineData("unbreakable", 40f, new[] { "unbr", "eaka", "ble" })]
    [InlineData("ab  cd", 40f, new[] { "ab ", "cd" })]
    [InlineData("fits exactly", 120f, new[] { "fits exactly" })]
    [InlineData("ab 点数大者胜", 60f, new[] { "ab 点数大", "者胜" })]
    [InlineData("点数大者胜。", 50f, new[] { "点数大者", "胜。" })]
    [InlineData("「龍」と虎", 20f, new[] { "「龍", "」と", "虎" })]
    [InlineData("押“和”必输", 30f, new[] { "押", "“和”", "必输" })]
    [InlineData("카드를 한 장씩", 40f, new[] { "카드를", "한 장씩" })]
    public void Lines_break_at_newlines_and_where_they_outgrow_the_width(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Break(text, width).Select(line => text.Substring(line.Start, line.Length)));
    }

    [Fact]
    public void Trailing_spaces_do_not_count_towards_a_line_width()
    {
        Assert.Equal([40f, 20f], Break("word   \nxy", 0f).Select(line => line.Width));
        // The first line keeps one of its two spaces in its range, but its width is that of "ab"
        // alone.
        Assert.Equal([20f, 20f], Break("ab  cd", 40f).Select(line => line.Width));
    }

    [Fact]
    public void A_character_outside_the_basic_plane_is_one_character()
    {
        // The card is two UTF-16 units but one code point, so the advance is asked for three
        // times, not four.
        Assert.Equal(30f, Break("a🂡b", 0f).Single().Width);
    }

    /// <summary>
    /// The size scales by width over the widest line, and only downwards: 90 units in 60 give 40 ×
    /// 60 / 90 = 26.67, while 50 in 50 stays at 40.
    /// </summary>
    [Theory]
    [InlineData("12345", 0f, 40f)]
    [InlineData("12345", 50f, 40f)]
    [InlineData("123456789", 60f, 26.666666f)]
    [InlineData("1234567890\n12345", 50f, 20f)]
    public void A_label_that_shrinks_to_fit_drops_its_size_until_its_widest_line_fits(string text, float width, float size)
    {
        // Measured unbroken at size 40, ten units a character.
        Assert.Equal(size, TextLayout.ShrunkSize(Break(text, 0f), 40f, width), 4);
    }

    [Theory]
    [InlineData(TextAlign.Left, -100f)]
    [InlineData(TextAlign.Center, -30f)]
    [InlineData(TextAlign.Right, 40f)]
    public void Alignment_places_a_line_inside_the_rectangle(TextAlign align, float left)
    {
        Assert.Equal(left, TextLayout.LineLeft(align, new LocalRect(new Vector2(-100f, 0f), new Vector2(200f, 50f)), 60f));
    }

    /// <summary>
    /// y runs up, so the block's top is 90 at the top, 40 + 21.5 in the middle and -10 + 43 at the
    /// bottom.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.Top, 90f)]
    [InlineData(TextAnchor.Middle, 61.5f)]
    [InlineData(TextAnchor.Bottom, 33f)]
    public void The_anchor_places_the_block_of_lines(TextAnchor anchor, float top)
    {
        // Two lines of size 20 make a block 20 + 23 units tall, in a rectangle from y -10 to 90.
        Assert.Equal(top, TextLayout.BlockTop(anchor, new LocalRect(new Vector2(0f, -10f), new Vector2(50f, 100f)), 2, 20f), 4);
    }

    private static List<TextLine> Break(string text, float width)
    {
        var lines = new List<TextLine>();
        TextLayout.BreakLines(text, width, new TenUnitsEach(), lines);
        return lines;
    }

    private readonly struct TenUnitsEach : ITextAdvance
    {
        public float Of(int codepoint) => 10f;
    }
}

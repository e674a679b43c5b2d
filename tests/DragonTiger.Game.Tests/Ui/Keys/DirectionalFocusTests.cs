using DragonTiger.Engine.Input;
using DragonTiger.Game.Ui.Keys;

namespace DragonTiger.Game.Tests.Ui.Keys;

/// <summary>Where each direction leads over small layouts drawn as text: each letter is a button one cell
/// wide and tall (a letter repeated side by side or one under the other is one wider or taller button),
/// y up the page; the focus is on F.</summary>
public sealed class DirectionalFocusTests
{
    public static TheoryData<string, string, PadButton, char?> Layouts => new()
    {
        // A row: the next one each way, none past the ends.
        { "row", "A F B C", PadButton.Right, 'B' },
        { "row", "A F B C", PadButton.Left, 'A' },
        { "row end", "A B C F", PadButton.Right, null },
        { "row", "A F B C", PadButton.Up, null },

        // A grid: straight up and down, not the diagonal.
        { "grid", "A B C\nD F E\nG H I", PadButton.Up, 'B' },
        { "grid", "A B C\nD F E\nG H I", PadButton.Down, 'H' },
        { "grid", "A B C\nD F E\nG H I", PadButton.Left, 'D' },

        // Straight ahead two away beats one step off to the side and ahead...
        { "beam", "F . A\n. B .", PadButton.Right, 'A' },
        // ...but not a far one: a near button a little off wins.
        { "far", "F . . . . . . A\n. B . . . . . .", PadButton.Right, 'B' },

        // Rows that do not line up: down from a wide button to the narrow ones under it, the one under its
        // middle; up from a narrow one to the wide one over it.
        { "wide over narrow", "FFFFF\n. A B C .", PadButton.Down, 'B' },
        { "narrow under wide", "AAAAA\n. F .", PadButton.Up, 'A' },

        // A button beside the focus that reaches past it is not "up" because it is taller.
        { "tall beside", "A .\nA F", PadButton.Up, null },
        { "tall beside", "A .\nA F", PadButton.Left, 'A' },

        // Two the same distance away: the one more in line.
        { "tie", ". A\nF .\n. B", PadButton.Right, 'A' },
        { "nothing else", "F", PadButton.Down, null },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_direction_leads_to_the_nearest_button_that_way(string layout, string drawing, PadButton direction, char? expected)
    {
        var (from, names, boxes) = Read(drawing);
        var found = DirectionalFocus.Nearest(from, boxes, direction);
        Assert.True(expected == (found < 0 ? null : names[found]), $"{layout}: {direction} led to {(found < 0 ? "nothing" : names[found])}");
    }

    [Fact]
    public void Ringed_chips_lead_along_the_bar_though_the_chosen_one_is_raised()
    {
        // Four chips 100 wide, the third raised by a third of its height.
        FocusBox Chip(int i, float raise = 0f) => new(i * 110f, raise, i * 110f + 100f, 100f + raise);
        var from = Chip(2, 30f);
        Assert.Equal(1, DirectionalFocus.Nearest(from, [Chip(0), Chip(1), Chip(3)], PadButton.Left));
        Assert.Equal(2, DirectionalFocus.Nearest(from, [Chip(0), Chip(1), Chip(3)], PadButton.Right));
    }

    // A cell is 10 units with 10 between cells; a run of one letter is one box over the cells it covers.
    private static (FocusBox From, List<char> Names, List<FocusBox> Boxes) Read(string drawing)
    {
        var lines = drawing.Split('\n');
        var cells = new Dictionary<char, (int MinX, int MinRow, int MaxX, int MaxRow)>();
        for (var row = 0; row < lines.Length; row++)
        {
            var letters = lines[row].Split(' ');
            for (var column = 0; column < letters.Length; column++)
            {
                foreach (var (offset, letter) in letters[column].Select((c, i) => (i, c)))
                {
                    if (letter == '.')
                        continue;
                    var x = column + offset;
                    cells[letter] = cells.TryGetValue(letter, out var seen)
                        ? (Math.Min(seen.MinX, x), Math.Min(seen.MinRow, row), Math.Max(seen.MaxX, x), Math.Max(seen.MaxRow, row))
                        : (x, row, x, row);
                }
            }
        }

        FocusBox Box((int MinX, int MinRow, int MaxX, int MaxRow) c) =>
            new(c.MinX * 20f, -c.MaxRow * 20f, c.MaxX * 20f + 10f, -c.MinRow * 20f + 10f);
        var names = cells.Keys.Where(name => name != 'F').ToList();
        return (Box(cells['F']), names, names.Select(name => Box(cells[name])).ToList());
    }
}

using System.Numerics;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.History;

/// <summary>
/// A road on a grid of cells, on a darkened panel with faint lines. Child "cells" holds one node per cell,
/// column by column, made the first time the road is on screen, shows a mark or is asked for a cell; a cell's image is
/// its mark (see <see cref="RoadMarks"/>) and, on a road that marks ties, its child "tie" the tie stroke, in the palette in use. A full road shows its newest columns. Until the marks' art has
/// arrived, or when it is missing, a mark is a plain square of its colour, so the road always reads.
/// </summary>
public sealed class RoadGrid : Component
{
    private static readonly Color LineColor = new(1f, 0.85f, 0.5f, 0.18f);

    public int columns;
    public int rows;
    public RoadMarks marks = RoadMarks.Beads;
    public Node cells = null!;

    private List<Mark> shown = [];
    private float cellSide;
    private bool cellsMade;
    private bool colourBlind;

    /// <summary>An empty road of <paramref name="columns"/> × <paramref name="rows"/> square cells of side
    /// <paramref name="cell"/>, centred at <paramref name="position"/>.</summary>
    public static RoadGrid Build(Node parent, string name, int columns, int rows, float cell, Vector2 position, RoadMarks marks)
    {
        var node = parent.Child(name).Centred(position, new Vector2(columns * cell, rows * cell));
        node.Plain(Palette.Shade);
        var lines = node.Child("lines").Fill();
        for (var c = 1; c < columns; c++)
            lines.Child("column").At(Anchor.Left, c * cell, 0f, 2f, rows * cell).Plain(LineColor);
        for (var r = 1; r < rows; r++)
            lines.Child("row").At(Anchor.Top, 0f, -r * cell, columns * cell, 2f).Plain(LineColor);

        var grid = node.AddComponent<RoadGrid>();
        (grid.columns, grid.rows, grid.marks, grid.cellSide) = (columns, rows, marks, cell);
        grid.cells = node.Child("cells").Fill();
        return grid;
    }

    /// <summary>The node that shows the cell at <paramref name="column"/>, <paramref name="row"/>.</summary>
    public Node CellNode(int column, int row)
    {
        MakeCells();
        return cells.GetChild(column * rows + row);
    }

    /// <summary>Shows the newest columns of <paramref name="road"/> that fit, every other cell empty.</summary>
    public void Show(IReadOnlyList<RoadCell> road) =>
        Show([.. road.Select(c => new Mark(c.Column, c.Row, c.Result is { } result ? (int)result : null, c.Ties > 0))]);

    /// <inheritdoc cref="Show(IReadOnlyList{RoadCell})"/>
    public void Show(IReadOnlyList<DerivedCell> road) =>
        Show([.. road.Select(c => new Mark(c.Column, c.Row, (int)c.Mark, false))]);

    /// <summary>Where the newest shown cell is, or null on an empty road.</summary>
    public Node? NewestCell() => shown.Count == 0 ? null : CellNode(shown[^1].Column, shown[^1].Row);

    protected override void OnCreate()
    {
        colourBlind = SideColours.IsColourBlind(Engine.Prefs);
        _ = LoadMarks();
    }

    // A change of palette in the settings shows at once, on a road already on screen too.
    protected override void OnUpdate()
    {
        if (SideColours.IsColourBlind(Engine.Prefs) == colourBlind)
            return;
        colourBlind = !colourBlind;
        _ = LoadMarks();
    }

    // Made once the road is first on screen: the margin's roads on a window too narrow for them never
    // are, and their few hundred empty cells would only sit in the heap and the scene.
    protected override void OnEnable() => MakeCells();

    private void Show(List<Mark> road)
    {
        // Nothing to show on a road that has never been on screen.
        if (road.Count == 0 && !cellsMade)
        {
            shown = [];
            return;
        }

        MakeCells();
        var used = road.Count == 0 ? 0 : road.Max(c => c.Column) + 1;
        var first = Math.Max(0, used - columns);
        shown = [.. road.Where(c => c.Column >= first).Select(c => c with { Column = c.Column - first })];
        foreach (var cell in cells.Children)
            cell.SetActive(false);
        foreach (var cell in shown)
        {
            var node = CellNode(cell.Column, cell.Row);
            node.SetActive(true);
            Paint(node.GetComponent<Image>()!, cell.Art is { } art ? SideColours.Sprite(marks.Sprites[art]) : null, cell.Art);
            if (marks.TieStroke is { } stroke)
                Paint(node.GetChild(0).GetComponent<Image>()!, cell.Tie ? SideColours.Sprite(stroke) : null, standIn: null);
        }
    }

    private void MakeCells()
    {
        if (cellsMade)
            return;
        cellsMade = true;
        var size = cellSide * marks.Fill;
        for (var c = 0; c < columns; c++)
        {
            for (var r = 0; r < rows; r++)
            {
                var at = cells.Child("cell").At(Anchor.TopLeft, (c + 0.5f) * cellSide, -(r + 0.5f) * cellSide, size, size);
                at.AddComponent<Image>();
                if (marks.TieStroke is not null)
                    at.Child("tie").Fill().AddComponent<Image>();
                at.SetActive(false);
            }
        }
    }

    // The road is shown again once its art is in, so the stand-in squares give way to the marks. The shown
    // cells are already the newest that fit, so showing them again changes only the art.
    private async Task LoadMarks()
    {
        foreach (var path in marks.TieStroke is { } stroke ? [.. marks.Sprites, stroke] : marks.Sprites)
            await ResLoader.LoadAsync<Sprite>(SideColours.Sprite(path));
        if (!IsDestroyed)
            Show(shown);
    }

    private static void Paint(Image image, string? path, int? standIn)
    {
        var sprite = path is null ? null : ResLoader.Get<Sprite>(path);
        image.Sprite = sprite;
        image.Color = sprite is not null ? Color.White : path is not null && standIn is { } art ? StandIn(art) : Color.Clear;
    }

    private static Color StandIn(int art)
    {
        var colours = SideColours.Current;
        return art switch { 0 => colours.Dragon, 1 => colours.Tiger, _ => colours.Tie };
    }

    // A mark as the grid draws it: the index of its art (none for the big road's empty first cell) and
    // whether a tie stroke crosses it.
    private readonly record struct Mark(int Column, int Row, int? Art, bool Tie);
}

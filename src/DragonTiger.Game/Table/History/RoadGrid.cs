using System.Numerics;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.History;

/// <summary>
/// A road on a grid of cells, on a darkened panel with faint lines. Child "cells" holds one node per cell,
/// column by column; a cell's image is its mark (a disc on the bead road, a ring on the big road) and its
/// child "tie" the tie stroke. Until the marks' art has arrived, or when it is missing, a mark is a plain
/// square of its colour, so the road always reads.
/// </summary>
public sealed class RoadGrid : Component
{
    private const string Folder = "Textures/table/";
    private static readonly Color LineColor = new(1f, 0.85f, 0.5f, 0.18f);

    public int columns;
    public int rows;
    public bool rings;
    public Node cells = null!;

    private IReadOnlyList<RoadCell> shown = [];

    private static string[] Marks(bool rings) => rings
        ? [Folder + "road_ring_dragon", Folder + "road_ring_tiger", Folder + "road_tie_stroke"]
        : [Folder + "road_dragon", Folder + "road_tiger", Folder + "road_tie"];

    /// <summary>An empty road of <paramref name="columns"/> × <paramref name="rows"/> square cells of side
    /// <paramref name="cell"/>, centred at <paramref name="position"/>.</summary>
    public static RoadGrid Build(Node parent, string name, int columns, int rows, float cell, Vector2 position, bool rings)
    {
        var node = parent.Child(name).Centred(position, new Vector2(columns * cell, rows * cell));
        node.Plain(Palette.Shade);
        var lines = node.Child("lines").Fill();
        for (var c = 1; c < columns; c++)
            lines.Child("column").At(Anchor.Left, c * cell, 0f, 2f, rows * cell).Plain(LineColor);
        for (var r = 1; r < rows; r++)
            lines.Child("row").At(Anchor.Top, 0f, -r * cell, columns * cell, 2f).Plain(LineColor);

        var grid = node.AddComponent<RoadGrid>();
        (grid.columns, grid.rows, grid.rings) = (columns, rows, rings);
        grid.cells = node.Child("cells").Fill();
        var mark = cell * (rings ? 0.8f : 0.96f);
        for (var c = 0; c < columns; c++)
        {
            for (var r = 0; r < rows; r++)
            {
                var at = grid.cells.Child("cell").At(Anchor.TopLeft, (c + 0.5f) * cell, -(r + 0.5f) * cell, mark, mark);
                at.AddComponent<Image>();
                if (rings)
                    at.Child("tie").Fill().AddComponent<Image>();
                at.SetActive(false);
            }
        }

        return grid;
    }

    /// <summary>The node that shows the cell at <paramref name="column"/>, <paramref name="row"/>.</summary>
    public Node CellNode(int column, int row) => cells.GetChild(column * rows + row);

    /// <summary>Shows the newest columns of <paramref name="road"/> that fit, every other cell empty.</summary>
    public void Show(IReadOnlyList<RoadCell> road)
    {
        shown = RoadCells.Newest(road, columns);
        foreach (var cell in cells.Children)
            cell.SetActive(false);
        foreach (var cell in shown)
        {
            var node = CellNode(cell.Column, cell.Row);
            node.SetActive(true);
            Paint(node.GetComponent<Image>()!, cell.Result);
            if (rings)
                Paint(node.GetChild(0).GetComponent<Image>()!, cell.Ties > 0 ? RoundResult.Tie : null, stroke: true);
        }
    }

    /// <summary>Where the newest shown cell is, or null on an empty road.</summary>
    public Node? NewestCell() => shown.Count == 0 ? null : CellNode(shown[^1].Column, shown[^1].Row);

    protected override void OnCreate() => _ = LoadMarks();

    // The road is shown again once its art is in, so the stand-in squares give way to the marks. The shown
    // cells are already the newest that fit, so showing them again changes only the art.
    private async Task LoadMarks()
    {
        foreach (var path in Marks(rings))
            await ResLoader.LoadAsync<Sprite>(path);
        if (!IsDestroyed)
            Show(shown);
    }

    private void Paint(Image image, RoundResult? result, bool stroke = false)
    {
        if (result is not { } mark)
        {
            image.Sprite = null;
            image.Color = Color.Clear;
            return;
        }

        var sprite = ResLoader.Get<Sprite>(Marks(rings)[(int)mark]);
        image.Sprite = sprite;
        image.Color = sprite is not null ? Color.White : stroke ? Color.Clear : StandIn(mark);
    }

    private static Color StandIn(RoundResult result) => result switch
    {
        RoundResult.Dragon => Color.FromHex(0xD3202E),
        RoundResult.Tiger => Color.FromHex(0x158FB8),
        _ => Color.FromHex(0x22A868),
    };
}

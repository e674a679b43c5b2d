/*
 * Checks the node tree that TableLayout.Build makes: the GameManager's references, which nodes
 * take the pointer, where the pieces lie, and how board and background follow the screen's size.
 * Places are compared as world-space boxes from Box, so nodes under different parents can be set
 * against each other. BuildOnCanvas puts the table into the shared host's scene for the pointer
 * and overlap tests. The reference test needs only the bare tree, and the resizing test makes a
 * host of its own for each width.
 */
using System.Numerics;
using System.Reflection;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Layout;

namespace DragonTiger.Game.Tests.Table.Layout;

public sealed class LayoutTests : IDisposable
{
    /// <summary>
    /// At this width the board's scale is 1, as the 1125 case of the resizing test shows.
    /// </summary>
    private readonly HeadlessHost host = new(screenWidth: 1125, screenHeight: 2436);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Lists a node before its children, inactive ones included, so hidden parts of the table are
    /// checked as well.
    /// </summary>
    private static IEnumerable<Node> Tree(Node node) => node.Children.SelectMany(Tree).Prepend(node);

    // The rectangle's corners in world space, as an axis-aligned box.
    private static (Vector2 Min, Vector2 Max) Box(Node node)
    {
        // Two opposite corners give the true box only while the node is not rotated. Taking the
        // smaller and larger value on each axis keeps Min below Max even where a negative scale
        // swaps the corners.
        var (min, size) = node.Rect;
        var a = node.LocalToWorld(new Vector3(min, 0f));
        var b = node.LocalToWorld(new Vector3(min + size, 0f));
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: 0 to 10 and 10
    /// to 20 pass as clear of each other.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>
    /// Edges count as inside, so a piece may lie flush with the board's border.
    /// </summary>
    private static bool Inside((Vector2 Min, Vector2 Max) inner, (Vector2 Min, Vector2 Max) outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    private GameManager BuildOnCanvas()
    {
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        var table = TableLayout.Build();
        table.SetParent(canvas);
        host.Scene.AddRoot(canvas);
        return table.GetComponent<GameManager>()!;
    }

    [Fact]
    public void Every_scene_reference_is_a_node_of_the_table_named_after_its_role()
    {
        var table = TableLayout.Build();
        var manager = table.GetComponent<GameManager>()!;
        var nodes = Tree(table).ToHashSet();

        // Picks fields whose type is exactly Node or Label; fields of other types, such as
        // betControls, are checked by hand further down. A new public field of either type changes
        // the count expected below and must have a node of the same name.
        var fields = typeof(GameManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(Node) || f.FieldType == typeof(Label)).ToList();
        Assert.Equal(24, fields.Count);
        foreach (var field in fields)
        {
            // A reference left null does not match the Label case, passes through the cast, and
            // then fails the check that the tree contains it.
            var node = field.GetValue(manager) switch
            {
                Label label => label.Node,
                var value => (Node)value!,
            };
            Assert.Contains(node, nodes);
            Assert.Equal(field.Name, node.Name);
        }

        Assert.Equal(["20", "50", "100", "200"], manager.chips.Children.Select(c => c.Name));
        Assert.Equal(2, manager.pokerLayer.ChildCount);
        Assert.Equal("betControls", manager.betControls.Row.Name);
        Assert.Equal(["undoBtn", "clearBtn", "rebetBtn", "doubleBtn"], manager.betControls.All.Select(c => c.Name));
        Assert.Equal(manager.betControls.All, manager.betControls.Row.Children);
    }

    [Fact]
    public void Only_the_chips_the_bet_areas_the_bet_controls_the_odds_button_the_road_both_markers_and_the_margins_ask_take_the_pointer()
    {
        var manager = BuildOnCanvas();

        // Both sides are compared as sets, so order does not matter, and an extra pointer target
        // fails the test just as a missing one does.
        var targets = Tree(manager.Node).Where(n => n.GetComponent<Image>() is { PointerTarget: true }).ToHashSet();
        Assert.Equal(
            [.. manager.chips.Children, .. manager.betControls.All, manager.oddsBtn, manager.dragonBet, manager.tieBet, manager.tigerBet,
                manager.road.Node, manager.road.robotBtn, manager.player, manager.marginRoad.dragonAskBtn, manager.marginRoad.tigerAskBtn,
                manager.sidePanel.openBtn, manager.sidePanel.panel.Find("plate")!, .. manager.sidePanel.areas],
            targets);
        // The robot marker is not a target itself; its parent, the road's robotBtn, takes the tap
        // for it.
        Assert.Same(manager.road.robotBtn, manager.robot.Parent);
    }

    [Fact]
    public void The_pieces_of_the_table_lie_on_the_board_without_overlapping()
    {
        var manager = BuildOnCanvas();
        // The chip layer's box serves as the board's bounds.
        var board = Box(manager.chipLayer);
        var labels = manager.dragonBetText.Node.Parent!;
        List<Node> pieces =
        [
            manager.dragonSkeleton, manager.tigerSkeleton, manager.timeText.Node.Parent!, manager.startPoke,
            .. manager.pokerLayer.Children, manager.vs, manager.dragonBet, manager.tieBet, manager.tigerBet,
            manager.robot, manager.player, manager.chips, manager.netResult.Node, manager.road.Node, manager.betControls.Row,
            labels.Find("playerDragonBet")!, labels.Find("playerTieBet")!, labels.Find("playerTigerBet")!,
        ];

        foreach (var piece in pieces)
            Assert.True(Inside(Box(piece), board), $"{piece.Name} leaves the board");
        // Starting j after i compares each pair once and never a piece with itself.
        for (var i = 0; i < pieces.Count; i++)
        {
            for (var j = i + 1; j < pieces.Count; j++)
                Assert.False(Overlap(Box(pieces[i]), Box(pieces[j])), $"{pieces[i].Name} overlaps {pieces[j].Name}");
        }

        // The totals are meant to lie on their areas, so they are left out of the pairwise check
        // and tested for lying inside instead.
        Assert.True(Inside(Box(manager.dragonBetText.Node), Box(manager.dragonBet)));
        Assert.True(Inside(Box(manager.tieBetText.Node), Box(manager.tieBet)));
        Assert.True(Inside(Box(manager.tigerBetText.Node), Box(manager.tigerBet)));
        Assert.False(Overlap(Box(manager.dragon), Box(manager.pokerLayer.GetChild(0))));
        Assert.False(Overlap(Box(manager.dragon), Box(manager.dragonBet)));

        // The bet controls sit over the chip bar, no wider than it, clear of the raised chip.
        var (bar, row) = (Box(manager.chips), Box(manager.betControls.Row));
        Assert.True(row.Min.X >= bar.Min.X && row.Max.X <= bar.Max.X, "the bet controls are wider than the chip bar");
        // Selecting raises the chip, so its box has to be read after this call to test the raised
        // place.
        manager.Bar.Select(0);
        Assert.False(Overlap(row, Box(manager.chips.GetChild(0))));
        Assert.All(manager.betControls.All, button => Assert.True(Inside(Box(button), row), $"{button.Name} leaves its row"));
    }

    [Theory]
    [InlineData(1000, 1000f / 1125f)]
    [InlineData(1125, 1f)]
    [InlineData(1500, 1f)]
    public void The_board_shrinks_to_a_narrower_screen_and_the_background_covers_any_from_creation_and_on_resizing(int width, float boardScale)
    {
        // The width changes with each case, so the class's fixed host cannot serve here.
        using var screen = new HeadlessHost(screenWidth: width, screenHeight: 2436);
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        var table = TableLayout.Build();
        table.SetParent(canvas);
        screen.Scene.AddRoot(canvas);
        var board = table.Find("board")!;
        var background = table.Find("bg")!;
        // Read before any step, so the scale must already be right once the canvas has joined the
        // scene: 1000 / 1125 is about 0.889, while a screen wider than 1125 leaves it at 1.
        Assert.Equal(boardScale, board.LocalScale.X, 1e-5f);
        Assert.True(background.Size.X >= width && background.Size.Y >= 2436f);
        // The background must match the screen exactly on at least one side, so it covers the
        // screen without being larger than that takes.
        Assert.True(background.Size.X == width || background.Size.Y == 2436f);

        screen.Engine.Screen.Resize(900, 2436);
        screen.Step();
        // 900 / 1125 = 0.8. The height still needs all 2436, so the background keeps its width of
        // 1125 and reaches past the narrower screen's sides.
        Assert.Equal(0.8f, board.LocalScale.X, 1e-5f);
        Assert.Equal(new Vector2(1125f, 2436f), background.Size);
    }
}

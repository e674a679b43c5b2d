using System.Numerics;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Table.History;

namespace DragonTiger.Game.Tests.Table.History;

/// <summary>The roads drawn on their grids, with the shipped art, and the ask blinking over them. Frames are
/// 1/16 s, exact in binary, so the ask's three seconds end on a frame.</summary>
public sealed class RoadBoardTests : IDisposable
{
    private const float Frame = 1f / 16f;
    private const string Example = "DDDTTDTTTTDD";

    private readonly HeadlessHost host = new(resourceRoot: StartedGame.ShippedResources());
    private readonly Node root = new("roads");
    private readonly RoadBoard board;

    public RoadBoardTests()
    {
        board = root.AddComponent<RoadBoard>();
        board.beadRoad = RoadGrid.Build(root, "bead", 8, BeadRoad.Rows, 10f, Vector2.Zero, RoadMarks.Beads);
        board.bigRoad = RoadGrid.Build(root, "big", 8, BigRoad.Rows, 10f, Vector2.Zero, RoadMarks.BigRoad);
        board.derivedRoads = [.. DerivedRoads.All.Select(road => RoadGrid.Build(root, road.ToString(), 8, DerivedRoads.Rows, 5f, Vector2.Zero, RoadMarks.Of(road)))];
        host.Scene.AddRoot(root);
        RoadMarks[] marks = [RoadMarks.Beads, RoadMarks.BigRoad, .. DerivedRoads.All.Select(RoadMarks.Of)];
        host.StepUntil("the marks' art", () => marks.SelectMany(m => m.Sprites).All(path => ResLoader.Get<Sprite>(path) is not null), frameTime: Frame);
    }

    public void Dispose() => host.Dispose();

    private RoadGrid BigEyeBoy => board.derivedRoads[0];

    private RoadGrid SmallRoad => board.derivedRoads[1];

    private RoadGrid CockroachPig => board.derivedRoads[2];

    // A grid's rows as drawn, top first, leaving out empty rows; see Art for the letters.
    private static string[] Shown(RoadGrid grid) =>
        [.. Enumerable.Range(0, grid.rows)
            .Select(r => new string([.. Enumerable.Range(0, grid.columns).Select(c => Art(grid.CellNode(c, r)))]))
            .Where(row => row.Any(c => c != '.'))];

    // A shown cell by its art: D and T for the Dragon's and the Tiger's rings or discs and for the red and
    // blue plain rings and dots; r and b for the red and blue slashes; "." for an empty cell.
    private static char Art(Node cell)
    {
        if (!cell.ActiveSelf)
            return '.';
        return cell.GetComponent<Image>()!.Sprite?.Texture.Path switch
        {
            "Textures/table/road_ring_dragon" or "Textures/table/road_dragon" or "Textures/table/road_hoop_red" or "Textures/table/road_dot_red" => 'D',
            "Textures/table/road_ring_tiger" or "Textures/table/road_tiger" or "Textures/table/road_hoop_blue" or "Textures/table/road_dot_blue" => 'T',
            "Textures/table/road_slash_red" => 'r',
            "Textures/table/road_slash_blue" => 'b',
            var other => throw new InvalidOperationException($"Unexpected mark {other}"),
        };
    }

    private static bool Lit(Node cell) => cell.GetComponent<Image>()!.Enabled;

    [Fact]
    public void Each_road_draws_its_marks_in_its_own_shape_and_a_full_road_shows_its_newest_columns()
    {
        board.Show(Example);

        Assert.Equal(["DTDTD...", "DT.TD...", "D..T....", "...T...."], Shown(board.bigRoad));
        Assert.Equal(["DTDTD...", ".TD.....", ".T......"], Shown(BigEyeBoy));
        Assert.Equal(["TDTDT...", "....T..."], Shown(SmallRoad));
        Assert.Equal(["rbr.....", "rb......"], Shown(CockroachPig));

        // Ten columns of beads on a grid of eight: the oldest two scroll out of view.
        board.Show(new string('D', 6 * 9) + "TT");
        Assert.Equal(["DDDDDDDT", "DDDDDDDT", "DDDDDDD.", "DDDDDDD.", "DDDDDDD.", "DDDDDDD."], Shown(board.beadRoad!));
    }

    public static TheoryData<RoundResult, (int, int)[], string> AskedCells => new()
    {
        // Where the bead road's next disc goes, then the big road's ring and the big eye boy's, small
        // road's and cockroach pig's next marks; and those marks' art.
        { RoundResult.Dragon, [(2, 0), (4, 2), (4, 1), (5, 0), (3, 0)], "DDDDb" },
        { RoundResult.Tiger, [(2, 0), (5, 0), (5, 0), (4, 2), (2, 1)], "TTTTr" },
    };

    [Theory]
    [MemberData(nameof(AskedCells))]
    public void An_ask_blinks_the_mark_each_road_would_get_for_three_seconds_of_game_time(RoundResult side, (int, int)[] places, string marks)
    {
        board.Show(Example);
        RoadGrid[] roads = [board.beadRoad!, board.bigRoad, BigEyeBoy, SmallRoad, CockroachPig];
        var asked = roads.Select((road, i) => road.CellNode(places[i].Item1, places[i].Item2)).ToArray();
        Assert.All(asked, cell => Assert.False(cell.ActiveSelf));

        board.Ask(side);
        var start = host.Engine.Time.GameTime;
        Assert.Equal(marks, string.Concat(asked.Select(Art)));

        // Lit for a quarter second, dark for the next, all in step, twelve quarters in all.
        var changes = 0;
        var lit = true;
        while (true)
        {
            host.Step(Frame);
            if (board.Asked is null)
                break;
            var now = Assert.Single(asked.Select(Lit).Distinct());
            changes += now == lit ? 0 : 1;
            lit = now;
        }

        Assert.Equal(RoadBoard.AskTime, host.Engine.Time.GameTime - start, 6);
        Assert.Equal(11, changes);
        Assert.All(asked, cell => Assert.False(cell.ActiveSelf));
        Assert.Equal(["DTDTD...", "DT.TD...", "D..T....", "...T...."], Shown(board.bigRoad));
    }

    [Fact]
    public void An_ask_stands_still_while_game_time_does_and_a_second_ask_starts_afresh()
    {
        board.Show(Example);
        board.Ask(RoundResult.Dragon);
        host.Step(16, Frame);
        host.Engine.Time.Paused = true;
        host.Step(80, Frame);
        host.Engine.Time.Paused = false;
        host.Step(16, Frame);
        Assert.Equal(RoundResult.Dragon, board.Asked);

        board.Ask(RoundResult.Tiger);
        host.Step(32, Frame);
        Assert.Equal(RoundResult.Tiger, board.Asked);
        Assert.True(board.bigRoad.CellNode(5, 0).ActiveSelf);
        Assert.False(board.bigRoad.CellNode(4, 2).ActiveSelf);
        host.Step(16, Frame);
        Assert.Null(board.Asked);
    }

    [Fact]
    public void A_result_recorded_during_an_ask_moves_the_blinking_mark_on()
    {
        board.Show(Example);
        board.Ask(RoundResult.Tiger);
        host.Step(Frame);

        board.Show(Example + "T");
        host.Step(4, Frame);

        Assert.False(Lit(board.bigRoad.CellNode(5, 1)));
        Assert.True(Lit(board.bigRoad.CellNode(5, 0)));
    }
}

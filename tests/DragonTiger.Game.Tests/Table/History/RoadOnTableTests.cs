/*
 * Plays rounds on a whole table and checks that the table's road and the history pop both follow
 * RoundHistory. Each test drives taps, cards and time through TableScene, then reads the nodes and
 * labels of the RoadView or the HistoryPop. The waits for a reveal look for a first result in
 * RoundHistory.Instance, so they count on its Results being empty when the round starts.
 */
using System.Numerics;
using DragonTiger.Game.Data;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Table.History;

namespace DragonTiger.Game.Tests.Table.History;

public sealed class RoadOnTableTests : IDisposable
{
    private readonly TableScene scene = new();

    /// <summary>
    /// The scene's initializer has run before this body, so its host is there to take the template.
    /// The template has to be registered before a tap asks for the pop.
    /// </summary>
    public RoadOnTableTests() =>
        scene.Host.Engine.Resources.RegisterTemplate(HistoryPopTemplate.Path, HistoryPopTemplate.Build);

    public void Dispose() => scene.Dispose();

    private RoadView Road => scene.Table.road;

    /// <summary>
    /// Looked up afresh at each read and null while no such node is in the layer, so the same
    /// property serves to wait for the pop to open and to close.
    /// </summary>
    private HistoryPop? Pop => scene.PopLayer.Find(HistoryPopTemplate.Name)?.GetComponent<HistoryPop>();

    [Fact]
    public void A_round_started_under_the_open_history_pop_plays_through_and_shows_its_result_on_both_roads()
    {
        scene.Tap(Road.robotBtn);
        scene.StepUntil("the history pop to open", () => Pop is not null);
        Assert.Equal("No rounds yet", Pop!.streakText.Text);

        scene.StartGame();
        scene.Advance(0.2f);
        scene.Deal((9, 'S'), (4, 'H'));
        scene.StepUntil("betting to open", () => scene.Table.Window.IsOpen);
        scene.StepUntil("the reveal", () => RoundHistory.Instance.Results.Length == 1);

        Assert.Equal("D", scene.Host.Engine.Prefs.GetString(PrefKeys.RoundHistory));
        var disc = Road.beads.CellNode(0, 0);
        Assert.True(disc.ActiveSelf);
        Assert.Equal("1", Road.dragonText.Text);
        Assert.Equal("Streak: Dragon ×1", Road.streakText.Text);
        scene.Step();
        Assert.True(Pop.roads.beadRoad!.CellNode(0, 0).ActiveSelf);
        Assert.True(Pop.roads.bigRoad.CellNode(0, 0).ActiveSelf);
        Assert.Equal("Dragon: 1 (100%)", Pop.dragonText.Text);

        // The next round opens its betting as usual, the pop still open above the table.
        scene.StepUntil("the next round's betting", () => scene.Table.Window.IsOpen);
        Assert.NotNull(Pop);
        Assert.Equal("D", RoundHistory.Instance.Results);
    }

    [Fact]
    public void The_newest_disc_swells_under_a_glow_at_the_reveal_and_settles_within_half_a_second()
    {
        scene.StartGame();
        scene.Advance(0.2f);
        // The dragon's card comes first: three beats two, so tiger wins and the history reads "T".
        scene.Deal((2, 'D'), (3, 'D'));
        scene.StepUntil("the reveal", () => RoundHistory.Instance.Results.Length == 1);
        var revealed = scene.Now;
        var disc = Road.beads.CellNode(0, 0);
        Assert.True(Road.glow.ActiveSelf);
        Assert.Equal(disc.LocalPosition, Road.glow.LocalPosition);

        var widest = 1f;
        scene.StepUntil("the glow to go", () =>
        {
            widest = MathF.Max(widest, disc.LocalScale.X);
            return !Road.glow.ActiveSelf;
        });

        // The glow's end can be seen only on a whole frame, so two frames of slack are allowed
        // above the half second.
        Assert.InRange(scene.Now - revealed, 0.5, 0.5 + 2 * TableScene.Frame);
        Assert.True(widest > 1.3f);
        Assert.Equal(Vector3.One, disc.LocalScale);
        Assert.Equal("T", RoundHistory.Instance.Results);
    }

    [Fact]
    public void Clearing_the_history_empties_the_road_and_its_counts()
    {
        scene.StartGame();
        scene.StepUntil("the reveal", () => RoundHistory.Instance.Results.Length == 1);

        RoundHistory.Instance.Clear();
        scene.Step();

        Assert.False(Road.beads.CellNode(0, 0).ActiveSelf);
        Assert.Equal(["0", "0", "0"], new[] { Road.dragonText.Text, Road.tigerText.Text, Road.tieText.Text });
        Assert.Equal("No rounds yet", Road.streakText.Text);
    }

    [Fact]
    public void A_tap_on_the_road_opens_one_history_pop_and_its_close_button_closes_it()
    {
        scene.Tap(Road.Node);
        scene.Step();
        scene.Tap(Road.Node);
        scene.StepUntil("the history pop to open", () => Pop is not null);
        scene.Advance(0.5f);
        // Two taps a frame apart could each open a pop. The half second before this gives a second
        // one time to appear, which would raise the count.
        Assert.Equal(2, scene.PopLayer.ChildCount);

        scene.Tap(Pop!.closeBtn);
        scene.StepUntil("the history pop to close", () => Pop is null);
    }
}

/*
 * Checks the titles laid over the three bet areas: what a player reads stays above the chips, and
 * each title keeps its area's width, top edge and tint. Drawing is judged from the node tree, not
 * from pixels: DrawOrder lists the active nodes in drawing order, and AssertReadingsOverEveryChip
 * compares places in that list. The tests play a round through TableScene and look at set moments,
 * which they find by the sounds played or the nodes shown.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Layout;

namespace DragonTiger.Game.Tests.Table.Layout;

public sealed class AreaTitleTests : IDisposable
{
    private static readonly string[] Areas = ["area_dragon", "area_tie", "area_tiger"];

    /// <summary>
    /// Each area brings two texture names, its own and its title's, such as area_tie and
    /// area_tie_title, so six in all.
    /// </summary>
    private readonly TableScene scene = new([.. Areas.SelectMany(a => new[] { $"Textures/table/{a}", $"Textures/table/{a}_title" })]);

    public void Dispose() => scene.Dispose();

    private GameManager Table => scene.Table;

    private Node[] AreaNodes => [Table.dragonBet, Table.tieBet, Table.tigerBet];

    /// <summary>
    /// Ties a title to its area by name alone: the area dragonBet needs a node dragonBetTitle
    /// somewhere below the table node.
    /// </summary>
    private AreaTitle TitleOf(Node area) => scene.TableNode.FindDeep(area.Name + "Title")!.GetComponent<AreaTitle>()!;

    // The renderer draws a node, then its children in order: later in this list is drawn on top.
    private static IEnumerable<Node> DrawOrder(Node node) =>
        node.ActiveSelf ? node.Children.SelectMany(DrawOrder).Prepend(node) : [];

    // Everything a player reads on the areas: their names and payouts, the totals, the stake plates, the tie's odds.
    private IEnumerable<Node> Readings() =>
    [
        .. AreaNodes.Select(area => TitleOf(area).Node),
        Table.dragonBetText.Node, Table.tieBetText.Node, Table.tigerBetText.Node,
        Table.playerDragonBetText.Node.Parent!, Table.playerTieBetText.Node.Parent!, Table.playerTigerBetText.Node.Parent!,
        scene.TableNode.FindDeep("tieRatio")!,
    ];

    /// <summary>
    /// Comparing with the last chip is enough, as a reading drawn after it is drawn after them all.
    /// The atLeast count keeps the check from passing on a nearly bare table, and stops an empty
    /// list before Max would throw on it.
    /// </summary>
    private void AssertReadingsOverEveryChip(string moment, int atLeast)
    {
        var order = DrawOrder(scene.TableNode).Select((node, index) => (node, index)).ToList();
        var chips = order.Where(entry => entry.node.Name == "Chip").ToList();
        Assert.True(chips.Count >= atLeast, $"{moment}: only {chips.Count} chips on the table");
        var lastChip = chips.Max(entry => entry.index);
        foreach (var reading in Readings())
        {
            var index = order.FindIndex(entry => entry.node == reading);
            // An inactive plate is not drawn at all; every drawn reading must come after the last chip.
            Assert.True(index < 0 || index > lastChip, $"{moment}: {reading.Name} draws under a chip");
        }
    }

    [Fact]
    public void Every_name_payout_total_and_stake_draws_over_every_chip_of_a_busy_round()
    {
        scene.SetGold(100_000);
        scene.StartGame();
        // The opening is waited for first, because "not open" already holds before the show begins
        // and the next wait would end at once.
        scene.StepUntil("the versus show to open", () => scene.VsPopOpen);
        scene.StepUntil("betting to open", () => !scene.VsPopOpen);
        foreach (var area in AreaNodes)
        {
            // Four bets in each of three areas give the 12 chips asked for at the close, and cost
            // 2,400 of the 100,000 gold.
            for (var i = 0; i < 4; i++)
            {
                scene.Bet(200, area);
                scene.Step();
            }
        }

        scene.StepUntil("betting to close", () => scene.Played("stopbet").Count > 0);
        AssertReadingsOverEveryChip("at the close", atLeast: 12);
        scene.StepUntil("the chips' share-out", () => scene.Played("chipsweep").Count > 0);
        AssertReadingsOverEveryChip("in the share-out", atLeast: 1);
    }

    [Fact]
    public void A_title_covers_its_areas_top_band_and_dims_with_a_losing_area()
    {
        scene.OpenBetting();
        foreach (var area in AreaNodes)
        {
            var title = TitleOf(area).Node;
            // Only the widths must match. Heights may differ, so the check after this compares top
            // edges, each taken as the centre plus half the height.
            Assert.Equal(area.Size.X, title.Size.X);
            // The title's layer shares the areas' frame.
            Assert.Equal(area.LocalPosition.Y + area.Size.Y / 2f, title.LocalPosition.Y + title.Size.Y / 2f, 3);
            Assert.Equal(area.LocalPosition.X, title.LocalPosition.X, 3);
            Assert.Equal(Color.White, TitleOf(area).title.Color);
        }

        // Dragon's twelve beats tiger's four, so the tiger area is the one to dim.
        scene.Deal((12, 'S'), (4, 'H'));
        Table.Tick(20f);
        scene.StepUntil("the dragon's roar", () => scene.Played("dragon_roar").Count == 1);
        // The expected tint is read from the area itself. Checking that it is not white comes
        // first, or two undimmed colours would pass as equal.
        var dimmed = Table.tigerBet.GetComponent<Image>()!.Color;
        Assert.NotEqual(Color.White, dimmed);
        Assert.Equal(dimmed, TitleOf(Table.tigerBet).title.Color);
        Assert.Equal(Color.White, TitleOf(Table.dragonBet).title.Color);

        // The tint is taken in the frame step, before the tweens move: a frame behind the area's.
        scene.StepUntil("the banner to go", () => !Table.dragon.ActiveSelf);
        scene.Advance(0.25f + TableScene.Frame);
        Assert.Equal(Color.White, TitleOf(Table.tigerBet).title.Color);
    }
}

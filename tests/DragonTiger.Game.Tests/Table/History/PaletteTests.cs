/*
 * Checks the colour-blind palette both as files and on screen. One test looks for each mark's
 * image in the shipped resources, with and without the palette's suffix. The other starts the game
 * with a stored round history, opens the table and switches the palette there and back, reading
 * the texture path of the shown marks after each switch. The suffix on those paths is what tells
 * the two palettes apart.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.History;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Tests.Table.History;

/// <summary>The colour-blind palette takes over every road and count disc at once, and its art is shipped
/// beside the standard art for every mark.</summary>
public sealed class PaletteTests : IDisposable
{
    // A wide window, so the margin's roads are on screen beside the table's bead road.
    private readonly StartedGame game = new(1600, 900, beforeStart: host => host.Engine.Prefs.SetString(PrefKeys.RoundHistory, "DDTEDTTTD"));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A mark set may have a tie stroke besides its sprites, which is added where present. Distinct
    /// leaves one case for a path that several roads share.
    /// </summary>
    public static TheoryData<string> MarkArt =>
    [
        .. new[] { RoadMarks.Beads, RoadMarks.BigRoad, RoadMarks.BigEyeBoy, RoadMarks.SmallRoad, RoadMarks.CockroachPig }
            .SelectMany(marks => marks.TieStroke is { } stroke ? [.. marks.Sprites, stroke] : marks.Sprites)
            .Distinct(),
    ];

    [Theory]
    [MemberData(nameof(MarkArt))]
    public void Every_mark_has_its_art_in_both_palettes(string path)
    {
        var root = StartedGame.ShippedResources();
        Assert.True(File.Exists(Path.Combine(root, path + ".png")), path);
        Assert.True(File.Exists(Path.Combine(root, path + SideColours.SpriteSuffix + ".png")), path + SideColours.SpriteSuffix);
    }

    [Fact]
    public void Choosing_the_colour_blind_palette_repaints_the_bead_road_the_margin_roads_and_the_count_discs_at_once_and_back()
    {
        game.Click("startBtn");
        // The table is not there directly after the click, so frames are stepped until its node
        // exists, and then half a second more before the marks are read.
        game.StepUntil("the table", () => game.Host.Scene.Find("Table") is not null);
        game.Advance(0.5f);
        var table = game.Get<GameManager>("Table");
        Assert.All(Marks(table), path => Assert.DoesNotContain(SideColours.SpriteSuffix, path, StringComparison.Ordinal));

        SideColours.Choose(game.Host.Engine.Prefs, colourBlind: true);
        // The table stays open and only a tenth of a second passes, so the marks must change in
        // place rather than when a table is next built.
        game.Advance(0.1f);
        var shown = Marks(table);
        string[] expected = ["road_dragon", "road_tiger", "road_tie", "road_ring_dragon", "road_ring_tiger", "road_tie_stroke", "road_hoop_red", "road_dot_red", "road_slash_blue"];
        // Names at least one mark from each road. Without it the check that follows would also
        // pass on an empty list or with a road missing.
        Assert.Superset(expected.Select(name => "Textures/table/" + name + SideColours.SpriteSuffix).ToHashSet(), shown.ToHashSet());
        Assert.All(shown, path => Assert.EndsWith(SideColours.SpriteSuffix, path, StringComparison.Ordinal));

        SideColours.Choose(game.Host.Engine.Prefs, colourBlind: false);
        game.Advance(0.1f);
        Assert.All(Marks(table), path => Assert.DoesNotContain(SideColours.SpriteSuffix, path, StringComparison.Ordinal));
    }

    // The art of every shown mark on the table and in its margin, and of the count discs.
    private static List<string> Marks(GameManager table)
    {
        var grids = new List<RoadGrid> { table.road.beads, table.marginRoad.board.bigRoad };
        grids.AddRange(table.marginRoad.board.derivedRoads);
        // Hidden cells are left out, as they are not on screen and need not have been repainted.
        // The discs are found by node name under the table's road.
        var images = grids.SelectMany(grid => Descendants(grid.cells)).Where(n => n.ActiveSelf).Select(n => n.GetComponent<Image>()!)
            .Concat(Descendants(table.road.Node).Where(n => n.Name == "disc").Select(n => n.GetComponent<Image>()!));
        // An image without a sprite has no path to compare and is passed over.
        return [.. images.Where(i => i.Sprite is not null).Select(i => i.Sprite!.Texture.Path)];
    }

    /// <summary>
    /// Walks the tree depth first, each child before its own children; the starting node itself is
    /// not returned.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(child => Descendants(child).Prepend(child));
}

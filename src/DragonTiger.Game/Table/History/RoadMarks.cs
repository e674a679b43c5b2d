namespace DragonTiger.Game.Table.History;

/// <summary>
/// The art a road draws its marks with, by the mark's index: a result's (Dragon, Tiger, Tie) or a derived
/// mark's (red, blue). <see cref="Fill"/> is the share of a cell a mark covers. A result's mark carries its
/// letter; the derived roads differ in shape (rings, dots, slashes) as well as colour. Each path names the
/// standard palette's art; the colour-blind palette's is beside it (see <see cref="Ui.Layout.SideColours"/>).
/// </summary>
public sealed record RoadMarks(string[] Sprites, float Fill, string? TieStroke = null)
{
    private const string Folder = "Textures/table/";

    public static readonly RoadMarks Beads = new([Folder + "road_dragon", Folder + "road_tiger", Folder + "road_tie"], 0.96f);
    public static readonly RoadMarks BigRoad = new(Rings, 0.8f, Folder + "road_tie_stroke");
    public static readonly RoadMarks BigEyeBoy = new([Folder + "road_hoop_red", Folder + "road_hoop_blue"], 0.8f);
    public static readonly RoadMarks SmallRoad = new([Folder + "road_dot_red", Folder + "road_dot_blue"], 0.75f);
    public static readonly RoadMarks CockroachPig = new([Folder + "road_slash_red", Folder + "road_slash_blue"], 0.96f);

    private static string[] Rings => [Folder + "road_ring_dragon", Folder + "road_ring_tiger"];

    public static RoadMarks Of(DerivedRoad road) => road switch
    {
        DerivedRoad.BigEyeBoy => BigEyeBoy,
        DerivedRoad.SmallRoad => SmallRoad,
        _ => CockroachPig,
    };
}

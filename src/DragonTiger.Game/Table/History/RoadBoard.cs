using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Table.History;

/// <summary>
/// The roads of one history shown together: the big road, the three derived roads and, where there is
/// room, the bead road. The ask shows, for <see cref="AskTime"/> seconds, the roads as they would stand
/// after one more round to a side, the mark each road would get blinking; then the roads are the
/// history's again.
/// </summary>
public sealed class RoadBoard : Component
{
    public const float AskTime = 3f;
    public const float BlinkStep = 0.25f;

    public RoadGrid? beadRoad;
    public RoadGrid bigRoad = null!;

    /// <summary>In the order of <see cref="DerivedRoads.All"/>.</summary>
    public RoadGrid[] derivedRoads = [];

    private readonly List<Image> blinking = [];
    private string history = "";
    private double askedAt;

    /// <summary>The side being asked, while its marks blink.</summary>
    public RoundResult? Asked { get; private set; }

    public void Show(string results)
    {
        history = results;
        Draw();
    }

    /// <summary>Starts the ask for <paramref name="side"/> afresh, ending any other.</summary>
    public void Ask(RoundResult side)
    {
        (Asked, askedAt) = (side, Engine.Time.Now(Clock));
        Engine.Log.Message("Road ask: " + side);
        Draw();
    }

    protected override void OnUpdate()
    {
        if (Asked is null)
            return;
        // Counted from the frame the ask came in, so it never ends a frame early.
        var askedFor = Engine.Time.Now(Clock) - askedAt;
        if (askedFor >= AskTime)
        {
            Asked = null;
            Engine.Log.Message("Road ask over");
            Draw();
            return;
        }

        var lit = (int)(askedFor / BlinkStep) % 2 == 0;
        foreach (var image in blinking)
            image.Enabled = lit;
    }

    private void Draw()
    {
        foreach (var image in blinking)
            image.Enabled = true;
        blinking.Clear();

        var shown = Asked is { } side ? history + RoundResults.Code(side) : history;
        beadRoad?.Show(BeadRoad.Cells(shown));
        bigRoad.Show(BigRoad.Cells(shown));
        for (var i = 0; i < derivedRoads.Length; i++)
            derivedRoads[i].Show(DerivedRoads.Cells(shown, DerivedRoads.All[i]));
        if (Asked is not { } asked)
            return;

        if (beadRoad is not null)
            Blink(beadRoad);
        Blink(bigRoad);
        for (var i = 0; i < derivedRoads.Length; i++)
        {
            if (DerivedRoads.Ask(history, DerivedRoads.All[i], asked) is not null)
                Blink(derivedRoads[i]);
        }
    }

    private void Blink(RoadGrid road)
    {
        if (road.NewestCell()?.GetComponent<Image>() is { } image)
            blinking.Add(image);
    }
}

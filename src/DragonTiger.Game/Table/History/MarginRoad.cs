using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Screens.Pops;

namespace DragonTiger.Game.Table.History;

/// <summary>
/// The big road and the counts in the table's left margin on a wide window, kept in step with the
/// <see cref="RoundHistory"/> as the history pop is. Only the history's identity is compared each frame, so
/// following it costs nothing until a round is recorded.
/// </summary>
public sealed class MarginRoad : Component
{
    public RoadGrid bigRoad = null!;
    public Label dragonText = null!;
    public Label tigerText = null!;
    public Label tieText = null!;
    public Label streakText = null!;

    private string? shown;

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate()
    {
        if (!ReferenceEquals(shown, RoundHistory.Instance.Results))
            Refresh();
    }

    private void Refresh()
    {
        shown = RoundHistory.Instance.Results;
        bigRoad.Show(BigRoad.Cells(shown));
        HistoryPop.ShowCounts(RoadCounts.Of(shown), dragonText, tigerText, tieText, streakText);
    }
}

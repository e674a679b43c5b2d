using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Table.History;

/// <summary>
/// The big road, the counts, the derived roads and the ask buttons in the table's left margin on a wide
/// window, kept in step with the <see cref="RoundHistory"/> as the history pop is. Only the history's
/// identity is compared each frame, so following it costs nothing until a round is recorded.
/// </summary>
public sealed class MarginRoad : BaseBehaviour
{
    public RoadBoard board = null!;
    public Node dragonAskBtn = null!;
    public Node tigerAskBtn = null!;
    public Label dragonText = null!;
    public Label tigerText = null!;
    public Label tieText = null!;
    public Label streakText = null!;

    private string? shown;

    protected override void OnCreate()
    {
        BindButton(dragonAskBtn, () => board.Ask(RoundResult.Dragon), BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(tigerAskBtn, () => board.Ask(RoundResult.Tiger), BtnTransition.SCALE, UIButtonEvent.CLICK);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate()
    {
        if (!ReferenceEquals(shown, RoundHistory.Instance.Results))
            Refresh();
    }

    private void Refresh()
    {
        shown = RoundHistory.Instance.Results;
        board.Show(shown);
        HistoryPop.ShowCounts(RoadCounts.Of(shown), dragonText, tigerText, tieText, streakText);
    }
}

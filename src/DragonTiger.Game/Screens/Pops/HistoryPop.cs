using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Table.History;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Keys;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>
/// The round history: the bead road, the big road, the three derived roads with the Dragon and Tiger ask
/// (Q and E), and the wins of each side with their shares and the current streak; under the classic rules,
/// where in the shoe the last round's cards came from. It opens over the running table and follows the
/// history while it is open, so a round revealed behind it shows up at once. Under them, the commitment of the round on the table, the check of any of the last rounds from
/// its seeds, and the client seed the player may change.
/// </summary>
public sealed class HistoryPop : BaseView, IKeyMap
{
    public Node closeBtn = null!;
    public RoadBoard roads = null!;
    public Node dragonAskBtn = null!;
    public Node tigerAskBtn = null!;
    public IReadOnlyList<KeyBinding> keys = [];
    public Label dragonText = null!;
    public Label tigerText = null!;
    public Label tieText = null!;
    public Label streakText = null!;
    public Label shoeText = null!;

    private string? shown;

    /// <summary>A side's line of the counts: its wins and their share of the kept rounds.</summary>
    public static string CountLine(RoadCounts counts, RoundResult side)
    {
        var wins = side switch
        {
            RoundResult.Dragon => counts.Dragon,
            RoundResult.Tiger => counts.Tiger,
            _ => counts.Tie,
        };
        return Lang.Format(Texts.CountLine, RoadView.SideName(side), wins, counts.Percent(side));
    }

    /// <summary>Each side's line of the counts, and the streak.</summary>
    public static void ShowCounts(RoadCounts counts, Label dragon, Label tiger, Label tie, Label streak)
    {
        dragon.Say(() => CountLine(counts, RoundResult.Dragon));
        tiger.Say(() => CountLine(counts, RoundResult.Tiger));
        tie.Say(() => CountLine(counts, RoundResult.Tie));
        streak.Say(() => RoadView.StreakLine(counts));
    }

    protected override void OnCreate()
    {
        BindButton(closeBtn, PlayClose, BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(dragonAskBtn, () => roads.Ask(RoundResult.Dragon), BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(tigerAskBtn, () => roads.Ask(RoundResult.Tiger), BtnTransition.SCALE, UIButtonEvent.CLICK);
        Refresh();
    }

    public bool OnKey(Key key) => KeyBinding.Press(keys, key);

    protected override void OnUpdate()
    {
        if (!ReferenceEquals(shown, RoundHistory.Instance.Results))
            Refresh();
    }

    private void Refresh()
    {
        shown = RoundHistory.Instance.Results;
        roads.Show(shown);
        ShowCounts(RoadCounts.Of(shown), dragonText, tigerText, tieText, streakText);
        var rounds = ShoeRounds.Instance.Rounds;
        shoeText.Say(() => rounds.Count > 0 ? rounds[^1].Describe() : "");
    }
}

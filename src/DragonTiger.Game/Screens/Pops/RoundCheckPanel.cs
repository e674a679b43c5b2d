using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Language;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.Replay;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>
/// The history pop's check of verifiable rounds: the whole commitment of the round on the table, and one
/// of the last rounds kept (the newest first; the arrows step through them), worked out again from its
/// seeds with its pass or fail. A round logged while the pop is open comes up as the newest.
/// </summary>
public sealed class RoundCheckPanel : BaseBehaviour
{
    public Label commitmentText = null!;
    public Label roundText = null!;
    public Label verdictText = null!;
    public Node olderBtn = null!;
    public Node newerBtn = null!;
    public Node replayBtn = null!;

    // The kept round on show, counted back from the newest (0).
    private int fromNewest;
    private (int, RoundSeeds?) shown = (-1, null);

    /// <summary>The commitment in two lines of 32, so that it stays legible in the panel.</summary>
    public static string TwoLines(string commitment) => commitment[..32] + "\n" + commitment[32..];

    public void Step(int older)
    {
        var count = RoundLedger.Instance.Recent.Count;
        fromNewest = Math.Clamp(fromNewest + older, 0, Math.Max(0, count - 1));
        ShowRound();
    }

    protected override void OnCreate()
    {
        BindButton(olderBtn, () => Step(1), BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(newerBtn, () => Step(-1), BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(replayBtn, () => RecentRoundReplay.Open(RoundLedger.Instance.Recent.Count - 1 - fromNewest), BtnTransition.SCALE, UIButtonEvent.CLICK);
        Refresh();
    }

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        var ledger = RoundLedger.Instance;
        var now = (ledger.Version, ledger.Seeds);
        if (now == shown)
            return;

        // A new line moves the older rounds one step back: the one on show stays on show.
        if (shown.Item1 >= 0 && now.Version != shown.Item1 && fromNewest > 0)
            fromNewest = Math.Min(fromNewest + now.Version - shown.Item1, ledger.Recent.Count - 1);
        shown = now;
        var seeds = ledger.Seeds;
        commitmentText.Say(() => seeds is { } dealt ? TwoLines(dealt.Commitment) : Lang.Get(Texts.NoRoundDealt));
        ShowRound();
    }

    private void ShowRound()
    {
        var recent = RoundLedger.Instance.Recent;
        if (recent.Count == 0)
        {
            roundText.Say(Texts.NoRoundToCheck);
            verdictText.Say(() => "");
            return;
        }

        var check = RecentRoundCheck.Of(recent, RoundLedger.Instance.RecentShoeEnds, recent.Count - 1 - fromNewest);
        var index = recent.Count - 1 - fromNewest;
        roundText.Say(() => RecentRoundCheck.Of(recent, RoundLedger.Instance.RecentShoeEnds, index).Round);
        verdictText.Say(() => RecentRoundCheck.Of(recent, RoundLedger.Instance.RecentShoeEnds, index).Verdict);
        verdictText.Color = check.Passed switch
        {
            true => Ui.Layout.Palette.Gold,
            false => new Color(1f, 0.45f, 0.4f),
            null => Ui.Layout.Palette.Cream,
        };
    }
}

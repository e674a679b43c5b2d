using System.Text;
using DragonTiger.Game.Screens;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Table.Replay;

/// <summary>Replays one of the rounds the history keeps, from its line of the round log, or says in a tip why
/// it cannot be replayed.</summary>
public static class RecentRoundReplay
{
    /// <summary>The replay of the kept round at <paramref name="index"/> (oldest first), or null with the reason.</summary>
    public static ReplayRound? Of(int index, out string why)
    {
        var ledger = RoundLedger.Instance;
        var record = ledger.Recent[index];
        var line = Encoding.UTF8.GetString(RoundLogFormat.Line(record)).TrimEnd('\n');
        return ReplayRound.From(line, RecentRoundCheck.SeedOf(ledger.Recent, ledger.RecentShoeEnds, index), out why);
    }

    public static void Open(int index)
    {
        if (RoundLedger.Instance.Recent.Count == 0)
        {
            Layer.inst?.ShowTextTip(InsightTexts.NoRoundToReplay);
            return;
        }

        if (Of(index, out var why) is { } replay)
            _ = Layer.inst?.OpenUniDialogAsync(ReplayViewTemplate.Name, VIEWTYPE.Pop, replay);
        else
            Layer.inst?.ShowTextTip(why);
    }
}

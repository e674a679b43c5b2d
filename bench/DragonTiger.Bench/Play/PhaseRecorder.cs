/*
 * Sorts each frame of play into one FramePhase by comparing the table before and after it.
 * BeforeFrame takes a snapshot, the caller steps the engine, and AfterFrame compares the live
 * table with it. GamePlay.BeforeFrame must run first, as its burst, sharing and bet flags are read
 * here.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Betting;

namespace DragonTiger.Bench.Play;

/// <summary>Tells what a frame of play was busy with, from the table and the menu bar's gold display before
/// and after it, and counts the rounds whose betting opened.</summary>
internal sealed class PhaseRecorder(GamePlay play, Label goldText)
{
    private readonly GameManager table = play.Table;
    private FramePhase phase;
    private int second;
    private bool wasBetting;
    private bool tapped;
    private int landed;
    private string label = "";
    private string gold = "";

    public int BettingWindowsOpened { get; private set; }

    public static PhaseRecorder For(GamePlay play) =>
        new(play, play.Table.Node.Scene!.Find("currencyText")?.GetComponent<Label>() ?? throw new InvalidOperationException("No gold display."));

    public void BeforeFrame()
    {
        // Only a guess made in advance: AfterFrame returns it when betting was closed before the
        // frame, and otherwise ignores it.
        phase = play.BurstThisFrame ? FramePhase.ShareOutBurst
            : play.SharingThisFrame && table.chipLayer.ChildCount > 0 ? FramePhase.ShareOut
            : FramePhase.Other;
        second = table.Window.LastWholeSecond;
        wasBetting = table.Window.IsOpen;
        tapped = play.BetThisFrame;
        landed = LandedChips();
        label = table.timeText.Text;
        gold = goldText.Text;
    }

    public FramePhase AfterFrame()
    {
        if (!wasBetting && table.Window.IsOpen)
            BettingWindowsOpened++;
        // The frame that opens betting ends here too, so it counts as a new window but keeps its
        // earlier phase.
        if (!wasBetting)
            return phase;
        // Tested first, so a tap or landing chip in the same frame still gives RobotWave.
        if (second != table.Window.LastWholeSecond)
            return FramePhase.RobotWave;
        // Compares references, not characters: a label given a new string with equal text counts
        // as changed.
        var changed = tapped || landed != LandedChips() || !ReferenceEquals(label, table.timeText.Text) || !ReferenceEquals(gold, goldText.Text);
        return !table.Window.IsOpen || changed
            ? FramePhase.BettingEvent
            : FramePhase.QuietBetting;
    }

    private int LandedChips() => table.Stakes[BetArea.Dragon].Chips.Count + table.Stakes[BetArea.Tie].Chips.Count + table.Stakes[BetArea.Tiger].Chips.Count;
}

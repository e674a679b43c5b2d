using DragonTiger.Game.Table;

namespace DragonTiger.Bench.Play;

/// <summary>Tells what a frame of play was busy with, from the table before and after it, and counts the
/// rounds whose betting opened.</summary>
internal sealed class PhaseRecorder(GameManager table)
{
    private FramePhase phase;
    private int second;
    private bool wasBetting;
    private int landed;
    private string label = "";

    public int BettingWindowsOpened { get; private set; }

    public void BeforeFrame()
    {
        phase = table.shareSequence is { IsPlaying: true } && table.chipLayer.ChildCount > 0 ? FramePhase.ShareOut : FramePhase.Other;
        second = table.lastWholeSecond;
        wasBetting = table.betting;
        landed = LandedChips();
        label = table.timeText.Text;
    }

    public FramePhase AfterFrame()
    {
        if (!wasBetting && table.betting)
            BettingWindowsOpened++;
        if (!wasBetting)
            return phase;
        if (second != table.lastWholeSecond)
            return FramePhase.RobotWave;
        return !table.betting || landed != LandedChips() || !ReferenceEquals(label, table.timeText.Text)
            ? FramePhase.BettingEvent
            : FramePhase.QuietBetting;
    }

    private int LandedChips() => table.dragonChips.Count + table.tieChips.Count + table.tigerChips.Count;
}

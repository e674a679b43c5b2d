namespace DragonTiger.Bench.Play;

/// <summary>What a frame of play was busy with, judged from the table before and after it.</summary>
internal enum FramePhase
{
    Other,

    /// <summary>Betting open and the countdown running, with nothing else happening: the common frame of a round.</summary>
    QuietBetting,

    /// <summary>Betting open, and a chip lands (totals change, a sound plays), the countdown's label or the gold
    /// display changes (the player's bet), or betting closes.</summary>
    BettingEvent,

    /// <summary>A whole second of the countdown: a wave of robot chips is made and thrown.</summary>
    RobotWave,

    /// <summary>Every chip of the table flying out to the robots and the player.</summary>
    ShareOut,

    /// <summary>The share-out's first frame, which also sets off the menu bar's coin burst and a text tip.</summary>
    ShareOutBurst,
}

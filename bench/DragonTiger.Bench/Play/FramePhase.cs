namespace DragonTiger.Bench.Play;

/// <summary>What a frame of play was busy with, judged from the table before and after it.</summary>
internal enum FramePhase
{
    Other,

    /// <summary>Betting open, the countdown running, no robot wave starting: the common frame of a round.</summary>
    QuietBetting,

    /// <summary>A whole second of the countdown: a wave of robot chips is made and thrown.</summary>
    RobotWave,

    /// <summary>Every chip of the table flying out to the robots and the player.</summary>
    ShareOut,
}

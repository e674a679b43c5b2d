namespace DragonTiger.Game.Table.Session;

/// <summary>What may hold the table between rounds, asked before each round starts: a reached loss limit
/// stops it for the session, and a reality check that has come due holds it until the player continues.</summary>
internal static class RoundGate
{
    /// <summary>True when the round must not start now; <paramref name="startRound"/> then runs once the
    /// player lets the table go on, if ever.</summary>
    public static bool Holds(Action startRound)
    {
        if (LossLimit.IsReached)
        {
            LossLimit.Show();
            return true;
        }

        if (!RealityCheck.Instance.IsDue)
            return false;
        RealityCheck.Instance.Hold(startRound);
        return true;
    }
}

using DragonTiger.Engine.Prefs;

namespace DragonTiger.Game.Data;

/// <summary>
/// The limits a player can set on their own play, each an int of the preferences with 0 for none: the minutes
/// between reality checks ("RealityCheckMinutes"; the settings offer 15, 30 and 60, and any stored value from
/// 1 to <see cref="MaxRealityCheckMinutes"/> is honoured) and the session's loss at which betting stops
/// ("SessionLossLimit"). Anything else stored is read as none.
/// </summary>
public static class PlayLimits
{
    public const int MaxRealityCheckMinutes = 240;

    public static readonly int[] RealityCheckChoices = [0, 15, 30, 60];
    public static readonly int[] LossLimitChoices = [0, 1000, 5000, 10000];

    public static int RealityCheckMinutes(Preferences prefs) =>
        prefs.GetInt(PrefKeys.RealityCheckMinutes, 0) is var minutes and >= 1 and <= MaxRealityCheckMinutes ? minutes : 0;

    public static int SessionLossLimit(Preferences prefs) => Math.Max(0, prefs.GetInt(PrefKeys.SessionLossLimit, 0));
}

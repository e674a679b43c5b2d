using DragonTiger.Engine;
using DragonTiger.Engine.Prefs;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Data;

namespace DragonTiger.Game.Fx;

/// <summary>
/// The settings' "Reduced motion", kept under "ReducedMotion" as "True" or "False" (off unless chosen). While it
/// is on nothing rears, shakes, bursts, sways, spins or shimmers, and what still moves moves simply: no
/// overshoot or bounce, and a flight nothing waits for is shorter. What the round waits for keeps its time,
/// so a round runs to the same timeline either way: the chips' throws keep theirs, since the order they land
/// in is the order they leave in at the payout, whose last arrival the round waits for. Read as each motion
/// starts, so a change applies at once.
/// </summary>
public static class ReducedMotion
{
    /// <summary>The share of its usual time a flight nothing waits for takes.</summary>
    public const float FlightShare = 0.5f;

    public static bool IsOn => IsOnIn(Runtime.Current.Prefs);

    public static bool IsOnIn(Preferences prefs) => prefs.GetString(PrefKeys.ReducedMotion, "False") == "True";

    public static void Choose(Preferences prefs, bool on) => prefs.SetString(PrefKeys.ReducedMotion, on ? "True" : "False");

    /// <summary>The ease itself, or, while motion is reduced, its plain counterpart without overshoot or bounce.</summary>
    public static Ease Plain(Ease ease) => !IsOn ? ease : ease switch
    {
        Ease.OutBack or Ease.OutBounce => Ease.OutQuad,
        Ease.InBack or Ease.InBounce => Ease.InQuad,
        Ease.InOutBack or Ease.InOutBounce => Ease.InOutQuad,
        _ => ease,
    };

    /// <summary>The time of a flight nothing waits for: shorter while motion is reduced.</summary>
    public static float Flight(float seconds) => IsOn ? seconds * FlightShare : seconds;
}

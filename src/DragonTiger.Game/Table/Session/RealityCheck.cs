using DragonTiger.Engine;
using DragonTiger.Game.Data;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Table.Session;

/// <summary>
/// The reality check: every "RealityCheckMinutes" of time played (see <see cref="SessionTime"/>), between
/// rounds, the "RealityCheckPop" shows the time played and the gold won or lost this session, and the table
/// waits until the player continues (or goes home). The next check comes that many minutes after this one.
/// </summary>
public sealed class RealityCheck
{
    private double checkedAt;
    private Action? resume;

    private RealityCheck()
    {
    }

    public static RealityCheck Instance => Runtime.Current.Singleton(() => new RealityCheck());

    public bool IsDue
    {
        get
        {
            var minutes = PlayLimits.RealityCheckMinutes(Runtime.Current.Prefs);
            return minutes > 0 && SessionTime.Instance.Seconds - checkedAt >= minutes * 60.0;
        }
    }

    /// <summary>Opens the check; <paramref name="next"/> runs when the player continues.</summary>
    public void Hold(Action next)
    {
        checkedAt = SessionTime.Instance.Seconds;
        resume = next;
        Runtime.Current.Log.Message("Reality check at " + SessionTime.InEnglish(checkedAt));
        _ = Layer.inst?.OpenUniDialogAsync(RealityCheckPopTemplate.Name, VIEWTYPE.Pop);
    }

    /// <summary>The table goes on where it waited.</summary>
    public void Continue()
    {
        var next = resume;
        resume = null;
        next?.Invoke();
    }

    /// <summary>Going home instead: nothing waits any more.</summary>
    public void Forget() => resume = null;
}

using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Data;

namespace DragonTiger.Game.Screens.Session;

/// <summary>
/// "My session" in the table's right margin on a wide window, live: every figure changes only when a round
/// is recorded, and each recorded round adds one to the rounds played, so comparing that one number each
/// frame is enough to know when to show them again.
/// </summary>
public sealed class MarginSession : Component
{
    public SessionRows rows = null!;

    private int shownRounds;

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate()
    {
        if (SessionStats.Instance.RoundsPlayed != shownRounds)
            Refresh();
    }

    private void Refresh()
    {
        var stats = SessionStats.Instance;
        shownRounds = stats.RoundsPlayed;
        rows.Show(stats);
    }
}

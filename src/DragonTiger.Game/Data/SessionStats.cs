using DragonTiger.Engine;

namespace DragonTiger.Game.Data;

/// <summary>
/// The player's figures at the table, shown in "My session". A round counts once its result is final
/// (at the reveal, or when the table is left with stakes before it) and only when the player had a stake
/// in it; its net is what came back minus what was staked. Rounds played, rounds won and the session's net
/// live in memory for this run; the net since the first start ("LifetimeNet") and the best single round
/// ever ("BiggestWin") are kept in the preferences file.
/// </summary>
public sealed class SessionStats
{

    private SessionStats()
    {
    }

    public static SessionStats Instance => Runtime.Current.Singleton(() => new SessionStats());

    public int RoundsPlayed { get; private set; }

    /// <summary>Rounds whose net was a gain.</summary>
    public int RoundsWon { get; private set; }

    public long SessionNet { get; private set; }

    public int LifetimeNet => Runtime.Current.Prefs.GetInt(PrefKeys.LifetimeNet, 0);

    /// <summary>The best single round's gain since the first start; 0 before any win.</summary>
    public int BiggestWin => Math.Max(0, Runtime.Current.Prefs.GetInt(PrefKeys.BiggestWin, 0));

    public void RecordRound(int net)
    {
        RoundsPlayed++;
        if (net > 0)
            RoundsWon++;
        SessionNet += net;
        var prefs = Runtime.Current.Prefs;

        // Stored in 32 bits like the balance: the total stops at the limits instead of wrapping.
        prefs.SetInt(PrefKeys.LifetimeNet, (int)Math.Clamp((long)LifetimeNet + net, int.MinValue, int.MaxValue));
        if (net > BiggestWin)
            prefs.SetInt(PrefKeys.BiggestWin, net);
    }
}

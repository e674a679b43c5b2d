using DragonTiger.Engine;
using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Data;

namespace DragonTiger.Game.Table.History;

/// <summary>
/// The results of the last <see cref="Capacity"/> rounds, oldest first, stored under "RoundHistory" one
/// letter a round (see <see cref="RoundResults"/>), so the roads survive a restart. A stored value with any
/// other letter, or longer than the cap, did not come from the game: it is ignored with one line on the
/// store's diagnostics, and the history starts afresh.
/// </summary>
public sealed class RoundHistory
{
    public const int Capacity = 100;

    private readonly Preferences prefs;

    public RoundHistory(Preferences prefs)
    {
        this.prefs = prefs;
        Results = Read(prefs);
    }

    public static RoundHistory Instance => Runtime.Current.Singleton(() => new RoundHistory(Runtime.Current.Prefs));

    /// <summary>The stored letters, oldest first.</summary>
    public string Results { get; private set; }

    /// <summary>Adds the round's result, dropping the oldest beyond the cap, and stores the history at once.</summary>
    public void Record(RoundResult result)
    {
        var results = Results + RoundResults.Code(result);
        Results = results.Length > Capacity ? results[^Capacity..] : results;
        prefs.SetString(PrefKeys.RoundHistory, Results);
    }

    /// <summary>Forgets every round, as a table clears its roads when a new shoe starts.</summary>
    public void Clear()
    {
        Results = "";
        prefs.SetString(PrefKeys.RoundHistory, Results);
    }

    private static string Read(Preferences prefs)
    {
        var stored = prefs.GetString(PrefKeys.RoundHistory);
        if (stored.Length <= Capacity && stored.All(code => RoundResults.FromCode(code) is not null))
            return stored;
        prefs.Report(stored.Length > Capacity
            ? $"\"{PrefKeys.RoundHistory}\" holds {stored.Length} results, more than {Capacity}; the round history starts afresh"
            : $"\"{PrefKeys.RoundHistory}\" holds a letter that is no round result; the round history starts afresh");
        return "";
    }
}

/*
 * Checks how RoundHistory keeps results as a string of the letters D, T and E, oldest first, and
 * stores that string in Preferences. Each test has a temporary folder of its own. Reopened closes
 * the store and opens another on the same folder, so what it gives back has been through the disk.
 * All stores of a test write to one diagnostics writer, so Reported covers the reopenings too.
 */
using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table.History;

namespace DragonTiger.Game.Tests.Table.History;

public sealed class RoundHistoryTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-history-").FullName;
    private readonly StringWriter diagnostics = new();
    private Preferences prefs;

    public RoundHistoryTests() => prefs = new Preferences(folder, diagnostics);

    public void Dispose()
    {
        // This is the store opened last, since Reopened disposes the one it replaces. It is closed
        // before its folder is deleted.
        prefs.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Dropping empty entries keeps the newline at the end of a report from counting as a line.
    /// </summary>
    private string[] Reported => diagnostics.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    // A new game on the same folder: the store is read from disk again.
    private RoundHistory Reopened()
    {
        // A history made before this call was given the store disposed here, so a test must go on
        // with the returned one.
        prefs.Dispose();
        prefs = new Preferences(folder, diagnostics);
        return new RoundHistory(prefs);
    }

    [Fact]
    public void Each_result_is_added_at_the_end_stored_at_once_and_read_back_by_the_next_game()
    {
        var history = new RoundHistory(prefs);
        Assert.Equal("", history.Results);

        history.Record(RoundResult.Dragon);
        history.Record(RoundResult.Tiger);
        history.Record(RoundResult.Tie);
        history.Record(RoundResult.Dragon);

        Assert.Equal("DTED", history.Results);
        Assert.Equal("DTED", prefs.GetString(PrefKeys.RoundHistory));
        Assert.Equal("DTED", Reopened().Results);
        Assert.Empty(Reported);
    }

    [Fact]
    public void Only_the_last_hundred_rounds_are_kept()
    {
        var history = new RoundHistory(prefs);
        // The rounds repeat DTT, and the last, i = 99, is a D again. The tie recorded next pushes
        // out the first D, so the string then starts TTDT and ends DE.
        for (var i = 0; i < RoundHistory.Capacity; i++)
            history.Record(i % 3 == 0 ? RoundResult.Dragon : RoundResult.Tiger);
        Assert.Equal(100, history.Results.Length);
        Assert.StartsWith("DTTD", history.Results);

        history.Record(RoundResult.Tie);

        Assert.Equal(100, history.Results.Length);
        Assert.StartsWith("TTDT", history.Results);
        Assert.EndsWith("DE", history.Results);
        Assert.Equal(history.Results, Reopened().Results);
    }

    [Fact]
    public void A_full_history_of_a_hundred_is_read_as_stored()
    {
        // 34 copies make 102 letters, cut to exactly the capacity; one letter more would count as
        // damage.
        var full = string.Concat(Enumerable.Repeat("DTE", 34))[..100];
        prefs.SetString(PrefKeys.RoundHistory, full);

        Assert.Equal(full, new RoundHistory(prefs).Results);
        Assert.Empty(Reported);
    }

    [Theory]
    [InlineData("DTXD", "a letter that is no round result")]
    [InlineData("dt", "a letter that is no round result")]
    [InlineData("D T", "a letter that is no round result")]
    [InlineData("DTT\n", "a letter that is no round result")]
    [InlineData(null, "101 results, more than 100")]
    public void A_damaged_history_is_ignored_with_one_line_and_the_next_result_starts_it_afresh(string? stored, string reason)
    {
        // A null case stands for 101 Ds, built here because an attribute takes only constants.
        prefs.SetString(PrefKeys.RoundHistory, stored ?? new string('D', 101));

        var history = new RoundHistory(prefs);

        Assert.Equal("", history.Results);
        var line = Assert.Single(Reported);
        Assert.Equal($"prefs: \"RoundHistory\" holds {reason}; the round history starts afresh", line);
        history.Record(RoundResult.Tiger);
        Assert.Equal("T", Reopened().Results);
        Assert.Single(Reported);
    }

    [Fact]
    public void Clearing_forgets_every_round_for_good()
    {
        var history = new RoundHistory(prefs);
        history.Record(RoundResult.Dragon);
        history.Record(RoundResult.Tie);

        history.Clear();

        Assert.Equal("", history.Results);
        var next = Reopened();
        Assert.Equal("", next.Results);
        next.Record(RoundResult.Tiger);
        Assert.Equal("T", next.Results);
    }
}

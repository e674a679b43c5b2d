/*
 * Checks how the round nonce counts up and what happens at the end of the int range. The nonce
 * lives in the preferences beside the client seed, and when it cannot go on it restarts at 1 under
 * a new client seed, so that no pair of seed and nonce comes round twice. The first test calls
 * RoundNonce directly on bare preferences; the second goes through the RoundLedger of a running
 * host.
 */
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table.Fairness;

namespace DragonTiger.Game.Tests.Table.Fairness;

public sealed class RoundNonceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-nonce-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(41, 42, false)]
    [InlineData(int.MaxValue - 1, int.MaxValue, false)]
    [InlineData(int.MaxValue, 1, true)]
    [InlineData(-5, 1, true)]
    public void The_next_nonce_follows_on_and_only_a_new_client_seed_starts_again_from_1(int stored, int next, bool newSeed)
    {
        var diagnostics = new StringWriter();
        using var prefs = new Preferences(folder, diagnostics);
        ClientSeed.TrySet(prefs, "mine");
        prefs.SetInt(PrefKeys.RoundNonce, stored);

        Assert.Equal(next, RoundNonce.Next(prefs));

        Assert.Equal(next, prefs.GetInt(PrefKeys.RoundNonce));
        Assert.Equal(newSeed, ClientSeed.Get(prefs) != "mine");
        // One line of diagnostics is expected for a replaced client seed and none for an ordinary
        // step.
        Assert.Equal(newSeed ? 1 : 0, diagnostics.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void Rounds_dealt_across_the_limit_carry_the_new_client_seed_and_no_nonce_below_1()
    {
        using var host = new HeadlessHost();
        host.Engine.Prefs.SetInt(PrefKeys.RoundNonce, int.MaxValue - 1);
        var first = ClientSeed.Get(host.Engine.Prefs);

        // ToList draws the seeds once; a lazy query would use up new nonces each time an assertion
        // read it.
        var seeds = Enumerable.Range(0, 3).Select(_ => RoundLedger.Instance.NewShoeSeeds()).ToList();

        Assert.Equal([int.MaxValue, 1, 2], seeds.Select(s => s.Nonce));
        Assert.Equal(first, seeds[0].ClientSeed);
        Assert.NotEqual(first, seeds[1].ClientSeed);
        Assert.Equal(seeds[1].ClientSeed, seeds[2].ClientSeed);
        Assert.Equal(ClientSeed.Get(host.Engine.Prefs), seeds[2].ClientSeed);
    }
}

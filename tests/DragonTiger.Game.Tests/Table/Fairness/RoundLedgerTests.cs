/*
 * Plays rounds on a table scene and checks what the round ledger writes to the log, keeps in the
 * preferences and shows on the seed line. The tests open betting, drive the table with ticks and
 * steps until a line appears or the table is destroyed, then parse the lines and run the log check
 * on them. Classic rules are set in the preferences before the first round, since they decide
 * whether a seed is revealed with its round or held back until its shoe ends.
 */
using System.Text.Json;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Cards;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Tests.Table.Fairness;

public sealed class RoundLedgerTests : IDisposable
{
    private readonly TableScene scene = new();

    public void Dispose() => scene.Dispose();

    private GameManager Table => scene.Table;

    private string LogPath => Path.Combine(Path.GetDirectoryName(scene.Host.Engine.Prefs.FilePath)!, RoundLogFile.FileName);

    /// <summary>
    /// Reads the file afresh at each use; a log not yet written counts as no lines, so a test can
    /// wait on the count.
    /// </summary>
    private List<string> Lines => File.Exists(LogPath) ? [.. File.ReadLines(LogPath)] : [];

    /// <summary>
    /// Parses a line that must be a round: one that cannot be read fails with the reader's own
    /// error, and IsType fails one that gave no record.
    /// </summary>
    private static RoundRecord Parse(string line)
    {
        Assert.True(RoundLogFormat.TryRead(line, out var record, out _, out var error), error);
        return Assert.IsType<RoundRecord>(record);
    }

    /// <summary>
    /// Bets and steps the scene until the table's shown stakes equal landedStake, so the test goes
    /// on only once the chips have finished their flight.
    /// </summary>
    private void BetAndLand(int chip, Node area, int landedStake)
    {
        scene.Bet(chip, area);
        scene.Step();
        scene.StepUntil("the player's chips to land", () => Table.ShownStakes() == landedStake);
    }

    [Fact]
    public void A_paid_round_with_a_gift_and_an_abandoned_one_are_logged_field_by_field_and_their_chain_verifies()
    {
        var start = DateTime.UtcNow;
        // 150 gold cannot cover a chip of 200, so the first bet brings the emergency gift instead
        // of a stake. When its coins land the balance is 1150, and the same bet then goes through
        // and leaves 950.
        scene.SetGold(150);
        scene.OpenBetting();
        var commitment = RoundLedger.Instance.Seeds!.Value.Commitment;
        scene.Bet(200, Table.tigerBet);
        scene.Step();
        scene.StepUntil("the emergency gift's coins", () => scene.CoinFlights.Count == 1);
        scene.CoinFlights[0].Landed();
        BetAndLand(200, Table.tigerBet, 200);
        // One large tick takes the table past the end of betting, so the wait need not be played
        // frame by frame.
        Table.Tick(20f);
        scene.StepUntil("the cards to turn over", () => Table.revealed);
        var (dragon, tiger) = (Table.Dealer.Dealt[0], Table.Dealer.Dealt[1]);
        // The deal is random, so the expected winner is worked out from the cards. A house round
        // is logged as "D" or "T" here, so one bool is enough.
        var tigerWins = CardDealer.CompareCards(tiger, dragon) == 1;
        scene.StepUntil("the round's line", () => Lines.Count == 1);

        scene.StepUntil("the next round's betting", () => Table.Window.IsOpen);
        BetAndLand(50, Table.dragonBet, 50);
        // Destroying the table while betting is open, with 50 down, is how the player leaves a
        // round unfinished.
        scene.TableNode.Destroy();
        scene.Step();

        Assert.Equal(2, Lines.Count);
        using (var json = JsonDocument.Parse(Lines[0]))
        {
            // The names are compared in order and in full, which also shows that a house line
            // leaves out "shoe", "position" and "cut" instead of writing them as null.
            Assert.Equal(["round", "rules", "serverSeed", "commitment", "clientSeed", "dragon", "tiger", "winner", "stakes", "paid", "gift", "goldBefore", "goldAfter", "time", "abandoned"],
                json.RootElement.EnumerateObject().Select(p => p.Name));
            Assert.Equal(["dragon", "tiger", "tie"], json.RootElement.GetProperty("stakes").EnumerateObject().Select(p => p.Name));
            Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z$", json.RootElement.GetProperty("time").GetString());
        }

        var (paid, left) = (Parse(Lines[0]), Parse(Lines[1]));
        // A winning bet on the tiger brings back its stake and as much again, 200 + 200 = 400; a
        // losing one brings back nothing.
        var payout = tigerWins ? 400 : 0;
        Assert.Equal(
            (1, "house", commitment, scene.Host.Engine.Prefs.GetString(PrefKeys.ClientSeed), CardCode.Of(dragon.Value, dragon.Suit), CardCode.Of(tiger.Value, tiger.Suit), tigerWins ? "T" : "D"),
            (paid.Round, paid.Rules, paid.Commitment, paid.ClientSeed, paid.Dragon, paid.Tiger, paid.Winner));
        // The line must add up: 150 - 200 + 1000 = 950, plus the payout, so 1350 when the tiger
        // wins.
        Assert.Equal((new RoundStakes(0, 200, 0), payout, 1000, 150, 950 + payout, false), (paid.Stakes, paid.Paid, paid.Gift, paid.GoldBefore, paid.GoldAfter, paid.Abandoned));
        // The log keeps only milliseconds, so a logged time can fall just before the start; a
        // second of margin allows for that.
        Assert.InRange(paid.Time, start.AddSeconds(-1), DateTime.UtcNow.AddSeconds(1));
        // The 50 staked is not given back: an abandoned round pays 0, so goldAfter ends 50 below
        // the line before.
        Assert.Equal((2, new RoundStakes(50, 0, 0), 0, 0, paid.GoldAfter, paid.GoldAfter - 50, true), (left.Round, left.Stakes, left.Paid, left.Gift, left.GoldBefore, left.GoldAfter, left.Abandoned));
        Assert.Null(paid.Shoe);
        Assert.Equal(scene.StoredGold, left.GoldAfter);

        var check = RoundLogCheck.Check(RoundLogFile.ReadLines(LogPath, _ => { }));
        Assert.Equal("2 rounds verified", check.Summary);
        Assert.Equal(2, scene.Host.Engine.Prefs.GetInt(PrefKeys.RoundNonce));
    }

    [Fact]
    public void A_balance_past_what_a_float_holds_exactly_is_logged_to_the_gold_and_verifies()
    {
        // At this size the values of a float lie 4 apart, so 40000010 would become 40000008. Any
        // step of the balance that passed through a float would show in the comparison below.
        scene.SetGold(40000010);
        scene.OpenBetting();
        BetAndLand(100, Table.dragonBet, 100);
        Table.Tick(20f);
        scene.StepUntil("the round's line", () => Lines.Count == 1);

        var round = Parse(Lines[0]);
        Assert.Equal((40000010, scene.StoredGold), (round.GoldBefore, round.GoldAfter));
        Assert.Equal("1 round verified", RoundLogCheck.Check(RoundLogFile.ReadLines(LogPath, _ => { })).Summary);
    }

    [Theory]
    [InlineData(false, "Round 1", "seed ")]
    [InlineData(true, "Shoe 1", "seed revealed when the shoe ends")]
    public void The_table_shows_the_commitment_from_the_deal_and_after_the_reveal_the_seed_or_when_it_comes(bool classic, string round, string afterReveal)
    {
        if (classic)
            scene.Host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.Classic);
        var line = scene.Host.Scene.Find("seedLine")!.GetComponent<SeedLine>()!.text;
        Table.StartRound();
        scene.Step();
        var seeds = RoundLedger.Instance.Seeds!.Value;
        // The whole text is compared, so before the reveal the line can hold nothing of the seed.
        Assert.Equal($"{round} · commitment {seeds.Commitment[..12]}…", line.Text);

        scene.StepUntil("betting to open", () => Table.Window.IsOpen);
        Table.Tick(20f);
        scene.StepUntil("the cards to turn over", () => Table.revealed);
        scene.Step();
        // A house seed is shown at once, cut to twelve characters. A classic seed also decides the
        // rounds still to come, so the line only says when it will be revealed.
        var seed = classic ? afterReveal : afterReveal + seeds.ServerSeed[..12] + "…";
        Assert.Equal($"{round} · commitment {seeds.Commitment[..12]}… · {seed}", line.Text);
    }

    [Fact]
    public void A_table_left_while_its_versus_pop_shows_logs_the_round_with_no_stakes_and_the_last_round_bets_untouched()
    {
        scene.OpenBetting();
        BetAndLand(100, Table.dragonBet, 100);
        Table.Tick(20f);
        scene.StepUntil("the round's line", () => Lines.Count == 1);
        // By now the next round has begun but its betting has not opened. The 100 staked on the
        // round before must not turn up on the abandoned line.
        scene.StepUntil("the next versus pop", () => scene.VsPopOpen);
        scene.TableNode.Destroy();
        scene.Step();

        var left = Parse(Lines[1]);
        Assert.Equal((default(RoundStakes), true), (left.Stakes, left.Abandoned));
        Assert.True(RoundLogCheck.Check(RoundLogFile.ReadLines(LogPath, _ => { })).Passed);
    }

    [Fact]
    public void A_shoe_keeps_its_seed_and_nonce_across_rounds_and_reveals_the_seed_on_the_line_of_the_round_the_table_closes_in()
    {
        scene.Host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.Classic);
        scene.OpenBetting();
        var seeds = RoundLedger.Instance.Seeds!.Value;
        Assert.Null(RoundLedger.Instance.RevealedSeed);
        Table.Tick(20f);
        scene.StepUntil("the round's line", () => Lines.Count == 1);
        // The seed gives away the cards still in the shoe, so it stays hidden even after the first
        // round's line is written.
        Assert.Null(RoundLedger.Instance.RevealedSeed);
        scene.StepUntil("the next round's betting", () => Table.Window.IsOpen);
        Assert.Equal(seeds, RoundLedger.Instance.Seeds);
        Table.Tick(20f);
        scene.StepUntil("the cards to turn over", () => Table.revealed);
        // The cards are already face up, so the round counts as played, not abandoned. The table
        // closing makes it the shoe's last round, and its line has to carry the seed.
        scene.TableNode.Destroy();
        scene.Step();

        var (first, last) = (Parse(Lines[0]), Parse(Lines[1]));
        // Both rounds carry the shoe's nonce, 1, and their positions are 1 and 3, as each round
        // takes two cards.
        Assert.Equal((1, 1, 1, null), (first.Round, first.Shoe, first.Position, first.ServerSeed));
        Assert.Equal((1, 1, 3, seeds.ServerSeed, false), (last.Round, last.Shoe, last.Position, last.ServerSeed, last.Abandoned));
        Assert.Equal("2 rounds verified", RoundLogCheck.Check(RoundLogFile.ReadLines(LogPath, _ => { })).Summary);
    }

    [Fact]
    public void A_shoe_left_between_two_rounds_is_ended_with_its_seed_and_its_rounds_verify()
    {
        scene.Host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.Classic);
        scene.OpenBetting();
        var seeds = RoundLedger.Instance.Seeds!.Value;
        // The seeds are kept from the moment the shoe is in play, so that a game stopped without
        // closing its table can still reveal them at its next start.
        Assert.Equal(OpenShoe.Kept(scene.Host.Engine.Prefs), seeds);
        BetAndLand(100, Table.dragonBet, 100);
        Table.Tick(20f);
        scene.StepUntil("the round's line", () => Lines.Count == 1);
        scene.TableNode.Destroy();
        scene.Step();

        Assert.Equal(2, Lines.Count);
        // The only round is already logged without a seed, so the second line must be the shoe's
        // end and not another round.
        Assert.True(RoundLogFormat.TryRead(Lines[1], out _, out var end, out var error), error);
        Assert.Equal((seeds.Nonce, seeds.ServerSeed, seeds.Commitment), (end!.Shoe, end.ServerSeed, end.Commitment));
        Assert.Null(OpenShoe.Kept(scene.Host.Engine.Prefs));
        Assert.Equal(Table.shoe.CutAt, Parse(Lines[0]).Cut);
        Assert.Equal("1 round verified", RoundLogCheck.Check(RoundLogFile.ReadLines(LogPath, _ => { })).Summary);
        // The round's own record holds no seed, so its check can pass only by finding the shoe's
        // end in the second list.
        var pop = RecentRoundCheck.Of(RoundLedger.Instance.Recent, RoundLedger.Instance.RecentShoeEnds, 0);
        Assert.Equal(true, pop.Passed);
    }

    [Fact]
    public void A_shoes_seed_whose_line_cannot_be_written_is_kept_for_the_next_start()
    {
        scene.Host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.Classic);
        // A directory with the log's name makes every write to the log fail until it is removed.
        Directory.CreateDirectory(LogPath);
        scene.OpenBetting();
        var seeds = RoundLedger.Instance.Seeds!.Value;
        scene.TableNode.Destroy();
        scene.Step();
        // The seeds may be forgotten only once the end line is in the log; dropped earlier, they
        // would leave the shoe's rounds impossible to check.
        Assert.Equal(seeds, OpenShoe.Kept(scene.Host.Engine.Prefs));

        Directory.Delete(LogPath);
        // The table is gone by now, so the end line has to come from the kept seeds alone.
        RoundLedger.Instance.EndOpenShoe();

        Assert.True(RoundLogFormat.TryRead(Assert.Single(Lines), out _, out var end, out var error), error);
        Assert.Equal(ShoeEnd.Of(seeds, end!.Time), end);
        Assert.Null(OpenShoe.Kept(scene.Host.Engine.Prefs));
    }
}

using DragonTiger.Engine;
using DragonTiger.Engine.Platform;
using DragonTiger.Engine.Prefs;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table.Cards;
using DragonTiger.Game.Table.History;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Table.Fairness;

/// <summary>
/// The table's verifiable rounds: it makes each round's seeds (under the classic rules each shoe's), follows
/// the round from its deal to its payout or abandonment, and then appends its line to the round log and
/// keeps it among the <see cref="RoundHistory.Capacity"/> most recent. A house round's seed is shown from its
/// reveal; a shoe's from the reveal of its last round (the one the cut card came out in, or the one under way
/// when the table is left) and it goes into that round's line only. A shoe that ends with no such round (the
/// table left between two rounds, or the game stopped) gets a <see cref="ShoeEnd"/> line instead: its seed is
/// kept under <see cref="OpenShoe.Key"/> until a line has revealed it.
/// </summary>
public sealed class RoundLedger
{
    private readonly Preferences prefs;
    private readonly Log log;
    private readonly RoundLogFile? file;
    private readonly List<ShoeEnd> shoeEnds = [];
    private readonly List<RoundRecord> thisRun = [];
    private List<RoundRecord>? recent;
    private RoundSeeds? openShoe;
    private bool writeFailed;
    private Round? round;

    // A gift whose coins land after its round's line is written: the player left the table as they flew.
    private int giftSinceLastLine;

    public RoundLedger(Preferences prefs, Log log)
    {
        this.prefs = prefs;
        this.log = log;
        file = RoundLogFile.Beside(prefs.FilePath, log.Warning);
        EventBus.AddEventListener(GameEvents.StartBet.Name, _ => BettingOpened(), this, false);
    }

    public static RoundLedger Instance => Runtime.Current.Singleton(() => new RoundLedger(Runtime.Current.Prefs, Runtime.Current.Log));

    /// <summary>The seeds of the round on the table, or null before the first deal.</summary>
    public RoundSeeds? Seeds => round?.Seeds;

    public bool IsClassic => round?.Shoe is not null;

    /// <summary>True from the round's reveal until the next deal.</summary>
    public bool IsRevealed => round?.Revealed == true;

    /// <summary>The round's server seed once the table may show it, else null.</summary>
    public string? RevealedSeed => round is { Revealed: true } r && r.IsLastOfSeed ? r.Seeds.ServerSeed : null;

    /// <summary>Rises with every line kept, so that a view can tell when to look again.</summary>
    public int Version { get; private set; }

    /// <summary>The last rounds kept, oldest first: those of the log file, then those of this run.</summary>
    public IReadOnlyList<RoundRecord> Recent => recent ??= ReadRecent();

    /// <summary>Every round logged since the game started, oldest first: the session's balance is drawn from them.</summary>
    public IReadOnlyList<RoundRecord> ThisRun => thisRun;

    /// <summary>The round log's file; null when the game plays from memory.</summary>
    public string? LogPath => file?.FilePath;

    /// <summary>The shoes' end lines among the last lines kept, which reveal the seeds of earlier rounds.</summary>
    public IReadOnlyList<ShoeEnd> RecentShoeEnds
    {
        get
        {
            _ = Recent;
            return shoeEnds;
        }
    }

    /// <summary>A new round under the house rules: new seeds and one deck dealt from them.</summary>
    public List<CardData> DealHouseRound()
    {
        var seeds = NewSeeds();
        var deck = SeedScheme.Deal(seeds);
        Begin(seeds, deck, null);
        return deck;
    }

    /// <summary>Seeds for a new classic shoe, kept in the data folder until a line reveals them.</summary>
    public RoundSeeds NewShoeSeeds()
    {
        EndOpenShoe();
        var seeds = NewSeeds();
        openShoe = seeds;
        OpenShoe.Keep(prefs, seeds);
        return seeds;
    }

    /// <summary>Writes the end line of the shoe whose seed no line has revealed, if there is one: the table's as
    /// the table goes away, or at start the one a stopped game left.</summary>
    public void EndOpenShoe()
    {
        if ((openShoe ?? OpenShoe.Kept(prefs)) is not { } seeds)
            return;
        var end = ShoeEnd.Of(seeds, DateTime.UtcNow);
        _ = Recent; // read before the line is appended, so that it is kept once
        shoeEnds.Add(end);
        if (shoeEnds.Count > RoundHistory.Capacity)
            shoeEnds.RemoveAt(0);
        Version++;
        openShoe = null;
        if (Append(end))
            OpenShoe.Forget(prefs);
    }

    /// <summary>A classic round dealt from <paramref name="shoe"/>, whose next two cards are the round's.</summary>
    internal void BeginShoeRound(Shoe shoe) => Begin(shoe.Seeds, shoe.Cards, shoe);

    /// <summary>Sent with "StartBet": the balance from here on is the round's to account for.</summary>
    public void BettingOpened()
    {
        if (round is { } r)
        {
            r.GoldBefore = GoldSinceLastLine();
            r.BettingOpened = true;
            TakeGiftSinceLastLine(r);
        }
    }

    /// <summary>An emergency gift credited; it counts for the round whose betting has opened and whose line is
    /// not written, else for the next round, so that the chain of balances from line to line holds.</summary>
    public void GiftCredited(int amount)
    {
        if (round is { BettingOpened: true, Written: false } r)
            r.Gift += amount;
        else
            giftSinceLastLine += amount;
    }

    /// <summary>The cards are up: the round's cards as shown, its result and the player's stakes, final now.</summary>
    public void Revealed((int Value, char Suit) dragon, (int Value, char Suit) tiger, RoundResult result, RoundStakes stakes)
    {
        if (round is not { } r)
            return;
        (r.Dragon, r.Tiger, r.Result, r.Stakes, r.Revealed) = (CardCode.Of(dragon.Value, dragon.Suit), CardCode.Of(tiger.Value, tiger.Suit), result, stakes, true);
    }

    /// <summary>The round is paid (<paramref name="paid"/> may be 0); <paramref name="tableClosing"/> when it is
    /// paid because the table goes away, which ends a classic shoe too.</summary>
    public void Paid(int paid, bool tableClosing)
    {
        if (round is not { Revealed: true, Written: false } r)
            return;
        r.TableClosing = tableClosing;
        Write(r, paid, abandoned: false);
    }

    /// <summary>The table goes away before the reveal: the stakes thrown so far are lost.</summary>
    public void Abandoned(RoundStakes stakes)
    {
        if (round is not { Revealed: false, Written: false } r)
            return;
        r.Stakes = r.BettingOpened ? stakes : default;
        r.TableClosing = true;
        Write(r, 0, abandoned: true);
    }

    // The nonce first: at its limit it renews the client seed, which the seeds must then carry.
    private RoundSeeds NewSeeds()
    {
        var nonce = RoundNonce.Next(prefs);
        return new(SeedScheme.NewServerSeed(), ClientSeed.Get(prefs), nonce);
    }

    private void Begin(RoundSeeds seeds, List<CardData> cards, Shoe? shoe)
    {
        var position = shoe is null ? 1 : shoe.Dealt + 1;
        var (dragon, tiger) = (cards[^1], cards[^2]);
        round = new Round(seeds, shoe, position)
        {
            Dragon = CardCode.Of(dragon),
            Tiger = CardCode.Of(tiger),
            Result = RoundRules.Winner(shoe is not null, (dragon.Value, dragon.Suit), (tiger.Value, tiger.Suit)),
            GoldBefore = GoldSinceLastLine(),
        };
    }

    // The next round's line carries such a gift: its balance before is the one the last line ended on, and
    // the gift is accounted for beside its stakes and payout.
    private int GoldSinceLastLine() => PlayerData.Instance.ReadGold() - giftSinceLastLine;

    private void TakeGiftSinceLastLine(Round r)
    {
        r.Gift += giftSinceLastLine;
        giftSinceLastLine = 0;
    }

    private void Write(Round r, int paid, bool abandoned)
    {
        if (!r.BettingOpened)
            TakeGiftSinceLastLine(r);
        r.Written = true;
        var gold = PlayerData.Instance.ReadGold();
        var record = new RoundRecord
        {
            Round = r.Seeds.Nonce,
            Rules = r.Shoe is null ? RoundRecord.HouseRules : RoundRecord.ClassicRules,
            ServerSeed = r.IsLastOfSeed ? r.Seeds.ServerSeed : null,
            Commitment = r.Seeds.Commitment,
            ClientSeed = r.Seeds.ClientSeed,
            Dragon = r.Dragon,
            Tiger = r.Tiger,
            Winner = RoundResults.Code(r.Result).ToString(),
            Stakes = r.Stakes,
            Paid = paid,
            Gift = r.Gift,
            GoldBefore = r.GoldBefore,
            GoldAfter = gold,
            Time = DateTime.UtcNow,
            Abandoned = abandoned,
            Shoe = r.Shoe is null ? null : r.Seeds.Nonce,
            Position = r.Shoe is null ? null : r.Position,
            Cut = r.Shoe?.CutAt,
        };
        Keep(record);
        var appended = Append(record);
        if (record is { IsClassic: true, ServerSeed: not null } && openShoe == r.Seeds)
        {
            openShoe = null;
            if (appended)
                OpenShoe.Forget(prefs);
        }
    }

    private void Keep(RoundRecord record)
    {
        var kept = (List<RoundRecord>)Recent;
        kept.Add(record);
        thisRun.Add(record);
        if (kept.Count > RoundHistory.Capacity)
            kept.RemoveAt(0);
        Version++;
    }

    private bool Append(RoundRecord record) => Append(() => file!.Append(record));

    private bool Append(ShoeEnd end) => Append(() => file!.Append(end));

    // False when the line could not be written: a shoe's seed is then kept for the next try (the next shoe, or
    // the next start) to reveal.
    private bool Append(Action append)
    {
        if (file is null)
            return true;
        try
        {
            append();
            writeFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailed)
                log.Warning($"The round log {file.FilePath} cannot be written ({e.Message}); the rounds are kept in memory only.");
            writeFailed = true;
            return false;
        }
    }

    private List<RoundRecord> ReadRecent()
    {
        var kept = new List<RoundRecord>();
        if (file is null)
            return kept;
        try
        {
            foreach (var line in file.LastLines(RoundHistory.Capacity))
            {
                if (!RoundLogFormat.TryRead(line, out var record, out var end, out _))
                    continue;
                if (record is not null)
                    kept.Add(record);
                else
                    shoeEnds.Add(end!);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The round log {file.FilePath} cannot be read ({e.Message}); the rounds of earlier runs are not shown.");
        }

        return kept;
    }

    // One round from its deal to its line. A classic round's seed is its shoe's, revealed with the shoe's last round.
    private sealed record Round(RoundSeeds Seeds, Shoe? Shoe, int Position)
    {
        public string Dragon { get; set; } = "";
        public string Tiger { get; set; } = "";
        public RoundResult Result { get; set; }
        public RoundStakes Stakes { get; set; }
        public int GoldBefore { get; set; }
        public int Gift { get; set; }
        public bool BettingOpened { get; set; }
        public bool Revealed { get; set; }
        public bool TableClosing { get; set; }
        public bool Written { get; set; }

        public bool IsLastOfSeed => Shoe is null || Shoe.CutCardOut || TableClosing;
    }
}

namespace DragonTiger.Game.Table.Fairness;

/// <summary>The player's stakes of one round, in whole gold; <see cref="Side"/> holds the classic rules' side bets.</summary>
public readonly record struct RoundStakes(int Dragon, int Tiger, int Tie)
{
    public SideStakes Side { get; init; }

    public long Sum => (long)Dragon + Tiger + Tie + Side.Sum;
}

/// <summary>
/// One line of the round log. <see cref="Round"/> is the nonce (under the classic rules the shoe's, so every
/// round of a shoe shares it, as <see cref="Shoe"/> does); <see cref="Position"/> is where in the shoe's deal the
/// Dragon's card came, from 1, and <see cref="Cut"/> how many of its cards are dealt before the cut card comes
/// out (null on the lines of a game from before the cut card was committed). The server seed is left out of
/// a classic round that is not its shoe's last. Cards are <see cref="CardCode"/>s; <see cref="Winner"/> is
/// "D", "T" or "E".
/// </summary>
public sealed record RoundRecord
{
    public const string HouseRules = "house";
    public const string ClassicRules = "classic";

    public required int Round { get; init; }
    public required string Rules { get; init; }
    public string? ServerSeed { get; init; }
    public required string Commitment { get; init; }
    public required string ClientSeed { get; init; }
    public required string Dragon { get; init; }
    public required string Tiger { get; init; }
    public required string Winner { get; init; }
    public required RoundStakes Stakes { get; init; }
    public required int Paid { get; init; }
    public required int Gift { get; init; }
    public required int GoldBefore { get; init; }
    public required int GoldAfter { get; init; }
    public required DateTime Time { get; init; }
    public required bool Abandoned { get; init; }
    public int? Shoe { get; init; }
    public int? Position { get; init; }
    public int? Cut { get; init; }

    public bool IsClassic => Rules == ClassicRules;

    public RoundSeeds? Seeds => ServerSeed is { } seed ? new RoundSeeds(seed, ClientSeed, Round) : null;
}

/// <summary>
/// The line that ends a classic shoe whose seed no round's line revealed: the table was left between two of
/// its rounds or the game stopped with it open (then the next start writes it, from the seed kept under
/// <see cref="OpenShoe.Key"/>). With it every round of the shoe can be checked; the gold chain is not asked
/// across it, since rounds of a stopped game may never have reached the log.
/// </summary>
public sealed record ShoeEnd(int Shoe, string ServerSeed, string Commitment, string ClientSeed, DateTime Time)
{
    public static ShoeEnd Of(RoundSeeds seeds, DateTime time) => new(seeds.Nonce, seeds.ServerSeed, seeds.Commitment, seeds.ClientSeed, time);
}

namespace DragonTiger.Game.Table.Fairness;

/// <summary>The player's stakes of one round, in whole gold.</summary>
public readonly record struct RoundStakes(int Dragon, int Tiger, int Tie)
{
    public long Sum => (long)Dragon + Tiger + Tie;
}

/// <summary>
/// One line of the round log. <see cref="Round"/> is the nonce (under the classic rules the shoe's, so every
/// round of a shoe shares it, as <see cref="Shoe"/> does); <see cref="Position"/> is where in the shoe's deal the
/// Dragon's card came, from 1. The server seed is left out of a classic round that is not its shoe's last.
/// Cards are <see cref="CardCode"/>s; <see cref="Winner"/> is "D", "T" or "E".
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

    public bool IsClassic => Rules == ClassicRules;

    public RoundSeeds? Seeds => ServerSeed is { } seed ? new RoundSeeds(seed, ClientSeed, Round) : null;
}

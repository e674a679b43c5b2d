namespace DragonTiger.Game.Table.Fairness;

/// <summary>What a round's (or a classic shoe's) cards are drawn from: the server seed, as 64 lowercase hex
/// characters, the player's client seed and the nonce.</summary>
public readonly record struct RoundSeeds(string ServerSeed, string ClientSeed, int Nonce)
{
    public string Commitment => SeedScheme.Commitment(ServerSeed);
}

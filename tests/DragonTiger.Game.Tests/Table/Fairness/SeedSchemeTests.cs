/*
 * Pins the deal to fixed answers, so that a change to the shuffle or the commitment cannot slip by
 * and leave logged rounds unverifiable. A RoundSeeds goes into SeedScheme.Deal, which returns the
 * shuffled cards, and CardsAt picks the Dragon's and the Tiger's card from them. Single decks and
 * an eight-deck shoe take the same path. The last test covers the form of newly drawn server
 * seeds.
 */
using DragonTiger.Game.Table.Fairness;

namespace DragonTiger.Game.Tests.Table.Fairness;

public sealed class SeedSchemeTests
{
    private const string Zeros = "0000000000000000000000000000000000000000000000000000000000000000";
    private const string Mixed = "f9a1c0b2d4e5f60718293a4b5c6d7e8f90112233445566778899aabbccddeeff";
    private const string ShoeSeed = "9c7e1a3b5d2f4e6a8c0b1d3f5e7a9c2b4d6f8e0a1c3b5d7f9e2a4c6b8d0f1e3a";

    // Worked out by the Python check of a round in docs/verifiable-rounds.md, written apart from the game's code.
    [Theory]
    [InlineData(Zeros, "a1b2c3d4e5f60718", 1, "60e05bd1b195af2f94112fa7197a5c88289058840ce7c6df9693756bc6250f55", "5S", "2D")]
    [InlineData("ffffffffffffffffffffffffffffffffffffffffffffffffffffffffffffffff", "a1b2c3d4e5f60718", 1, "df0790f236013511e91fa4532fb7761f62320a51a3868dabf4a13fe5f53e3263", "6C", "3S")]
    [InlineData(Mixed, "lucky~7", 42, "69c48bd20c21f2dbf1f12e79614b9ab5eb55eed47451e8fca482bdf120cb2cae", "4S", "14H")]
    [InlineData(Mixed, "lucky~7", 43, "69c48bd20c21f2dbf1f12e79614b9ab5eb55eed47451e8fca482bdf120cb2cae", "10D", "8S")]
    [InlineData(ShoeSeed, "x", int.MaxValue, "93d9dee8197b9d6382ed99c3974389a70e20c4183c14255b462784636d6f8843", "7D", "11S")]
    public void A_round_deals_the_cards_an_independent_script_works_out(string serverSeed, string clientSeed, int nonce, string commitment, string dragon, string tiger)
    {
        var seeds = new RoundSeeds(serverSeed, clientSeed, nonce);
        var (d, t) = SeedScheme.CardsAt(SeedScheme.Deal(seeds), 1);

        // The rows with nonces 42 and 43 share a commitment but not their cards: the nonce changes
        // the deal and leaves the commitment alone.
        Assert.Equal(commitment, seeds.Commitment);
        Assert.Equal((dragon, tiger), (CardCode.Of(d), CardCode.Of(t)));
    }

    [Fact]
    public void The_whole_shuffled_deck_matches_the_script_card_for_card()
    {
        // Dealing starts at the end of this list: position 1 gives the Dragon the last card, 5S,
        // and the Tiger the one before it, 2D, as in the first row of the test above.
        const string expected = "8D 10C 13D 8C 7S 4D 10D 11D 11C 5H 14C 4C 11H 5C 9C 9H 12D 3H 12S 9D 5D 9S 11S 7H 4S 12C 10S 14H 6C 2S 7C 10H 13H 4H 12H 8H 14S 14D 8S 2C 6H 3S 2H 7D 6D 13S 3D 13C 6S 3C 2D 5S";

        var deck = SeedScheme.Deal(new RoundSeeds(Zeros, "a1b2c3d4e5f60718", 1));

        Assert.Equal(expected, string.Join(" ", deck.Select(CardCode.Of)));
    }

    [Theory]
    [InlineData(1, "2C", "2D")]
    [InlineData(3, "14H", "12D")]
    [InlineData(301, "9H", "10C")]
    public void A_shoe_of_eight_decks_deals_on_from_its_end_two_cards_a_round(int position, string dragon, string tiger)
    {
        var shoe = SeedScheme.Deal(new RoundSeeds(ShoeSeed, "shoe-client", 7), 8);
        // The position counts cards from 1, not rounds, so it rises by two a round: 3 is the
        // second round and 301 the 151st.
        var (d, t) = SeedScheme.CardsAt(shoe, position);

        Assert.Equal(416, shoe.Count);
        Assert.Equal((dragon, tiger), (CardCode.Of(d), CardCode.Of(t)));
    }

    [Fact]
    public void Server_seeds_are_fresh_lowercase_hex_of_32_bytes()
    {
        var a = SeedScheme.NewServerSeed();
        var b = SeedScheme.NewServerSeed();

        Assert.True(SeedScheme.IsServerSeed(a), a);
        Assert.NotEqual(a, b);
        // Upper case must be refused. Turning each 0 into A puts a capital even into a seed that
        // happened to have no letters, as long as it has a zero.
        Assert.False(SeedScheme.IsServerSeed(a.ToUpperInvariant().Replace('0', 'A')));
    }
}

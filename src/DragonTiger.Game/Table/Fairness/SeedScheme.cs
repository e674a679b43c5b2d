using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using DragonTiger.Engine.Platform;
using DragonTiger.Game.Core;
using DragonTiger.Game.Table.Cards;

namespace DragonTiger.Game.Table.Fairness;

/// <summary>
/// How a deck is dealt from committed seeds, so that anyone can check a round with their own code. The
/// commitment is the SHA-256 of the server seed's hex text; the draws come from HMAC-SHA256 keyed with that
/// text over "clientSeed:nonce:block" for blocks 0, 1, 2, ..., four bytes (big-endian) a draw, mapped to
/// floor(v × n / 2^32); the deck in its usual order is shuffled by the usual shuffle with those draws.
/// Every text is ASCII and every hex lowercase: one byte different and no one else gets the same cards.
/// </summary>
public static class SeedScheme
{
    public const int ServerSeedBytes = 32;

    /// <summary>A fresh server seed from the cryptographic generator, as 64 lowercase hex characters. A test
    /// that replays a run exactly draws it from the game's repeatable source instead.</summary>
    public static string NewServerSeed()
    {
        Span<byte> bytes = stackalloc byte[ServerSeedBytes];
        if (!RandomUtil.FillRepeatable(bytes))
            OsRandom.Fill(bytes);
        return Convert.ToHexStringLower(bytes);
    }

    public static string Commitment(string serverSeed) =>
        Convert.ToHexStringLower(Sha256.HashData(Encoding.ASCII.GetBytes(serverSeed)));

    /// <summary>True for 64 lowercase hex characters, the only form a server seed is written in.</summary>
    public static bool IsServerSeed(string text) =>
        text.Length == 2 * ServerSeedBytes && text.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f');

    /// <summary><paramref name="decks"/> decks one after another in the usual order, shuffled with the seeds' draws;
    /// the Dragon's card is the last, the Tiger's the one before.</summary>
    public static List<CardData> Deal(RoundSeeds seeds, int decks = 1) => Deal(new Draws(seeds), decks);

    /// <summary>As <see cref="Deal(RoundSeeds, int)"/>, leaving <paramref name="draws"/> at the first draw after the shuffle.</summary>
    public static List<CardData> Deal(Draws draws, int decks)
    {
        var cards = new List<CardData>(decks * 52);
        for (var i = 0; i < decks; i++)
            CardDealer.AddDeck(cards);
        ListShuffle.Shuffle(cards, draws.Next);
        return cards;
    }

    /// <summary>The Dragon's and Tiger's cards of the round whose Dragon card is the
    /// <paramref name="position"/>-th dealt (from 1): a shoe deals on from its end, two cards a round.</summary>
    public static (CardData Dragon, CardData Tiger) CardsAt(IReadOnlyList<CardData> dealt, int position) =>
        (dealt[dealt.Count - position], dealt[dealt.Count - position - 1]);

    /// <summary>The byte stream of the seeds and the draws taken from it, in order.</summary>
    public sealed class Draws(RoundSeeds seeds)
    {
        private readonly byte[] key = Encoding.ASCII.GetBytes(seeds.ServerSeed);
        private readonly byte[] block = new byte[HmacSha256.HashSizeInBytes];
        private int blockIndex;
        private int used = HmacSha256.HashSizeInBytes;

        /// <summary>A value in [0, n): floor(v × n / 2^32) for the next four bytes v.</summary>
        public int Next(int n)
        {
            if (used == block.Length)
                NextBlock();
            var v = BinaryPrimitives.ReadUInt32BigEndian(block.AsSpan(used, 4));
            used += 4;
            return (int)((ulong)v * (ulong)n >> 32);
        }

        private void NextBlock()
        {
            var message = string.Create(CultureInfo.InvariantCulture, $"{seeds.ClientSeed}:{seeds.Nonce}:{blockIndex}");
            HmacSha256.HashData(key, Encoding.ASCII.GetBytes(message), block);
            blockIndex++;
            used = 0;
        }
    }
}

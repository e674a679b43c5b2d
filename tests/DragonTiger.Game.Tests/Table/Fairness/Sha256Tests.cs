/*
 * Checks the game's own SHA-256 in two ways: against known digests, and against the runtime's
 * implementation over a run of message lengths. It can be called in one go through HashData, or
 * fed by Append and closed by Finish, and both ways must agree.
 */
using System.Text;
using DragonTiger.Game.Table.Fairness;

namespace DragonTiger.Game.Tests.Table.Fairness;

public sealed class Sha256Tests
{
    // The FIPS 180-2 examples, the empty message and one million 'a' included.
    [Theory]
    [InlineData("", 1, "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", 1, "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", 1, "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    [InlineData("abcdefghbcdefghicdefghijdefghijkefghijklfghijklmghijklmnhijklmnoijklmnopjklmnopqklmnopqrlmnopqrsmnopqrstnopqrstu", 1, "cf5b16a778af8380036ce59e7b0492370b249b11e8f07a51afac45037afee9d1")]
    [InlineData("a", 1_000_000, "cdc76e5c9914fb9281a1c7e284d73e67f1809a48a497200e046d39ccc7112cd0")]
    public void The_standard_messages_hash_to_their_published_digests(string text, int repeats, string digest)
    {
        var message = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat(text, repeats)));

        Assert.Equal(digest, Convert.ToHexStringLower(Sha256.HashData(message)));
    }

    // Every length across the padding's two cases (55 and 56 bytes left over, a block exactly full), the
    // message fed whole and in uneven pieces that straddle blocks, against the runtime's own hash.
    [Fact]
    public void Every_length_up_to_three_blocks_hashes_as_the_runtime_does_in_one_piece_or_many()
    {
        // The fixed seed gives the same messages and cuts on every run, so a failure can be
        // repeated.
        var random = new Random(180);
        // Runs from 0 to 193 bytes. Padding needs one marker byte and eight length bytes: 55 + 1 +
        // 8 fills a block of 64 exactly, while 56 spills into another.
        for (var length = 0; length <= 3 * Sha256.BlockSizeInBytes + 1; length++)
        {
            var message = new byte[length];
            random.NextBytes(message);
            var expected = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(message));

            var pieces = new Sha256();
            // For length 0 nothing is appended, so Finish has to work on an untouched hash.
            for (var at = 0; at < length;)
            {
                // Pieces run from 1 to 69 bytes, so one piece can also be longer than a block.
                var piece = Math.Min(length - at, random.Next(1, 70));
                pieces.Append(message.AsSpan(at, piece));
                at += piece;
            }
            var digest = new byte[Sha256.HashSizeInBytes];
            pieces.Finish(digest);

            Assert.Equal(expected, Convert.ToHexStringLower(Sha256.HashData(message)));
            Assert.Equal(expected, Convert.ToHexStringLower(digest));
        }
    }
}

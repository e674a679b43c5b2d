using System.Text;
using DragonTiger.Game.Table.Fairness;

namespace DragonTiger.Game.Tests.Table.Fairness;

public sealed class HmacSha256Tests
{
    private const string LongKey = "aa*131";

    // RFC 4231, test cases 1 to 7: keys shorter than the block, and case 6 and 7's longer ones that are
    // hashed first. Bytes are "hex", "hex*count" or 'text'; case 5's digest is published cut to 128 bits.
    [Theory]
    [InlineData("0b*20", "'Hi There'", "b0344c61d8db38535ca8afceaf0bf12b881dc200c9833da726e9376c2e32cff7")]
    [InlineData("'Jefe'", "'what do ya want for nothing?'", "5bdcc146bf60754e6a042426089575c75a003f089d2739839dec58b964ec3843")]
    [InlineData("aa*20", "dd*50", "773ea91e36800e46854db8ebd09181a72959098b3ef8c122d9635514ced565fe")]
    [InlineData("0102030405060708090a0b0c0d0e0f10111213141516171819", "cd*50", "82558a389a443c0ea4cc819899f2083a85f0faa3e578f8077a2e3ff46729665b")]
    [InlineData("0c*20", "'Test With Truncation'", "a3b6167473100ee06e0c796c2955552b")]
    [InlineData(LongKey, "'Test Using Larger Than Block-Size Key - Hash Key First'", "60e431591ee0b67f0d8a26aacbf5b77f8e0bc6213728c5140546040f0ee37f54")]
    [InlineData(LongKey, "'This is a test using a larger than block-size key and a larger than block-size data. The key needs to be hashed before being used by the HMAC algorithm.'", "9b09ffa71b942fcb27635fbcd5b0e944bfdc63644f0713938a7f51535c3a35e2")]
    public void The_rfc_4231_cases_give_their_published_digests(string key, string data, string digest)
    {
        var mac = new byte[HmacSha256.HashSizeInBytes];

        HmacSha256.HashData(Bytes(key), Bytes(data), mac);

        Assert.StartsWith(digest, Convert.ToHexStringLower(mac), StringComparison.Ordinal);
    }

    // Keys either side of the block's 64 bytes, where the short key's zero padding and the long key's hash meet.
    [Theory]
    [InlineData(0)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    public void Keys_at_the_block_size_give_the_runtimes_digest(int keyLength)
    {
        var key = Enumerable.Range(1, keyLength).Select(i => (byte)i).ToArray();
        var message = "client:1:0"u8.ToArray();
        var mac = new byte[HmacSha256.HashSizeInBytes];

        HmacSha256.HashData(key, message, mac);

        Assert.Equal(System.Security.Cryptography.HMACSHA256.HashData(key, message), mac);
    }

    private static byte[] Bytes(string written)
    {
        if (written.StartsWith('\''))
            return Encoding.ASCII.GetBytes(written[1..^1]);
        var parts = written.Split('*');
        var bytes = Convert.FromHexString(parts[0]);
        return parts.Length == 1 ? bytes : [.. Enumerable.Repeat(bytes[0], int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture))];
    }
}

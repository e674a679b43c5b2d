namespace DragonTiger.Game.Table.Fairness;

/// <summary>HMAC-SHA256 (RFC 2104) over the managed <see cref="Sha256"/>, for the same reason: no system
/// library. A key longer than a block is hashed first, a shorter one padded with zeros.</summary>
public static class HmacSha256
{
    public const int HashSizeInBytes = Sha256.HashSizeInBytes;

    private const byte InnerPad = 0x36;
    private const byte OuterPad = 0x5c;

    public static void HashData(ReadOnlySpan<byte> key, ReadOnlySpan<byte> message, Span<byte> destination)
    {
        Span<byte> block = stackalloc byte[Sha256.BlockSizeInBytes];
        if (key.Length > Sha256.BlockSizeInBytes)
            Sha256.HashData(key).CopyTo(block);
        else
            key.CopyTo(block);

        Span<byte> innerHash = stackalloc byte[Sha256.HashSizeInBytes];
        Xor(block, InnerPad);
        var inner = new Sha256();
        inner.Append(block);
        inner.Append(message);
        inner.Finish(innerHash);

        // Undoes the inner pad and applies the outer one in one pass.
        Xor(block, InnerPad ^ OuterPad);
        var outer = new Sha256();
        outer.Append(block);
        outer.Append(innerHash);
        outer.Finish(destination);
    }

    private static void Xor(Span<byte> bytes, int pad)
    {
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] ^= (byte)pad;
    }
}

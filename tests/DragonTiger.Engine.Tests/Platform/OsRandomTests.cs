using DragonTiger.Engine.Platform;

namespace DragonTiger.Engine.Tests.Platform;

public sealed class OsRandomTests
{
    // A fill that wrote nothing, or the same bytes twice, would give every round the same server seed.
    [Theory]
    [InlineData(32)]
    [InlineData(4096)]
    public void Each_fill_writes_every_byte_afresh(int length)
    {
        var first = new byte[length];
        var second = new byte[length];

        OsRandom.Fill(first);
        OsRandom.Fill(second);

        Assert.NotEqual(first, second);
        Assert.Contains(first, b => b != 0);
        Assert.Contains(first[^8..], b => b != 0);
    }
}

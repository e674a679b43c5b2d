using DragonTiger.Game.Core;

namespace DragonTiger.Game.Tests.Core;

public sealed class ListShuffleTests
{
    [Fact]
    public void Lists_of_fewer_than_two_items_are_left_alone()
    {
        List<int> empty = [];
        ListShuffle.Shuffle(empty, Pick);
        Assert.Empty(empty);
        int[] one = [9];
        ListShuffle.Shuffle(one, Pick);
        Assert.Equal([9], one);
    }

    [Fact]
    public void Every_order_of_three_items_comes_up_about_equally_often()
    {
        // With uniform picks, 6000 shuffles expect 1000 of each order; a wrong pick range (one that never picks the item
        // itself, or skips the first) leaves some orders out or doubles others.
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 6000; i++)
        {
            int[] items = [0, 1, 2];
            ListShuffle.Shuffle(items, Pick);
            var key = string.Join(",", items);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        Assert.Equal(6, counts.Count);
        Assert.All(counts.Values, n => Assert.InRange(n, 800, 1200));
    }

    private static int Pick(int n) => RandomUtil.RandomInt(0, n);
}

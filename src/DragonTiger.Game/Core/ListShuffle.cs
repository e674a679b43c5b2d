namespace DragonTiger.Game.Core;

public static class ListShuffle
{
    /// <summary>Fisher–Yates in place: each position from the last down to the second swaps with a
    /// uniformly drawn position at or below it.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = RandomUtil.RandomInt(0, n);
            var item = list[k];
            n--;
            list[k] = list[n];
            list[n] = item;
        }
    }
}

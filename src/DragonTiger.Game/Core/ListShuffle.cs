namespace DragonTiger.Game.Core;

public static class ListShuffle
{
    /// <summary>Fisher–Yates in place: each position from the last down to the second swaps with a position
    /// at or below it, <paramref name="pick"/>(n) giving a value in [0, n) for the n items still to place.</summary>
    public static void Shuffle<T>(IList<T> list, Func<int, int> pick)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = pick(n);
            var item = list[k];
            n--;
            list[k] = list[n];
            list[n] = item;
        }
    }
}

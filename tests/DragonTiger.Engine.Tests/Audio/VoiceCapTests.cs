/*
 * Fills one clip to its limit and checks what Start returns: null while there is room, otherwise
 * the oldest running copy of that clip, which the new one displaces. Ended frees a place, wherever
 * in the order the copy stood.
 */
using DragonTiger.Engine.Audio;

namespace DragonTiger.Engine.Tests.Audio;

public sealed class VoiceCapTests
{
    private sealed record Copy(int Number);

    [Fact]
    public void A_copy_past_the_cap_displaces_the_oldest_of_its_own_clip_only()
    {
        var cap = new VoiceCap<Copy>();
        var coins = Enumerable.Range(0, VoiceCap<Copy>.CopiesPerClip).Select(i => new Copy(i)).ToList();
        foreach (var coin in coins)
            Assert.Null(cap.Start("gold", coin));
        Assert.Null(cap.Start("deny", new Copy(100)));

        // Assert.Same is needed because records with equal numbers compare equal.
        Assert.Same(coins[0], cap.Start("gold", new Copy(4)));
        Assert.Same(coins[1], cap.Start("gold", new Copy(5)));
    }

    [Fact]
    public void A_copy_that_ended_makes_room_and_the_next_oldest_goes_after_it()
    {
        var cap = new VoiceCap<Copy>();
        var coins = Enumerable.Range(0, VoiceCap<Copy>.CopiesPerClip).Select(i => new Copy(i)).ToList();
        foreach (var coin in coins)
            cap.Start("gold", coin);

        cap.Ended("gold", coins[0]);
        Assert.Null(cap.Start("gold", new Copy(4)));
        cap.Ended("gold", coins[2]);
        Assert.Null(cap.Start("gold", new Copy(5)));
        // With 0 and 2 ended, copy 1 is the oldest left.
        Assert.Same(coins[1], cap.Start("gold", new Copy(6)));
    }
}

/*
 * Feeds GameRoot's logic clock hand-made frame times and records, through the event bus, the
 * frames on which it ticks.
 */
using DragonTiger.Engine.Hosting;
using DragonTiger.Game.App;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Tests.App;

public sealed class GameRootTests : IDisposable
{
    private readonly HeadlessHost host = new(resourceRoot: Path.GetTempPath());

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A tick takes one second off, and its own frame's time goes uncounted: quarters fill a second
    /// by frame 4, tick on 5, and refill over 6 to 9. From 2.5 the clock ticks on frames 2 and 3,
    /// leaving 0.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.25f, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f }, new[] { 5, 10 })]
    [InlineData(new[] { 1f, 0.01f }, new[] { 2 })]
    [InlineData(new[] { 2.5f, 0f, 0f, 0f }, new[] { 2, 3 })]
    [InlineData(new[] { 0f, 0f, 0f }, new int[0])]
    public void The_logic_clock_ticks_on_the_frame_after_a_second_of_counted_frame_time(float[] frameTimes, int[] tickFrames)
    {
        var root = new GameRoot();
        var frame = 0;
        var ticks = new List<int>();
        EventBus.AddEventListener(GameEvents.UpdateLogicTime.Name, _ => ticks.Add(frame), this, false);

        foreach (var dt in frameTimes)
        {
            frame++;
            root.StepLogicClock(dt);
        }

        Assert.Equal(tickFrames, ticks);
    }
}

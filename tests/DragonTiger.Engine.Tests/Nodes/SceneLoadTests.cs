/*
 * Times an asynchronous scene load frame by frame. A load's completion callback asks for the next
 * scene and starts Poll, which notes frame, progress and scene name once a frame while the test
 * steps the host until the scene's name changes.
 */
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Engine.Tests.Nodes;

public sealed class SceneLoadTests : IDisposable
{
    private readonly HeadlessHost host = new(resourceRoot: Path.GetTempPath());
    private readonly List<(long Frame, float Progress, string Scene)> readings = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_load_advances_from_the_frame_after_it_was_asked_for_and_a_poller_sees_it_ready_a_frame_before_the_switch()
    {
        host.Engine.RegisterScene("Next", () => [new Node("next")]);

        // Asked for from a load's completion, which runs before the frame's scene-load step.
        host.Engine.Resources.Load("anything", typeof(Template)).Completed += request => _ = Poll(host.Engine.LoadSceneAsync("Next"));
        long switchedAt = 0;
        while (host.Scene.Name != "Next")
        {
            // A load that never finishes fails here instead of looping forever.
            Assert.True(host.Engine.Time.FrameCount < 20, "the scene never switched");
            host.Step();
            switchedAt = host.Engine.Time.FrameCount;
        }

        var byProgress = readings.DistinctBy(r => r.Progress).ToList();
        Assert.Equal([0f, 0.3f, 0.6f, 0.9f], byProgress.Select(r => r.Progress));
        // Progress first reads 0 on frame 1, when the load is asked for, and reaches 0.9 on frame
        // 4.
        Assert.Equal([1L, 2L, 3L, 4L], byProgress.Select(r => r.Frame));
        Assert.All(readings, r => Assert.Equal("", r.Scene));
        // The switch comes one frame after 0.9 was seen.
        Assert.Equal(5L, switchedAt);
    }

    private async Task Poll(SceneLoad load)
    {
        while (true)
        {
            readings.Add((host.Engine.Time.FrameCount, load.Progress, host.Scene.Name));
            // Stopping at 0.9 means the last reading is still taken in the old, unnamed scene.
            if (load.Progress >= 0.9f)
                return;
            await host.Engine.NextFrame();
        }
    }
}

/*
 * Shows that a video request goes to the channel set on the manager and vanishes when none is set,
 * using a fake channel that stores each callback for the test to run.
 */
using DragonTiger.Engine.Hosting;
using DragonTiger.Game.Sdk;

namespace DragonTiger.Game.Tests.Sdk;

public sealed class SDKManagerTests
{
    [Fact]
    public void Without_a_channel_a_video_request_is_dropped_and_its_callback_never_runs()
    {
        using var host = new HeadlessHost();
        var done = false;

        SDKManager.Instance().ShowVideo(() => done = true);
        // Ten further frames give a late callback the chance to show itself.
        host.Step(10);

        Assert.False(done);
        Assert.Same(SDKManager.Instance(), SDKManager.Instance());
    }

    [Fact]
    public void With_a_channel_the_request_and_its_callback_go_to_the_channel()
    {
        using var host = new HeadlessHost();
        var channel = new FakeChannel();
        SDKManager.Instance().channel = channel;
        var done = 0;

        SDKManager.Instance().ShowVideo(() => done++);
        Assert.Equal(0, done);
        // The fake never calls back by itself, so invoking the stored action stands for the video
        // ending.
        Assert.Single(channel.Requests).Invoke();
        Assert.Equal(1, done);
    }
}

internal sealed class FakeChannel : SdkChannel
{
    public List<Action> Requests { get; } = [];

    public void ShowVideo(Action onDone) => Requests.Add(onDone);
}

/*
 * Checks the angle a spinning node reaches after a given time, stepping in eighths of a second so
 * that the sums stay exact.
 */
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Fx;

namespace DragonTiger.Game.Tests.Fx;

public sealed class AutoRotateTests : IDisposable
{
    private readonly HeadlessHost host = new(resourceRoot: Path.GetTempPath());

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The angle is minus speed times seconds, and the default speed is 50: nine seconds give -450,
    /// which is brought back to -90.
    /// </summary>
    [Theory]
    [InlineData(null, 1f, -50f)]
    [InlineData(null, 9f, -90f)]
    [InlineData(-30f, 2f, 60f)]
    public void The_node_turns_clockwise_at_the_rotation_speed_within_one_turn(float? speed, float seconds, float angle)
    {
        var node = new Node("spinner");
        var rotate = node.AddComponent<AutoRotate>();
        if (speed is { } set)
            rotate.rotationSpeed = set;
        host.Scene.AddRoot(node);

        host.Advance(seconds, 0.125f);

        Assert.Equal(angle, node.RotationZ);
    }
}

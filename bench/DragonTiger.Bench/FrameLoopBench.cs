using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Bench;

/// <summary>A headless frame over a scene of many nodes, each with an image and a component that does a
/// little work every frame: the engine's own cost per frame and per node.</summary>
internal static class FrameLoopBench
{
    public static Measurement Run(int nodes, int frames)
    {
        using var host = new HeadlessHost(resourceRoot: Path.GetTempPath());
        var canvas = host.Scene.AddRoot(new Node("Canvas"));
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < nodes; i++)
        {
            var node = new Node("n" + i) { SizeDelta = new Vector2(10, 10) };
            node.SetParent(canvas);
            node.AddComponent<Image>();
            node.AddComponent<Drifter>();
        }

        host.Step();
        return Measurement.Run($"frame loop, {nodes} nodes", () => host.Step(), frames, "node", nodes);
    }

    private sealed class Drifter : Component
    {
        protected override void OnUpdate()
        {
            var p = Node.LocalPosition;
            Node.LocalPosition = new Vector3(p.X + Engine.Time.DeltaTime, p.Y, p.Z);
        }
    }
}

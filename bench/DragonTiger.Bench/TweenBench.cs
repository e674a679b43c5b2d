using System.Numerics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;

namespace DragonTiger.Bench;

/// <summary>Whole headless frames whose only work is many live tweens: node moves that loop there and
/// back, so none ends during the run and every frame does the same work.</summary>
internal static class TweenBench
{
    public static Measurement Run(int tweens, int frames)
    {
        using var host = new HeadlessHost(resourceRoot: Path.GetTempPath());
        host.Engine.Tweens.SetCapacity(tweens, 0);
        var root = host.Scene.AddRoot(new Node("root"));
        for (var i = 0; i < tweens; i++)
        {
            var node = new Node("n" + i);
            node.SetParent(root);
            node.MoveLocal(new Vector3(i, 100, 0), 1f + i % 7 * 0.1f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
        }

        host.Step();
        return Measurement.Run($"frame with {tweens} tweens", () => host.Step(), frames, "tween", tweens);
    }
}

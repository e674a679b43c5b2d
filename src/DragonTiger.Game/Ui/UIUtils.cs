using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Ui;

/// <summary>Stateless helpers the screens share.</summary>
public static class UIUtils
{
    public static void ClearChildren(Node node)
    {
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.GetChild(i);
            child.Detach();
            child.Destroy();
        }
    }

    /// <summary>Grows the node by 0.1 once, then pulses it back and forth between that and its scale for
    /// good. Stopping the node's animations during the first step starts the pulse at once.</summary>
    public static void PlayBreath(Node node)
    {
        node.KillTweens();
        var s = node.LocalScale;
        node.ScaleTo(new Vector3(s.X + 0.1f, s.Y + 0.1f, s.Z), 0.3f).SetEase(Ease.InSine).OnKill(() =>
        {
            var now = node.LocalScale;
            node.ScaleTo(new Vector3(now.X - 0.1f, now.Y - 0.1f, now.Z), 0.6f)
                .SetEase(Ease.InSine)
                .SetLoops(-1, LoopType.Yoyo);
        });
    }

    /// <summary>Greys or restores the images of the node and its direct children; deeper ones keep theirs.</summary>
    public static void SetGray(Node node, bool isGray)
    {
        _ = SetImageGray(node, isGray);
        for (var i = 0; i < node.ChildCount; i++)
            _ = SetImageGray(node.GetChild(i), isGray);
    }

    /// <summary>Greying waits for the grey material to load (at once when cached); restoring is immediate.
    /// When the material cannot be loaded the image keeps the material it has.</summary>
    public static async Task SetImageGray(Node node, bool isGray)
    {
        if (node.GetComponent<Image>() is not { } image)
            return;
        if (!isGray)
        {
            image.Material = null;
            return;
        }

        if (await ResLoader.LoadAsync<Material>("Material/UIImageGrey") is { } grey)
            image.Material = grey;
    }
}

using System.Numerics;
using DragonTiger.Engine;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;

namespace DragonTiger.Game.Ui;

/// <summary>
/// The pops, bottom to top (child 0 of their layer is the mask). A pop whose close animation has begun
/// already counts as gone: it is never the top, never found open, and opening its template again makes a
/// new one. Only the pops named like the view on top stay active; the others sleep beneath it.
/// </summary>
internal sealed class PopStack(Node layer)
{
    public Node Layer => layer;

    /// <summary>The top pop that is not on its way out; null when there is none.</summary>
    public BaseView? TopOpen
    {
        get
        {
            for (var i = layer.ChildCount - 1; i >= 1; i--)
            {
                if (ViewAt(i) is { IsClosing: false } view)
                    return view;
            }

            return null;
        }
    }

    /// <summary>The top node of the layer, closing or not: what "TopView" names when a pop has closed.</summary>
    public Node? TopNode => layer.ChildCount >= 2 ? layer.GetChild(layer.ChildCount - 1) : null;

    /// <summary>The open pop made from the template at <paramref name="path"/>, if there is one.</summary>
    public BaseView? FindOpen(string path)
    {
        for (var i = layer.ChildCount - 1; i >= 1; i--)
        {
            if (ViewAt(i) is not { IsClosing: false } view)
                continue;
            Runtime.Current.Log.Message("prefabUrl:" + view.resourcePath);
            if (view.resourcePath == path)
                return view;
        }

        return null;
    }

    /// <summary>Closes every pop at once, without its close animation.</summary>
    public void CloseAll()
    {
        for (var i = layer.ChildCount - 1; i >= 1; i--)
            ViewAt(i)?.Close();
    }

    /// <summary>Closes <paramref name="pop"/> and every pop above it with their close animations; nothing
    /// when it is not one of the stack's.</summary>
    public void CloseFrom(BaseView pop)
    {
        if (pop.Node.Parent != layer)
            return;
        for (var i = layer.ChildCount - 1; i >= 1; i--)
        {
            if (ViewAt(i) is { IsClosing: false } view)
                view.PlayClose();
            if (layer.GetChild(i) == pop.Node)
                return;
        }
    }

    /// <summary>"TopView": only the pops named like the new top stay active; animated ones shrink away
    /// while hidden, so that they grow back in when they are on top again. One that was not asleep (still
    /// opening, say, as a pop made from the same template closed under it) goes on as it was.</summary>
    public void Refresh(Node top, float animTime)
    {
        for (var i = layer.ChildCount - 1; i >= 1; i--)
        {
            var child = layer.GetChild(i);

            // Hiding a pop on its way out would stop its close, and it would come back with the next top.
            if (child.GetComponent<BaseView>() is not { } view || view.IsClosing)
                continue;
            var show = child.Name == top.Name;
            var awake = child.ActiveSelf;
            child.SetActive(show);
            if (!view.isAnim || (show && awake))
                continue;
            var group = child.GetComponent<CanvasGroup>() ?? child.AddComponent<CanvasGroup>();
            var target = show ? 1f : 0f;
            var scale = show ? Vector3.One : Vector3.Zero;

            // A hide or show still under way stops here even when the alpha already reads as the target
            // (the back ease pulls it past the end, where it is clamped): left running, it would finish the
            // opposite change and leave the top pop hidden behind its mask.
            group.KillTweens();
            child.KillTweens();
            if (group.Alpha == target && child.LocalScale == scale)
                continue;
            group.Fade(target, animTime).SetEase(Ease.InBack).SetClock(view.Clock);
            var scaling = child.ScaleTo(scale, animTime).SetEase(Ease.InBack).SetClock(view.Clock);
            if (!show)
                scaling.OnComplete(() => child.SetActive(false));
        }
    }

    private BaseView? ViewAt(int index) => layer.GetChild(index).GetComponent<BaseView>();
}

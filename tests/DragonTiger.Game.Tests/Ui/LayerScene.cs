/*
 * Builds the canvas layers that Layer manages on a headless host and runs them in fixed frames, so
 * that tests of screens, pops and tips need no window or asset files. A test registers a template,
 * preloads it if it has to open within the call, opens it through Open or Layer, steps or
 * advances, and reads nodes, logs and TopViews. Open works only with templates that are already
 * cached. Disposing the scene disposes the host.
 */
using System.Numerics;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;
using DragonTiger.Game.Core;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.Ui;

/// <summary>A view that records the arguments it was opened with.</summary>
internal sealed class TestView : BaseView
{
    /// <summary>
    /// Gets an entry for each OnOpen, even one without arguments, so an empty list means the view
    /// was never opened that way.
    /// </summary>
    public List<object?[]> Opened { get; } = [];

    protected override void OnOpen(object?[] args)
    {
        base.OnOpen(args);
        Opened.Add(args);
    }
}

/// <summary>How a test view's template sets it up.</summary>
internal sealed record ViewSetup(VIEWTYPE Type, bool Anim = false, bool Transparent = false, bool TouchClose = false, bool Blocker = false);

/// <summary>
/// The game scene's layer structure under a canvas, with <see cref="Layer"/> created and its masks
/// prepared, plus helpers to register view templates and record the "TopView" events.
/// </summary>
internal sealed class LayerScene : IDisposable
{
    /// <summary>
    /// Seconds per frame: Advance(0.3f) covers six frames, and half of such an animation is three.
    /// </summary>
    public const float Frame = 0.05f;

    public LayerScene()
    {
        // Test prefabs come from RegisterTemplate, so the temp folder only fills the place of a
        // resource root.
        Host = new HeadlessHost(resourceRoot: Path.GetTempPath());
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        ViewLayer = Stretched("ViewLayer", canvas);
        PopLayer = Stretched("PopLayer", canvas);
        // The mask is the first child of its layer, so dialogs come after it and every child count
        // in the tests includes it.
        PopMask = Mask(PopLayer, "PopLayerMask");
        LoadingLayer = Stretched("LoadingLayer", canvas);
        Stretched("content", LoadingLayer);
        TipLayer = Stretched("TipLayer", canvas);
        TipMask = Mask(TipLayer, "TipLayerMask");
        UILayer = Stretched("UILayer", canvas);

        Layer = canvas.AddComponent<Layer>();
        // Layer gets its nodes before the canvas joins the scene, so the first frame already finds
        // them all in place.
        Layer.Attach(new LayerNodes(ViewLayer, UILayer, PopLayer, PopMask, TipLayer, TipMask, LoadingLayer));
        Host.Scene.AddRoot(canvas);
        // Subscribed before the first step, so events raised in that frame are recorded too.
        EventBus.AddEventListener(GameEvents.TopView.Name, args => TopViews.Add(GameEvents.TopView.Read(args).Name), this, false);
        Step();
    }

    public HeadlessHost Host { get; }

    public Layer Layer { get; }

    public Node ViewLayer { get; }

    public Node PopLayer { get; }

    public Node PopMask { get; }

    public Node LoadingLayer { get; }

    public Node TipLayer { get; }

    public Node TipMask { get; }

    public Node UILayer { get; }

    public List<string> TopViews { get; } = [];

    /// <summary>
    /// The logs are filtered anew at each read, so messages written after an earlier read are
    /// included.
    /// </summary>
    public IEnumerable<string> Messages => Host.Logs.Where(l => l.Level == LogLevel.Message).Select(l => l.Text);

    /// <summary>
    /// Throws if the node has no CanvasGroup. Stretched and Mask add none, so of the nodes built
    /// here only those that are given one later can be read.
    /// </summary>
    public static float AlphaOf(Node node) => node.GetComponent<CanvasGroup>()!.Alpha;

    /// <summary>Registers a test view's template under its folder and returns its path.</summary>
    public string Register(string name, ViewSetup setup, bool cached = false)
    {
        // A pop called SettingPop gets Prefabs/Pops/SettingPop. Panels go under UI, where ShowUI
        // looks for them, unlike dialogs of the UI type.
        var folder = setup.Type switch
        {
            VIEWTYPE.View => "Views",
            VIEWTYPE.Pop => "Pops",
            VIEWTYPE.Tip => "Tips",
            _ => "UI",
        };
        var path = $"Prefabs/{folder}/{name}";
        Host.Engine.Resources.RegisterTemplate(path, () =>
        {
            // The suffix shows whether an opened copy was renamed: screens lose it, panels keep
            // it.
            var node = new Node(name + "(template)");
            node.AddComponent<CanvasGroup>();
            var view = node.AddComponent<TestView>();
            view.viewType = setup.Type;
            view.isAnim = setup.Anim;
            view.isTransparent = setup.Transparent;
            view.isTouchClose = setup.TouchClose;
            view.isBlocker = setup.Blocker;
            return node;
        });
        if (cached)
            Preload(path);
        return path;
    }

    public void Preload(string path)
    {
        var load = ResLoader.LoadAsync<Template>(path);
        // A registered template has to finish loading within this one frame; the assert stops the
        // test here if it does not.
        Step();
        Assert.True(load.IsCompletedSuccessfully);
    }

    /// <summary>Opens a dialog whose template is cached, so the open completes within the call.</summary>
    public TestView Open(string name, VIEWTYPE type)
    {
        var open = Layer.OpenUniDialogAsync(name, type);
        // Fails for a template that is not cached, as its load would still be pending.
        Assert.True(open.IsCompletedSuccessfully);
        // A new dialog is the last child of its layer. Types other than Pop are looked up in the
        // tip layer, so this suits only pops and tips.
        return LastChild(type == VIEWTYPE.Pop ? PopLayer : TipLayer).GetComponent<TestView>()!;
    }

    /// <summary>
    /// Needs at least one child; with none the index would be -1.
    /// </summary>
    public static Node LastChild(Node node) => node.GetChild(node.ChildCount - 1);

    public void Step(int frames = 1) => Host.Step(frames, Frame);

    public void Advance(float seconds) => Host.Advance(seconds, Frame);

    public void Dispose() => Host.Dispose();

    private static Node Stretched(string name, Node parent)
    {
        var node = new Node(name);
        node.StretchToParent();
        node.SetParent(parent);
        return node;
    }

    private static Node Mask(Node layer, string name)
    {
        var mask = Stretched(name, layer);
        mask.AddComponent<Image>();
        // Only images are added here. The canvas groups and the touch button that the tests find
        // on the masks come from Layer's preparation.
        Stretched("TouchLayer", mask).AddComponent<Image>();
        return mask;
    }
}

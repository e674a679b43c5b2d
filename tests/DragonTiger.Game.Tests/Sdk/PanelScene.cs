using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Audio;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Sdk;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.Sdk;

/// <summary>
/// A game scene reduced to what the test panel needs: the layer manager with its layers, the sound
/// sources with "click" cached, and the panel's template registered. No art, so every image is a plain
/// rectangle. Frames of a quarter second keep sums of game time exact.
/// </summary>
internal sealed class PanelScene : IDisposable
{
    public const float Frame = 0.25f;

    private readonly SoundFolder sounds = new("click");

    public PanelScene()
    {
        Host = new HeadlessHost(resourceRoot: sounds.Root);
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        var views = Stretched("ViewLayer", canvas);
        var pops = Stretched("PopLayer", canvas);
        var loading = Stretched("LoadingLayer", canvas);
        var tips = Stretched("TipLayer", canvas);
        UILayer = Stretched("UILayer", canvas);
        canvas.AddComponent<Layer>().Attach(new LayerNodes(views, UILayer, pops, null, tips, null, loading));
        Host.Scene.AddRoot(canvas);
        Host.Scene.AddRoot(new Node("bgmCom")).AddComponent<AudioSource>();
        Host.Scene.AddRoot(new Node("sfxCom")).AddComponent<AudioSource>();
        AudioManager.Init();
        SdkTemplates.Register(Host.Engine.Resources);
        _ = ResLoader.LoadAsync<AudioClip>("Audios/click");
        Host.Step(Frame);
    }

    public HeadlessHost Host { get; }

    public Node UILayer { get; }

    public float TimeScale => Host.Engine.Time.TimeScale;

    /// <summary>Toggles the panel and steps until the toggle has taken effect; the open panel, or null.</summary>
    public TestPanel? Toggle()
    {
        TestPanel.Toggle();
        Host.Step(Frame);
        return UILayer.ChildCount == 0 ? null : UILayer.GetChild(0).GetComponent<TestPanel>();
    }

    /// <summary>A tap on <paramref name="node"/>, handled within one frame of <see cref="Frame"/>.</summary>
    public void Click(Node node)
    {
        var pointer = Host.Engine.Pointer;
        var point = pointer.ScreenPointOf(node);
        pointer.Down(point);
        pointer.Up(point);
        Host.Step(Frame);
    }

    public void Advance(float seconds) => Host.Advance(seconds, Frame);

    public void Dispose()
    {
        Host.Dispose();
        sounds.Dispose();
    }

    private static Node Stretched(string name, Node parent)
    {
        var node = new Node(name);
        node.StretchToParent();
        node.SetParent(parent);
        return node;
    }
}

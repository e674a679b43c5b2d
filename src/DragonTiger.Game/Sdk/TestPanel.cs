using DragonTiger.Engine;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Core;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Sdk;

/// <summary>
/// A developer panel: asks the SDK for a video, freezes and resumes game time through the engine's time
/// scale, and counts the game seconds it has seen. Nothing in the game opens it; <see cref="Toggle"/> is
/// for the host's developer key.
/// </summary>
public sealed class TestPanel : BaseView
{
    public const string TemplatePath = "Prefabs/UI/" + Name;
    private const string Name = "TestPanel";

    // They keep no state, so every panel shares them.
    private static readonly Action VideoDone = () => Running.Log.Message("1111111111");
    private static readonly Action ShowVideo = () => SDKManager.Instance().ShowVideo(VideoDone);
    private static readonly Action FreezeTime = () => Running.Time.TimeScale = 0f;
    private static readonly Action ResumeTime = () => Running.Time.TimeScale = 1f;

    public Label TestText = null!;
    public Node videoBtn = null!;
    public Node showBannerBtn = null!;
    public Node hideBannerBtn = null!;
    public float elapsed;

    private static Runtime Running => Runtime.Current;

    /// <summary>Opens the panel on the UI layer when it is closed and closes it when it is open. Does
    /// nothing before the game scene's layer manager exists.</summary>
    public static void Toggle()
    {
        if (Layer.inst is not { } layer)
            return;
        if (layer.FindUI(TemplatePath) is { } open)
            open.Close();
        else
            _ = Open(layer);
    }

    protected override void OnCreate()
    {
        var text = TestText.Node;
        Tweener.To(() => text.Position.X, x => text.Position = text.Position with { X = x }, 400f, 5000f).SetTarget(text);
        BindButton(videoBtn, ShowVideo, BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(showBannerBtn, FreezeTime, BtnTransition.SCALE, UIButtonEvent.CLICK);
        BindButton(hideBannerBtn, ResumeTime, BtnTransition.SCALE, UIButtonEvent.CLICK);
    }

    protected override void OnUpdate()
    {
        elapsed += Engine.Time.DeltaTime;
        TestText.Text = string.Format("{0}", elapsed);
    }

    // The layer manager shows panels from the cache, and no preload list holds this one.
    private static async Task Open(Layer layer)
    {
        try
        {
            await ResLoader.LoadAsync<Template>(TemplatePath);
        }
        catch (InvalidOperationException e)
        {
            Running.Log.Error(e.Message);
            return;
        }

        layer.ShowUI(Name, true);
        Running.Log.Message("TestPanel: shown");
        // The fade-in runs on game time: opened while time is frozen it would never become visible.
        if (Running.Time.TimeScale == 0f)
            layer.FindUI(TemplatePath)?.Node.GetComponent<CanvasGroup>()?.KillTweens(complete: true);
    }
}

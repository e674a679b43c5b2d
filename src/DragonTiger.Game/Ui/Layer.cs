using DragonTiger.Engine;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Ui;

/// <summary>
/// Owns every screen of the game scene: the full-screen view, the pop and tip stacks (a higher child index
/// is on top; child 0 of each is its mask), the persistent UI panels and the loading overlay. Screens never
/// create or destroy each other; they ask <see cref="inst"/>.
/// </summary>
public sealed partial class Layer : Component
{
    public readonly float AnimTime = 0.3f;
    public readonly float maskAlpha = 0.8f;

    // Scene references, set by the game scene.
    public Node ViewLayer = null!;
    public Node PopLayer = null!;
    public Node LoadingLayer = null!;
    public Node TipLayer = null!;
    public Node UILayer = null!;
    public Node? PopLayerMask;
    public Node? TipLayerMask;

    public int loadingCount;

    /// <summary>The layer manager of the running game scene; one per engine.</summary>
    public static Layer? inst
    {
        get => Slot.layer;
        private set => Slot.layer = value;
    }

    private static Holder Slot => Runtime.Current.Singleton(() => new Holder());

    public Node? GetLayer(VIEWTYPE viewType) => viewType switch
    {
        VIEWTYPE.View => ViewLayer,
        VIEWTYPE.Pop => PopLayer,
        VIEWTYPE.Tip => TipLayer,
        VIEWTYPE.UI => UILayer,
        _ => null,
    };

    public string GetFolder(VIEWTYPE viewType) => viewType switch
    {
        VIEWTYPE.View => "Views",
        VIEWTYPE.Pop => "Pops",
        VIEWTYPE.Tip => "Tips",
        _ => "",
    };

    public void ShowLoading()
    {
        loadingCount++;
        if (LoadingLayer.ActiveSelf)
            return;
        LoadingLayer.SetActive(true);
        LoadingLayer.Find("content")?.SetActive(true);
    }

    public void HideLoading()
    {
        loadingCount--;
        if (loadingCount > 0)
            return;
        loadingCount = 0;
        LoadingLayer.SetActive(false);
    }

    public BaseView? FindOpenPop(string path) => FindOpen(PopLayer, path);

    public BaseView? FindUI(string path)
    {
        for (var i = UILayer.ChildCount - 1; i >= 0; i--)
        {
            if (UILayer.GetChild(i).GetComponent<BaseView>() is { } view && view.resourcePath == path)
                return view;
        }

        return null;
    }

    public BaseView? GetTopView() => TopNode()?.GetComponent<BaseView>();

    /// <summary>The node "TopView" names after a view has closed: the top pop, else the current screen.</summary>
    internal Node? TopNode()
    {
        if (PopLayer.ChildCount >= 2)
            return LastChild(PopLayer);
        return ViewLayer.ChildCount == 0 ? null : LastChild(ViewLayer);
    }

    protected override void OnCreate()
    {
        inst = this;
        HideLoading();
        EventBus.AddEventListener(GameEvents.TopView.Name, RefreshPop, this, false);

        // Prepared as the scene is made, not on the first run a frame later: the frame that shows the
        // scene would otherwise draw both masks as full-screen white.
        InitMask(PopLayerMask, CloseTopPop);
        InitMask(TipLayerMask, CloseTopTip);
    }

    private BaseView? FindOpen(Node layer, string path)
    {
        for (var i = layer.ChildCount - 1; i >= 1; i--)
        {
            if (layer.GetChild(i).GetComponent<BaseView>() is not { } view)
                continue;
            Engine.Log.Message("prefabUrl:" + view.resourcePath);
            if (view.resourcePath == path)
                return view;
        }

        return null;
    }

    private static Node LastChild(Node node) => node.GetChild(node.ChildCount - 1);

    private sealed class Holder
    {
        public Layer? layer;
    }
}

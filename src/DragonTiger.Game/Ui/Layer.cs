using DragonTiger.Engine;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Timing;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Ui;

/// <summary>
/// Owns every screen of the game scene: the full-screen view, the pops (<see cref="PopStack"/>) and tips
/// under their masks, the persistent UI panels and the loading overlay. Screens never create or destroy
/// each other; they ask <see cref="inst"/>, which makes views from their templates and closes them.
/// </summary>
public sealed class Layer : Component
{
    /// <summary>How long a mask or a panel takes to fade, and a sleeping pop to shrink away or grow back:
    /// as long as a pop takes to open.</summary>
    public const float AnimTime = BaseView.AnimTime;

    /// <summary>The name every pop gives its close button.</summary>
    public const string CloseButtonName = "closeBtn";

    private const string MissingPrefab = "[Layer.enterGame] can not find game prefab:";
    private const string TextTipPath = "Prefabs/Tips/TextTip";
    private const float TextTipShown = 1.5f;
    private const float TextTipFade = 0.5f;

    // Paths of dialogs whose template is still loading, so that a second tap before the first load
    // completes does not stack a second copy.
    private readonly HashSet<string> dialogsLoading = [];
    private readonly List<(Template Template, string Name, string Path, object?[] Args)> heldDialogs = [];

    private Node views = null!;
    private Node panels = null!;
    private Node tips = null!;
    private PopStack pops = null!;
    private LayerMask? popMask;
    private LayerMask? tipMask;
    private LoadingOverlay loading = null!;

    /// <summary>The layer manager of the running game scene; one per engine.</summary>
    public static Layer? inst
    {
        get => Slot.layer;
        private set => Slot.layer = value;
    }

    /// <summary>True while a template loads: taps and keys wait.</summary>
    public bool IsLoading => loading.IsShown;

    /// <summary>The menu bar's panels, whose keys and buttons take part while a screen is on top.</summary>
    public Node Panels => panels;

    private static Holder Slot => Runtime.Current.Singleton(() => new Holder());

    /// <summary>Gives the manager its nodes; the scene does this as it builds them, before the manager is created.</summary>
    public void Attach(LayerNodes nodes)
    {
        (views, panels, tips) = (nodes.Views, nodes.Panels, nodes.Tips);
        pops = new PopStack(nodes.Pops);
        loading = new LoadingOverlay(nodes.Loading);
        popMask = nodes.PopMask is { } pop ? new LayerMask(pop, nodes.Pops) : null;
        tipMask = nodes.TipMask is { } tip ? new LayerMask(tip, nodes.Tips) : null;
    }

    /// <summary>The top pop that is not on its way out: the one answer to "which pop is on top".</summary>
    public BaseView? TopOpenPop() => pops.TopOpen;

    /// <summary>The view keys and focus go to: the top open pop, else the screen.</summary>
    public BaseView? TopView() => pops.TopOpen ?? CurrentScreen();

    /// <summary>The top pop, closing or not, else the screen: what "TopView" names once a view has closed.</summary>
    public BaseView? GetTopView() => TopNode()?.GetComponent<BaseView>();

    public BaseView? FindOpenPop(string path) => pops.FindOpen(path);

    public BaseView? FindUI(string path)
    {
        for (var i = panels.ChildCount - 1; i >= 0; i--)
        {
            if (panels.GetChild(i).GetComponent<BaseView>() is { } view && view.resourcePath == path)
                return view;
        }

        return null;
    }

    /// <summary>The close button of a pop, the one every pop names <see cref="CloseButtonName"/>.</summary>
    public static UIButton? CloseButtonOf(BaseView pop) => pop.Node.FindDeep(CloseButtonName)?.GetComponent<UIButton>();

    /// <summary>Replaces the full-screen view, closing every pop and tip. Null when the template is missing.</summary>
    public Node? OpenView(string name, params object?[] args)
    {
        var path = "Prefabs/Views/" + name;
        if (Cached(path) is not { } template)
            return null;
        for (var i = views.ChildCount - 1; i >= 0; i--)
        {
            var old = views.GetChild(i);
            old.Detach();
            old.Destroy();
        }

        pops.CloseAll();
        heldDialogs.Clear();
        CloseTips();
        var copy = template.Instantiate();
        copy.Name = name;
        Place(copy, views);
        copy.GetComponent<BaseView>()?.Open(args);
        return copy;
    }

    /// <summary>Opens a pop or tip unless one made from the same template is already open or loading; one
    /// on its way out is gone already, so a new one opens.</summary>
    public async Task OpenUniDialogAsync(string resPath, VIEWTYPE viewType, params object?[] args)
    {
        var path = DialogPath(resPath, viewType);
        if (pops.FindOpen(path) is not null || FindOpenTip(path) is not null || dialogsLoading.Contains(path)
            || heldDialogs.Exists(held => held.Path == path))
            return;
        await OpenDialogAsync(resPath, viewType, args);
    }

    /// <summary>Loads and opens a dialog. <paramref name="viewType"/> picks the folder; the view's own type
    /// picks the layer.</summary>
    public async Task OpenDialogAsync(string prefabName, VIEWTYPE viewType, params object?[] args)
    {
        var path = DialogPath(prefabName, viewType);
        Template? template;
        loading.Show();
        dialogsLoading.Add(path);
        try
        {
            template = await ResLoader.LoadAsync<Template>(path);
        }
        finally
        {
            // Also after a failed load: an overlay that never goes away would lock the game.
            dialogsLoading.Remove(path);
            loading.Hide();
        }

        if (template is not null)
            StartDialog(template, prefabName, path, args);
    }

    /// <summary>Fades a persistent panel in or out, creating it the first time.</summary>
    public void ShowUI(string name, bool show)
    {
        var path = "Prefabs/UI/" + name;
        var panel = FindUI(path);
        if (panel is null)
        {
            if (ResLoader.Get<Template>(path) is not { } template)
            {
                Engine.Log.Error(MissingPrefab + path);
                return;
            }

            var copy = template.Instantiate();
            panel = ViewOf(copy, path);
            PlaceLogged(copy, LayerOf(panel.viewType));
            GroupOf(copy).Alpha = 0f;
            panel.resourcePath = path;
        }

        panel.FitToParent();
        var group = GroupOf(panel.Node);
        var target = show ? 1f : 0f;
        if (group.Alpha == target)
            return;
        group.KillTweens();
        group.Fade(target, AnimTime).SetEase(show ? Ease.OutBack : Ease.InBack);
    }

    /// <summary>A short notice over everything that fades out and removes itself.</summary>
    public void ShowTextTip(string? text)
    {
        if (ResLoader.Get<Template>(TextTipPath) is not { } template)
        {
            Engine.Log.Error(MissingPrefab + TextTipPath);
            return;
        }

        var copy = template.Instantiate();
        Place(copy, tips);
        copy.GetComponent<TextTip>()?.SetText(text);
        GroupOf(copy).Fade(0f, TextTipFade).SetDelay(TextTipShown).OnComplete(copy.Destroy);
    }

    /// <summary>Closes <paramref name="pop"/> and every pop opened over it, and puts the pop it covered on
    /// top again at once, not once they have shrunk away: covered, it was put to sleep.</summary>
    public void ClosePopsFrom(BaseView pop)
    {
        pops.CloseFrom(pop);
        pops.TopOpen?.SendTopView(true);
    }

    public void CloseTips()
    {
        for (var i = tips.ChildCount - 1; i >= 1; i--)
        {
            var child = tips.GetChild(i);
            if (child.GetComponent<BaseView>() is { } view)
            {
                view.PlayClose();
            }
            else
            {
                child.Detach();
                child.Destroy();
            }
        }

        tipMask?.Hide();
    }

    /// <summary>Brings the mask of the view's layer up to date. Only the top view of a layer drives it.</summary>
    public void ApplyMask(BaseView view, bool closing) => MaskOf(view)?.Apply(view, closing, AnimTime);

    /// <summary>Called as a view starts to close, so that neither it nor its mask swallows taps meanwhile.</summary>
    public void ReleasePointer(BaseView view) => MaskOf(view)?.Release(view);

    /// <summary>The node "TopView" names after a view has closed: the top pop, else the current screen.</summary>
    internal Node? TopNode() => pops.TopNode ?? (views.ChildCount == 0 ? null : views.GetChild(views.ChildCount - 1));

    protected override void OnCreate()
    {
        inst = this;
        loading.Hide();
        EventBus.AddEventListener(GameEvents.TopView.Name, RefreshPop, this, false);
    }

    /// <summary>Opens the dialogs held back while the table stood still, once its time moves again.</summary>
    protected override void OnUpdate()
    {
        if (heldDialogs.Count == 0 || Engine.Time.DeltaTime <= 0f)
            return;
        var held = heldDialogs.ToArray();
        heldDialogs.Clear();
        foreach (var (template, name, path, args) in held)
            StartDialog(template, name, path, args);
    }

    private BaseView? CurrentScreen() => views.ChildCount == 0 ? null : views.GetChild(views.ChildCount - 1).GetComponent<BaseView>();

    private BaseView? FindOpenTip(string path)
    {
        for (var i = tips.ChildCount - 1; i >= 1; i--)
        {
            if (tips.GetChild(i).GetComponent<BaseView>() is not { } view)
                continue;
            Engine.Log.Message("prefabUrl:" + view.resourcePath);
            if (view.resourcePath == path)
                return view;
        }

        return null;
    }

    private void RefreshPop(object?[] args)
    {
        var top = GameEvents.TopView.Read(args);
        if (top.GetComponent<BaseView>() is not { viewType: VIEWTYPE.Pop })
            return;
        pops.Refresh(top, AnimTime);
        Engine.Log.Message("RefreshPop: " + top.Name);
    }

    private LayerMask? MaskOf(BaseView view) => view.viewType switch
    {
        VIEWTYPE.Pop => popMask,
        VIEWTYPE.Tip => tipMask,
        _ => null,
    };

    private Node? LayerOf(VIEWTYPE viewType) => viewType switch
    {
        VIEWTYPE.View => views,
        VIEWTYPE.Pop => pops.Layer,
        VIEWTYPE.Tip => tips,
        VIEWTYPE.UI => panels,
        _ => null,
    };

    private static string DialogPath(string name, VIEWTYPE viewType) => "Prefabs/" + viewType switch
    {
        VIEWTYPE.View => "Views",
        VIEWTYPE.Pop => "Pops",
        VIEWTYPE.Tip => "Tips",
        _ => "",
    } + "/" + name;

    private Template? Cached(string path)
    {
        loading.Show();
        var template = ResLoader.Get<Template>(path);
        loading.Hide();
        if (template is null)
            Engine.Log.Error(MissingPrefab + path);
        return template;
    }

    private void StartDialog(Template template, string name, string path, object?[] args)
    {
        var copy = template.Instantiate();
        copy.Name = name;
        var view = ViewOf(copy, path);

        // A pop of the table's own that arrives while game time stands still (asked for as the table
        // paused, such as the next round's versus show) waits for the table to play on, so it never
        // covers the pause menu; it then opens in the first frame that moves, as it would have unpaused.
        if (Engine.Time.Paused && view.Clock == Clock.Game)
        {
            copy.Destroy();
            heldDialogs.Add((template, name, path, args));
            return;
        }

        PlaceLogged(copy, LayerOf(view.viewType));
        view.resourcePath = path;
        view.Open(args);
        ApplyMask(view, false);
    }

    // Makes the copy a child of the layer, keeping its local placement, at the view layer's world position.
    private void Place(Node copy, Node? layer)
    {
        copy.SetParent(layer);
        copy.Position = views.Position;
    }

    private void PlaceLogged(Node copy, Node? layer)
    {
        Engine.Log.Message(string.Format("Pos:{0}", views.Position));
        Place(copy, layer);
    }

    private static BaseView ViewOf(Node copy, string path)
    {
        if (copy.GetComponent<BaseView>() is { } view)
            return view;
        copy.Destroy();
        throw new InvalidOperationException($"The template \"{path}\" has no view component, so it has no layer.");
    }

    private static CanvasGroup GroupOf(Node node) => node.GetComponent<CanvasGroup>() ?? node.AddComponent<CanvasGroup>();

    private sealed class Holder
    {
        public Layer? layer;
    }
}

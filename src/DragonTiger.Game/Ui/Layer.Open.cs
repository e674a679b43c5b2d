using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Timing;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Ui;

// Creating views from their templates, and closing them.
public sealed partial class Layer
{
    private const string MissingPrefab = "[Layer.enterGame] can not find game prefab:";

    // Paths of dialogs whose template is still loading, so that a second tap before the first load
    // completes does not stack a second copy.
    private readonly HashSet<string> dialogsLoading = [];

    private readonly List<(Template Template, string Name, string Path, object?[] Args)> heldDialogs = [];

    /// <summary>Replaces the full-screen view, closing every pop and tip. Null when the template is missing.</summary>
    public Node? OpenView(string name, params object?[] args)
    {
        var path = "Prefabs/Views/" + name;
        ShowLoading();
        var template = ResLoader.Get<Template>(path);
        HideLoading();
        if (template is null)
        {
            Engine.Log.Error(MissingPrefab + path);
            return null;
        }

        for (var i = ViewLayer.ChildCount - 1; i >= 0; i--)
        {
            var old = ViewLayer.GetChild(i);
            old.Detach();
            old.Destroy();
        }

        ClosePops("", false);
        heldDialogs.Clear();
        CloseTips();
        var copy = template.Instantiate();
        copy.Name = name;
        Place(copy, ViewLayer);
        copy.GetComponent<BaseView>()?.Open(args);
        return copy;
    }

    /// <summary>Opens a pop or tip unless one made from the same template is already open or loading.</summary>
    public async Task OpenUniDialogAsync(string resPath, VIEWTYPE viewType, params object?[] args)
    {
        var path = DialogPath(resPath, viewType);
        if (FindOpenPop(path) is not null || FindOpen(TipLayer, path) is not null || dialogsLoading.Contains(path)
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
        ShowLoading();
        dialogsLoading.Add(path);
        try
        {
            template = await ResLoader.LoadAsync<Template>(path);
        }
        finally
        {
            // Also after a failed load: an overlay that never goes away would lock the game.
            dialogsLoading.Remove(path);
            HideLoading();
        }

        if (template is not null)
            StartDialog(template, prefabName, path, args);
    }

    /// <summary>The synchronous twin of <see cref="OpenDialogAsync"/>: the template must be cached.</summary>
    public void OpenDialog(string name, VIEWTYPE viewType, params object?[] args)
    {
        var path = DialogPath(name, viewType);
        ShowLoading();
        var template = ResLoader.Get<Template>(path);
        HideLoading();
        if (template is null)
            Engine.Log.Error(MissingPrefab + path);
        else
            StartDialog(template, name, path, args);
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
            PlaceLogged(copy, GetLayer(panel.viewType));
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
        const string path = "Prefabs/Tips/TextTip";
        if (ResLoader.Get<Template>(path) is not { } template)
        {
            Engine.Log.Error(MissingPrefab + path);
            return;
        }

        var copy = template.Instantiate();
        Place(copy, TipLayer);
        copy.GetComponent<TextTip>()?.SetText(text);
        GroupOf(copy).Fade(0f, 0.5f).SetDelay(1.5f).OnComplete(copy.Destroy);
    }

    /// <summary>Closes the open pops made from <paramref name="path"/>, or all of them when it is empty.</summary>
    public void ClosePops(string path, bool animated)
    {
        for (var i = PopLayer.ChildCount - 1; i >= 1; i--)
        {
            if (PopLayer.GetChild(i).GetComponent<BaseView>() is not { } view)
                continue;
            if (path.Length != 0 && path != view.resourcePath)
                continue;
            if (animated)
                view.PlayClose();
            else
                view.Close();
        }
    }

    public void CloseTips()
    {
        for (var i = TipLayer.ChildCount - 1; i >= 1; i--)
        {
            var child = TipLayer.GetChild(i);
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

        TipLayerMask?.SetActive(false);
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

    private string DialogPath(string name, VIEWTYPE viewType) => "Prefabs/" + GetFolder(viewType) + "/" + name;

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

        PlaceLogged(copy, GetLayer(view.viewType));
        view.resourcePath = path;
        view.Open(args);
        ApplyMask(view, false);
    }

    // Makes the copy a child of the layer, keeping its local placement, at the view layer's world position.
    private void Place(Node copy, Node? layer)
    {
        copy.SetParent(layer);
        copy.Position = ViewLayer.Position;
    }

    private void PlaceLogged(Node copy, Node? layer)
    {
        Engine.Log.Message(string.Format("Pos:{0}", ViewLayer.Position));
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
}

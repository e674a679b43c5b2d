using System.Runtime.ExceptionServices;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.App;

/// <summary>
/// The first scene: preloads <see cref="ResPaths"/> into the resource cache while the bar fills to
/// <see cref="resWeight"/> percent, a step per resource in list order, then loads the scene "Game", whose
/// progress fills the rest. A resource that cannot be loaded is left out (the store has warned about it) and the bar moves on: a lost
/// sound or picture must not keep the game at its loading screen for good.
/// </summary>
public sealed class LoadingScene : Component
{
    public const string GameSceneName = "Game";

    // The engine reports a scene load from 0 to 1; from here on the load only finishes.
    private const float SceneReadyProgress = 0.85f;

    public ProgressBar progressBar = null!;
    public int resWeight = 90;
    public int sceneWeight = 10;
    public int resTotal;
    public int sceneDivisor = 1;

    /// <summary>Preloads, then loads the game scene. Nobody waits for it, so a failure is handed to the
    /// engine's fault handler on the main thread.</summary>
    public async Task Init()
    {
        try
        {
            await LoadRes();
            await LoadGameScene();
        }
        catch (Exception e)
        {
            Engine.MainThread.Post(() => ExceptionDispatchInfo.Throw(e));
        }
    }

    public async Task LoadRes()
    {
        resTotal += ResPaths.templatePaths.Count + ResPaths.spritePaths.Count + ResPaths.audioPaths.Count
            + ResPaths.skeletonPaths.Count;

        // Every load is asked for at once, so all that are ready complete in the same frame instead of one
        // a frame; the bar still takes them one by one, in list order.
        var templates = Request<Template>(ResPaths.templatePaths);
        var sprites = Request<Sprite>(ResPaths.spritePaths);
        var audios = Request<AudioClip>(ResPaths.audioPaths);
        var skeletons = Request<SkeletonData>(ResPaths.skeletonPaths);
        await Preload(templates);
        await Preload(sprites);
        await Preload(audios);
        await Preload(skeletons);
    }

    public void AddProgress(float delta)
    {
        if (progressBar.progress == 1f)
            return;
        progressBar.SetProgress(progressBar.progress + delta);
    }

    /// <summary>Feeds the scene load's progress to the bar, one reading per frame, up to and including the
    /// reading that finds the load ready, which fills the bar; the engine switches scenes a frame later,
    /// which ends this one.</summary>
    public async Task LoadGameScene()
    {
        var load = Engine.LoadSceneAsync(GameSceneName);
        var last = 0f;
        while (true)
        {
            var p = load.Progress;
            AddProgress((p - last) / SceneReadyProgress / sceneDivisor * (sceneWeight / 100f));
            last = p;
            if (p >= SceneReadyProgress)
                return;
            await Engine.NextFrame();
        }
    }

    protected override void OnCreate()
    {
        // The library's other settings stay at their defaults.
        Tweener.Current.SetCapacity(500, 200);
    }

    protected override void OnFirstRun()
    {
        Engine.Log.Enabled = false;
        Engine.Log.Message(string.Format("Loading,{0}", TimeUtil.NowMilliseconds()));
        _ = Init();
        Engine.Screen.Orientation = ScreenOrientation.Portrait;
    }

    private static List<Task> Request<T>(IReadOnlyList<string> paths)
        where T : class => [.. paths.Select(ResLoader.LoadAsync<T>)];

    private async Task Preload(List<Task> loads)
    {
        foreach (var load in loads)
        {
            try
            {
                await load;
            }
            catch (InvalidOperationException)
            {
                // Not in the cache, so whoever needs it later finds nothing and does without.
            }

            AddProgress(1f / resTotal * (resWeight / 100f));
        }
    }
}

using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.App;

namespace DragonTiger.Game.Tests;

/// <summary>
/// The real game, started the way a host starts it (registration, the loading scene with the shipped art
/// and sound, the switch to "Game") and stepped until the home screen is open. The log, which start-up
/// switches off, is switched back on so tests can read it. Frames are 1/32 s, exact in binary.
/// </summary>
internal sealed class StartedGame : IDisposable
{
    public const float Frame = 1f / 32f;

    /// <param name="beforeStart">Runs once the engine exists, before the loading scene.</param>
    public StartedGame(int screenWidth = 540, int screenHeight = 1080, string? resourceRoot = null, Action<HeadlessHost>? beforeStart = null)
    {
        Host = new HeadlessHost(resourceRoot ?? ShippedResources(), screenWidth, screenHeight);
        beforeStart?.Invoke(Host);
        Host.Engine.LoadScene(GameApp.Register(Host.Engine));
        Host.StepUntil("the home screen of the game scene to open", () => Host.Scene.Name == "Game" && Host.Scene.Find("HomeView") is not null, frameTime: Frame);
        Host.Engine.Log.Enabled = true;
    }

    public HeadlessHost Host { get; }

    public Node Find(string name) => Host.Scene.Find(name) ?? throw new InvalidOperationException($"No node \"{name}\" in the scene.");

    public T Get<T>(string nodeName) where T : class =>
        Find(nodeName).GetComponent<T>() ?? throw new InvalidOperationException($"\"{nodeName}\" has no {typeof(T).Name}.");

    public void Click(string nodeName) => Host.Click(Find(nodeName));

    public void Advance(float seconds) => Host.Advance(seconds, Frame);

    public void StepUntil(string awaited, Func<bool> condition, float maxSeconds = 30f) => Host.StepUntil(awaited, condition, maxSeconds, Frame);

    public bool Logged(string text) => Host.Logs.Any(l => l.Text == text);

    public void Dispose() => Host.Dispose();

    // The repository's assets/Resources, found above the test binary.
    public static string ShippedResources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "DragonTiger.sln")))
                return Path.Combine(dir.FullName, "assets", "Resources");
        }

        throw new DirectoryNotFoundException("No DragonTiger.sln above " + AppContext.BaseDirectory);
    }
}

using DragonTiger.Engine.Hosting;

namespace DragonTiger.Bench.Play;

/// <summary>The whole game headless, stepped 60 times per game second, on the shipped art and sound.</summary>
internal sealed class GameSession : IDisposable
{
    public const float Frame = 1f / 60f;

    public GameSession()
    {
        Host = new HeadlessHost();
        Play = new GamePlay(Host.Engine, Step);
    }

    public HeadlessHost Host { get; }

    public GamePlay Play { get; }

    /// <summary>One frame of play.</summary>
    public void PlayFrame()
    {
        Play.BeforeFrame();
        Step();
    }

    /// <summary>One frame. The host's record of sounds is dropped: it would grow without end.</summary>
    public void Step()
    {
        Host.Step(Frame);
        Host.Audio.Clear();
    }

    public void Dispose() => Host.Dispose();
}

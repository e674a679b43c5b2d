/*
 * Builds a headless host with the table scene loaded, and owns that host until Dispose.
 */
using DragonTiger.Engine.Hosting;
using DragonTiger.Game.Table;

namespace DragonTiger.Bench.Play;

/// <summary>The table scene headless, stepped 60 times per game second.</summary>
internal sealed class TableSession : IDisposable
{
    public const float Frame = 1f / 60f;

    public TableSession()
    {
        Host = new HeadlessHost();
        // Registering comes first because LoadScene finds the scene by name; TableOf then throws
        // if no table was loaded.
        TableScene.Register(Host.Engine);
        Host.Engine.LoadScene(TableScene.Name);
        Table = TableScene.TableOf(Host.Engine);
    }

    public HeadlessHost Host { get; }

    public GameManager Table { get; }

    public void Dispose() => Host.Dispose();
}

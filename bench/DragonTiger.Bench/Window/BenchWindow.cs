/*
 * Opens a raylib window, then builds an engine sized to it and a renderer for its scenes.
 * Benchmarks drive the frames themselves: they step the engine, draw through the renderer and
 * present. Disposal takes down renderer, window and preferences before deleting the temporary
 * folder.
 */
using DragonTiger.Desktop.Hosting;
using DragonTiger.Desktop.Rendering;
using DragonTiger.Engine;
using DragonTiger.Engine.Audio;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Prefs;
using DragonTiger.Engine.Timing;
using DragonTiger.Game.Language;
using Raylib_cs;

namespace DragonTiger.Bench.Window;

/// <summary>The desktop host's window (same size and flags) with an engine drawn by the host's renderer,
/// uncapped, so a frame takes only what its work takes. Sounds are recorded and dropped, not played.</summary>
internal sealed class BenchWindow : IDisposable
{
    /// <summary>
    /// Newly created for each instance, so no run starts from preferences saved by another.
    /// </summary>
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("dragon-tiger-bench-").FullName;

    public BenchWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Flags act at window creation, so they precede InitWindow.
        Raylib.SetConfigFlags(DesktopHost.WindowFlags);
        Raylib.InitWindow(DesktopHost.DefaultWidth, DesktopHost.DefaultHeight, DesktopHost.Title);
        // InitWindow returns nothing, so failure shows only here, before anything needs OpenGL.
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (is DISPLAY set, with OpenGL 3.3?).");
        Raylib.SetTargetFPS(0);
        Engine = new Runtime(new EngineSetup
        {
            ResourceRoot = EngineSetup.DefaultResourceRoot,
            ScreenWidth = Raylib.GetScreenWidth(),
            ScreenHeight = Raylib.GetScreenHeight(),
            Audio = time => new RecordingAudioBackend(time),
            Timers = queue => new ThreadTimers(queue),
            Prefs = new Preferences(dataDirectory, Console.Error),
        });
        Fonts = FontFiles.Find(null, Lang.Current.Font, Lang.Current.Characters);
        Renderer = new SceneRenderer(EngineSetup.DefaultResourceRoot, Fonts);
    }

    public Runtime Engine { get; }

    public SceneRenderer Renderer { get; }

    /// <summary>
    /// The bare loop loads its font from here, matching the renderer's.
    /// </summary>
    public FontFiles Fonts { get; }

    public void Dispose()
    {
        // Must precede CloseWindow, which destroys the OpenGL context.
        Renderer.Dispose();
        Raylib.CloseWindow();
        // Closed while its folder still exists.
        Engine.Prefs.Dispose();
        Directory.Delete(dataDirectory, recursive: true);
    }
}

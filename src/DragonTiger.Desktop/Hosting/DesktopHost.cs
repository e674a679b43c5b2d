using System.Diagnostics;
using DragonTiger.Desktop.Audio;
using DragonTiger.Desktop.CommandLine;
using DragonTiger.Desktop.Input;
using DragonTiger.Desktop.Rendering;
using DragonTiger.Engine;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Platform;
using DragonTiger.Engine.Prefs;
using DragonTiger.Engine.Timing;
using Raylib_cs;

namespace DragonTiger.Desktop.Hosting;

/// <summary>
/// Runs the engine in a raylib window: each frame feeds the mouse to the pointer, steps the engine by the
/// real time since the last frame (capped, so a stall does not fling animations forward), then draws
/// the scene. The window's close button, SIGTERM and SIGINT all end the game the same way: the frame loop
/// stops, the scene is torn down (so what the table owes the player is paid and saved), then everything
/// taken from raylib is unloaded, in reverse order of loading (the audio device alone is left to the end of
/// the process: see <see cref="AudioDevice.Release"/>), and the exit code is 0.
/// </summary>
public static class DesktopHost
{
    public const string Title = "Dragon Tiger";
    public const string ApplicationName = "dragon-tiger";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 1080;
    public const int MinWidth = 270;
    public const int MinHeight = 480;
    public const float MaxFrameTime = 1f / 3f;

    public const ConfigFlags WindowFlags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow;

    /// <summary>The pause between frames while the window is minimised: a few frames a second, well within
    /// what the music stream holds (see <see cref="AudioDevice"/>), and none of them drawn.</summary>
    public static readonly TimeSpan MinimisedFrameWait = TimeSpan.FromSeconds(1.0 / 20);

    /// <summary>Opens the window, lets <paramref name="registerScenes"/> register the scenes and name the
    /// first one, and runs until the window is closed (or SIGTERM or SIGINT asks the same) or the one
    /// screenshot of --screenshot is taken. <paramref name="firstPictures"/> (resource paths) are decoded
    /// while the window opens. Returns the exit code.</summary>
    public static int Run(DesktopOptions options, Func<Runtime, HostedScenes> registerScenes, IEnumerable<string>? firstPictures = null)
    {
        // Before the window: a second game on a held folder must say so and leave without showing anything.
        Preferences prefs;
        try
        {
            prefs = Preferences.Open(ApplicationName, options.DataDirectory, Console.Error);
        }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine(AlreadyRunningMessage(e.Folder));
            return 1;
        }

        // Raylib reports every step of start-up, the early decodes' too; only its warnings are worth a line
        // once the window is open and the engine's log takes them.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        JitProfile.Start(prefs);
        using (prefs)
        using (var early = new EarlyPictures(EngineSetup.DefaultResourceRoot, firstPictures ?? []))
        using (var logFile = LogFile.Beside(prefs, ApplicationName, Console.Error))
            return RunWindow(options, registerScenes, prefs, logFile, early);
    }

    /// <summary>What a second game on a data folder another one holds says before it exits.</summary>
    public static string AlreadyRunningMessage(string folder) => $"{Title} is already running with the data folder {folder}.";

    private static int RunWindow(DesktopOptions options, Func<Runtime, HostedScenes> registerScenes, Preferences prefs, LogFile? logFile,
        EarlyPictures early)
    {
        // Raylib would stop the frame loop while the window is minimised, waiting for the window system's next
        // event: the music stream would starve and a signal would go unheard until the window came back.
        // The window has no samples of its own: the renderer draws into a multisampled frame it keeps.
        Raylib.SetConfigFlags(WindowFlags);

        // The audio device opens beside the window: each takes tens of milliseconds and neither needs the
        // other, and frames are drawn without waiting for the device (a stopped sound server never answers).
        // While the device opens, what native code writes to standard error is dropped; the host says itself
        // what went wrong with the window.
        var audio = RaylibAudio.Open(Console.Error);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            audio.Dispose();
            // Nothing to close: raylib would crash tidying up a window it never made.
            Console.Error.WriteLine("The window could not be opened: the display offers no OpenGL 3.3.");
            return 1;
        }

        RaylibLog.Capture();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        WindowIcon.Set(EngineSetup.DefaultResourceRoot);
        PadMappings.Apply(prefs.FilePath is { } prefsFile ? Path.GetDirectoryName(prefsFile) : null, Console.Error);
        var window = new GameWindow(prefs);
        window.Place();

        // Escape belongs to the game (it closes pops); the window's close button is the way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        try
        {
            using var closeSignals = new CloseSignals();
            using var sound = audio;
            var engine = new Runtime(new EngineSetup
            {
                ResourceRoot = EngineSetup.DefaultResourceRoot,
                ScreenWidth = Raylib.GetRenderWidth(),
                ScreenHeight = Raylib.GetRenderHeight(),
                Audio = _ => sound,
                Timers = queue => new ThreadTimers(queue),
                Prefs = prefs,
                Shell = new DesktopShell(),
            });
            KeepLogOnWhenAsked(engine);
            logFile?.Follow(engine.Log);
            RaylibLog.Attach(engine.Log, engine.MainThread);
            using var renderer = new SceneRenderer(EngineSetup.DefaultResourceRoot, LanguageFonts.For(options.FontFile), early);
            LanguageFonts.Follow(renderer, options.FontFile);
            var scenes = registerScenes(engine);
            engine.LoadScene(scenes.FirstScene);
            var exitCode = Loop(engine, renderer, options, scenes, window, closeSignals);
            window.Save();
            engine.EndScene();
            return exitCode;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>The portrait window's first size: the default where the monitor has room for it, else
    /// nine tenths of the monitor's height, leaving room for a title bar and panels.</summary>
    public static (int Width, int Height) WindowSizeFor(int monitorHeight)
    {
        if (monitorHeight <= 0)
            return (DefaultWidth, DefaultHeight);
        var height = Math.Clamp(monitorHeight * 9 / 10 / 2 * 2, MinHeight, DefaultHeight);
        return (height / 2, height);
    }

    private static int Loop(Runtime engine, SceneRenderer renderer, DesktopOptions options, HostedScenes scenes, GameWindow window,
        CloseSignals closeSignals)
    {
        HearWindowKeys(engine, scenes, window);
        using var taps = RawButtonTaps.Open();
        var mouse = new MouseInput(taps);
        var keyboard = new KeyboardFeed();
        var pad = new PadFeed(ScriptedPadReader.FromEnvironment() ?? (IPadReader)new RaylibPadReader());
        var focus = new FocusWatch();
        var requests = options.ScreenshotDirectory is { } folder ? new ScreenshotRequests(folder, Console.Error) : null;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        var frameRate = -1;
        while (!Raylib.WindowShouldClose() && !closeSignals.Requested)
        {
            // Until a scene asks for a frame rate, frames are not held back: the loading scene's frames have
            // loads waiting and little to draw, and 60 frames a second would only make its steps wait.
            var wanted = Math.Max(engine.Time.TargetFrameRate, 0);
            if (wanted != frameRate)
            {
                frameRate = wanted;
                Raylib.SetTargetFPS(frameRate);
            }

            FollowFramebuffer(engine.Screen);
            if (focus.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized()) is { } focused)
                scenes.FocusChanged?.Invoke(focused);
            mouse.Feed(engine.Pointer);
            keyboard.Feed(engine.Keyboard);
            pad.Feed(engine.Pad);
            var now = clock.Elapsed;
            var delta = Math.Min((float)(now - last).TotalSeconds, MaxFrameTime);
            last = now;
            engine.Frame(delta);

            if (Raylib.IsWindowMinimized())
            {
                // Nothing is seen, so nothing is drawn; the window's events are read here instead of at the end
                // of drawing, and a signal ends the wait at once.
                Raylib.PollInputEvents();
                closeSignals.Wait(MinimisedFrameWait);
                continue;
            }

            Raylib.BeginDrawing();
            DrawInFramebufferPixels();
            renderer.Draw(engine.Scene, engine.Screen);
            renderer.Present();
            if (requests?.Pending() is { } requested)
            {
                SaveScreenshot(requested);
                requests.Done();
            }

            var shot = options.ScreenshotFile is { } file && engine.Time.GameTime >= options.ScreenshotAt
                ? SaveScreenshot(file)
                : (bool?)null;
            Raylib.EndDrawing();
            if (shot is { } saved)
                return saved ? 0 : 1;
        }

        return 0;
    }

    // The window's own keys, heard from the engine's keyboard at the input step of the frame, so that a
    // fault in what they do is the frame's, as it is for any other key.
    private static void HearWindowKeys(Runtime engine, HostedScenes scenes, GameWindow window) => engine.Keyboard.KeyDown += press =>
    {
        if (GameWindow.TogglesFullscreen(press))
            window.ToggleFullscreen();
        else if (press.Key == Key.F9)
            scenes.DeveloperKey?.Invoke();
    };

    // On a scaled screen the framebuffer has more pixels than the window has points; the scene is laid
    // out on the framebuffer so that text and pictures are drawn at the screen's full sharpness. Read each
    // frame rather than on resize events: entering fullscreen or moving to another monitor changes it too.
    private static void FollowFramebuffer(Screen screen)
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (width > 0 && height > 0 && (width != screen.Width || height != screen.Height))
            screen.Resize(width, height);
    }

    // Raylib scales drawing from window points up to the framebuffer; the renderer already works in
    // framebuffer pixels, so the camera maps them one to one.
    private static void DrawInFramebufferPixels()
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Saves what this frame drew, read back before the buffers swap.</summary>
    private static bool SaveScreenshot(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, file))
                return true;
            Console.Error.WriteLine($"The screenshot could not be written to '{file}'.");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // DRAGON_TIGER_LOG=1 keeps the engine log on although the game switches it off, and shows it on stderr.
    private static void KeepLogOnWhenAsked(Runtime engine)
    {
        if (Environment.GetEnvironmentVariable("DRAGON_TIGER_LOG") != "1")
            return;
        engine.Log.KeepOn = true;
        engine.Log.Enabled = true;
        engine.Log.AddSink(entry => Console.Error.WriteLine($"[{entry.Level}] {entry.Text}"));
    }
}

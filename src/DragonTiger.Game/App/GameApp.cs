using DragonTiger.Engine;
using DragonTiger.Engine.Graphics;
using DragonTiger.Game.Core;
using DragonTiger.Game.Fx;
using DragonTiger.Game.Screens;
using DragonTiger.Game.Screens.Game;
using DragonTiger.Game.Sdk;
using DragonTiger.Game.Table.Layout;
using DragonTiger.Game.Ui.Keys;

namespace DragonTiger.Game.App;

/// <summary>The game's one entry point for a host: everything the game needs from the engine, registered.</summary>
public static class GameApp
{
    public const string FirstScene = "Loading";

    /// <summary>Registers the scenes, templates and materials and returns the scene to load first.</summary>
    public static string Register(Runtime engine)
    {
        _ = SkipSplashUtils.BeforeSplashScreen(engine.Splash);
        engine.Resources.RegisterMaterial("Material/UIImageGrey", () => new Material("Shaders/Grey"));
        engine.Resources.RegisterMaterial(FxDressing.ShimmerMaterial, () => new Material("Shaders/ClipScroll"));
        engine.Resources.RegisterMaterial(FxDressing.SparkleMaterial, () => new Material("Shaders/Noise"));
        engine.Resources.RegisterMaterial(FocusRing.MaterialPath, () => new Material(FocusRing.ShaderPath));
        ScreenTemplates.Register(engine.Resources);
        TableTemplates.Register(engine.Resources);
        SdkTemplates.Register(engine.Resources);
        engine.RegisterScene(FirstScene, LoadingSceneLayout.Build);
        engine.RegisterScene(LoadingScene.GameSceneName, GameSceneLayout.Build);
        return FirstScene;
    }

    /// <summary>The window gained or lost the player's attention (focus, or coming back from minimised). The
    /// music goes quiet while it is away unless the player keeps it; the table pauses unless the player
    /// turned that off, and stays paused on coming back until the player resumes.</summary>
    public static void WindowFocused(bool focused)
    {
        AudioManager.SetInBackground(!focused);
        if (!focused && TablePause.PausesInBackground(Runtime.Current.Prefs))
            TablePause.Current?.Pause(TablePause.ByFocus);
    }
}

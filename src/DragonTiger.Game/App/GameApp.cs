using DragonTiger.Engine.Graphics;
using DragonTiger.Game.Screens;
using DragonTiger.Game.Sdk;
using DragonTiger.Game.Table;

namespace DragonTiger.Game.App;

/// <summary>The game's one entry point for a host: everything the game needs from the engine, registered.</summary>
public static class GameApp
{
    public const string FirstScene = "Loading";

    /// <summary>Registers the scenes, templates and materials and returns the scene to load first.</summary>
    public static string Register(Engine.Engine engine)
    {
        _ = SkipSplashUtils.BeforeSplashScreen(engine.Splash);
        engine.Resources.RegisterMaterial("Material/UIImageGrey", () => new Material("Shaders/Grey"));
        ScreenTemplates.Register(engine.Resources);
        TableTemplates.Register(engine.Resources);
        SdkTemplates.Register(engine.Resources);
        engine.RegisterScene(FirstScene, LoadingSceneLayout.Build);
        engine.RegisterScene(LoadingScene.GameSceneName, GameSceneLayout.Build);
        return FirstScene;
    }
}

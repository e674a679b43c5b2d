/*
 * Starts the game on the shipped resources, steps to the frame on which the scene becomes the game
 * scene, and checks the state both layer masks have there.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Game.App;

namespace DragonTiger.Game.Tests.App;

public sealed class GameSceneLayoutTests : IDisposable
{
    private readonly HeadlessHost host = new(StartedGame.ShippedResources());

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_frame_that_switches_to_the_game_scene_draws_both_masks_hidden_and_black()
    {
        host.Engine.LoadScene(GameApp.Register(host.Engine));
        // Stops as soon as the name changes, with no further step, so the masks are read as that
        // frame left them; 600 frames bound a load that never ends.
        for (var frames = 0; host.Scene.Name != LoadingScene.GameSceneName; frames++)
        {
            Assert.True(frames < 600, "the game scene never loaded");
            host.Step(StartedGame.Frame);
        }

        foreach (var name in new[] { "PopLayerMask", "TipLayerMask" })
        {
            var mask = host.Scene.Find(name)!;
            Assert.False(mask.ActiveSelf, name);
            Assert.Equal(0f, mask.GetComponent<CanvasGroup>()!.Alpha);
            Assert.Equal(new Color(0, 0, 0, 0.8f), mask.GetComponent<Image>()!.Color);
        }
    }
}

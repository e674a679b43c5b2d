/*
 * Runs the real start-up headless on the shipped resources and compares the textures on screen
 * with FirstPictures.paths. The node tree is walked at each check until the home screen's backdrop
 * has a sprite, and the paths found gather in one set.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.App;

namespace DragonTiger.Game.Tests.App;

public sealed class FirstPicturesTests : IDisposable
{
    private readonly HeadlessHost host = new(StartedGame.ShippedResources());

    public void Dispose() => host.Dispose();

    // A host decodes these while its window opens: one left out is decoded late, on the main thread, and
    // one no longer shown is decoded for nothing.
    [Fact]
    public void The_list_holds_exactly_the_pictures_shown_from_start_up_to_the_home_screens_first_frame()
    {
        var shown = new HashSet<string>();
        host.Engine.LoadScene(GameApp.Register(host.Engine));
        host.StepUntil("the home screen's backdrop to arrive", () =>
        {
            // Gathered before the stop test, so the frame on which the backdrop arrives counts
            // too.
            foreach (var root in host.Scene.Roots)
                CollectShown(root, shown);
            return host.Scene.Find("HomeView")?.Find("bg")?.GetComponent<Image>() is { Sprite: not null };
        }, frameTime: StartedGame.Frame);

        // Both sides are sorted, so the list's order is free, but a path listed twice fails.
        Assert.Equal(shown.Order(), FirstPictures.paths.Order());
    }

    private static void CollectShown(Node node, HashSet<string> shown)
    {
        // An inactive node hides its whole subtree, so the walk ends here.
        if (!node.ActiveInHierarchy)
            return;
        foreach (var image in node.Components.OfType<Image>())
        {
            if (image.Enabled && image.Sprite is { } sprite)
                shown.Add(sprite.Texture.Path);
        }

        foreach (var child in node.Children)
            CollectShown(child, shown);
    }
}

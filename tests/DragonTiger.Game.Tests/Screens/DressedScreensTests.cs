/*
 * Checks the decorative pictures of the home screen, the table and the versus pop in a started
 * game. Each picture goes through Decorative, which rules out pointer input and checks the shader.
 * Movement is then shown by reading a value, advancing the game and reading it again.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Fx;

namespace DragonTiger.Game.Tests.Screens;

/// <summary>The screens' decorative effects are on pictures that never take the pointer, and they move.</summary>
public sealed class DressedScreensTests : IDisposable
{
    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_home_title_shimmers_and_the_light_behind_start_turns()
    {
        game.Advance(0.1f);
        var home = game.Find("HomeView");
        var title = Decorative(home.Find("title")!, "Shaders/ClipScroll");
        Assert.NotNull(title.Node.GetComponent<ClipScroller>());
        var light = Decorative(home.Find("light")!, shader: null).Node;
        Assert.NotNull(light.GetComponent<AutoRotate>());

        // An unset "_Clip" reads as 0, so the test needs only a change between the two readings,
        // whatever the starting value.
        var clip = title.Material!.Floats.GetValueOrDefault("_Clip");
        var angle = light.RotationZ;
        game.Advance(0.25f);
        Assert.NotEqual(clip, title.Material.Floats.GetValueOrDefault("_Clip"));
        Assert.NotEqual(angle, light.RotationZ);
    }

    [Fact]
    public void The_table_banners_carry_a_shimmer_and_its_versus_badge_sparkles()
    {
        game.Click("startBtn");
        game.Advance(0.25f);
        var board = game.Find("Table").Find("board")!;
        foreach (var banner in new[] { "dragon", "tiger" })
        {
            var image = Decorative(board.Find(banner)!, "Shaders/ClipScroll");
            // The scroller must drive the very image that was checked, not another one on the
            // banner.
            Assert.Same(image, image.Node.GetComponent<ClipScroller>()!.image);
        }

        AssertSparkles(board.Find("vs")!);
    }

    [Fact]
    public void The_versus_pop_badge_sparkles()
    {
        game.Click("startBtn");
        game.StepUntil("the versus pop to open", () => game.Host.Scene.Find("VsPop") is not null, maxSeconds: 1f);
        game.Advance(0.1f);

        AssertSparkles(game.Find("VsPop").Find("vs")!);
    }

    /// <summary>
    /// Takes the noise texture now and again 0.1 s later; the two are compared by reference, so the
    /// cycler must have moved to another of its four textures in that time.
    /// </summary>
    private void AssertSparkles(Node badge)
    {
        var image = Decorative(badge, "Shaders/Noise");
        Assert.Equal(4, badge.GetComponent<NoiseTexCycler>()!.textures.Length);
        var frame = image.Material!.Textures.GetValueOrDefault("_NoiseTex");
        Assert.NotNull(frame);
        game.Advance(0.1f);
        Assert.NotSame(frame, image.Material.Textures.GetValueOrDefault("_NoiseTex"));
    }

    /// <summary>
    /// A null shader stands for a picture with no material, since the null-conditional access then
    /// yields null too.
    /// </summary>
    private static Image Decorative(Node node, string? shader)
    {
        var image = node.GetComponent<Image>()!;
        Assert.False(image.PointerTarget, $"{node.Name} takes the pointer");
        Assert.Equal(shader, image.Material?.ShaderName);
        return image;
    }
}

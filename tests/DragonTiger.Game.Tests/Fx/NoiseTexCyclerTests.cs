/*
 * Checks the timed cycling of noise textures on an image's material, seen through the "_NoiseTex"
 * slot and the log. The host is stepped at half the cycle's period, so the recorded list shows
 * when each change lands as well as its order. The idle cases check that a missing material or an
 * empty list starts no timer at all.
 */
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Fx;

namespace DragonTiger.Game.Tests.Fx;

public sealed class NoiseTexCyclerTests : IDisposable
{
    private readonly HeadlessHost host = new(resourceRoot: Path.GetTempPath());
    private readonly Texture[] textures = [Noise("n0"), Noise("n1"), Noise("n2")];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Textures_show_in_order_one_every_tenth_of_a_second_and_each_change_is_logged()
    {
        var node = new Node("fx");
        var material = new Material("Shaders/Noise");
        node.AddComponent<Image>().Material = material;
        node.AddComponent<NoiseTexCycler>().textures = textures;
        host.Scene.AddRoot(node);

        // The cycle starts at the first run (frame 1) and fires from the next frame on.
        host.Step(0.05f);
        Assert.Null(material.Textures.GetValueOrDefault("_NoiseTex"));
        var shown = new List<string?>();
        for (var i = 0; i < 8; i++)
        {
            host.Step(0.05f);
            shown.Add(material.Textures.GetValueOrDefault("_NoiseTex")?.Path);
        }

        // Changes land on frames 2, 3, 5, 7 and 9: the first texture is seen for one frame and the
        // later ones for two.
        Assert.Equal(["n0", "n1", "n1", "n2", "n2", "n0", "n0", "n1"], shown);
        // Eight recorded frames give only five lines, since a line is written per change and not
        // per frame.
        Assert.Equal(["index:0", "index:1", "index:2", "index:0", "index:1"], host.Logs.Select(l => l.Text));
    }

    public static TheoryData<bool, int> Missing => new()
    {
        { false, 3 },
        { true, 0 },
    };

    [Theory]
    [MemberData(nameof(Missing))]
    public void Without_an_image_material_or_textures_the_cycle_stays_idle(bool hasMaterial, int textureCount)
    {
        var node = new Node("fx");
        node.AddComponent<Image>().Material = hasMaterial ? new Material("Shaders/Noise") : null;
        var cycler = node.AddComponent<NoiseTexCycler>();
        cycler.textures = textures[..textureCount];
        host.Scene.AddRoot(node);

        host.Step(5, 0.1f);
        // A direct call must also cope with the missing parts, without throwing or logging.
        cycler.ChangeTexture();

        Assert.Empty(host.Logs);
        // Idle means that nothing is left waiting in the scheduler, not that a timer keeps firing
        // without effect.
        Assert.Equal(0, host.Engine.Scheduler.PendingCount);
    }

    private static Texture Noise(string path) => new(path, path + ".png", 64, 64);
}

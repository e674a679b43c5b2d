using DragonTiger.Desktop.Rendering;
using DragonTiger.Engine.Hosting;
using Raylib_cs;

namespace DragonTiger.Desktop.Tests.Rendering;

public sealed class EarlyPicturesTests
{
    private const string Backdrop = "Textures/ui/loading_bg";
    private const string Title = "Textures/home/title";

    [Fact]
    public void A_picture_that_fits_a_page_comes_as_its_block_and_a_larger_one_with_its_mipmaps_each_once()
    {
        using var early = new EarlyPictures(EngineSetup.DefaultResourceRoot, [Backdrop, Title, "Textures/none/such"]);

        // Asked for the wrong way first, each is still there for the right one.
        Assert.Null(early.Take(File(Title)));
        Assert.Null(early.TakeBlock(File(Backdrop)));

        var block = early.TakeBlock(File(Title));
        Assert.NotNull(block);
        Assert.Equal((920, 460), (block.PictureWidth, block.PictureHeight));
        Assert.Null(early.TakeBlock(File(Title)));

        var image = early.Take(File(Backdrop));
        Assert.NotNull(image);
        try
        {
            Assert.True(image.Value.Mipmaps > 1);
            Assert.Null(early.Take(File(Backdrop)));
        }
        finally
        {
            Raylib.UnloadImage(image.Value);
        }

        Assert.Null(early.Take(File("Textures/none/such")));
        Assert.Null(early.TakeBlock(File("Textures/never/asked")));
    }

    private static string File(string path) => Path.GetFullPath(Path.Combine(EngineSetup.DefaultResourceRoot, path + ".png"));
}

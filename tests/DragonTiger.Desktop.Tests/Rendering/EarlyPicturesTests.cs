/*
 * Checks that EarlyPictures hands over pictures prepared ahead of drawing, either as an atlas
 * block through TakeBlock or as a mipmapped image through Take. Each form can be taken once, and a
 * further request gets null.
 */
using DragonTiger.Desktop.Rendering;
using DragonTiger.Engine.Hosting;
using Raylib_cs;

namespace DragonTiger.Desktop.Tests.Rendering;

public sealed class EarlyPicturesTests
{
    private const string Backdrop = "Textures/ui/loading_bg";
    private const string Title = "Textures/home/title";
    private const string Missing = "Textures/none/such";

    [Fact]
    public void A_picture_that_fits_a_page_comes_as_its_block_and_with_its_mipmaps_a_larger_one_only_with_its_mipmaps_each_once()
    {
        // Pictures are listed by path without extension but asked for by full file name, which is
        // what the File helper builds.
        using var early = new EarlyPictures(EngineSetup.DefaultResourceRoot, [Backdrop, Title, Missing]);

        var block = early.TakeBlock(File(Title));
        Assert.NotNull(block);
        Assert.Equal((920, 460), (block.PictureWidth, block.PictureHeight));
        Assert.Null(early.TakeBlock(File(Title)));
        Assert.Null(early.TakeBlock(File(Backdrop)));

        foreach (var picture in new[] { Title, Backdrop })
        {
            var image = early.Take(File(picture));
            Assert.NotNull(image);
            // A taken image belongs to the caller, who must unload it. The mipmap count read
            // afterwards is a field of the managed struct, not of the freed pixels.
            Raylib.UnloadImage(image.Value);
            Assert.True(image.Value.Mipmaps > 1, picture);
            Assert.Null(early.Take(File(picture)));
        }

        Assert.Null(early.Take(File(Missing)));
    }

    [Fact]
    public void Once_every_picture_has_been_drawn_one_way_what_was_made_for_the_other_is_freed()
    {
        using var early = new EarlyPictures(EngineSetup.DefaultResourceRoot, [Backdrop, Title]);

        Assert.NotNull(early.TakeBlock(File(Title)));
        var backdrop = early.Take(File(Backdrop));
        Assert.NotNull(backdrop);
        Raylib.UnloadImage(backdrop.Value);

        // Title was taken as a block and Backdrop as an image, so both have been served and
        // Title's unused image is gone.
        Assert.Null(early.Take(File(Title)));
    }

    private static string File(string path) => Path.GetFullPath(Path.Combine(EngineSetup.DefaultResourceRoot, path + ".png"));
}

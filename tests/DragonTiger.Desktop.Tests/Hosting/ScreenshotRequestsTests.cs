/*
 * Checks how ScreenshotRequests reads a request file that another process would leave in the
 * folder: Pending turns its text into a path or refuses it, and Done ends the request.
 */
using DragonTiger.Desktop.Hosting;

namespace DragonTiger.Desktop.Tests.Hosting;

public sealed class ScreenshotRequestsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-requests-").FullName;
    private readonly StringWriter errors = new();

    private string RequestFile => Path.Combine(folder, ScreenshotRequests.RequestName);

    [Fact]
    public void A_request_names_a_png_beside_it_and_is_pending_until_done()
    {
        var requests = new ScreenshotRequests(folder, errors);
        Assert.Null(requests.Pending());

        File.WriteAllText(RequestFile, "home.png\n");
        Assert.Equal(Path.Combine(folder, "home.png"), requests.Pending());
        // Asked twice on purpose: Pending does not use the request up, only Done does. The line
        // break written after the name is not part of the path.
        Assert.Equal(Path.Combine(folder, "home.png"), requests.Pending());

        requests.Done();
        Assert.Null(requests.Pending());
        Assert.Equal("", errors.ToString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("../home.png")]
    [InlineData("/tmp/home.png")]
    [InlineData("shots/home.png")]
    [InlineData("home.bmp")]
    public void A_name_that_would_leave_the_folder_or_is_no_png_is_refused_and_dropped(string name)
    {
        var requests = new ScreenshotRequests(folder, errors);
        File.WriteAllText(RequestFile, name);

        // Pending does the refusing, so it has to run before the two checks below: it returns
        // null, deletes the file and writes the reason.
        Assert.Null(requests.Pending());
        Assert.False(File.Exists(RequestFile));
        Assert.Contains("Screenshot request refused", errors.ToString());
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}

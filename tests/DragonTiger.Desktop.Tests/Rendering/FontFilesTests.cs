/*
 * Checks that FontFiles.IsFont accepts regular files with a TrueType or OpenType header and turns
 * down everything else tried here. Each case writes its own font.ttf into a temporary folder; the
 * test framework creates a new instance per case, so the folders are separate and Dispose removes
 * them.
 */
using System.Diagnostics;
using DragonTiger.Desktop.Rendering;

namespace DragonTiger.Desktop.Tests.Rendering;

// Only what starts as a font reaches raylib's font reader, which trusts whatever offsets it is given.
public sealed class FontFilesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-fonts-").FullName;

    [Theory]
    [InlineData("truetype", true)]
    [InlineData("opentype", true)]
    [InlineData("text", false)]
    [InlineData("cut truetype", false)]
    [InlineData("empty", false)]
    [InlineData("fifo", false)]
    public void Only_a_regular_file_with_a_font_header_is_taken_for_a_font(string content, bool isFont)
    {
        var file = Path.Combine(folder, "font.ttf");
        byte[] header = [0x00, 0x01, 0x00, 0x00, 0x00, 0x01];
        switch (content)
        {
            case "truetype":
                File.WriteAllBytes(file, [.. header, .. new byte[64]]);
                break;
            case "opentype":
                File.WriteAllBytes(file, [.. "OTTO"u8, .. new byte[64]]);
                break;
            case "text":
                File.WriteAllText(file, "root:x:0:0:root:/root:/bin/bash\n");
                break;
            case "cut truetype":
                // These are the same leading bytes as in the accepted file, without the 64 that
                // follow, so matching the first bytes is not enough.
                File.WriteAllBytes(file, header);
                break;
            case "empty":
                File.WriteAllBytes(file, []);
                break;
            default:
                // Opening a named pipe for reading blocks until something writes to it, so IsFont
                // has to reject it without such a read or the test would hang. The mkfifo command
                // must be on the machine.
                using (var mkfifo = Process.Start("mkfifo", [file]))
                    mkfifo.WaitForExit();
                break;
        }

        Assert.Equal(isFont, FontFiles.IsFont(file));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}

/*
 * Follows gamepad input from its sources to the engine: text parsed into a pad state, a reader
 * that takes the text from a file, a feed that passes a reader's state to the engine's pad, and
 * mappings gathered from a folder. xUnit builds a new instance for each test case, so each has its
 * own temporary folder.
 */
using DragonTiger.Desktop.Input;
using DragonTiger.Engine.Input;

namespace DragonTiger.Desktop.Tests.Input;

public sealed class PadReadersTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-pad-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The held buttons are a bit mask, one bit per PadButton value. One bad token voids the whole
    /// reading: "A Jump" gives 0 and not A's bit.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0f, 0f)]
    [InlineData("A", 1 << (int)PadButton.A, 0f, 0f)]
    [InlineData("  LeftBumper\nStart ", (1 << (int)PadButton.LeftBumper) | (1 << (int)PadButton.Start), 0f, 0f)]
    [InlineData("Up stick 0.25 -0.9", 1 << (int)PadButton.Up, 0.25f, -0.9f)]
    [InlineData("A Jump", 0, 0f, 0f)]
    [InlineData("stick 1", 0, 0f, 0f)]
    public void A_scripted_pad_reads_the_buttons_and_the_stick_its_file_names(string text, int held, float x, float y) =>
        Assert.Equal(new PadState(held, x, y), ScriptedPadReader.Parse(text));

    [Fact]
    public void A_scripted_pad_follows_its_file_and_is_at_rest_without_one()
    {
        var file = Path.Combine(folder, "pad.txt");
        // One reader lives through the rewrites below, so each Read has to reflect the file as it
        // is then, including its absence.
        var pad = new ScriptedPadReader(file);
        Assert.Equal(PadState.None, pad.Read());
        File.WriteAllText(file, "B");
        Assert.Equal(PadState.Holding(PadButton.B), pad.Read());
        File.WriteAllText(file, "X");
        Assert.Equal(PadState.Holding(PadButton.X), pad.Read());
        File.WriteAllText(file, "X Y");
        Assert.Equal(PadState.Holding(PadButton.X, PadButton.Y), pad.Read());
        File.Delete(file);
        Assert.Equal(PadState.None, pad.Read());
    }

    [Fact]
    public void The_feed_hands_the_reading_to_the_engine_which_presses_on_its_next_frame()
    {
        using var host = new Engine.Hosting.HeadlessHost(resourceRoot: folder);
        new PadFeed(new FixedReader(PadState.Holding(PadButton.Start))).Feed(host.Engine.Pad);
        // The press is checked only after a step, since Feed runs between frames.
        host.Step();
        Assert.Equal([PadButton.Start], host.Engine.Pad.Pressed);
    }

    [Fact]
    public void Mappings_come_from_the_data_folder_file()
    {
        Assert.Null(PadMappings.Gather(folder, TextWriter.Null));
        const string line = "030000005e0400008e02000010010000,Test Pad,a:b0,b:b1,platform:Linux,";
        File.WriteAllText(Path.Combine(folder, PadMappings.FileName), line + "\n");
        Assert.Contains(line, PadMappings.Gather(folder, TextWriter.Null));
    }

    private sealed class FixedReader(PadState state) : IPadReader
    {
        public PadState Read() => state;
    }
}

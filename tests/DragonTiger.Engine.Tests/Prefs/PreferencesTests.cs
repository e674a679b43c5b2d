/*
 * Sets values through Preferences, opens the same folder again as a later session and compares
 * what comes back from disk with what was set. Open goes through folder.NextSession, because
 * constructing a second Preferences on a folder that is still held throws
 * DataFolderInUseException. The sessions of a test share one diagnostics writer, so an empty
 * writer at the end means that no start or save had anything to report. The last test touches no
 * disk: it checks how the default folder's path is worked out from an operating system's name and
 * the environment values passed in.
 */
using System.Runtime.InteropServices;
using DragonTiger.Engine.Prefs;

namespace DragonTiger.Engine.Tests.Prefs;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly StringWriter diagnostics = new();

    public void Dispose() => folder.Dispose();

    private Preferences Open() => folder.NextSession(diagnostics);

    [Fact]
    public void Missing_keys_read_as_the_given_default_and_a_first_start_is_silent()
    {
        var prefs = Open();

        Assert.Equal(0, prefs.GetInt("GoldKey"));
        Assert.Equal(1000, prefs.GetInt("GoldKey", 1000));
        Assert.Equal(0f, prefs.GetFloat("MusicVolume"));
        Assert.Equal(0.8f, prefs.GetFloat("MusicVolume", 0.8f));
        Assert.Equal("", prefs.GetString("SoundOn"));
        Assert.Equal("True", prefs.GetString("SoundOn", "True"));
        Assert.False(prefs.HasKey("GoldKey"));
        // Reading, with or without a default, must not create the file; it takes a change to do
        // that.
        Assert.False(File.Exists(folder.PrefsFile));
        Assert.Equal("", diagnostics.ToString());
    }

    [Fact]
    public void Values_come_back_exactly_in_a_later_session()
    {
        int[] ints = [0, 1, -1, int.MaxValue, int.MinValue, 123_456_789];
        // Picked for the edges: negative zero, the smallest positive float, both extremes, and
        // 16_777_217f, which no float can hold exactly. The literal is already 16777216, so that
        // is the value expected back.
        float[] floats = [0f, -0f, 0.1f, 1f / 3, float.Epsilon, float.MaxValue, float.MinValue, 16_777_217f, 1e-38f];
        // Covers the empty string, text beyond ASCII, a long value, and characters that JSON must
        // escape: quote, backslash, newline and tab.
        string[] strings = ["", "True", "False", "金币 ✓", "quote \" backslash \\ newline \n tab \t", new string('x', 5000)];

        var first = Open();
        for (var i = 0; i < ints.Length; i++)
            first.SetInt($"int{i}", ints[i]);
        for (var i = 0; i < floats.Length; i++)
            first.SetFloat($"float{i}", floats[i]);
        for (var i = 0; i < strings.Length; i++)
            first.SetString($"string{i}", strings[i]);

        var second = Open();
        // 42 is not among the stored values, so a lost key fails here instead of passing by its
        // default.
        for (var i = 0; i < ints.Length; i++)
            Assert.Equal(ints[i], second.GetInt($"int{i}", 42));
        // Compares the bits because 0f and -0f are equal as numbers, and a lost sign would
        // otherwise go unnoticed.
        for (var i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(second.GetFloat($"float{i}", 42f)));
        for (var i = 0; i < strings.Length; i++)
            Assert.Equal(strings[i], second.GetString($"string{i}", "missing"));
        Assert.Equal("", diagnostics.ToString());
    }

    [Fact]
    public void The_file_is_indented_json_with_one_section_per_type()
    {
        var prefs = Open();
        prefs.SetInt("GoldKey", 1000);
        prefs.SetFloat("MusicVolume", 0.5f);
        prefs.SetFloat("EffectVolume", 1f);
        prefs.SetString("SoundOn", "True");

        // MusicVolume was set before EffectVolume but stands after it, so the file does not follow
        // the order of the calls. A whole float such as 1f is written as 1, and the text ends with
        // a newline.
        Assert.Equal(
            """
            {
              "int": {
                "GoldKey": 1000
              },
              "float": {
                "EffectVolume": 1,
                "MusicVolume": 0.5
              },
              "string": {
                "SoundOn": "True"
              }
            }

            """,
            File.ReadAllText(folder.PrefsFile));
    }

    [Fact]
    public void Reading_a_key_as_another_type_gives_the_default_and_setting_another_type_replaces_it()
    {
        var prefs = Open();
        prefs.SetInt("GoldKey", 5);

        // The key exists, but as an int, so the other types see their default. Nothing is
        // converted, and these reads leave the 5 in place.
        Assert.Equal(2f, prefs.GetFloat("GoldKey", 2f));
        Assert.Equal("d", prefs.GetString("GoldKey", "d"));
        Assert.Equal(5, prefs.GetInt("GoldKey"));

        // A key holds one value across the types: the string takes the int's place, and the
        // emptied int section stays in the file as {}.
        prefs.SetString("GoldKey", "five");
        var reopened = Open();
        Assert.Equal(-1, reopened.GetInt("GoldKey", -1));
        Assert.Equal("five", reopened.GetString("GoldKey"));
        Assert.Contains("\"int\": {}", File.ReadAllText(folder.PrefsFile));
    }

    [Fact]
    public void Values_set_in_a_batch_reach_the_disk_together_when_the_outermost_batch_ends()
    {
        var prefs = Open();
        prefs.SetInt("GoldKey", 1);
        var before = File.ReadAllText(folder.PrefsFile);
        using (prefs.Batch())
        {
            // Ending this inner batch must not save, because the outer one is still open. The
            // comparison with the earlier file text below would catch it.
            using (prefs.Batch())
                prefs.SetInt("GoldKey", 2);
            prefs.SetString("RoundHistory", "DT");
            prefs.DeleteKey("NeverSet");
            Assert.Equal(before, File.ReadAllText(folder.PrefsFile));
            // Reads see the pending value although the file still holds 1.
            Assert.Equal(2, prefs.GetInt("GoldKey"));
        }

        var reopened = Open();
        Assert.Equal((2, "DT"), (reopened.GetInt("GoldKey"), reopened.GetString("RoundHistory")));

        // Outside a batch every change is on disk at once again.
        reopened.SetInt("GoldKey", 3);
        Assert.Equal(3, Open().GetInt("GoldKey"));
    }

    [Fact]
    public void A_deleted_key_stays_deleted_in_a_later_session()
    {
        var prefs = Open();
        prefs.SetInt("GoldKey", 5);
        prefs.SetString("SoundOn", "False");

        prefs.DeleteKey("GoldKey");
        // Deleting a key that was never set must pass without an exception and leave the other
        // entries alone.
        prefs.DeleteKey("NeverSet");

        Assert.False(prefs.HasKey("GoldKey"));
        var reopened = Open();
        Assert.False(reopened.HasKey("GoldKey"));
        // The default differs from the deleted 5, so an entry that came back would show.
        Assert.Equal(7, reopened.GetInt("GoldKey", 7));
        Assert.Equal("False", reopened.GetString("SoundOn"));
    }

    [Fact]
    public void Negative_zero_replaces_zero()
    {
        var prefs = Open();
        prefs.SetFloat("MusicVolume", 0f);
        // In C# 0f == -0f is true, so skipping unchanged values by that comparison would lose this
        // second call.
        prefs.SetFloat("MusicVolume", -0f);

        // The default is positive, so a key missing from the file fails as well.
        Assert.True(float.IsNegative(Open().GetFloat("MusicVolume", 1f)));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_without_a_json_form_are_refused_and_leave_the_saved_value(float value)
    {
        var prefs = Open();
        prefs.SetFloat("MusicVolume", 0.5f);

        // JSON numbers cannot express NaN or infinity. The refusal must come before the stored
        // value changes, which the 0.5 read by the next session confirms.
        Assert.Throws<ArgumentOutOfRangeException>(() => prefs.SetFloat("MusicVolume", value));
        Assert.Equal(0.5f, Open().GetFloat("MusicVolume"));
    }

    [Fact]
    public void The_folder_is_created_when_missing()
    {
        // Two levels are missing, so the parent has to be created too.
        var nested = Path.Combine(folder.Path, "a", "b");

        // The first store must be disposed before the second opens, since both are constructed
        // directly on the same folder.
        using (var first = new Preferences(nested, diagnostics))
            first.SetInt("GoldKey", 3);

        using var second = new Preferences(nested, diagnostics);
        Assert.Equal(3, second.GetInt("GoldKey"));
        Assert.Equal("", diagnostics.ToString());
    }

    [Fact]
    public void Temp_files_left_by_a_crash_are_never_read_and_are_cleaned_up()
    {
        Open().SetInt("GoldKey", 10);
        var leftover = folder.PrefsFile + ".0123456789abcdef.tmp";
        // The leftover is valid JSON, so reading it by mistake would give 99 instead of 10.
        File.WriteAllText(leftover, """{"int": {"GoldKey": 99}}""");

        var prefs = Open();

        Assert.Equal(10, prefs.GetInt("GoldKey"));
        Assert.False(File.Exists(leftover));
        Assert.Equal("", diagnostics.ToString());
    }

    // Each OS's rule, whichever OS runs the test. .NET reads a folder that does not exist as "": there is
    // then no folder, rather than a relative one.
    [Theory]
    // Linux and the other Unix systems: XDG_DATA_HOME when it is absolute, else ~/.local/share.
    [InlineData("Linux", null, null, "/home/p", "/home/p/.local/share/dragon-tiger")]
    [InlineData("Linux", "", null, "/home/p", "/home/p/.local/share/dragon-tiger")]
    [InlineData("Linux", "relative/data", null, "/home/p", "/home/p/.local/share/dragon-tiger")]
    [InlineData("Linux", "/srv/data", null, "/home/p", "/srv/data/dragon-tiger")]
    [InlineData("Linux", "/srv/data/", null, "/home/p", "/srv/data/dragon-tiger")]
    [InlineData("Linux", "/srv/data", null, "", "/srv/data/dragon-tiger")]
    [InlineData("Linux", "/", null, "", "/dragon-tiger")]
    [InlineData("Linux", null, "/home/p/.config", "/home/p", "/home/p/.local/share/dragon-tiger")]
    [InlineData("Linux", null, null, "", null)]
    [InlineData("Linux", "relative/data", null, "", null)]
    [InlineData("Linux", null, null, "relative/home", null)]
    [InlineData("Linux", null, null, @"C:\Users\p", null)]
    // Windows: the roaming application data folder; XDG_DATA_HOME and the home folder play no part.
    [InlineData("Windows", null, @"C:\Users\p\AppData\Roaming", @"C:\Users\p", @"C:\Users\p\AppData\Roaming\dragon-tiger")]
    [InlineData("Windows", "/srv/data", @"D:\Profiles\p\", @"C:\Users\p", @"D:\Profiles\p\dragon-tiger")]
    [InlineData("Windows", null, "C:/Users/p/AppData/Roaming", null, @"C:/Users/p/AppData/Roaming\dragon-tiger")]
    [InlineData("Windows", null, @"\\server\profiles\p", null, @"\\server\profiles\p\dragon-tiger")]
    [InlineData("Windows", null, "", @"C:\Users\p", null)]
    [InlineData("Windows", null, @"AppData\Roaming", @"C:\Users\p", null)]
    [InlineData("Windows", null, @"C:AppData", @"C:\Users\p", null)]
    [InlineData("Windows", null, @"\Users\p\AppData", @"C:\Users\p", null)]
    [InlineData("Windows", null, "/home/p/.config", "/home/p", null)]
    // macOS: Library/Application Support in the home folder, whatever XDG_DATA_HOME says.
    [InlineData("OSX", null, "/Users/p/.config", "/Users/p", "/Users/p/Library/Application Support/dragon-tiger")]
    [InlineData("OSX", "/srv/data", null, "/Users/p", "/Users/p/Library/Application Support/dragon-tiger")]
    [InlineData("OSX", "/srv/data", null, "", null)]
    [InlineData("OSX", null, null, "relative/home", null)]
    public void The_default_folder_is_the_systems_own_and_never_relative(string os, string? xdgDataHome, string? appData, string? home, string? expected)
    {
        // OSPlatform.Create takes a name, so each system's rule runs on any machine. The path is
        // joined the way the named system does it: C:/Users/p/AppData/Roaming gets a backslash
        // before dragon-tiger even on Linux, and /srv/data/ gets no second slash. A null result
        // means there is no usable folder. C:AppData depends on the current folder of drive C, and
        // \Users\p\AppData on the current drive, so neither counts as absolute.
        Assert.Equal(expected, Preferences.DefaultFolder(OSPlatform.Create(os), xdgDataHome, appData, home, "dragon-tiger"));
    }
}

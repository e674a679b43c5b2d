/*
 * Puts a damaged, oversized or non-regular preferences file in place, starts a session on it and
 * checks which values can still be read, that the old file lies under AsidePath, and that one
 * diagnostic line was written. Several tests then open a second session to prove that what was
 * kept or set was saved as a clean file. The sessions of a test share one folder, one fixed time
 * and one diagnostics writer, so the line count covers every start so far. A byte order mark or a
 * size of exactly 1 MiB is no damage and must pass silently.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using DragonTiger.Engine.Prefs;

namespace DragonTiger.Engine.Tests.Prefs;

public sealed class DamagedFileTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2026, 12, 30, 1, 30, 0, TimeSpan.Zero);

    private readonly TempFolder folder = new();
    private readonly StringWriter diagnostics = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The suffix is Now as year, month, day, then hour, minute, second: 01:30:00 UTC gives 013000.
    /// </summary>
    private string AsidePath => folder.PrefsFile + ".corrupt-20261230-013000";

    private Preferences Open() => folder.NextSession(diagnostics, new FixedClock(Now));

    private string[] DiagnosticLines() => diagnostics.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// In each case nothing may be kept, not even in part. The truncated file breaks off after 10,
    /// which could be the start of a larger balance, and 3000000000 is above int.MaxValue,
    /// 2147483647.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "empty", [] },
        { "truncated", Encoding.UTF8.GetBytes("""{"int": {"GoldKey": 10""") },
        { "not an object", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "wrong value kind", Encoding.UTF8.GetBytes("""{"int": {"GoldKey": "lots"}}""") },
        { "int out of range", Encoding.UTF8.GetBytes("""{"int": {"GoldKey": 3000000000}}""") },
        { "binary garbage", [0x89, 0x50, 0x4E, 0x47, 0x00, 0xFF, 0xFE, 0x1A, 0x0A] },
        { "text that is not UTF-8", [.. """{"string": {"SoundOn": """u8, 0x22, 0xC3, 0x28, 0x22, .. "}}"u8] },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_moved_aside_intact_and_the_game_starts_from_defaults(string damage, byte[] contents)
    {
        File.WriteAllBytes(folder.PrefsFile, contents);

        var prefs = Open();

        Assert.Equal(1000, prefs.GetInt("GoldKey", 1000));
        Assert.Equal(contents, File.ReadAllBytes(AsidePath));
        var line = Assert.Single(DiagnosticLines());
        Assert.Contains(folder.PrefsFile, line);
        Assert.Contains(AsidePath, line);
        Assert.Contains("defaults", line);

        // Saving again writes a fresh preferences file; the copy set aside and the single line
        // must stay as they were.
        prefs.SetInt("GoldKey", 1200);
        Assert.Equal(1200, Open().GetInt("GoldKey"));
        Assert.Equal(contents, File.ReadAllBytes(AsidePath));
        Assert.True(DiagnosticLines().Length == 1, $"{damage}: {diagnostics}");
    }

    /// <summary>
    /// GoldKey is good in each case. Around it stand a fraction among the ints, a number among the
    /// strings, a section that is no object, an unknown "bool" section, and a key used in two
    /// sections, where the int is the one kept.
    /// </summary>
    [Theory]
    [InlineData("""{"int": {"GoldKey": 5000, "Streak": 1.5}, "float": {"MusicVolume": 0.25}, "string": {"SoundOn": "True", "EffectOn": 3}}""")]
    [InlineData("""{"int": {"GoldKey": 5000}, "float": "loud", "bool": {"SoundOn": true}}""")]
    [InlineData("""{"int": {"GoldKey": 5000}, "string": {"GoldKey": "5000"}}""")]
    public void A_file_with_some_bad_entries_keeps_the_good_ones_and_the_original_is_moved_aside(string json)
    {
        File.WriteAllText(folder.PrefsFile, json);

        Assert.Equal(5000, Open().GetInt("GoldKey"));
        Assert.Equal(json, File.ReadAllText(AsidePath));
        var line = Assert.Single(DiagnosticLines());
        Assert.Contains(AsidePath, line);
        Assert.Contains("readable entries", line);

        // The kept entries were saved on the spot, so the next start finds a clean file.
        var reopened = Open();
        Assert.Equal(5000, reopened.GetInt("GoldKey"));
        Assert.False(reopened.HasKey("Streak"));
        Assert.Single(DiagnosticLines());
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_gets_a_counter_instead_of_replacing_the_first()
    {
        // None of these is a JSON object and the clock does not move, so all three want the same
        // name: the first gets it plain, the later ones add -1 and -2.
        byte[][] damaged = [[1], [2], [3]];
        foreach (var contents in damaged)
        {
            File.WriteAllBytes(folder.PrefsFile, contents);
            Open();
        }

        Assert.Equal(damaged[0], File.ReadAllBytes(AsidePath));
        Assert.Equal(damaged[1], File.ReadAllBytes(AsidePath + "-1"));
        Assert.Equal(damaged[2], File.ReadAllBytes(AsidePath + "-2"));
    }

    [Fact]
    public void A_file_saved_by_a_text_editor_with_a_byte_order_mark_still_reads()
    {
        // JSON text has no place for the mark, so reading has to allow for it; the empty
        // diagnostics show that the file did not count as damaged.
        File.WriteAllBytes(folder.PrefsFile, [.. "\uFEFF"u8, .. """{"int": {"GoldKey": 5000}}"""u8]);

        Assert.Equal(5000, Open().GetInt("GoldKey"));
        Assert.Equal("", diagnostics.ToString());
    }

    // The game's own layout, as a player editing it by hand would break it. Each keeps the balance and both
    // switches readable; what the break costs besides is its own line at most.
    public static TheoryData<string, byte[]> SalvageableFiles => new()
    {
        { "an array nested 100 deep in another key", Encoding.UTF8.GetBytes(GameFile(floats: $"\"Junk\": {new string('[', 100)}{new string(']', 100)}")) },
        { "a syntax error between the balance and the switches", Encoding.UTF8.GetBytes(GameFile(floats: "\"MusicVolume\": 0.5 0.25,")) },
        { "a syntax error in the switches' own section", Encoding.UTF8.GetBytes(GameFile(floats: "\"MusicVolume\": 0.5", strings: "\"Name\": \"Ann\" \"Bee\",")) },
        { "a missing comma", Encoding.UTF8.GetBytes(GameFile(floats: "\"MusicVolume\": 0.5\n    \"EffectVolume\": 1")) },
        { "text after the object", Encoding.UTF8.GetBytes(GameFile(floats: "\"MusicVolume\": 0.5") + "}\n") },
        { "UTF-16 with a byte order mark", [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(GameFile(floats: "\"MusicVolume\": 0.5"))] },
        { "UTF-16 big-endian without one", Encoding.BigEndianUnicode.GetBytes(GameFile(floats: "\"MusicVolume\": 0.5")) },
    };

    [Theory]
    [MemberData(nameof(SalvageableFiles))]
    public void A_broken_file_keeps_the_balance_and_the_switches_wherever_the_break_is(string damage, byte[] contents)
    {
        File.WriteAllBytes(folder.PrefsFile, contents);

        var prefs = Open();

        Assert.Equal(1234, prefs.GetInt("GoldKey"));
        // The two switches hold different values and neither is the empty default, so a lost or
        // swapped switch fails.
        Assert.Equal("False", prefs.GetString("BgmSwitch"));
        Assert.Equal("True", prefs.GetString("SfxSwitch"));
        var line = Assert.Single(DiagnosticLines());
        Assert.Contains("readable entries", line);
        Assert.Equal(contents, File.ReadAllBytes(AsidePath));
        Assert.True(Open().GetInt("GoldKey") == 1234 && DiagnosticLines().Length == 1, $"{damage}: the kept entries were not saved cleanly");
    }

    [Fact]
    public void A_file_over_1_MiB_is_moved_aside_and_one_of_exactly_1_MiB_still_reads()
    {
        var json = """{"int": {"GoldKey": 1234}}""";
        // Trailing spaces are legal JSON and take one byte each, so the padding sets the exact
        // size and leaves the content valid.
        File.WriteAllText(folder.PrefsFile, json.PadRight(Preferences.MaxFileBytes));
        Assert.Equal(1234, Open().GetInt("GoldKey"));
        Assert.Equal("", diagnostics.ToString());

        // One byte over the limit. The balance in it is still well formed, yet the default 5000
        // must come back: size alone rules the file out, with no salvage.
        var tooLarge = Encoding.UTF8.GetBytes(json.PadRight(Preferences.MaxFileBytes + 1));
        File.WriteAllBytes(folder.PrefsFile, tooLarge);
        var prefs = Open();

        Assert.Equal(5000, prefs.GetInt("GoldKey", 5000));
        Assert.Contains("more than the 1048576", Assert.Single(DiagnosticLines()));
        Assert.Equal(tooLarge, File.ReadAllBytes(AsidePath));
    }

    // Opening a named pipe for reading waits for a writer, for ever: the game must not even open one.
    [Theory]
    [InlineData("named pipe")]
    [InlineData("socket")]
    [InlineData("link to a named pipe")]
    public async Task A_file_that_is_not_regular_is_moved_aside_unopened_and_replaced_by_a_plain_file(string kind)
    {
        var elsewhere = Path.Combine(folder.Path, "elsewhere");
        // Created for each case but bound, and so put on disk, in the socket case alone; it stays
        // open until the test ends.
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        switch (kind)
        {
            case "named pipe":
                MakeFifo(folder.PrefsFile);
                break;
            case "socket":
                socket.Bind(new UnixDomainSocketEndPoint(folder.PrefsFile));
                break;
            default:
                MakeFifo(elsewhere);
                File.CreateSymbolicLink(folder.PrefsFile, elsewhere);
                break;
        }

        // An open that blocks would hold the test's own thread, so it runs on another and the wait
        // fails after 30 seconds.
        var prefs = await Task.Run(Open).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(5000, prefs.GetInt("GoldKey", 5000));
        var line = Assert.Single(DiagnosticLines());
        Assert.Contains("is empty or not a regular file", line);
        Assert.Contains(AsidePath, line);
        Assert.True(Path.Exists(AsidePath));
        prefs.SetInt("GoldKey", 4980);
        // A null LinkTarget means the save made a plain file instead of writing through a link.
        Assert.Null(new FileInfo(folder.PrefsFile).LinkTarget);
        Assert.Equal(4980, Open().GetInt("GoldKey"));
        // Moving the link aside must leave the pipe it leads to; in the other cases nothing was
        // put at this path.
        Assert.Equal(kind.StartsWith("link"), Path.Exists(elsewhere));
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// The floats text ends its section and needs no trailing comma, while a non-empty strings text
    /// stands before BgmSwitch and must bring its own. With the doubled dollar sign, single braces
    /// are plain JSON and double ones insert a value.
    /// </summary>
    private static string GameFile(string floats, string strings = "") => $$"""
        {
          "int": {
            "GoldKey": 1234
          },
          "float": {
            {{floats}}
          },
          "string": {
            {{strings}}
            "BgmSwitch": "False",
            "SfxSwitch": "True"
          }
        }

        """;
}

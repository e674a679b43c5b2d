/*
 * Turns the argument list into one immutable options record, or into a short error text. TryParse
 * walks the arguments once from left to right, copies the record with each option it accepts, and
 * hands the values of --verify to TryParseRound. Each value is checked as it is read, so the first
 * bad argument ends the parse; the pairing of --screenshot with --at waits until after the walk,
 * since either may come first. A repeated option replaces its earlier value. On failure the record
 * still holds what was accepted before the error, so the returned bool must be looked at first.
 */
using System.Globalization;
using DragonTiger.Engine.Platform;
using DragonTiger.Game.Table.Fairness;

namespace DragonTiger.Desktop.CommandLine;

/// <summary>What the command line asks of the desktop host.</summary>
public sealed record DesktopOptions
{
    public const string Usage =
        "usage: DragonTiger.Desktop [--data-dir DIR] [--font FILE] [--screenshot FILE --at SECONDS] [--screenshot-dir DIR] [--demo] [--dev] [--verify SERVERSEED CLIENTSEED NONCE] [--verify-log FILE] [--version] [--help]";

    /// <summary>
    /// The literal's empty first line supplies the line break after the usage text, and the closing
    /// quotes' indentation is stripped from each line, which leaves the options two spaces in.
    /// </summary>
    public const string Help = Usage + """

          --data-dir DIR        folder of the preferences and log files (default: dragon-tiger in %APPDATA%,
                                ~/Library/Application Support or $XDG_DATA_HOME / ~/.local/share)
          --font FILE           TrueType font for all text (default: the shipped DejaVu Sans)
          --screenshot FILE     save a PNG of the window after --at SECONDS of game time, then exit
          --screenshot-dir DIR  save a PNG of the window each time a file DIR/request appears, named by
                                its text, and delete the request
          --demo                show the renderer's check scene instead of the game
          --dev                 F9 opens the developer panel (its buttons freeze and resume game time)
          --verify SERVERSEED CLIENTSEED NONCE
                                print a round's commitment and its Dragon's and Tiger's cards, then exit
          --verify-log FILE     check every round of a round log (rounds.jsonl), then exit: 0 when all
                                pass, 1 at the first line that fails
          --version             show the game's version
          --help                show this text
        """;

    public string? DataDirectory { get; init; }

    public string? FontFile { get; init; }

    public string? ScreenshotFile { get; init; }

    /// <summary>
    /// Zero when no screenshot was asked for as well as for "--at 0", so ScreenshotFile is what
    /// tells whether one is wanted.
    /// </summary>
    public float ScreenshotAt { get; init; }

    /// <summary>Where screenshots are asked for while the game runs (see <see cref="Hosting.ScreenshotRequests"/>).</summary>
    public string? ScreenshotDirectory { get; init; }

    public bool ShowHelp { get; init; }

    public bool ShowVersion { get; init; }

    /// <summary>Runs the renderer's check scene (text, nine-slice, shaders, turned images) instead of the game.</summary>
    public bool Demo { get; init; }

    /// <summary>Lets F9 open the developer panel; without it the key does nothing.</summary>
    public bool Developer { get; init; }

    /// <summary>A round to work out from its seeds and print, with no window.</summary>
    public RoundSeeds? VerifyRound { get; init; }

    /// <summary>A round log to check line by line, with no window.</summary>
    public string? VerifyLog { get; init; }

    /// <summary>Reads the arguments; on failure <paramref name="error"/> says what was wrong in a few words.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = "";
        // Nullable so that "--at 0" can be told from no --at at all when the pair is checked after
        // the loop.
        float? at = null;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is "--help" or "-h")
            {
                options = options with { ShowHelp = true };
                continue;
            }

            if (name == "--version")
            {
                options = options with { ShowVersion = true };
                continue;
            }

            if (name == "--demo")
            {
                options = options with { Demo = true };
                continue;
            }

            if (name == "--dev")
            {
                options = options with { Developer = true };
                continue;
            }

            if (name == "--verify")
            {
                if (!TryParseRound(args, i, out var seeds, out error))
                    return false;
                options = options with { VerifyRound = seeds };
                // Skips the three values only; the loop's own increment steps past the option
                // itself. With --verify at index 0, i becomes 3 and the next argument read is at
                // 4.
                i += 3;
                continue;
            }

            // Gate for the options that take one value. A new one must be named here and also get
            // its own case below, or its value would be parsed as the seconds of --at.
            if (name is not ("--verify-log" or "--data-dir" or "--font" or "--screenshot" or "--screenshot-dir" or "--at"))
            {
                error = $"unknown option '{name}'";
                return false;
            }

            if (i + 1 >= args.Count)
            {
                error = $"{name} needs a value";
                return false;
            }

            // Whatever comes next is the value, even if it looks like an option: "--font --demo"
            // looks for a font file called "--demo".
            var value = args[++i];
            // Cases are tried from top to bottom, so the guarded ones reject a bad value before
            // the unguarded one stores it. For --verify-log the folder test comes first because
            // File.Exists is false for a folder, which would otherwise be reported as missing.
            switch (name)
            {
                case "--data-dir" when value.Length == 0:
                    error = "--data-dir needs a folder, not an empty name";
                    return false;
                case "--data-dir":
                    options = options with { DataDirectory = value };
                    break;
                case "--font" when !File.Exists(value):
                    error = $"no font file '{value}'";
                    return false;
                case "--font":
                    options = options with { FontFile = value };
                    break;
                case "--verify-log" when Directory.Exists(value):
                    error = $"'{value}' is a folder, not a round log";
                    return false;
                case "--verify-log" when !File.Exists(value):
                    error = $"no round log '{value}'";
                    return false;
                case "--verify-log" when !RegularFile.Exists(value):
                    error = $"'{value}' is no round log: it is empty, or not a regular file (a named pipe, a device)";
                    return false;
                case "--verify-log":
                    options = options with { VerifyLog = value };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotFile = value };
                    break;
                case "--screenshot-dir" when !Directory.Exists(value):
                    error = $"no folder '{value}'";
                    return false;
                case "--screenshot-dir":
                    options = options with { ScreenshotDirectory = value };
                    break;
                default:
                    // The invariant culture makes "1.5" mean the same under every regional
                    // setting. Parsing alone lets through "-1", "NaN" and "1e40", which becomes
                    // infinity, so the sign and finiteness are tested separately.
                    if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                        || !float.IsFinite(seconds) || seconds < 0f)
                    {
                        error = $"--at needs a number of seconds, not '{value}'";
                        return false;
                    }

                    at = seconds;
                    break;
            }
        }

        // True when exactly one of the two was given: "--at 3" alone compares true with false and
        // is refused, while both or neither pass.
        if ((options.ScreenshotFile is null) != (at is null))
        {
            error = "--screenshot and --at go together";
            return false;
        }

        options = options with { ScreenshotAt = at ?? 0f };
        return true;
    }

    // The three values after "--verify" at index i.
    private static bool TryParseRound(IReadOnlyList<string> args, int i, out RoundSeeds seeds, out string error)
    {
        seeds = default;
        // The last value sits at i + 3, which must be a valid index: with --verify at 0, four
        // arguments are enough and three are not.
        if (i + 3 >= args.Count)
        {
            error = "--verify needs a server seed, a client seed and a nonce";
            return false;
        }

        var (server, client, nonce) = (args[i + 1], args[i + 2], args[i + 3]);
        // The first test that fails supplies the message, and an empty text means all three
        // passed. NumberStyles.None admits digits only, so "+5" and " 5" are refused, as is a
        // number too large for an int; "0" parses but falls to the lower bound.
        error = !SeedScheme.IsServerSeed(server) ? $"--verify needs a server seed of 64 lowercase hex characters, not '{server}'"
            : !ClientSeed.IsValid(client) ? $"--verify needs a client seed of 1 to {ClientSeed.MaxLength} visible ASCII characters, not '{client}'"
            : !int.TryParse(nonce, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < 1 ? $"--verify needs a nonce from 1, not '{nonce}'"
            : "";
        if (error.Length > 0)
            return false;
        // Parsing again cannot fail, since the same text has just passed the stricter test; number
        // is not definitely assigned here because the chain can end at an earlier arm.
        seeds = new RoundSeeds(server, client, int.Parse(nonce, CultureInfo.InvariantCulture));
        return true;
    }
}

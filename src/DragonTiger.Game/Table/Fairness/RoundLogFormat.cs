using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Table.Fairness;

/// <summary>
/// A <see cref="RoundRecord"/> or a <see cref="ShoeEnd"/> as one line of JSON and back, written and read field
/// by field (no reflection, so the trimmed native build keeps working). Reading is strict: a missing or mistyped field is an error
/// that names it, since a line the game did not write cannot be checked.
/// </summary>
public static class RoundLogFormat
{
    /// <summary>No line the game writes comes near this; a longer one is not read.</summary>
    public const int MaxLineBytes = 2048;

    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";
    private const string ShoeEndField = "shoeEnd";

    // A line of the game's is about 400 bytes, 700 with the longest client seed and a shoe's fields and side bets.
    private const int LineBytes = 840;

    // A client seed may hold any visible ASCII character: it reads as typed ("a+b", not "a\u002Bb"); the
    // quote and the backslash are still escaped, as JSON needs.
    // In the order of SideBets.Areas.
    private static readonly string[] SideBetKeys =
    [
        "suitedTie",
        "dragonBig", "dragonSmall", "dragonOdd", "dragonEven", "dragonRed", "dragonBlack",
        "tigerBig", "tigerSmall", "tigerOdd", "tigerEven", "tigerRed", "tigerBlack",
    ];

    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The record's line in UTF-8, ending in a newline.</summary>
    public static byte[] Line(RoundRecord record)
    {
        // Written straight into a buffer of about a line's size: over a stream the writer keeps a large
        // buffer of its own, and a line cost 7 KB.
        var buffer = new ArrayBufferWriter<byte>(LineBytes);
        using (var json = new Utf8JsonWriter(buffer, Options))
        {
            json.WriteStartObject();
            json.WriteNumber("round", record.Round);
            json.WriteString("rules", record.Rules);
            if (record.ServerSeed is { } seed)
                json.WriteString("serverSeed", seed);
            json.WriteString("commitment", record.Commitment);
            json.WriteString("clientSeed", record.ClientSeed);
            json.WriteString("dragon", record.Dragon);
            json.WriteString("tiger", record.Tiger);
            json.WriteString("winner", record.Winner);
            json.WriteStartObject("stakes");
            json.WriteNumber("dragon", record.Stakes.Dragon);
            json.WriteNumber("tiger", record.Stakes.Tiger);
            json.WriteNumber("tie", record.Stakes.Tie);
            if (record.IsClassic)
            {
                foreach (var area in SideBets.Areas)
                    json.WriteNumber(SideBetKey(area), record.Stakes.Side[area]);
            }

            json.WriteEndObject();
            json.WriteNumber("paid", record.Paid);
            json.WriteNumber("gift", record.Gift);
            json.WriteNumber("goldBefore", record.GoldBefore);
            json.WriteNumber("goldAfter", record.GoldAfter);
            json.WriteString("time", record.Time.ToUniversalTime().ToString(TimeFormat, CultureInfo.InvariantCulture));
            json.WriteBoolean("abandoned", record.Abandoned);
            if (record.Shoe is { } shoe)
                json.WriteNumber("shoe", shoe);
            if (record.Position is { } position)
                json.WriteNumber("position", position);
            if (record.Cut is { } cut)
                json.WriteNumber("cut", cut);
            json.WriteEndObject();
        }

        return Terminated(buffer);
    }

    /// <summary>The shoe's end in UTF-8, ending in a newline.</summary>
    public static byte[] Line(ShoeEnd end)
    {
        var buffer = new ArrayBufferWriter<byte>(LineBytes);
        using (var json = new Utf8JsonWriter(buffer, Options))
        {
            json.WriteStartObject();
            json.WriteNumber(ShoeEndField, end.Shoe);
            json.WriteString("serverSeed", end.ServerSeed);
            json.WriteString("commitment", end.Commitment);
            json.WriteString("clientSeed", end.ClientSeed);
            json.WriteString("time", end.Time.ToUniversalTime().ToString(TimeFormat, CultureInfo.InvariantCulture));
            json.WriteEndObject();
        }

        return Terminated(buffer);
    }

    /// <summary>Reads one line of the log: a round or a shoe's end; on failure <paramref name="error"/> says what
    /// is wrong with it.</summary>
    public static bool TryRead(string line, out RoundRecord? record, out ShoeEnd? end, out string error)
    {
        (record, end) = (null, null);
        try
        {
            using var document = JsonDocument.Parse(line);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new FormatException("not a JSON object");
            if (root.TryGetProperty(ShoeEndField, out _))
            {
                end = new ShoeEnd(Int(root, ShoeEndField), Text(root, "serverSeed"), Text(root, "commitment"), Text(root, "clientSeed"), Time(root));
                error = "";
                return true;
            }

            var stakes = Get(root, "stakes", JsonValueKind.Object);
            var rules = Text(root, "rules");
            if (rules is not (RoundRecord.HouseRules or RoundRecord.ClassicRules))
                throw new FormatException($"\"rules\" is \"{rules}\", neither \"house\" nor \"classic\"");
            var classic = rules == RoundRecord.ClassicRules;
            record = new RoundRecord
            {
                Round = Int(root, "round"),
                Rules = rules,
                ServerSeed = root.TryGetProperty("serverSeed", out _) ? Text(root, "serverSeed") : null,
                Commitment = Text(root, "commitment"),
                ClientSeed = Text(root, "clientSeed"),
                Dragon = Text(root, "dragon"),
                Tiger = Text(root, "tiger"),
                Winner = Text(root, "winner"),
                Stakes = new RoundStakes(Int(stakes, "dragon"), Int(stakes, "tiger"), Int(stakes, "tie"))
                {
                    Side = classic && stakes.TryGetProperty(SideBetKey(BetArea.SuitedTie), out _) ? new SideStakes(area => Int(stakes, SideBetKey(area))) : default,
                },
                Paid = Int(root, "paid"),
                Gift = Int(root, "gift"),
                GoldBefore = Int(root, "goldBefore"),
                GoldAfter = Int(root, "goldAfter"),
                Time = Time(root),
                Abandoned = Get(root, "abandoned", JsonValueKind.True, JsonValueKind.False).GetBoolean(),
                Shoe = classic ? Int(root, "shoe") : null,
                Position = classic ? Int(root, "position") : null,
                Cut = classic && root.TryGetProperty("cut", out _) ? Int(root, "cut") : null,
            };
            error = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>A side bet's key among the line's stakes: "suitedTie", "dragonBig", ..., "tigerBlack".</summary>
    public static string SideBetKey(BetArea area) => SideBetKeys[Array.IndexOf(SideBets.Areas, area)];

    private static byte[] Terminated(ArrayBufferWriter<byte> buffer)
    {
        var line = new byte[buffer.WrittenCount + 1];
        buffer.WrittenSpan.CopyTo(line);
        line[^1] = (byte)'\n';
        return line;
    }

    private static JsonElement Get(JsonElement parent, string name, params JsonValueKind[] kinds)
    {
        if (!parent.TryGetProperty(name, out var value))
            throw new FormatException($"no \"{name}\"");
        if (!kinds.Contains(value.ValueKind))
            throw new FormatException($"\"{name}\" is not {Describe(kinds[0])}");
        return value;
    }

    private static string Text(JsonElement parent, string name) => Get(parent, name, JsonValueKind.String).GetString()!;

    private static int Int(JsonElement parent, string name) =>
        Get(parent, name, JsonValueKind.Number).TryGetInt32(out var value)
            ? value
            : throw new FormatException($"\"{name}\" is not a whole number of 32 bits");

    private static DateTime Time(JsonElement root)
    {
        var text = Text(root, "time");
        return DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var time)
            ? time
            : throw new FormatException($"\"time\" is \"{text}\", not a UTC time");
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.Object => "an object",
        _ => "true or false",
    };
}

using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace DragonTiger.Engine.Prefs;

// The file is indented JSON with one section per value type, so an int stays an int and a float a float:
//   { "int": { "GoldKey": 1000 }, "float": { "MusicVolume": 0.5 }, "string": { "SoundOn": "True" } }
// Floats are written in the shortest form that parses back to the same bits, so they round-trip exactly.
//
// Reading keeps every entry that is well formed and reports the rest as problems, rather than rejecting the
// whole file: a damaged volume must not cost the player their gold. A syntax error costs only the lines it
// is on (see ReadLinesAfter), and a file saved as UTF-16 is read as the text it is. Only a file that is not
// a JSON object at all yields nothing. The caller moves a file with problems aside, so the original bytes
// are never lost.
internal static class PrefsFormat
{
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    // The same bytes on every platform. Relaxed escaping is safe here: the file is never embedded in a web
    // page, and it keeps text legible for a player reading it.
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // Deep nesting in an entry nobody reads is that entry's problem, not the file's: the reader walks it
    // without recursion, and no file the store reads can nest deeper than it has bytes.
    private static readonly JsonReaderOptions ReaderOptions = new() { MaxDepth = Preferences.MaxFileBytes };

    public sealed record ReadResult(Dictionary<string, object> Values, IReadOnlyList<string> Problems)
    {
        public static ReadResult Unreadable(string problem) => new(new Dictionary<string, object>(StringComparer.Ordinal), [problem]);
    }

    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            WriteSection<int>(writer, IntSection, values, writer.WriteNumberValue);
            WriteSection<float>(writer, FloatSection, values, writer.WriteNumberValue);
            WriteSection<string>(writer, StringSection, values, writer.WriteStringValue);
            writer.WriteEndObject();
        }
        buffer.Write("\n"u8);
        return buffer.WrittenSpan.ToArray();
    }

    public static ReadResult Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
            return ReadResult.Unreadable("the file is empty");
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        var problems = new List<string>();
        var json = AsUtf8(bytes, problems);
        var reader = new Utf8JsonReader(json, ReaderOptions);
        try
        {
            ReadRoot(ref reader, json.Length, values, problems);
        }
        catch (JsonException e)
        {
            problems.Add($"not valid JSON: {e.Message}");
            if (e.LineNumber is { } line)
                ReadLinesAfter(json, line, values, problems);
        }
        return new ReadResult(values, problems);
    }

    private static void WriteSection<T>(
        Utf8JsonWriter writer, string section, IReadOnlyDictionary<string, object> values, Action<T> writeValue)
    {
        writer.WriteStartObject(section);
        foreach (var (key, value) in values.Where(entry => entry.Value is T).OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            writer.WritePropertyName(key);
            writeValue((T)value);
        }
        writer.WriteEndObject();
    }

    // A byte order mark from a text editor is dropped. UTF-16 (with its mark, or told by the zero bytes
    // beside the ASCII that every one of these files starts with) is read as the text it holds.
    private static ReadOnlySpan<byte> AsUtf8(ReadOnlySpan<byte> bytes, List<string> problems)
    {
        if (bytes.StartsWith("\uFEFF"u8))
            return bytes[3..];
        var (encoding, mark) = bytes switch
        {
            [0xFF, 0xFE, ..] => (Encoding.Unicode, 2),
            [0xFE, 0xFF, ..] => (Encoding.BigEndianUnicode, 2),
            [not 0, 0, ..] => (Encoding.Unicode, 0),
            [0, not 0, ..] => (Encoding.BigEndianUnicode, 0),
            _ => ((Encoding?)null, 0),
        };
        if (encoding is null)
            return bytes;
        problems.Add("it is UTF-16 text, not UTF-8");
        return Encoding.UTF8.GetBytes(encoding.GetString(bytes[mark..]));
    }

    // length: of the whole text, to tell a number that ends the file.
    private static void ReadRoot(ref Utf8JsonReader reader, int length, Dictionary<string, object> values, List<string> problems)
    {
        reader.Read();
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            problems.Add($"the top level is {Describe(ref reader)}, not an object");
            return;
        }
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var section = NameOf(ref reader);
            reader.Read();
            if (section is not (IntSection or FloatSection or StringSection))
                problems.Add($"unknown section \"{section}\"");
            else if (reader.TokenType != JsonTokenType.StartObject)
                problems.Add($"section \"{section}\" is {Describe(ref reader)}, not an object");
            else
                ReadSection(ref reader, length, section, values, problems);
            reader.Skip();
        }
        // Anything after the object is a syntax error too.
        reader.Read();
    }

    private static void ReadSection(
        ref Utf8JsonReader reader, int length, string section, Dictionary<string, object> values, List<string> problems)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = NameOf(ref reader);
            reader.Read();
            // A number the file ends on may have been cut short, so it is not trusted.
            if (reader.TokenType != JsonTokenType.Number || reader.BytesConsumed < length)
                ReadEntry(ref reader, section, name, values, problems);
            reader.Skip();
        }
    }

    private static void ReadEntry(ref Utf8JsonReader reader, string section, string? name, Dictionary<string, object> values, List<string> problems)
    {
        object? value;
        try
        {
            value = name is null ? null : ReadValue(section, ref reader);
        }
        catch (InvalidOperationException)
        {
            value = null;
            name = null;
        }
        if (name is null)
            problems.Add($"an entry in \"{section}\" holds text that is not valid UTF-8");
        else if (value is null)
            problems.Add($"\"{name}\" in \"{section}\" is {Describe(ref reader)}, not {Expected(section)}");
        else if (!values.TryAdd(name, value))
            problems.Add($"\"{name}\" appears more than once");
    }

    private static object? ReadValue(string section, ref Utf8JsonReader reader) => section switch
    {
        IntSection when reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number) => number,
        FloatSection when reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var number)
            && float.IsFinite(number) => number,
        StringSection when reader.TokenType == JsonTokenType.String => reader.GetString(),
        _ => null,
    };

    // Null for a name that is not valid UTF-8.
    private static string? NameOf(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    // After a syntax error the rest of the file is read a line at a time: the game writes each entry on a
    // line of its own, so one broken line costs only its own entries. A section opens on a line such as
    // "int": { and closes at a line starting with }; the lines before the error only say which section the
    // reading resumes in. The last line is left out unless the file ends it: it may be cut off.
    private static void ReadLinesAfter(ReadOnlySpan<byte> json, long errorLine, Dictionary<string, object> values, List<string> problems)
    {
        var lines = Encoding.UTF8.GetString(json).Split('\n');
        string? section = null;
        for (var i = 0; i < lines.Length - 1; i++)
        {
            var line = lines[i].Trim().TrimEnd(',');
            if (line.EndsWith('{'))
                section = SectionOpenedBy(line);
            else if (line.StartsWith('}'))
                section = null;
            else if (i > errorLine && section is not null && line.Length > 0)
                ReadLine($"{{\"{section}\": {{{line}}}}}", values, problems);
        }
    }

    private static string? SectionOpenedBy(string line) =>
        new[] { IntSection, FloatSection, StringSection }.FirstOrDefault(section => line == $"\"{section}\": {{");

    private static void ReadLine(string document, Dictionary<string, object> values, List<string> problems)
    {
        var bytes = Encoding.UTF8.GetBytes(document);
        var reader = new Utf8JsonReader(bytes, ReaderOptions);
        try
        {
            ReadRoot(ref reader, bytes.Length, values, problems);
        }
        catch (JsonException)
        {
            // Still broken on its own: already counted in the syntax error.
        }
    }

    private static string Expected(string section) => section switch
    {
        IntSection => "a 32-bit integer",
        FloatSection => "a finite 32-bit float",
        _ => "a string",
    };

    private static string Describe(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.String => "a string",
        JsonTokenType.Number => $"the number {Encoding.UTF8.GetString(reader.ValueSpan)}",
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        _ => "null",
    };
}

using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace DragonTiger.Engine.Prefs;

// The file is indented JSON with one section per value type, so an int stays an int and a float a float:
//   { "int": { "GoldKey": 1000 }, "float": { "MusicVolume": 0.5 }, "string": { "SoundOn": "True" } }
// Floats are written in the shortest form that parses back to the same bits, so they round-trip exactly.
//
// Reading keeps every entry that is well formed and reports the rest as problems, rather than rejecting the
// whole file: a damaged volume must not cost the player their gold. Only a file that is not a JSON object at
// all yields nothing. The caller moves a file with problems aside, so the original bytes are never lost.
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

    public sealed record ReadResult(Dictionary<string, object> Values, IReadOnlyList<string> Problems);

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

    public static ReadResult Read(ReadOnlyMemory<byte> bytes)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        var problems = new List<string>();
        if (bytes.IsEmpty)
        {
            problems.Add("the file is empty");
            return new ReadResult(values, problems);
        }
        try
        {
            using var document = JsonDocument.Parse(WithoutByteOrderMark(bytes));
            ReadRoot(document.RootElement, values, problems);
        }
        catch (JsonException e)
        {
            values.Clear();
            problems.Add($"not valid JSON: {e.Message}");
        }
        catch (InvalidOperationException)
        {
            // Thrown when a name or text holds bytes that are not UTF-8.
            values.Clear();
            problems.Add("it holds text that is not valid UTF-8");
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

    private static void ReadRoot(JsonElement root, Dictionary<string, object> values, List<string> problems)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"the top level is {Describe(root)}, not an object");
            return;
        }
        foreach (var section in root.EnumerateObject())
        {
            if (section.Name is not (IntSection or FloatSection or StringSection))
            {
                problems.Add($"unknown section \"{section.Name}\"");
                continue;
            }
            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"section \"{section.Name}\" is {Describe(section.Value)}, not an object");
                continue;
            }
            foreach (var entry in section.Value.EnumerateObject())
            {
                var value = ReadValue(section.Name, entry.Value);
                if (value is null)
                    problems.Add($"\"{entry.Name}\" in \"{section.Name}\" is {Describe(entry.Value)}, not {Expected(section.Name)}");
                else if (!values.TryAdd(entry.Name, value))
                    problems.Add($"\"{entry.Name}\" appears more than once");
            }
        }
    }

    private static object? ReadValue(string section, JsonElement element) => section switch
    {
        IntSection when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var number) => number,
        FloatSection when element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var number)
            && float.IsFinite(number) => number,
        StringSection when element.ValueKind == JsonValueKind.String => element.GetString(),
        _ => null,
    };

    private static string Expected(string section) => section switch
    {
        IntSection => "a 32-bit integer",
        FloatSection => "a finite 32-bit float",
        _ => "a string",
    };

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => $"the number {element.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        _ => "null",
    };

    private static ReadOnlyMemory<byte> WithoutByteOrderMark(ReadOnlyMemory<byte> bytes) =>
        bytes.Span.StartsWith("\uFEFF"u8) ? bytes[3..] : bytes;
}

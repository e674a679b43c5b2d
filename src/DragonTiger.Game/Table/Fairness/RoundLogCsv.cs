using System.Globalization;
using System.Text;
using DragonTiger.Game.Table.History;

namespace DragonTiger.Game.Table.Fairness;

/// <summary>
/// The round log as a spreadsheet reads it: a header line, then a row a round (a shoe's end line has no round
/// and no row), its cards named as players name them, its time in ISO 8601 UTC and its net what came back
/// less what was staked, the gift apart. Fields are quoted as RFC 4180 has it, only where they hold a comma,
/// a quote or a line break, and lines end in CRLF.
/// </summary>
public static class RoundLogCsv
{
    public const string Header = "round,time,rules,dragon card,tiger card,winner,dragon stake,tiger stake,tie stake,paid,gift,net,gold after";

    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss'Z'";

    /// <summary>"rounds-YYYYMMDD-HHMMSS.csv", named by the time it is written.</summary>
    public static string FileName(DateTime time) => "rounds-" + time.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".csv";

    public static void Write(IEnumerable<RoundRecord> rounds, TextWriter writer)
    {
        writer.Write(Header + "\r\n");
        foreach (var round in rounds)
            writer.Write(Row(round) + "\r\n");
    }

    /// <summary>Every round of the log at <paramref name="logPath"/> (its rotated file first), lines that are no
    /// round of the log skipped, written to <paramref name="csvPath"/>.</summary>
    public static int Export(string logPath, string csvPath, Action<string> report)
    {
        var rounds = new List<RoundRecord>();
        foreach (var file in new[] { new RoundLogFile(logPath, report).PreviousPath, logPath })
        {
            if (!File.Exists(file))
                continue;
            foreach (var (number, text) in RoundLogFile.ReadLines(file, report))
            {
                if (RoundLogFormat.TryRead(text, out var record, out _, out var error))
                {
                    if (record is not null)
                        rounds.Add(record);
                }
                else if (text.Length > 0)
                {
                    report($"{file}: line {number} is left out of the export ({error})");
                }
            }
        }

        using var writer = new StreamWriter(csvPath, append: false, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        Write(rounds, writer);
        return rounds.Count;
    }

    public static string Row(RoundRecord round)
    {
        var stakes = round.Stakes;
        var net = round.Paid - stakes.Sum;
        string[] fields =
        [
            Number(round.Round),
            round.Time.ToUniversalTime().ToString(TimeFormat, CultureInfo.InvariantCulture),
            round.Rules,
            CardCode.Named(round.Dragon),
            CardCode.Named(round.Tiger),
            Winner(round.Winner),
            Number(stakes.Dragon),
            Number(stakes.Tiger),
            Number(stakes.Tie),
            Number(round.Paid),
            Number(round.Gift),
            Number(net),
            Number(round.GoldAfter),
        ];
        return string.Join(',', fields.Select(Quoted));
    }

    /// <summary>A field as RFC 4180 writes it: in quotes, each quote doubled, when it holds a comma, a quote or
    /// a line break; as it is otherwise.</summary>
    public static string Quoted(string field) =>
        field.AsSpan().IndexOfAny(",\"\r\n") < 0 ? field : "\"" + field.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";

    private static string Winner(string code) =>
        code.Length == 1 && RoundResults.FromCode(code[0]) is { } result ? result.ToString() : code;

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}

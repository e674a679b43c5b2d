/*
 * Checks the CSV export of the round log by building a log in a temporary folder, exporting it and
 * comparing the text field by field. LoggedRounds supplies the records and their log text, so
 * expected cells are computed from the same records that were logged. The quoting rules are
 * checked apart from any file, first on a bare field and then inside a whole row.
 */
using DragonTiger.Game.Table.Fairness;

namespace DragonTiger.Game.Tests.Table.Fairness;

public sealed class RoundLogCsvTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("dragon-tiger-csv-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_export_has_a_header_and_a_row_a_round_of_the_log()
    {
        var house = LoggedRounds.House(7, 5000, new RoundStakes(100, 0, 20), gift: 1000);
        var (shoe, end) = LoggedRounds.StoppedShoe(8, 2, house.GoldAfter, new RoundStakes(0, 50, 0));
        var log = Path.Combine(folder, RoundLogFile.FileName);
        // Five lines go in: a house round, two rounds of a shoe, the shoe's end record and a
        // broken line. The end record gives no row and the broken one is reported, hence 3 rows.
        File.WriteAllLines(log, [LoggedRounds.Text(house), .. shoe.Select(LoggedRounds.Text), LoggedRounds.Text(end), "{ not a round"]);
        var reports = new List<string>();

        var csv = Path.Combine(folder, RoundLogCsv.FileName(new DateTime(2027, 1, 4, 9, 5, 7)));
        var rows = RoundLogCsv.Export(log, csv, reports.Add);

        Assert.Equal("rounds-20270104-090507.csv", Path.GetFileName(csv));
        Assert.Equal(3, rows);
        var text = File.ReadAllText(csv);
        var lines = text.Split("\r\n");
        Assert.Equal(RoundLogCsv.Header, lines[0]);
        // Header, three rows and the empty string after the final line break make five pieces.
        Assert.Equal(5, lines.Length);
        Assert.Equal("", lines[^1]);
        var winner = house.Winner == "D" ? "Dragon" : "Tiger";
        // The net column leaves the gift out: it is the payout less the stakes, 100 + 0 + 20 =
        // 120.
        Assert.Equal(
            $"7,2026-12-30T09:42:19Z,house,{CardCode.Named(house.Dragon)},{CardCode.Named(house.Tiger)},{winner},100,0,20,{house.Paid},1000,{house.Paid - 120},{house.GoldAfter}",
            lines[1]);
        Assert.StartsWith("8,2026-12-30T09:42:19Z,classic,", lines[2]);
        Assert.Contains(reports, r => r.Contains("line 5 is left out", StringComparison.Ordinal));
    }

    // A hand-edited line's card text is kept as it is, so it may hold anything a field must be quoted for.
    [Theory]
    [InlineData("ten", "ten")]
    [InlineData("a,b", "\"a,b\"")]
    [InlineData("say \"ten\"", "\"say \"\"ten\"\"\"")]
    [InlineData("two\nlines", "\"two\nlines\"")]
    public void Fields_are_quoted_as_rfc_4180_asks(string field, string written)
    {
        Assert.Equal(written, RoundLogCsv.Quoted(field));
        var row = RoundLogCsv.Row(LoggedRounds.House(1, 5000, default) with { Dragon = field });
        Assert.Contains("," + written + ",", row, StringComparison.Ordinal);
    }
}

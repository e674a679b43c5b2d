using DragonTiger.Game.Table.Fairness;

namespace DragonTiger.Desktop.CommandLine;

/// <summary>The command line's checks of verifiable rounds, run with no window: each returns the exit code.</summary>
public static class RoundVerification
{
    /// <summary>The commitment and the two cards of a round dealt from one deck; it cannot fail, so 0.</summary>
    public static int PrintRound(RoundSeeds seeds, TextWriter output)
    {
        var (dragon, tiger) = SeedScheme.CardsAt(SeedScheme.Deal(seeds), 1);
        output.WriteLine("commitment " + seeds.Commitment);
        output.WriteLine("dragon " + CardCode.Of(dragon));
        output.WriteLine("tiger " + CardCode.Of(tiger));
        return 0;
    }

    /// <summary>"N rounds verified" and 0, or the first line that fails and why and 1; a torn last line is
    /// one line on <paramref name="errors"/> and is not counted. The log is read a line at a time, so its size
    /// does not matter.</summary>
    public static int CheckLog(string file, TextWriter output, TextWriter errors)
    {
        RoundLogResult result;
        try
        {
            result = RoundLogCheck.Check(RoundLogFile.ReadLines(file, errors.WriteLine));
        }
        catch (InvalidDataException e)
        {
            output.WriteLine(e.Message);
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"The round log {file} cannot be read ({e.Message}).");
            return 1;
        }

        output.WriteLine(result.Summary);
        return result.Passed ? 0 : 1;
    }
}

/*
 * Runs the Python printed in the README and compares its output with the commitment, cards and cut
 * card the game computes from the same seeds. The test copies the README's first python block into
 * a script in a temporary folder, then runs it for five sets of seeds, once as a house round and
 * once as a classic one. Where python3 cannot be started the test is skipped.
 */
using System.Diagnostics;
using System.Globalization;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Tests.Table.Fairness;

/// <summary>The README's own check of a round, run as a player would run it, against the game's deal.</summary>
public sealed class ReadmeCheckTests : IDisposable
{
    private readonly string script = Path.Combine(Directory.CreateTempSubdirectory("dragon-tiger-readme-").FullName, "check.py");

    /// <summary>
    /// The temporary folder belongs to this instance alone, so the whole folder can go, not just
    /// the script.
    /// </summary>
    public void Dispose() => Directory.Delete(Path.GetDirectoryName(script)!, recursive: true);

    [SkippableFact]
    public void The_python_in_the_readme_prints_what_the_game_deals()
    {
        var readme = File.ReadAllText(Path.Combine(StartedGame.ShippedResources(), "..", "..", "README.md"));
        var start = readme.IndexOf("```python\n", StringComparison.Ordinal) + "```python\n".Length;
        File.WriteAllText(script, readme[start..readme.IndexOf("```", start, StringComparison.Ordinal)]);

        for (var nonce = 1; nonce <= 5; nonce++)
        {
            var seeds = new RoundSeeds(SeedScheme.NewServerSeed(), "p~" + nonce, nonce * 1000);
            var (dragon, tiger) = SeedScheme.CardsAt(SeedScheme.Deal(seeds), 1);
            var printed = Python(seeds);
            Skip.If(printed is null, "no python3 here");
            Assert.Equal($"commitment {seeds.Commitment}\ndragon {CardCode.Of(dragon)}\ntiger {CardCode.Of(tiger)}\n", printed);

            // A classic round of the shoe those seeds open, and where its cut card sits.
            var position = 2 * nonce * nonce + 1;
            // The positions are 3, 9, 19, 33 and 51: odd, because each round takes two cards and
            // the first starts at 1, and spread out so that more than the top of the shoe is
            // compared.
            var (cards, cutAt) = Shoe.Shuffle(seeds);
            (dragon, tiger) = SeedScheme.CardsAt(cards, position);
            Assert.Equal($"commitment {seeds.Commitment}\ndragon {CardCode.Of(dragon)}\ntiger {CardCode.Of(tiger)}\ncut {cutAt}\n", Python(seeds, position));
        }
    }

    /// <summary>
    /// Gives the script's output, or null when python3 cannot be started. The position is passed
    /// only for a classic round, and with it the script also prints the cut.
    /// </summary>
    private string? Python(RoundSeeds seeds, int? position = null)
    {
        var start = new ProcessStartInfo("python3") { RedirectStandardOutput = true, RedirectStandardError = true };
        string[] numbers = position is { } p ? [seeds.Nonce.ToString(CultureInfo.InvariantCulture), p.ToString(CultureInfo.InvariantCulture)] : [seeds.Nonce.ToString(CultureInfo.InvariantCulture)];
        foreach (var arg in new[] { script, seeds.ServerSeed, seeds.ClientSeed }.Concat(numbers))
            start.ArgumentList.Add(arg);
        try
        {
            using var python = Process.Start(start)!;
            // The output is read to its end before waiting, since a process that fills the pipe
            // would block and never exit.
            var output = python.StandardOutput.ReadToEnd();
            python.WaitForExit();
            Assert.True(python.ExitCode == 0, python.StandardError.ReadToEnd());
            return output;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when it cannot find or start the program; null lets the
            // test skip instead of fail.
            return null;
        }
    }
}

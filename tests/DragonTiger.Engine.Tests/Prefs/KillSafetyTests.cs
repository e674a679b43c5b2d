using DragonTiger.Engine.Prefs;

namespace DragonTiger.Engine.Tests.Prefs;

// Kills a real process (SIGKILL) while it saves in a loop, then checks what the next start finds.
// The writer sets GoldKey, MusicVolume and Round for each round in that order, and prints the round once
// all three calls have returned; see tests/DragonTiger.Engine.Tests.PrefsWriter.
public sealed class KillSafetyTests : IDisposable
{
    private const int Kills = 20;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_process_killed_mid_save_leaves_a_whole_file_holding_every_round_it_finished()
    {
        // Fixed seed: the same kill points on every run, spread from the writer's first save to a few hundred later.
        var random = new Random(20261230);
        for (var kill = 0; kill < Kills; kill++)
        {
            var finished = RunWriterAndKill(roundsToWaitFor: random.Next(1, 300));

            var diagnostics = new StringWriter();
            // Released before the next writer starts, as a game that ends releases the folder.
            using var prefs = new Preferences(folder.Path, diagnostics);

            Assert.Equal("", diagnostics.ToString());
            AssertOneMomentOfTheLoop(prefs, finished);
            Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
        }
    }

    // Returns the last round the writer reported finished before it was killed; later ones may also be saved.
    private int RunWriterAndKill(int roundsToWaitFor)
    {
        using var writer = PrefsWriter.Start(folder.Path);
        var stderr = writer.StandardError.ReadToEndAsync();

        var finished = 0;
        for (var seen = 0; seen < roundsToWaitFor; seen++)
        {
            var line = writer.StandardOutput.ReadLine();
            if (line is null)
            {
                writer.WaitForExit();
                Assert.Fail($"the writer stopped by itself (exit code {writer.ExitCode}): {stderr.Result}");
            }
            finished = int.Parse(line);
        }
        writer.Kill();
        writer.WaitForExit();

        // The writer's own start must have found a whole file too: it would have reported and repaired a damaged one.
        Assert.Equal("", stderr.Result);
        return finished;
    }

    private static void AssertOneMomentOfTheLoop(Preferences prefs, int finished)
    {
        var gold = prefs.GetInt("GoldKey");
        var round = int.Parse(prefs.GetString("Round", "0"));
        var volume = prefs.GetFloat("MusicVolume");
        var volumeRound = BitConverter.SingleToInt32Bits(volume) == BitConverter.SingleToInt32Bits(gold / 7f) ? gold : gold - 1;

        Assert.True(round >= finished, $"round {finished} was reported finished, but the file holds round {round}");
        Assert.Equal(BitConverter.SingleToInt32Bits(volumeRound / 7f), BitConverter.SingleToInt32Bits(volume));
        Assert.True(gold >= volumeRound && volumeRound >= round && round >= gold - 1,
            $"not a state the loop passes through: GoldKey {gold}, MusicVolume {volume}, Round {round}");
    }
}

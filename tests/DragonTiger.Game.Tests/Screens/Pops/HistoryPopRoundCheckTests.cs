/*
 * Drives the history pop through a started game to check two parts of its panel: the test of
 * logged rounds against their seeds, and the typing of the client seed. The constructor writes two
 * rounds into the log before the game starts, the second with a changed Tiger card, so the pop
 * opens on one failing and one good round. Tests open the pop with OpenPop and, when the table
 * must start afterwards, leave it with ClosePopAndStart. Results are read from the panel's labels,
 * the stored preferences and the shared RoundLedger, Layer and KeyRouter instances.
 */
using DragonTiger.Engine.Input;
using DragonTiger.Game.Data;
using DragonTiger.Game.Language;
using DragonTiger.Game.Screens.Game;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Tests.Table.Fairness;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Keys;

namespace DragonTiger.Game.Tests.Screens.Pops;

public sealed class HistoryPopRoundCheckTests : IDisposable
{
    // A card as the pop names it: its rank, then its suit's symbol.
    private const string Card = "(10|[2-9JQKA])[♠♥♦♣]";

    /// <summary>
    /// The second round is built on this one's GoldAfter, so the two log lines follow on from each
    /// other in gold as well as in number.
    /// </summary>
    private readonly RoundRecord good = LoggedRounds.House(1, 5000, new RoundStakes(100, 0, 0));
    private readonly RoundRecord edited;
    private readonly StartedGame game;

    public HistoryPopRoundCheckTests()
    {
        var second = LoggedRounds.House(2, good.GoldAfter, default);
        // The replacement differs from the dealt card whatever that was: "2S" becomes "3S" and any
        // other card becomes "2S". The rest of the record is kept, so its seeds still deal the
        // former card and the check has to fail.
        edited = second with { Tiger = second.Tiger == "2S" ? "3S" : "2S" };
        // The lines are written in the beforeStart hook, into the folder of the preferences file,
        // so the log is in place when the game starts.
        game = new StartedGame(beforeStart: host =>
        {
            var folder = Path.GetDirectoryName(host.Engine.Prefs.FilePath)!;
            File.WriteAllLines(Path.Combine(folder, RoundLogFile.FileName), [LoggedRounds.Text(good), LoggedRounds.Text(edited)]);
        });
    }

    public void Dispose() => game.Dispose();

    // The round check and the client seed field, on the pop's panel beside the rows they fill.
    private RoundCheckPanel Check => game.Find("checkRow").Parent!.GetComponent<RoundCheckPanel>()!;

    private ClientSeedField Field => game.Find("seedRow").Parent!.GetComponent<ClientSeedField>()!;

    // The field's button says Save while the seed is being typed.
    private bool Editing => Field.editCaption.Text == "Save";

    /// <summary>
    /// Waits only until the Table node exists, not until betting opens or a round is dealt; a test
    /// that needs more steps on from here.
    /// </summary>
    private void ClosePopAndStart()
    {
        game.Get<BaseView>(HistoryPopTemplate.Name).Close();
        game.Advance(0.4f);
        game.Click("startBtn");
        game.StepUntil("the table to open", () => game.Host.Scene.Find("Table") is not null);
    }

    private HistoryPop OpenPop()
    {
        // The task is dropped because the test itself steps the frames: awaiting it here would
        // stop the stepping the pop needs to open.
        _ = Layer.inst!.OpenUniDialogAsync(HistoryPopTemplate.Name, VIEWTYPE.Pop);
        game.StepUntil("the history pop to open", () => Layer.inst.GetTopView() is HistoryPop);
        game.Advance(0.4f);
        return (HistoryPop)Layer.inst.GetTopView()!;
    }

    [Fact]
    public void The_kept_rounds_of_the_log_are_checked_newest_first_and_an_edited_card_fails()
    {
        OpenPop();
        var check = Check;
        Assert.Matches($"^Round 2: Dragon {Card}, Tiger {(edited.Tiger == "2S" ? "2♠" : "3♠")}$", check.roundText.Text);
        // The verdict names the card in the log's own form, such as 2S, while the round's line
        // above writes it with the suit's symbol.
        Assert.StartsWith($"✕ Fails: the tiger card is {edited.Tiger}, the seeds deal ", check.verdictText.Text);

        game.Click("olderBtn");
        Assert.Matches($"^Round 1: Dragon {Card}, Tiger {Card}$", check.roundText.Text);
        Assert.Equal("✓ The seed gives its commitment and its cards", check.verdictText.Text);
        // Round 1 is the oldest in the log, so one more press on the older button must leave it on
        // show.
        game.Click("olderBtn");
        Assert.Matches($"^Round 1: Dragon {Card}, Tiger {Card}$", check.roundText.Text);

        // A round played behind the pop is logged, and the round on show stays on show.
        ClosePopAndStart();
        var table = game.Get<GameManager>("Table");
        game.StepUntil("betting to open", () => table.Window.IsOpen);
        OpenPop();
        // The panel is looked up again because the pop was closed and reopened. While betting is
        // open the ledger already holds the running round's seeds, and the panel shows their
        // commitment, broken into two lines.
        Assert.Equal(RoundCheckPanel.TwoLines(RoundLedger.Instance.Seeds!.Value.Commitment), Check.commitmentText.Text);
        game.Click("olderBtn");
        // The two rounds from the file and the one now played make three. The 0.1 seconds after it
        // give the panel time to react to the new round before its line is read.
        game.StepUntil("the round's line", () => RoundLedger.Instance.Recent.Count == 3, maxSeconds: 40f);
        game.Advance(0.1f);
        Assert.StartsWith("Round 1: ", Check.roundText.Text);
    }

    [Fact]
    public void The_client_seed_is_typed_in_the_pop_and_deals_from_the_next_round_on()
    {
        OpenPop();
        var field = Field;
        var before = game.Host.Engine.Prefs.GetString(PrefKeys.ClientSeed);
        Assert.Equal("Client seed: " + before, field.valueText.Text);

        game.Click("editBtn");
        Assert.Equal(("Client seed: _", "Save"), (field.valueText.Text, field.editCaption.Text));
        // The space is refused, the tilde is taken and Backspace removes the 1, which leaves
        // "myseed~" before the cursor mark.
        game.Host.TypeText("my seed~1");
        game.Host.PressKey(Key.Backspace);
        Assert.Equal("Client seed: myseed~_", field.valueText.Text);
        game.Host.TypeText(new string('x', 40));
        game.Host.PressKey(Key.Enter);

        // "myseed~" has 7 characters, so of the 40 typed x only MaxLength - 7 fit and the rest are
        // dropped.
        var typed = "myseed~" + new string('x', ClientSeed.MaxLength - 7);
        Assert.Equal(typed, game.Host.Engine.Prefs.GetString(PrefKeys.ClientSeed));
        Assert.Equal(("Client seed: " + typed, "Change", Texts.SeedApplies.English), (field.valueText.Text, field.editCaption.Text, field.noteText.Text));

        // Saved empty, nothing changes.
        game.Click("editBtn");
        game.Click("editBtn");
        Assert.Equal(typed, game.Host.Engine.Prefs.GetString(PrefKeys.ClientSeed));

        ClosePopAndStart();
        // Seeds turning from null to a value marks the first deal, which comes after the typing
        // and so must use the typed seed.
        game.StepUntil("the first round's deal", () => RoundLedger.Instance.Seeds is not null);
        Assert.Equal(typed, RoundLedger.Instance.Seeds!.Value.ClientSeed);
    }

    [Fact]
    public void Over_the_running_table_the_field_holds_the_keys_from_Tab_and_Enter_on_Change_to_the_Enter_that_saves()
    {
        game.Click("startBtn");
        var table = game.Get<GameManager>("Table");
        game.StepUntil("betting to open", () => table.Window.IsOpen);
        // Read before the keys are pressed, so that an unchanged amount at the end shows that none
        // of them placed a bet.
        var gold = game.Host.Engine.Prefs.GetInt(PrefKeys.GoldKey, 5000);
        var pop = OpenPop();
        for (var tabs = 0; KeyRouter.inst!.Focused?.Node.Name != "editBtn"; tabs++)
        {
            // Bounds the walk: if the focus never reaches the button, the test fails at the
            // twentieth Tab instead of looping forever.
            Assert.True(tabs < 20, "Tab never reached the Change button");
            game.Host.PressKey(Key.Tab);
        }

        game.Host.PressKey(Key.Enter);
        Assert.True(Editing);

        // Table keys are text now, and Space or Tab neither presses nor leaves the Change button: no chip
        // is chosen or bet, nothing pauses, the pop stays open and the field goes on editing.
        foreach (var key in new[] { Key.D1, Key.Z, Key.P, Key.H, Key.Space, Key.Tab })
            game.Host.PressKey(key);
        // PressKey above sends keys and adds nothing to the seed; TypeText sends characters. Of
        // "1zph " the last space is refused, so "1zph" is what gets stored.
        game.Host.TypeText("1zph ");
        Assert.True(Editing);
        Assert.Equal("editBtn", KeyRouter.inst.Focused?.Node.Name);
        game.Host.PressKey(Key.Enter);

        Assert.Equal("1zph", game.Host.Engine.Prefs.GetString(PrefKeys.ClientSeed));
        Assert.False(Editing);
        Assert.Same(pop, Layer.inst!.GetTopView());
        Assert.Equal(gold, game.Host.Engine.Prefs.GetInt(PrefKeys.GoldKey, 5000));
        Assert.False(TablePause.Current!.IsPaused);
    }

    [Fact]
    public void Escape_while_typing_cancels_the_edit_only_and_the_next_one_closes_the_pop()
    {
        var stored = ClientSeed.Get(game.Host.Engine.Prefs);
        var pop = OpenPop();
        game.Click("editBtn");
        game.Host.TypeText("abc");

        game.Host.PressKey(Key.Escape);
        Assert.False(Editing);
        Assert.False(KeyRouter.inst!.IsHeld);
        Assert.Equal("Client seed: " + stored, Field.valueText.Text);
        Assert.Equal(Texts.SeedApplies.English, Field.noteText.Text);
        // Half a second is enough for a wrongly started close to show, so finding the same pop on
        // top afterwards means that Escape ended only the edit.
        game.Advance(0.5f);
        Assert.Same(pop, Layer.inst!.TopOpenPop());
        Assert.Equal(stored, game.Host.Engine.Prefs.GetString(PrefKeys.ClientSeed));

        game.Host.PressKey(Key.Escape);
        game.StepUntil("the history pop to close", () => game.Host.Scene.Find(HistoryPopTemplate.Name) is null);
    }
}

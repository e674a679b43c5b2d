/*
 * Checks that the settings pop chooses between house and classic table rules, and that the rules
 * pop then explains the chosen ones. The choice travels through the preferences: one pop stores
 * it, and the other, opened later, reads it.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Game.Data;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Tests.Screens.Pops;

public sealed class RulesChoiceTests : IDisposable
{
    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    private string Stored => game.Host.Engine.Prefs.GetString(PrefKeys.TableRules, "absent");

    private void Open(string button, string pop)
    {
        // The button and the pop it opens have unrelated node names, so both are passed in.
        game.Click(button);
        game.StepUntil($"the pop {pop} to open", () => game.Host.Scene.Find(pop) is not null, maxSeconds: 1f);
        game.Advance(0.35f);
    }

    /// <summary>
    /// Lit needs all three signs together: the lit picture shown, the unlit one hidden and the
    /// caption in ink. A false result only says that at least one is missing.
    /// </summary>
    private bool Lit(string button)
    {
        var node = game.Find(button);
        return node.Find(RulesChoice.LitName)!.ActiveSelf && !node.Find(RulesChoice.UnlitName)!.ActiveSelf
            && node.Find("caption")!.GetComponent<Label>()!.Color == Palette.Ink;
    }

    [Fact]
    public void The_settings_choose_the_table_rules_house_first_and_the_rules_pop_explains_the_chosen_ones()
    {
        Open("settingBtn", "SettingPop");
        Assert.True(Lit("houseBtn"));
        Assert.False(Lit("classicBtn"));

        game.Click("classicBtn");
        Assert.Equal(TableRules.Classic, Stored);
        Assert.True(Lit("classicBtn") && !Lit("houseBtn"));
        game.Click("closeBtn");
        game.Advance(0.35f);

        Open("detailsBtn", "DetailsPop");
        // The Tie's payout of 8 to 1 belongs to the classic rules, so finding it shows that the
        // pop follows the stored choice.
        Assert.Contains("8 to 1", game.Get<Label>("rules").Text);
        game.Click("closeBtn");
        game.Advance(0.35f);

        Open("settingBtn", "SettingPop");
        Assert.True(Lit("classicBtn"));
        game.Click("houseBtn");
        Assert.Equal(TableRules.House, Stored);
    }
}

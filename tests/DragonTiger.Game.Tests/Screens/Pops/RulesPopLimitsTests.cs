/*
 * Opens the rules pop once under each set of rules and checks its paragraph on ties or limits, the
 * chip keys it names, and the absence of the other set's wording.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Tests.Screens.Pops;

/// <summary>The rules pop on the limits and the big chips (classic) and on why the house Tie never wins.</summary>
public sealed class RulesPopLimitsTests
{
    [Theory]
    [InlineData(TableRules.House, "Equal values are decided by suit: spades beat hearts, hearts beat clubs, clubs beat diamonds. So there is never a tie, and a stake on Tie is always lost: that is why its area says \"never wins\".", "1  2  3  4")]
    [InlineData(TableRules.Classic, "Chips from 20 to 1,000. A round takes from 20 up to 5,000 on the Dragon and on the Tiger, up to 1,000 on the Tie and up to 500 on each side bet.", "1 – 6")]
    public void The_rules_say_what_the_table_in_force_limits_and_the_keys_page_names_its_chips(string rules, string paragraph, string chipKeys)
    {
        // Each case starts its own game, so the rules stored for one can't reach the other.
        using var game = new StartedGame();
        game.Host.Engine.Prefs.SetString(PrefKeys.TableRules, rules);
        game.Click("detailsBtn");
        game.StepUntil("the rules pop to open", () => game.Host.Scene.Find("DetailsPop") is not null, maxSeconds: 1f);

        // Split at the blank lines, the text must hold the expected words as one whole paragraph;
        // a longer paragraph that merely contains them fails.
        Assert.Contains(paragraph, game.Get<Label>("rules").Text.Split("\n\n"));
        Assert.Equal(chipKeys, game.Get<Label>("key2").Text);
        Assert.DoesNotContain(rules == TableRules.House ? "1,000 chips" : "never wins", game.Get<Label>("rules").Text);
    }
}

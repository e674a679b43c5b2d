/*
 * Checks the payouts page of the rules pop, which is offered under the classic rules only. One
 * button turns from the rules to the payouts and back, and the tests tell the page on show by
 * which of the two nodes is active.
 */
using DragonTiger.Engine.Graphics;
using DragonTiger.Game.Language;
using DragonTiger.Game.Table.Rules;

namespace DragonTiger.Game.Tests.Screens.Pops;

public sealed class PayoutsPageTests : IDisposable
{
    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    private void OpenRules()
    {
        game.Click("detailsBtn");
        game.StepUntil("the rules pop to open", () => game.Host.Scene.Find("DetailsPop") is not null, maxSeconds: 1f);
        game.Advance(0.35f);
    }

    [Fact]
    public void Under_the_classic_rules_the_rules_pop_turns_to_the_side_bets_and_every_bets_payout_and_return_and_back()
    {
        // The rules are chosen before the pop opens, since a game with fresh preferences uses the
        // house rules, where the payouts button is hidden.
        TableRules.Choose(game.Host.Engine.Prefs, classic: true);
        OpenRules();

        game.Click("payoutsBtn");
        Assert.True(game.Find("payouts").ActiveSelf);
        Assert.False(game.Find("rules").ActiveSelf);
        Assert.Equal(Texts.Payouts.English, game.Find("DetailsPop").FindDeep("title")!.GetComponent<Label>()!.Text);
        Assert.Equal(Texts.SideBetRules.English, game.Get<Label>("sideBets").Text);
        // Entry i of the table must appear in the labels bet i, payout i and return i, such as
        // bet0, payout0 and return0. An entry added to SideBetTexts.Payouts therefore needs its
        // three labels on the page too.
        for (var i = 0; i < SideBetTexts.Payouts.Length; i++)
            Assert.Equal((SideBetTexts.Payouts[i].Bet.English, SideBetTexts.Payouts[i].Payout(), SideBetTexts.Payouts[i].Return), (game.Get<Label>("bet" + i).Text, game.Get<Label>("payout" + i).Text, game.Get<Label>("return" + i).Text));

        game.Click("payoutsBtn");
        Assert.True(game.Find("rules").ActiveSelf);
        Assert.False(game.Find("payouts").ActiveSelf);
    }

    [Fact]
    public void Under_the_house_rules_the_rules_pop_has_no_payouts_page()
    {
        OpenRules();

        Assert.False(game.Find("payoutsBtn").ActiveSelf);
    }
}

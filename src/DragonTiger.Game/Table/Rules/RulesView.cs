using System.Globalization;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Table.Rules;

/// <summary>What the table shows of the classic rules while they are in force: the Tie area's payout and,
/// on the deck, the cards left in the shoe. Under the house rules both stay hidden, and the Tie area says
/// instead that it never wins.</summary>
public sealed class RulesView : Component
{
    public const string TieRatio = "8:1";

    public Node tieRatio = null!;
    public Node tieNeverWins = null!;
    public Node cardsLeft = null!;
    public Label cardsLeftText = null!;

    private Shoe? shoe;
    private int shown = -1;

    internal void Show(Shoe? classicShoe)
    {
        shoe = classicShoe;
        tieRatio.SetActive(shoe is not null);
        tieNeverWins.SetActive(shoe is null);
        cardsLeft.SetActive(shoe is not null);
        Refresh();
    }

    // The count falls as the cards are dealt, a moment after the round starts; the label is rewritten only
    // when it changes, so a frame makes no text.
    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (shoe is null || shoe.Cards.Count == shown)
            return;
        shown = shoe.Cards.Count;
        cardsLeftText.Text = shown.ToString(CultureInfo.InvariantCulture);
    }
}

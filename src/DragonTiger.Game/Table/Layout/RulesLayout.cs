using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Layout;

/// <summary>The classic rules' marks on the board: "8:1" on the Tie area where the side areas' art shows
/// "1:1", and the cards left in the shoe on a plate across the foot of the deck; in the 8:1's place under the
/// house rules, "never wins".</summary>
public static class RulesLayout
{
    // The side areas' payout is drawn this far above their centre, in their own picture.
    private const float RatioAboveAreaCentre = 81f;

    public static void Build(Node board, GameManager manager)
    {
        var view = board.Child("rulesView").Fill().AddComponent<RulesView>();
        var tie = manager.tieBet;
        view.tieRatio = board.Child("tieRatio").Centred(new Vector2(tie.LocalPosition.X, tie.LocalPosition.Y + RatioAboveAreaCentre), new Vector2(200f, 50f));
        view.tieRatio.Text(RulesView.TieRatio, 42f, Palette.PaleGold, bold: true);
        view.tieNeverWins = board.Child("tieNeverWins").Centred(view.tieRatio.AnchoredPosition, new Vector2(tie.Size.X - 4f, 56f));
        view.tieNeverWins.Text("", 44f, Palette.PaleGold).Say(Texts.TieNeverWins).ShrinkToFit = true;

        var deck = manager.startPoke;
        view.cardsLeft = deck.Child("cardsLeft").Centred(new Vector2(0f, -deck.Size.Y / 2f + 28f), new Vector2(deck.Size.X, 56f));
        view.cardsLeft.Picture("Textures/ui/tip_bg");
        view.cardsLeftText = view.cardsLeft.Child("cardsLeftText").Fill().Text("", 40f, Palette.PaleGold, bold: true);
        view.Show(null);
        manager.rulesView = view;
    }
}

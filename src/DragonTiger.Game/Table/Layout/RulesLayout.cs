using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Layout;

/// <summary>The classic rules' marks on the board: "8:1" in the lower part of the Tie area, and the cards
/// left in the shoe on a plate across the foot of the deck.</summary>
public static class RulesLayout
{
    private const float RatioBelowAreaCentre = 170f;

    public static void Build(Node board, GameManager manager)
    {
        var view = board.Child("rulesView").Fill().AddComponent<RulesView>();
        var tie = manager.tieBet;
        view.tieRatio = board.Child("tieRatio").Centred(new Vector2(tie.LocalPosition.X, tie.LocalPosition.Y - RatioBelowAreaCentre), new Vector2(200f, 64f));
        var ratio = view.tieRatio.Text(RulesView.TieRatio, 50f, Palette.PaleGold, bold: true);
        ratio.OutlineWidth = 3f;

        var deck = manager.startPoke;
        view.cardsLeft = deck.Child("cardsLeft").Centred(new Vector2(0f, -deck.Size.Y / 2f + 28f), new Vector2(deck.Size.X, 56f));
        view.cardsLeft.Plain(Palette.Shade);
        view.cardsLeftText = view.cardsLeft.Child("cardsLeftText").Fill().Text("", 40f, Palette.PaleGold, bold: true);
        view.Show(null);
        manager.rulesView = view;
    }
}

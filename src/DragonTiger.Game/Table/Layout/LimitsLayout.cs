using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Layout;

/// <summary>The areas' limits, in small letters low on each area: above the key cap that shows there once
/// keys are used, well below the name, the payout and the total. Built after the chips' layer, so that no
/// pile hides them.</summary>
public static class LimitsLayout
{
    // From the area's bottom edge to the label's centre, and the label's height.
    private const float AboveBottom = 100f;
    private const float Height = 44f;
    private const float FontSize = 44f;

    public static void Build(Node board, GameManager manager)
    {
        var view = board.Child("limitsView").Fill().AddComponent<LimitsView>();
        view.areaLimits =
        [
            Limits(board, manager.dragonBet, BetArea.Dragon),
            Limits(board, manager.tieBet, BetArea.Tie),
            Limits(board, manager.tigerBet, BetArea.Tiger),
        ];
        view.Show(false);
        manager.limitsView = view;
    }

    private static Node Limits(Node board, Node area, BetArea betArea)
    {
        var centre = new Vector2(area.LocalPosition.X, area.LocalPosition.Y - area.Size.Y / 2f + AboveBottom);
        var node = board.Child(area.Name + "Limits").Centred(centre, new Vector2(area.Size.X - 4f, Height));
        var label = node.Text(TableLimitTexts.AreaLimits(TableLimits.MaximumOf(betArea)), FontSize, Palette.PaleGold);
        label.OutlineWidth = 3f;
        label.ShrinkToFit = true;
        return node;
    }
}

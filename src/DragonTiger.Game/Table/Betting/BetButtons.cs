using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Table.Betting;

/// <summary>The row of bet controls above the chip bar and its four buttons, by name.</summary>
public sealed record BetButtons(Node Row, Node Undo, Node Clear, Node Rebet, Node Double)
{
    /// <summary>The buttons in the row's order: Undo, Clear, Rebet, Double.</summary>
    public Node[] All => [Undo, Clear, Rebet, Double];
}

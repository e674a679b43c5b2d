using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Table;

/// <summary>
/// The Dragon Tiger table on the game screen. Its concerns live in one file each: the cards, the round's
/// phases, the countdown, the bets and chips, and the settlement.
/// </summary>
public sealed partial class GameManager : BaseBehaviour
{
    /// <summary>Child 0 is the Dragon's card slot, child 1 the Tiger's.</summary>
    public Node pokerLayer = null!;

    /// <summary>Parent of the dealt cards.</summary>
    public Node cardLayer = null!;

    /// <summary>Where new cards appear: the deck.</summary>
    public Node startPoke = null!;
}

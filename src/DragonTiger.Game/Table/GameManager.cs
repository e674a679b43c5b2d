using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;

namespace DragonTiger.Game.Table;

/// <summary>
/// The Dragon Tiger table on the game screen: rounds back to back, each with the versus pop, a ten-second
/// betting window for the player and the robots, the reveal, the winner's banner and the settlement, whose
/// last step starts the next round. Its concerns live in one file each: cards, round, countdown, betting,
/// robots and settlement. The scene references are set by <see cref="TableLayout"/>.
/// </summary>
public sealed partial class GameManager : BaseBehaviour
{
    /// <summary>The two characters; the table uses only their positions, where collected chips go.</summary>
    public Node dragonSkeleton = null!;
    public Node tigerSkeleton = null!;

    /// <summary>Where the player's share of the chips goes.</summary>
    public Node player = null!;

    /// <summary>Child 0 is the Dragon's card slot, child 1 the Tiger's.</summary>
    public Node pokerLayer = null!;

    /// <summary>Parent of the dealt cards.</summary>
    public Node cardLayer = null!;

    /// <summary>Where new cards appear: the deck.</summary>
    public Node startPoke = null!;

    /// <summary>Parent of every chip on the table; shares its coordinate frame with the bet areas.</summary>
    public Node chipLayer = null!;

    /// <summary>The chip bar: one child per chip value, named with the value.</summary>
    public Node chips = null!;

    /// <summary>The versus badge, with a canvas group.</summary>
    public Node vs = null!;

    /// <summary>The winner banners, with canvas groups; hidden except while the winner is shown.</summary>
    public Node dragon = null!;
    public Node tiger = null!;

    public Node dragonBet = null!;
    public Node tieBet = null!;
    public Node tigerBet = null!;

    /// <summary>Where the computer-controlled players' chips come from and their share goes.</summary>
    public Node robot = null!;

    public Label playerDragonBetText = null!;
    public Label playerTieBetText = null!;
    public Label playerTigerBetText = null!;
    public Label dragonBetText = null!;
    public Label tieBetText = null!;
    public Label tigerBetText = null!;
    public Label timeText = null!;

    // Set while an emergency gift waits for its delay, so a table that goes away first can let the
    // wallet grant a later one.
    private bool giftScheduled;

    // The revealed result until it is paid: a win the player has seen is paid even if the table goes
    // away before the payout.
    private bool? unpaidDragonWins;

    protected override void OnCreate()
    {
        BindControls();
        areaCount = Enum.GetValues<BetArea>().Length;
    }

    protected override void OnEnable() => RegisterEvents();

    protected override void OnDisable() => UnregisterEvents();

    protected override void OnDestroy()
    {
        collectSequence?.Kill();
        awardSequence?.Kill();
        shareSequence?.Kill();
        if (giftScheduled)
            PlayerData.Instance.giftPending = false;
        if (unpaidDragonWins is { } dragonWins)
            CreditWinnings(dragonWins);
    }
}

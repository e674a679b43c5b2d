using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Cards;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Table.History;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Reveal;

/// <summary>
/// What the round's result means to the player and how the table shows it: whether the cards are up,
/// the player's net for the round (fixed at the reveal and booked in the session figures), the winner's
/// glow and its character's roar while its banner plays, and the net beside the player's marker at the payout.
/// </summary>
internal sealed class RoundOutcome(Stakes stakes, PlayerChips chips, CardDealer dealer, WinnerGlow glow, NetResult netResult, Node dragonCharacter, Node tigerCharacter)
{
    private int? playerNet;

    /// <summary>True from the reveal until the next round starts.</summary>
    public bool Revealed { get; private set; }

    public void NewRound()
    {
        Revealed = false;
        playerNet = null;
    }

    /// <summary>What the rules bring back less what was staked; every stake was taken when its chip was thrown.</summary>
    public void Reveal(RoundResult result, ITableRules rules)
    {
        Revealed = true;
        var (dragon, tiger) = (dealer.Dealt[0], dealer.Dealt[1]);
        RoundLedger.Instance.Revealed((dragon.Value, dragon.Suit), (tiger.Value, tiger.Suit), result, chips.ByArea);
        var stake = chips.Sum;
        if (stake < 1)
            return;
        var net = rules.ReturnedToPlayer(chips, result) - stake;
        playerNet = net;
        SessionStats.Instance.RecordRound(net);
    }

    /// <summary>A tie marks no side.</summary>
    public void MarkWinner(RoundResult result)
    {
        if (result == RoundResult.Tie)
            return;
        var dragonWins = result == RoundResult.Dragon;
        var (winner, loser) = dragonWins ? (0, 1) : (1, 0);
        glow.tint = SideColours.Current.HaloOf(dragonWins);
        glow.Show(dealer.Dealt[winner].Node, Winner(dragonWins).Area, dealer.Dealt[loser].Node, Winner(!dragonWins).Area);
        Roar(dragonWins ? dragonCharacter : tigerCharacter).Roar();
    }

    public void EndMarking() => glow.Clear();

    public void ShowNet()
    {
        if (playerNet is { } net)
            netResult.Show(net);
    }

    /// <summary>A table left before the reveal keeps the stakes on it, chips in the air included: the
    /// round is booked as lost.</summary>
    public void Abandon()
    {
        RoundLedger.Instance.Abandoned(chips.ByArea);
        if (!Revealed && chips.Sum > 0)
            SessionStats.Instance.RecordRound(-chips.Sum);
    }

    private static RoarMotion Roar(Node character) => character.GetComponent<RoarMotion>()
        ?? throw new InvalidOperationException($"The character \"{character.Name}\" needs its roar.");

    private AreaStake Winner(bool dragonWins) => stakes[dragonWins ? BetArea.Dragon : BetArea.Tiger];
}

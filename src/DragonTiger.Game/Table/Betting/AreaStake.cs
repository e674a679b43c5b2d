using System.Globalization;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Table.Betting;

/// <summary>One bet area this round: the value of every chip landed on it and its label, the player's own
/// share and its label, and the chips in landing order.</summary>
internal sealed class AreaStake(Node area, Label totalText, Label stakeText)
{
    public Node Area { get; } = area;

    public int Total { get; private set; }

    public int PlayerBet { get; private set; }

    public List<Node> Chips { get; set; } = [];

    public void SetTotal(int value)
    {
        Total = value;
        Show(totalText, value);
    }

    // The stake's label sits on a plate that only shows while there is a stake.
    public void SetPlayerBet(int value)
    {
        PlayerBet = value;
        Show(stakeText, value);
        stakeText.Node.Parent?.SetActive(value != 0);
    }

    /// <summary>Books a landed chip: the total grows, and the player's stake too when the chip is theirs.</summary>
    public void Record(int value, Node chip, bool byPlayer)
    {
        SetTotal(Total + value);
        if (byPlayer)
            SetPlayerBet(PlayerBet + value);
        Chips.Add(chip);
    }

    /// <summary>Takes back a chip of the player's; one that has not landed yet was never booked.</summary>
    public void TakeBack(Node chip, int value)
    {
        if (!Chips.Remove(chip))
            return;
        SetTotal(Total - value);
        SetPlayerBet(PlayerBet - value);
    }

    private static void Show(Label label, int value) => label.Text = string.Format(CultureInfo.InvariantCulture, "{0}", value);
}

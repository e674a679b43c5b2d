using System.Globalization;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Table.Betting;

/// <summary>One bet area this round as the table shows it: the value of every chip landed on it and its
/// label, the player's landed share on its own label, and the chips in landing order. The player's label
/// only shows; what the player has at stake is <see cref="PlayerChips"/>'s to say.</summary>
internal sealed class AreaStake(Node area, Label totalText, Label stakeText)
{
    private int shownPlayerBet;

    public Node Area { get; } = area;

    /// <summary>Where the area's chips live, when not in the table's own chip layer: a side area's chips
    /// show and hide with its panel. Either layer shares the areas' frame.</summary>
    public Node? ChipLayer { get; init; }

    public int Total { get; private set; }

    public List<Node> Chips { get; private set; } = [];

    /// <summary>Betting opens: the total starts again from 0 with a fresh list of chips.</summary>
    public void NewBetting()
    {
        SetTotal(0);
        Chips = [];
    }

    public void ClearPlayerBet() => ShowPlayerBet(0);

    /// <summary>Books a landed chip: the total grows, and the player's label too when the chip is theirs.</summary>
    public void Record(int value, Node chip, bool byPlayer)
    {
        SetTotal(Total + value);
        if (byPlayer)
            ShowPlayerBet(shownPlayerBet + value);
        Chips.Add(chip);
    }

    /// <summary>Takes back a chip of the player's; one that has not landed yet was never booked.</summary>
    public void TakeBack(Node chip, int value)
    {
        if (!Chips.Remove(chip))
            return;
        SetTotal(Total - value);
        ShowPlayerBet(shownPlayerBet - value);
    }

    private void SetTotal(int value)
    {
        Total = value;
        Show(totalText, value);
    }

    // The stake's label sits on a plate that only shows while there is a stake.
    private void ShowPlayerBet(int value)
    {
        shownPlayerBet = value;
        Show(stakeText, value);
        stakeText.Node.Parent?.SetActive(value != 0);
    }

    private static void Show(Label label, int value) => label.Text = string.Format(CultureInfo.InvariantCulture, "{0}", value);
}

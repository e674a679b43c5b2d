using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Table.Odds;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Odds;

/// <summary>
/// The classic table's side bets under the main bets' odds: the Suited Tie on a row of its own, then the
/// card bets with the Dragon's card and the Tiger's side by side, each a chance and the gold back per 100,
/// marked as the main bets are when above 100. A shoe past its round 50 takes no side bet, so the section
/// says so and greys its figures, which still show why. Under the house rules there are no side bets: the
/// section hides and the pop keeps the height it has without it.
/// </summary>
public sealed class SideOddsPanel : Component
{
    public Node section = null!;
    public CanvasGroup figures = null!;
    public Node pop = null!;
    public float houseHeight;
    public float classicHeight;
    public Label headingText = null!;
    public Label suitedTieChance = null!;
    public Label suitedTieReturn = null!;
    /// <summary>Per card bet (Big, Small, Odd, Even, Red, Black): the Dragon's card's chance and return,
    /// then the Tiger's.</summary>
    public Label[] dragonChances = [];
    public Label[] dragonReturns = [];
    public Label[] tigerChances = [];
    public Label[] tigerReturns = [];

    /// <summary>How far the figures fade once the shoe takes no more side bets.</summary>
    public const float ClosedAlpha = 0.5f;

    private readonly OddsShown shown = new();

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (shown.Changed(Engine.Prefs) is { } odds)
            Show(odds);
    }

    private void Show(OddsNow odds)
    {
        var shows = odds.Side.Count == SideBetOdds.Bets.Count;
        section.SetActive(shows);
        pop.SizeDelta = new Vector2(pop.SizeDelta.X, shows ? classicHeight : houseHeight);
        if (!shows)
            return;
        headingText.Text = Lang.Get(odds.SideOpen ? Texts.OddsSideOpen : Texts.OddsSideClosed);
        headingText.Color = odds.SideOpen ? Palette.Gold : Palette.PaleGold;
        figures.Alpha = odds.SideOpen ? 1f : ClosedAlpha;

        suitedTieChance.Text = odds.Side[0].Chance.ToPercent();
        OddsPanel.ShowReturn(suitedTieReturn, odds.Side[0]);
        var perSide = dragonChances.Length;
        for (var i = 0; i < perSide; i++)
        {
            dragonChances[i].Text = odds.Side[1 + i].Chance.ToPercent();
            OddsPanel.ShowReturn(dragonReturns[i], odds.Side[1 + i]);
            tigerChances[i].Text = odds.Side[1 + perSide + i].Chance.ToPercent();
            OddsPanel.ShowReturn(tigerReturns[i], odds.Side[1 + perSide + i]);
        }
    }
}

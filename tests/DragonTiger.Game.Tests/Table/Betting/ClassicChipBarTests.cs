using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Data;
using DragonTiger.Game.Screens.Game;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Betting;
using DragonTiger.Game.Table.Layout;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui.Keys;

namespace DragonTiger.Game.Tests.Table.Betting;

/// <summary>The classic table's chip bar: the 500 and 1,000 join the four on keys 5 and 6, dimmed like the
/// others when the balance cannot cover them; the house table keeps its four, where they always were.</summary>
public sealed class ClassicChipBarTests : IDisposable
{
    private readonly TableScene scene = new();
    private readonly IReadOnlyList<KeyBinding> keys;

    public ClassicChipBarTests()
    {
        keys = TableKeys.Of(Table);
    }

    public void Dispose() => scene.Dispose();

    private GameManager Table => scene.Table;

    private void UseRules(string rules) => scene.Host.Engine.Prefs.SetString(PrefKeys.TableRules, rules);

    private void PressKey(Key key)
    {
        KeyBinding.Press(keys, key);
        scene.Step();
    }

    private List<string> ShownChips() => [.. Table.chips.Children.Where(c => c.ActiveSelf).Select(c => c.Name)];

    private List<bool> Dimmed() => [.. Table.chips.Children.Where(c => c.ActiveSelf).Select(c => c.GetChild(0).GetComponent<Image>()!.Color != Color.White)];

    private List<float> Places() => [.. Table.chips.Children.Where(c => c.ActiveSelf).Select(c => c.LocalPosition.X)];

    [Fact]
    public void Keys_5_and_6_choose_the_500_and_the_1000_which_are_dimmed_when_the_balance_cannot_cover_them()
    {
        UseRules(TableRules.Classic);
        scene.SetGold(700);
        scene.OpenBetting();
        Assert.Equal(["20", "50", "100", "200", "500", "1000"], ShownChips());
        Assert.Equal([false, false, false, false, false, true], Dimmed());
        Assert.Equal(["5", "6"], keys.Where(k => k.Control.Name is "500" or "1000").Select(k => k.Caption));

        PressKey(Key.D6);
        Assert.Equal(1000, Table.Bar.SelectedValue);
        PressKey(Key.D5);
        Assert.Equal(500, Table.Bar.SelectedValue);
        scene.Tap(Table.dragonBet);
        scene.Step();
        Assert.Equal(500, Table.PlayerChips.On(BetArea.Dragon));
        Assert.Equal(200, PlayerData.Instance.gold);
        Assert.Equal([false, false, false, false, true, true], Dimmed());

        // The six keep within the bar, in order, none over another.
        var places = Places();
        var width = Table.chips.Size.X;
        var chipWidth = Table.chips.GetChild(0).Size.X * Table.chips.GetChild(0).LocalScale.X;
        Assert.True(places.Zip(places.Skip(1)).All(p => p.Second - p.First >= chipWidth), "two chips of the bar overlap");
        Assert.True(places[^1] + chipWidth / 2f <= width / 2f && places[0] - chipWidth / 2f >= -width / 2f, "the chips leave the bar");
    }

    [Fact]
    public void The_house_table_keeps_its_four_chips_in_their_places_and_ignores_keys_5_and_6()
    {
        scene.OpenBetting();
        var housePlaces = Places();
        Assert.Equal(["20", "50", "100", "200"], ShownChips());
        PressKey(Key.D2);
        PressKey(Key.D5);
        PressKey(Key.D6);
        Assert.Equal(50, Table.Bar.SelectedValue);

        // A classic round with the 1,000 chosen, then the house rules again: the big chips go and the
        // choice falls to the biggest chip the house table has.
        UseRules(TableRules.Classic);
        NextWindow();
        PressKey(Key.D6);
        Assert.Equal(1000, Table.Bar.SelectedValue);
        UseRules(TableRules.House);
        NextWindow();
        Assert.Equal(["20", "50", "100", "200"], ShownChips());
        Assert.Equal(housePlaces, Places());
        Assert.All(Table.chips.Children.Take(ChipBar.HouseChips), c => Assert.Equal(1f, c.LocalScale.X));
        Assert.Equal(200, Table.Bar.SelectedValue);
        PressKey(Key.D6);
        Assert.Equal(200, Table.Bar.SelectedValue);
    }

    // Under the house rules the Tie says it never wins where the classic rules give its 8:1; only the
    // classic table shows limits, each on its own area, clear of its name, payout, total and stake.
    [Theory]
    [InlineData(TableRules.House, "never wins", null, null)]
    [InlineData(TableRules.Classic, "8:1", "20 – 5,000", "20 – 1,000")]
    public void The_tie_shows_its_payout_or_that_it_never_wins_and_the_classic_areas_their_limits(string rules, string tieText, string? sideLimits, string? tieLimits)
    {
        UseRules(rules);
        scene.OpenBetting();
        var view = Table.rulesView;
        var shownOnTie = new[] { view.tieRatio, view.tieNeverWins }.Where(n => n.ActiveSelf).Select(n => n.GetComponent<Label>()!.Text);
        Assert.Equal([tieText], shownOnTie);

        Node[] areas = [Table.dragonBet, Table.tieBet, Table.tigerBet];
        var limits = Table.limitsView.areaLimits;
        Assert.Equal(sideLimits is null ? [false, false, false] : [true, true, true], limits.Select(l => l.ActiveSelf));
        Assert.Equal([sideLimits ?? "20 – 5,000", tieLimits ?? "20 – 1,000", sideLimits ?? "20 – 5,000"], limits.Select(l => l.GetComponent<Label>()!.Text));
        // Drawn after the chips' layer, so that no pile hides them.
        Assert.All([.. limits, view.tieNeverWins], n => Assert.True(n.SiblingIndex > Table.chipLayer.SiblingIndex, $"{n.Name} draws under the chips"));
        Label[] totals = [Table.dragonBetText, Table.tieBetText, Table.tigerBetText];
        for (var i = 0; i < areas.Length; i++)
        {
            var (area, label) = (Box(areas[i]), Box(limits[i]));
            Assert.True(label.Min.X >= area.Min.X && label.Max.X <= area.Max.X && label.Min.Y >= area.Min.Y, $"{limits[i].Name} leaves its area");
            var titleBottom = area.Max.Y - AreaTitle.BandHeight;
            Assert.True(label.Max.Y < Box(totals[i].Node).Min.Y && label.Max.Y < titleBottom, $"{limits[i].Name} covers its area's total or title");
        }
    }

    // Plays the round out to the next one's betting.
    private void NextWindow()
    {
        Table.Tick(20f);
        scene.StepUntil("the next round's betting to open", () => Table.Window.IsOpen);
    }

    // A node's rectangle in its parent's frame: every piece measured here is a child of the board.
    private static (Vector2 Min, Vector2 Max) Box(Node node)
    {
        var centre = new Vector2(node.LocalPosition.X, node.LocalPosition.Y);
        return (centre - node.Size / 2f, centre + node.Size / 2f);
    }
}

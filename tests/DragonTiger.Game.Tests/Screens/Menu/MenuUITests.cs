/*
 * Drives the menu through game events and checks the three effects they start: the balance
 * counting to a new amount with the change floating under it, coins bursting from a node to the
 * gold icon, and a short text tip. Each test gets its own started game, already past the start-up
 * count, sends an event and steps game time to the moments it checks. The ordering of coin flights
 * and the scatter ring are also tested directly on CoinBurst, with no event sent.
 */
using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Screens.Menu;
using DragonTiger.Game.Table.Reveal;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Tests.Screens.Menu;

public sealed class MenuUITests : IDisposable
{
    private readonly StartedGame game = new();

    public MenuUITests() => game.Advance(1.1f); // past the count of the start-up refresh

    private MenuUI Menu => game.Get<MenuUI>("MenuUI");

    private Node Clone => Menu.cloneText.Node;

    private float LabelY => Menu.currencyText.Node.LocalPosition.Y;

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_unchanged_balance_counts_to_itself_and_floats_no_label()
    {
        GameEvents.UpdateGold.Send(5000, 5000);
        Assert.False(Clone.ActiveSelf);
        // The log text is matched character for character, so rewording that message in the game
        // breaks this test.
        Assert.True(game.Logged("缓动数字 ，diff:0,currGold:5000,targetGold:5000"));
        game.Advance(1f);
        Assert.Equal("5000", Menu.currencyText.Text);
    }

    [Fact]
    public void A_loss_counts_down_over_a_second_while_its_signed_size_drifts_down_under_the_pill_and_fades()
    {
        var home = Clone.LocalPosition;
        // Y grows upwards: the top edge of the change, its centre plus half its height, may not
        // rise above the bottom edge of the balance.
        Assert.True(home.Y + Menu.cloneText.Node.Size.Y / 2 <= LabelY - Menu.currencyText.Node.Size.Y / 2, "the change would cover the balance");
        GameEvents.UpdateGold.Send(5000, 4950);
        Assert.True(Clone.ActiveSelf);
        // The sign is the minus character U+2212, not a hyphen, so a plain "-50" would fail.
        Assert.Equal("\u221250", Menu.cloneText.Text);
        Assert.Equal(SideColours.Standard.Lost, Menu.cloneText.Color);
        Assert.True(Menu.cloneText.OutlineWidth > 0f);
        Assert.True(game.Logged("targetY:" + (home.Y - GoldDisplay.FloatDrift)));

        game.Advance(0.5f);
        Assert.InRange(Clone.LocalPosition.Y, home.Y - GoldDisplay.FloatDrift + 0.1f, home.Y - 1f);
        Assert.InRange(Menu.cloneText.Color.A, 0.05f, 0.95f);
        // Half of the second leaves 0.5³ = 0.125 of the way to go, so 50 × 0.875 = 43.75 is gone
        // and 4956.25 shows as 4956.
        Assert.Equal("4956", Menu.currencyText.Text); // cubic ease-out halfway: 87.5 % of the way
        // This brings the time since the event to FloatTime exactly, when the label must be hidden
        // and back at its starting place for the next change.
        game.Advance(GoldDisplay.FloatTime - 0.5f);
        Assert.False(Clone.ActiveSelf);
        Assert.Equal(home, Clone.LocalPosition);
        game.Advance(0.5f);
        Assert.Equal("4950", Menu.currencyText.Text);
    }

    [Fact]
    public void A_second_change_restarts_the_count_from_its_own_old_balance_and_the_first_float_ends_both()
    {
        var home = Clone.LocalPosition;
        GameEvents.UpdateGold.Send(1000, 1100);
        Assert.Equal(("+100", SideColours.Standard.Won), (Menu.cloneText.Text, Menu.cloneText.Color));
        game.Advance(0.25f);
        var reached = int.Parse(Menu.currencyText.Text);
        Assert.InRange(reached, 1001, 1099);

        GameEvents.UpdateGold.Send(1100, 1300);
        Assert.Equal(("+200", SideColours.Standard.Won), (Menu.cloneText.Text, Menu.cloneText.Color));
        game.Host.Step(StartedGame.Frame);
        // One frame on, the text is already at 1100 or more, although the first count had not got
        // there: the new count starts from the old balance sent with the event, not from the
        // number on screen.
        Assert.InRange(int.Parse(Menu.currencyText.Text), 1100, 1200);

        // With the 0.25 s and the single frame before it, this ends one frame after the first
        // float's time is up. The second float would still have nearly 0.25 s to run, so a hidden
        // label shows that the first one's end closed both.
        game.Advance(GoldDisplay.FloatTime - 0.25f);
        Assert.False(Clone.ActiveSelf);
        Assert.Equal(home, Clone.LocalPosition);
        game.Advance(1f);
        Assert.Equal("1300", Menu.currencyText.Text);
    }

    [Fact]
    public void A_coin_burst_flies_every_coin_in_and_runs_the_action_once_when_the_last_arrives()
    {
        var runs = new List<double>();
        var start = game.Host.Engine.Time.GameTime;
        GameEvents.PlayCoinAnim.Send(game.Find("startBtn"), () => runs.Add(game.Host.Engine.Time.GameTime - start));
        // The number of coins may be anything from 17 to 36, so it is read once here, while all
        // are in the air, and the timing and sound checks are worked out from it.
        var count = Menu.goldIcon.ChildCount;
        Assert.InRange(count, 17, 36);

        game.StepUntil("the flying coins to land on the gold icon", () => Menu.goldIcon.ChildCount == 0, maxSeconds: 2f);
        var last = Assert.Single(runs);
        // The first coin takes 0.8 s and each further one lands 0.01 s later: 17 coins end at 0.96
        // s and 36 at 1.15 s, with two frames of tolerance.
        Assert.InRange(last, 0.8 + 0.01 * (count - 1), 0.8 + 0.01 * (count - 1) + 2 * StartedGame.Frame);
        Assert.Equal(count, game.Host.Audio.Played.Count(p => p == "Audios/gold"));
        Assert.True(game.Logged("金币动画，执行回调"));

        // Here the event carries no action at all, not even a null one, and the coins must still
        // land.
        EventBus.DispatchEvent(GameEvents.PlayCoinAnim.Name, [game.Find("startBtn")]);
        game.StepUntil("the flying coins to land on the gold icon", () => Menu.goldIcon.ChildCount == 0, maxSeconds: 2f);
    }

    [Fact]
    public void A_later_burst_flies_the_landed_coins_again_and_bursts_in_the_air_together_fly_coins_of_their_own_that_go_when_they_land()
    {
        var source = game.Find("startBtn");
        GameEvents.PlayCoinAnim.Send(source, null);
        var landed = Menu.goldIcon.Children.ToHashSet();
        game.StepUntil("the first burst to land", () => Menu.goldIcon.ChildCount == 0, maxSeconds: 2f);
        game.Host.Audio.Clear();
        // Counted after one burst has landed, so whatever that burst leaves behind for reuse
        // belongs to the baseline.
        var nodes = game.Host.Scene.CountNodes();

        GameEvents.PlayCoinAnim.Send(source, null);
        var second = Menu.goldIcon.Children.ToList();
        // Reuse is limited by the smaller burst: after 20 landed coins, a burst of 30 holds all 20
        // and 10 others, while a burst of 17 is made of landed coins alone.
        Assert.Equal(Math.Min(landed.Count, second.Count), second.Count(landed.Contains));
        var start = Menu.goldIcon.WorldToLocal(source.Position);
        Assert.All(second, coin => Assert.Equal(start, coin.LocalPosition));

        // Three bursts in the air at once fly more coins than one burst's worth.
        game.Host.Step(StartedGame.Frame);
        GameEvents.PlayCoinAnim.Send(source, null);
        GameEvents.PlayCoinAnim.Send(source, null);
        var inTheAir = Menu.goldIcon.ChildCount;
        // No coin has landed after one frame, so the difference is the two added bursts alone, 34
        // to 72 coins.
        Assert.InRange(inTheAir - second.Count, 2 * 17, 2 * 36);
        game.StepUntil("every burst to land", () => Menu.goldIcon.ChildCount == 0, maxSeconds: 2f);
        Assert.Equal(inTheAir, game.Host.Audio.Played.Count(p => p == "Audios/gold"));
        game.Host.Step(StartedGame.Frame);
        // The count is back at the baseline, so the additional coins needed by the overlapping
        // bursts have left the scene.
        Assert.Equal(nodes, game.Host.Scene.CountNodes());
    }

    [Fact]
    public void Coins_fly_nearest_first_and_coins_as_near_as_each_other_keep_the_ring_order()
    {
        // The sort must be stable: 0.5 at index 4 comes first, the two 1s keep the order 1, 3, the
        // two 2s the order 2, 5, and 3 at index 0 is last.
        var distances = new[] { 3f, 1f, 2f, 1f, 0.5f, 2f };
        var flights = distances.Select(d => new CoinFlight { coin = new Node("coin"), startPos = default, scatterPos = default, targetPos = default, distance = d }).ToList();
        var ring = flights.ToList();
        CoinBurst.NearestFirst(flights);
        Assert.Equal([4, 1, 3, 2, 5, 0], flights.Select(f => ring.IndexOf(f)));
    }

    /// <summary>
    /// The step is 360 / count rounded to the nearest degree, not cut off: 360 / 33 ≈ 10.9 gives
    /// 11, while the tie 360 / 16 = 22.5 gives 22.
    /// </summary>
    [Theory]
    [InlineData(16, 22f)]
    [InlineData(20, 18f)]
    [InlineData(24, 15f)]
    [InlineData(33, 11f)]
    public void The_scatter_ring_starts_above_its_centre_and_steps_clockwise_by_whole_degrees(int count, float step)
    {
        var centre = new Vector3(10f, 20f, 0f);
        var points = CoinBurst.ScatterPoints(130f, centre, count, 0f);

        Assert.Equal(count, points.Count);
        // The list runs backwards: its last point is the top of the ring, 20 + 130 = 150, and the
        // one before it is the first step clockwise.
        Assert.Equal(new Vector3(10f, 150f, 0f), points[^1]);
        var second = points[^2] - centre;
        // Atan2 takes X before Y here, which measures the angle from straight up and makes
        // clockwise positive.
        Assert.Equal(step, MathF.Atan2(second.X, second.Y) * 180f / MathF.PI, 3);
    }

    [Fact]
    public void A_text_tip_shows_the_formatted_value_then_fades_and_goes_away()
    {
        EventBus.DispatchEvent(GameEvents.LabelTip.Name, [1234]);
        var tip = game.Find("TextTip");
        Assert.Equal("1234", tip.GetComponent<TextTip>()!.textLabel!.Text);
        Assert.False(tip.GetComponent<Image>()!.PointerTarget);

        // The tip is still fully opaque at 1.5 s and destroyed by 2.1 s, so the whole fade fits
        // between the two checks.
        game.Advance(1.5f);
        Assert.Equal(1f, tip.GetComponent<CanvasGroup>()!.Alpha);
        game.Advance(0.6f);
        Assert.True(tip.IsDestroyed);
    }
}

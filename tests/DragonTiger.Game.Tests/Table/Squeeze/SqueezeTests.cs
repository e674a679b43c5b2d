/*
 * Checks the squeeze, in which the Tiger's card stays face down under the classic rules until the
 * player peels it or it opens by itself. Most tests call ToSqueeze, which plays a round up to that
 * wait, then drag with the pointer or hold the Up key and follow the peel's progress from 0, flat,
 * to 1, open. Opening the card ends the squeeze and marks the round as revealed. The last theories
 * check the peel's geometry without playing a round.
 */
using System.Numerics;
using DragonTiger.Engine.Input;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Cards;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Table.Squeeze;

namespace DragonTiger.Game.Tests.Table.Squeeze;

public sealed class SqueezeTests : IDisposable
{
    /// <summary>
    /// Changes are seen only at frame ends, so a time may be off by one frame. The small extra
    /// absorbs rounding.
    /// </summary>
    private const double OneFrame = TableScene.Frame + 1e-6;

    private readonly TableScene scene = new();

    public SqueezeTests()
    {
        // Both settings are stored before a round starts, because the squeeze takes place only
        // under the classic rules with its setting on.
        scene.Host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.Classic);
        SqueezeSetting.Choose(scene.Host.Engine.Prefs, on: true);
    }

    public void Dispose() => scene.Dispose();

    private GameManager Table => scene.Table;

    private CardView Tiger => Table.Dealer.Dealt[1];

    private bool FaceUp(CardView card) => card.Node.GetChild(0).ActiveSelf;

    private static void Near(double expected, double actual) => Assert.InRange(actual, expected - OneFrame, expected + OneFrame);

    // Plays the round to the moment the Tiger's card waits to be peeled.
    private CardSqueeze ToSqueeze()
    {
        // StartGame also sets the game running, so the countdown runs out by itself and no tick is
        // needed.
        scene.StartGame();
        scene.StepUntil("the squeeze to begin", () => Table.Squeeze is not null);
        return Table.Squeeze!;
    }

    // A screen point at a height of the Tiger's card (card heights from its bottom edge), on its middle line.
    private Vector2 OnTiger(float height)
    {
        var node = Tiger.Node;
        // Local positions are measured from the card's centre, hence the half taken off: height 0
        // is the bottom edge, 0.5 the middle and 1 the top.
        var world = node.LocalToWorld(new Vector3(0f, (height - 0.5f) * node.Size.Y, 0f));
        return scene.Host.Engine.Screen.WorldToScreen(world);
    }

    [Fact]
    public void The_round_waits_for_the_squeeze_while_the_dragon_turns_as_today_and_after_six_seconds_the_card_peels_itself_open()
    {
        var squeeze = ToSqueeze();
        var begun = scene.Now;
        var stop = Assert.Single(scene.Played("stopbet"));
        Near(stop + 1.0, Assert.Single(scene.Played("flopcard")));
        Assert.True(FaceUp(Table.Dealer.Dealt[0]));
        Assert.False(FaceUp(Tiger));

        scene.Advance(5.5f);
        Assert.False(FaceUp(Tiger));
        Assert.False(Table.revealed);
        Assert.False(Table.tiger.ActiveSelf || Table.dragon.ActiveSelf || Table.tie.ActiveSelf);
        Assert.Empty(scene.Played("flopcard_tiger"));

        scene.StepUntil("the card to open", () => FaceUp(Tiger));
        // The wait is followed by a whole peel from flat at the settling rate, so the card opens
        // later than TurnsAfter by 1 / SettleRate.
        Near(begun + CardSqueeze.TurnsAfter + 1f / CardSqueeze.SettleRate, scene.Now);
        Assert.Equal("itself", squeeze.OpenedBy);
        Assert.Equal([scene.Now], scene.Played("flopcard_tiger"));
        Assert.True(Table.revealed);
        // Nothing of the squeeze may outlast the opening, neither the table's reference nor the
        // peel drawn on the card.
        Assert.Null(Table.Squeeze);
        Assert.Null(Tiger.Node.Find("peel"));
        var opened = scene.Now;
        scene.StepUntil("the winner's banner", () => Table.tiger.ActiveSelf || Table.dragon.ActiveSelf || Table.tie.ActiveSelf);
        Near(opened + 0.3, scene.Now);
    }

    [Fact]
    public void Dragging_the_bottom_edge_up_peels_the_card_as_far_as_the_edge_goes_and_a_full_peel_opens_it()
    {
        var squeeze = ToSqueeze();
        var pointer = scene.Host.Engine.Pointer;
        pointer.Down(OnTiger(0.02f));
        scene.Step();
        foreach (var edge in new[] { 0.2f, 0.45f })
        {
            // The press was at 0.02, so adding that offset lifts the edge by exactly the height
            // under test.
            pointer.Move(OnTiger(0.02f + edge));
            scene.Step();
            Assert.Equal(PeelShape.ProgressAt(edge), squeeze.Progress, 0.01f);
            Assert.False(FaceUp(Tiger));
            Assert.True(Tiger.Node.Find("peel/bend7")!.ActiveSelf);
        }

        Assert.Empty(scene.Played("flopcard_tiger"));
        // From the press at 0.02 this lifts the edge by 0.78 of the card's height, which is enough
        // to open it without reaching the top.
        pointer.Move(OnTiger(0.8f));
        scene.Step();
        Assert.True(FaceUp(Tiger));
        Assert.Equal("drag", squeeze.OpenedBy);
        Assert.Equal([scene.Now], scene.Played("flopcard_tiger"));
        Assert.True(Table.revealed);
        pointer.Up(OnTiger(0.8f));
        scene.Step();
    }

    [Fact]
    public void Let_go_early_the_card_settles_back_down_and_still_waits()
    {
        var squeeze = ToSqueeze();
        var pointer = scene.Host.Engine.Pointer;
        pointer.Down(OnTiger(0.02f));
        pointer.Move(OnTiger(0.4f));
        scene.Step();
        var peeled = squeeze.Progress;
        Assert.InRange(peeled, 0.5f, 0.9f);

        pointer.Up(OnTiger(0.4f));
        scene.Step();
        var let = scene.Now;
        Assert.True(squeeze.Progress < peeled);
        scene.StepUntil("the card to lie flat", () => squeeze.Progress == 0f);
        // The way back is proportional to how far the card was peeled. The time is counted from
        // after the first settling frame, so this is an upper bound.
        Assert.InRange(scene.Now - let, 0, peeled / CardSqueeze.SettleRate + OneFrame);
        Assert.False(FaceUp(Tiger));
        Assert.True(squeeze.IsSqueezing);
        Assert.False(Table.revealed);

        // Taken hold of again, the edge is where the pointer takes it: a press part way up lifts nothing.
        pointer.Down(OnTiger(0.3f));
        scene.Step();
        Assert.Equal(0f, squeeze.Progress);
    }

    [Fact]
    public void Holding_up_peels_steadily_let_go_it_settles_back_and_held_long_enough_it_opens()
    {
        var squeeze = ToSqueeze();
        var keyboard = scene.Host.Engine.Keyboard;
        // HoldKey tells whether the table takes the key, and the keyboard then has to report it as
        // held for the peel to go on. Both calls are needed for each new press.
        Assert.True(Table.HoldKey(Key.Up));
        keyboard.Hold(Key.Up);
        scene.Advance(1f);
        // Half the peel after one second means the key needs about two seconds for a whole one.
        Assert.Equal(0.5f, squeeze.Progress, 0.04f);

        keyboard.Release(Key.Up);
        scene.Advance(0.25f);
        Assert.Equal(0f, squeeze.Progress);

        Assert.True(Table.HoldKey(Key.Up));
        keyboard.Hold(Key.Up);
        var held = scene.Now;
        scene.StepUntil("the card to open", () => FaceUp(Tiger));
        // The earlier hold has settled back to zero, so this one needs the full 1 / KeyRate. Only
        // about 3.3 of the six seconds have passed by then, so it is the key that opens the card.
        Near(held + 1f / CardSqueeze.KeyRate, scene.Now);
        Assert.Equal("key", squeeze.OpenedBy);
        Assert.False(Table.HoldKey(Key.Up));
        keyboard.Release(Key.Up);
    }

    [Fact]
    public void A_peel_left_unfinished_opens_by_itself_at_six_seconds()
    {
        var squeeze = ToSqueeze();
        var begun = scene.Now;
        var pointer = scene.Host.Engine.Pointer;
        pointer.Down(OnTiger(0.02f));
        pointer.Move(OnTiger(0.3f));
        // The pointer stays down with the edge lifted by 0.28, which shows that holding the card
        // does not put off its opening.
        scene.StepUntil("the six seconds", () => squeeze.Waited >= CardSqueeze.TurnsAfter);
        var peeled = squeeze.Progress;
        Assert.False(FaceUp(Tiger));
        scene.StepUntil("the card to open", () => FaceUp(Tiger));
        // The card goes on from where it was held, so only the remaining 1 - peeled is covered at
        // the settling rate.
        Near(begun + CardSqueeze.TurnsAfter + (1f - peeled) / CardSqueeze.SettleRate, scene.Now);
        Assert.Equal("itself", squeeze.OpenedBy);
        pointer.Up(OnTiger(0.3f));
        scene.Step();
    }

    [Fact]
    public void A_pause_stops_the_squeeze_and_its_six_seconds_where_they_are()
    {
        var squeeze = ToSqueeze();
        var keyboard = scene.Host.Engine.Keyboard;
        Table.HoldKey(Key.Up);
        keyboard.Hold(Key.Up);
        scene.Advance(0.5f);
        var (progress, waited) = (squeeze.Progress, squeeze.Waited);

        scene.Host.Engine.Time.Paused = true;
        // Ten seconds is longer than the whole wait, so a timer that ignored the pause would have
        // opened the card.
        scene.Advance(10f);
        Assert.Equal((progress, waited), (squeeze.Progress, squeeze.Waited));
        Assert.False(FaceUp(Tiger));
        scene.Host.Engine.Time.Paused = false;
        keyboard.Release(Key.Up);
        scene.Step();
    }

    [Fact]
    public void Under_the_house_rules_the_squeeze_setting_changes_nothing()
    {
        // Replaces the classic rules set by the constructor and leaves the squeeze on, so only the
        // rules can be what prevents it.
        scene.Host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.House);
        scene.StartGame();
        scene.StepUntil("the Tiger's card to turn", () => scene.Played("flopcard_tiger").Count == 1);
        Assert.Null(Table.Squeeze);
        // Without a squeeze the Tiger's card turns a fixed FaceInterval after the Dragon's.
        Near(Assert.Single(scene.Played("flopcard")) + CardDealer.FaceInterval, scene.Played("flopcard_tiger")[0]);
        Assert.Null(Tiger.Node.GetComponent<CardSqueeze>());
    }

    /// <summary>
    /// ProgressAt must undo Edge over the whole range from 0 to 1, because a drag turns the height
    /// of the edge back into progress.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    [InlineData(0.6f)]
    [InlineData(1f)]
    public void The_bottom_edge_sits_where_the_progress_for_it_puts_it(float progress) =>
        Assert.Equal(progress, PeelShape.ProgressAt(PeelShape.Edge(progress)), 0.0001f);

    // The corner's value, near the bottom edge, reads plainly once the face around it lies in the light:
    // the flat part and the bend where it faces up.
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.85f, true)]
    public void The_corner_value_comes_out_of_the_bend_only_past_half_way(float progress, bool readable)
    {
        // The height of the corner's value on the card, compared below with how high the readable
        // face reaches.
        const float value = 0.18f;
        var lit = PeelShape.Leaf(progress).FaceTop;
        for (var i = 0; i < PeelShape.BendStrips; i++)
        {
            var strip = PeelShape.Bend(progress, i);
            // Strips of the bend darker than 0.7 do not count, so a face that has come round but
            // still lies in shadow is not yet readable.
            if (strip.Light >= 0.7f)
                lit = MathF.Max(lit, strip.FaceTop);
        }

        Assert.Equal(readable, lit >= value);
    }
}

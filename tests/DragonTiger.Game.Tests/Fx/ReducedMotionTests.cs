using System.Numerics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Core;
using DragonTiger.Game.Fx;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Cards;
using DragonTiger.Game.Table.Reveal;

namespace DragonTiger.Game.Tests.Fx;

/// <summary>Reduced motion takes the rearing, swaying, bouncing and bursting out of a round and keeps its
/// timeline: every step the round waits for comes at the same game time.</summary>
public sealed class ReducedMotionTests
{
    private const int Seed = 20270104;

    // Past the payout and into the next round's betting, as the pause's timeline records it.
    private const int RecordedFrames = 24 * 32;

    [Fact]
    public void A_round_keeps_its_timeline_with_reduced_motion_while_nothing_rears_sways_or_bounces()
    {
        var usual = Record(reduced: false);
        var reduced = Record(reduced: true);

        Assert.Equal(usual.Timeline, reduced.Timeline);
        Assert.Contains(usual.Timeline, step => step.EndsWith("Audios/dragon_roar", StringComparison.Ordinal));
        Assert.True(usual.Moved > 0, "the usual round rears, sways and bounces");
        Assert.Equal(0, reduced.Moved);
    }

    [Theory]
    [InlineData(Ease.OutBack, Ease.OutQuad)]
    [InlineData(Ease.OutBounce, Ease.OutQuad)]
    [InlineData(Ease.InBack, Ease.InQuad)]
    [InlineData(Ease.InOutBounce, Ease.InOutQuad)]
    [InlineData(Ease.OutCubic, Ease.OutCubic)]
    public void Reduced_motion_trades_overshoot_and_bounce_for_plain_eases(Ease ease, Ease plain)
    {
        using var game = new StartedGame();
        Assert.Equal(ease, ReducedMotion.Plain(ease));
        ReducedMotion.Choose(game.Host.Engine.Prefs, true);
        Assert.Equal(plain, ReducedMotion.Plain(ease));
        Assert.Equal(CardView.HalfTurn * ReducedMotion.FlightShare, CardView.HalfTurnNow);
    }

    // The sounds the table plays and the betting window's opening and closing, each at its game time;
    // the chips' landing sounds come with their flights, which reduced motion shortens, and nothing
    // waits for them. "Moved" counts the frames in which a character's head rose, turned or swelled, its
    // whole body breathed or swayed, or the versus pop's art passed its resting place.
    private static (List<string> Timeline, int Moved) Record(bool reduced)
    {
        using var repeatable = RandomUtil.Repeatable(Seed);
        using var game = new StartedGame(beforeStart: host => ReducedMotion.Choose(host.Engine.Prefs, reduced));
        game.Click("startBtn");
        var table = game.Get<GameManager>("Table");
        var start = game.Host.Audio.Events.Count;
        var characters = new[] { table.dragonSkeleton, table.tigerSkeleton };
        var timeline = new List<string>();
        var (open, bet, moved) = (false, false, 0);
        for (var frame = 0; frame < RecordedFrames; frame++)
        {
            if (frame == 20)
                Deal(table);
            if (table.Window.IsOpen && !bet)
            {
                bet = true;
                game.Host.Engine.Keyboard.Press(Key.Left);
            }

            game.Host.Step(StartedGame.Frame);
            if (table.Window.IsOpen != open)
            {
                open = !open;
                timeline.Add(FormattableString.Invariant($"{game.Host.Engine.Time.GameTime:R} betting {(open ? "opens" : "closes")}"));
            }

            if (characters.Any(Moves) || game.Host.Scene.Find("VsPop") is { } vs && Overshoots(vs))
                moved++;
        }

        timeline.AddRange(game.Host.Audio.Events.Skip(start)
            .Where(e => e.Source == "sfxCom" && e.ClipPath is not ("Audios/getmoney" or "Audios/click"))
            .Select(e => FormattableString.Invariant($"{e.GameTime:R} {e.ClipPath}")));
        return (timeline, moved);
    }

    private static bool Moves(Node character)
    {
        var head = character.GetComponent<RoarMotion>()!.head;
        return head.LocalPosition != Vector3.Zero || head.RotationZ != 0f || head.LocalScale.X != 1f
            || character.LocalScale.X != 1f || character.RotationZ != 0f;
    }

    // The versus pop's badge drops from above its rest and must never dip below it.
    private static bool Overshoots(Node vsPop)
    {
        var pop = vsPop.GetComponent<VsPop>()!;
        return pop.vs.LocalPosition.Y < pop.vsRest.Y - 0.01f;
    }

    // Dragon wins, so its head rears and the losing chips are collected, awarded and shared out.
    private static void Deal(GameManager table)
    {
        (table.Dealer.Dealt[0].value, table.Dealer.Dealt[0].suit) = (12, 'S');
        (table.Dealer.Dealt[1].value, table.Dealer.Dealt[1].suit) = (3, 'H');
    }
}

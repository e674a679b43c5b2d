using System.Numerics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Game.App;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Cards;

namespace DragonTiger.Game.Tests.Reliability;

// Ten thousand random pointer events from the first frame of the loading scene on, through screen changes,
// pops, the versus show and the betting window, with taps on the menu, home, start, settings and pop
// buttons mixed in. Frames are 1/16 s, exact in binary; a fault in any frame fails the test at once.
public sealed class InputFuzzTests : IDisposable
{
    private const int Events = 10_000;
    private const float Frame = 1f / 16f;

    // From one round's start to the next on the same table: versus show, window, closing, settlement and the
    // pause before the next round take under twenty seconds.
    private const double LongestRound = 30;

    // Buttons tapped now and then, of those on screen: on the table mostly bets, so the balance runs out and
    // gifts come; going home is rare enough for rounds to finish.
    private static readonly string[] Targets =
        ["dragonBet", "tieBet", "tigerBet", "20", "50", "100", "200", "startBtn", "settingBtn", "detailsBtn", "closeBtn", "bgmBtn", "sfxBtn", "testBtn", "goHomeBtn"];

    private readonly HeadlessHost host = new(StartedGame.ShippedResources());
    private readonly Random random = new(8128);
    private int lowestBalance = int.MaxValue;
    private GameManager? table;
    private List<CardData>? deck;
    private double roundStart;
    private int roundsCompleted;
    private int gifts;

    public void Dispose() => host.Dispose();

    private double Now => host.Engine.Time.GameTime;

    [Fact]
    public void Ten_thousand_random_pointer_events_break_nothing_and_every_round_still_reaches_its_payout_and_the_next()
    {
        // No gold, so that the first bet asks for more than the balance and a gift flies in mid-fuzz.
        host.Engine.Prefs.SetInt(PrefKeys.GoldKey, 0);
        host.Engine.LoadScene(GameApp.Register(host.Engine));
        EventBus.AddEventListener(GameEvents.PlayCoinAnim.Name, _ => gifts++, this, false);
        EventBus.AddEventListener(GameEvents.UpdateGold.Name, args => lowestBalance = Math.Min(lowestBalance, GameEvents.UpdateGold.Read(args).After), this, false);

        for (var sent = 0; sent < Events;)
        {
            sent += Poke();
            host.Step(Frame);
            WatchRounds();
            AssertTopPopShown();
        }

        // Left alone, a table still on screen plays its round to the end and starts the next.
        var completed = roundsCompleted;
        for (var frame = 0; frame < LongestRound / Frame && table is not null && roundsCompleted == completed; frame++)
        {
            host.Step(Frame);
            WatchRounds();
        }

        Assert.True(table is null || roundsCompleted > completed, "the last round never finished");
        Assert.True(lowestBalance >= 0, $"the balance fell to {lowestBalance}");
        Assert.True(roundsCompleted >= 10 && gifts >= 1, $"only {roundsCompleted} rounds were played through and {gifts} gifts given");
    }

    // Queues a few random presses, releases and moves anywhere on the screen, or now and then a tap on a
    // named button; returns how many events were queued.
    private int Poke()
    {
        var pointer = host.Engine.Pointer;
        if (random.NextDouble() < 0.15)
        {
            var shown = Targets.Select(host.Scene.Find).Where(n => n is { ActiveInHierarchy: true }).ToList();
            var home = shown.Find(n => n!.Name == "goHomeBtn");
            var button = home is not null && random.NextDouble() < 0.02 ? home : shown.Where(n => n != home).ElementAtOrDefault(random.Next(shown.Count));
            if (button is null)
                return 0;
            var point = pointer.ScreenPointOf(button);
            pointer.Down(point);
            pointer.Up(point);
            return 2;
        }

        var count = random.Next(3);
        for (var i = 0; i < count; i++)
        {
            var point = new Vector2(random.NextSingle() * host.Engine.Screen.Width, random.NextSingle() * host.Engine.Screen.Height);
            switch (random.Next(3))
            {
                case 0:
                    pointer.Down(point);
                    break;
                case 1:
                    pointer.Up(point);
                    break;
                default:
                    pointer.Move(point);
                    break;
            }
        }

        return count;
    }

    // Whatever pops are stacked, the one on top shows: a hidden pop on top would leave its mask blocking
    // the screen with nothing to close.
    private void AssertTopPopShown()
    {
        if (host.Scene.Find("PopLayer") is not { } pops)
            return;
        var top = pops.GetChild(pops.ChildCount - 1);
        Assert.True(pops.ChildCount == 1 || top.ActiveSelf, $"the top pop {top.Name} is hidden at {Now:F2} s");
    }

    // A table starts a new round only from its payout, so a new deck on the same table means the last round
    // was paid out. Going home removes the table and ends its round early, which is allowed.
    private void WatchRounds()
    {
        var current = host.Scene.Find("Table")?.GetComponent<GameManager>();
        if (current != table)
        {
            (table, deck, roundStart) = (current, current?.Dealer.Deck, Now);
            return;
        }

        if (table is null)
            return;
        if (!ReferenceEquals(table.Dealer.Deck, deck))
        {
            roundsCompleted++;
            (deck, roundStart) = (table.Dealer.Deck, Now);
        }

        Assert.True(Now - roundStart < LongestRound, $"a round started at {roundStart:F2} s is still not paid out at {Now:F2} s");
    }
}

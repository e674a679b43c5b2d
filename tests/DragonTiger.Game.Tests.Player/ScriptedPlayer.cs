using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Table;

namespace DragonTiger.Game.Tests.Player;

/// <summary>
/// A seeded player for long runs. Each round it sits out, bets now and then, or goes on a spree that soon
/// asks for more than the balance; a bet is a tap on a random chip and one on a random area.
/// </summary>
public sealed class ScriptedPlayer(int seed)
{
    private readonly Random random = new(seed);
    private double tapChance;

    public int Bets { get; private set; }

    public int IdleRounds { get; private set; }

    public void NewRound()
    {
        tapChance = random.Next(5) switch
        {
            0 => 0,
            1 => 0.3,
            _ => 0.04,
        };
        if (tapChance == 0)
            IdleRounds++;
    }

    /// <summary>Maybe queues a bet for the next frame.</summary>
    public void Act(GameManager table, PointerInput pointer)
    {
        if (random.NextDouble() >= tapChance)
            return;
        Tap(pointer, table.chips.GetChild(random.Next(table.chips.ChildCount)));
        Tap(pointer, random.Next(3) switch
        {
            0 => table.dragonBet,
            1 => table.tieBet,
            _ => table.tigerBet,
        });
        Bets++;
    }

    /// <summary>Queues a stake of the smallest chip on the area, for the next frame.</summary>
    public static void StakeSmallestChip(GameManager table, Node area, PointerInput pointer)
    {
        Tap(pointer, table.chips.GetChild(0));
        Tap(pointer, area);
    }

    private static void Tap(PointerInput pointer, Node node)
    {
        var point = pointer.ScreenPointOf(node);
        pointer.Down(point);
        pointer.Up(point);
    }
}

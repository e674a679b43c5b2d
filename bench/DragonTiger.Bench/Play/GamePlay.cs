using DragonTiger.Engine;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.App;
using DragonTiger.Game.Core;
using DragonTiger.Game.Table;

namespace DragonTiger.Bench.Play;

/// <summary>
/// The whole game as a player runs it: start-up through the loading scene to the home screen, a tap on
/// start, then rounds back to back, the player putting a chip on the Dragon early in each betting window.
/// When a share-out starts, the menu bar's coin burst and a text tip are set off as well (as the emergency
/// gift sets them off), so that the busiest moment of a round has everything in flight at once.
/// </summary>
internal sealed class GamePlay
{
    private const int MaxStartFrames = 3600;
    private const float BetAt = 9f;

    private readonly Runtime engine;
    private bool betThisRound;
    private Sequence? share;
    private int shareFrames;

    /// <summary>Starts the game on <paramref name="engine"/>; <paramref name="step"/> runs one whole frame.</summary>
    public GamePlay(Runtime engine, Action step)
    {
        this.engine = engine;
        engine.LoadScene(GameApp.Register(engine));
        StepUntil(step, "the home screen to open", () => HomeScreenShown(engine));
        Tap(engine.Scene.Find("startBtn")!);
        StepUntil(step, "the table to open", () => engine.Scene.Find("Table") is not null);
        Table = engine.Scene.Find("Table")!.GetComponent<GameManager>()!;
    }

    public GameManager Table { get; }

    /// <summary>Whether the coming frame sets off the coin burst and the tip.</summary>
    public bool BurstThisFrame { get; private set; }

    /// <summary>Whether the share-out's chips are moving in the coming frame, the burst's frame excepted.</summary>
    public bool SharingThisFrame { get; private set; }

    /// <summary>Whether the coming frame takes the player's tap on the Dragon: a bet, not a quiet frame,
    /// though its chip is still in the air and the gold display changes only in the frame after.</summary>
    public bool BetThisFrame { get; private set; }

    /// <summary>The home screen is open and its backdrop's art has arrived.</summary>
    public static bool HomeScreenShown(Runtime engine) =>
        engine.Scene.Name == "Game"
        && engine.Scene.Find("HomeView") is { ActiveInHierarchy: true } home
        && home.Find("bg")?.GetComponent<Image>() is { Sprite: not null };

    /// <summary>Call before each frame of play: queues the player's bet and sets off the extra effects.</summary>
    public void BeforeFrame()
    {
        BetThisFrame = false;
        if (!Table.Window.IsOpen)
            betThisRound = false;

        // A second into the window: until the versus pop's mask has faded it takes the taps.
        else if (!betThisRound && Table.Window.Countdown < BetAt)
        {
            Tap(Table.dragonBet);
            betThisRound = BetThisFrame = true;
        }

        // A sequence first moves in the frame after the one that made it, so the frame it is first seen
        // before only starts its chips on their way; the burst goes with the frame after that, the first
        // in which every chip is in flight.
        var live = Table.Flights.ShareSequence is { IsActive: true, IsComplete: false } sequence ? sequence : null;
        shareFrames = live is null ? 0 : ReferenceEquals(live, share) ? shareFrames + 1 : 1;
        share = live;
        BurstThisFrame = shareFrames == 2;
        SharingThisFrame = shareFrames > 2;

        // Posted, so that the effects start inside the frame, where the table's own events would start them.
        if (BurstThisFrame)
        {
            engine.MainThread.Post(() =>
            {
                GameEvents.PlayCoinAnim.Send(Table.Node, null);
                GameEvents.LabelTip.Send("Emergency Gold Gift: +1,000 Coins!");
            });
        }
    }

    private void Tap(Node node)
    {
        var point = engine.Pointer.ScreenPointOf(node);
        engine.Pointer.Down(point);
        engine.Pointer.Up(point);
    }

    private static void StepUntil(Action step, string awaited, Func<bool> condition)
    {
        for (var i = 0; i < MaxStartFrames && !condition(); i++)
            step();
        if (!condition())
            throw new TimeoutException($"Waited a minute of frames for {awaited}; it did not happen.");
    }
}

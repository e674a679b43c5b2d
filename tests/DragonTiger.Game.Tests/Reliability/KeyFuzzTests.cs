using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.App;
using DragonTiger.Game.Core;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Keys;

namespace DragonTiger.Game.Tests.Reliability;

// Five thousand random keys, several to a frame at times, over screen changes, pops, the pause, the versus
// show and the betting window, with Escape (the host's) mixed in. A fault in any frame fails the test at once. The
// focus must be on a button of the view on top (or of the menu bar under a screen), and the ring on the
// focused button: the router catches up with a pop that opened or closed after it ran on the frame after,
// so only the same mismatch two frames running is one.
public sealed class KeyFuzzTests : IDisposable
{
    private const int Presses = 5000;
    private const float Frame = 1f / 16f;

    private static readonly Key[] Keys =
    [
        Key.Enter, Key.Space, Key.Tab, Key.Tab, Key.D1, Key.D2, Key.D3, Key.D4, Key.Left, Key.Right, Key.Down, Key.Z, Key.X, Key.C,
        Key.Backspace, Key.Delete, Key.R, Key.D, Key.H, Key.S, Key.Q, Key.E, Key.F1, Key.M, Key.P, Key.A, Key.F5,
    ];

    private readonly StartedGame game = new();
    private readonly Random random = new(6174);
    private int lowestBalance = int.MaxValue;
    private string? mismatch;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Five_thousand_random_keys_break_nothing_and_the_focus_stays_on_top()
    {
        EventBus.AddEventListener(GameEvents.UpdateGold.Name, args => lowestBalance = Math.Min(lowestBalance, GameEvents.UpdateGold.Read(args).After), this, false);
        var keyboard = game.Host.Engine.Keyboard;
        for (var pressed = 0; pressed < Presses;)
        {
            for (var n = random.Next(0, 3); n > 0; n--, pressed++)
            {
                var roll = random.NextDouble();
                var key = roll < 0.02 ? Key.Escape : Keys[random.Next(Keys.Length)];
                keyboard.Press(key, roll < 0.1 ? KeyModifiers.Shift : KeyModifiers.None);
            }

            game.Host.Step(Frame);
            Assert.DoesNotContain(game.Host.Scene.Roots, root => root.Name == "focusRing");
            var now = FocusMismatch();
            Assert.True(now is null || now != mismatch, now);
            mismatch = now;
        }

        Assert.True(lowestBalance >= 0, $"the balance fell to {lowestBalance}");
        var rounds = game.Host.Logs.Count(l => l.Text.StartsWith("Winner: ", StringComparison.Ordinal));
        Assert.True(rounds >= 5, $"only {rounds} rounds reached their reveal");
    }

    private static string? FocusMismatch()
    {
        if (KeyRouter.inst!.Focused is not { } focused)
            return null;
        var layers = Layer.inst!;
        var top = layers.TopView()!;
        if (!Within(focused.Node, top.Node) && !(top.viewType == VIEWTYPE.View && Within(focused.Node, layers.Panels)))
            return $"the focus is on {focused.Node.Name}, not on {top.Node.Name}";
        if (Layer.inst!.Node.Scene!.Find("focusRing") is { } ring && !Within(ring, focused.Node))
            return $"the ring is on {ring.Parent?.Name}, the focus on {focused.Node.Name}";
        return null;
    }

    private static bool Within(Node node, Node root)
    {
        for (Node? n = node; n is not null; n = n.Parent)
        {
            if (n == root)
                return true;
        }

        return false;
    }
}

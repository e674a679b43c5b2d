using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Core;

/// <summary>
/// Every event the game sends or listens to on the <see cref="EventBus"/>: its name, written once, and a
/// typed way to send it and to read its payload, so a misspelt name is a compile error and the casts of
/// the untyped argument array live here. Go to an event's definition to find all its senders and receivers.
/// </summary>
public static class GameEvents
{
    /// <summary>The game root's logic clock, about once a second; nobody listens.</summary>
    public static class UpdateLogicTime
    {
        public const string Name = "UpdateLogicTime";

        public static void Send() => EventBus.DispatchEvent(Name, []);
    }

    /// <summary>The wallet on every change of the balance, a change by 0 included.</summary>
    public static class UpdateGold
    {
        public const string Name = "UpdateGold";

        public static void Send(int before, int after) => EventBus.DispatchEvent(Name, [before, after]);

        public static (int Before, int After) Read(object?[] args) => ((int)args[0]!, (int)args[1]!);
    }

    /// <summary>The wallet when the game state becomes Start; nobody listens.</summary>
    public static class GameStart
    {
        public const string Name = "GameStart";

        public static void Send() => EventBus.DispatchEvent(Name, []);
    }

    /// <summary>The wallet when the game state goes from Pause back to Start; nobody listens.</summary>
    public static class GameResume
    {
        public const string Name = "GameResume";

        public static void Send() => EventBus.DispatchEvent(Name, []);
    }

    /// <summary>The wallet when the game state becomes Pause; nobody listens.</summary>
    public static class GamePause
    {
        public const string Name = "GamePause";

        public static void Send() => EventBus.DispatchEvent(Name, []);
    }

    /// <summary>The wallet when the game state becomes End; nobody listens.</summary>
    public static class GameEnd
    {
        public const string Name = "GameEnd";

        public static void Send() => EventBus.DispatchEvent(Name, []);
    }

    /// <summary>A text tip for the menu bar to show.</summary>
    public static class LabelTip
    {
        public const string Name = "LabelTip";

        public static void Send(string text) => EventBus.DispatchEvent(Name, [text]);

        // Whatever the sender put first is shown as text, as a formatted value would be.
        public static string Read(object?[] args) => string.Format("{0}", args[0]);
    }

    /// <summary>Coins for the menu bar to fly from a node into the gold display; the optional action runs
    /// when the last coin has arrived.</summary>
    public static class PlayCoinAnim
    {
        public const string Name = "PlayCoinAnim";

        public static void Send(Node from, Action? arrived) => EventBus.DispatchEvent(Name, [from, arrived]);

        public static (Node From, Action? Arrived) Read(object?[] args) =>
            ((Node)args[0]!, args.Length >= 2 ? args[1] as Action : null);
    }

    /// <summary>The versus pop's exit has ended: the table opens betting.</summary>
    public static class StartBet
    {
        public const string Name = "StartBet";

        public static void Send() => EventBus.DispatchEvent(Name, []);
    }

    /// <summary>The settlement pop's continue button: the game screen starts a new round.</summary>
    public static class AgainGame
    {
        public const string Name = "AgainGame";

        public static void Send() => EventBus.DispatchEvent(Name, []);
    }

    /// <summary>The settlement pop's close button: the menu bar ends the game and goes home.</summary>
    public static class BackHome
    {
        public const string Name = "BackHome";

        public static void Send() => EventBus.DispatchEvent(Name, []);
    }

    /// <summary>Nobody sends it; the game screen would end the game and open the settlement pop.</summary>
    public static class GameOver
    {
        public const string Name = "GameOver";
    }

    /// <summary>A view or pop has opened, or one has closed: the node now on top.</summary>
    public static class TopView
    {
        public const string Name = "TopView";

        public static void Send(Node top) => EventBus.DispatchEvent(Name, [top]);

        public static Node Read(object?[] args) => (Node)args[0]!;
    }
}

using System.Globalization;
using System.Text;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Core;
using DragonTiger.Game.Data;
using DragonTiger.Game.Table;
using DragonTiger.Game.Ui.Keys;

namespace DragonTiger.Game.Tests.Screens.Game;

/// <summary>How a recorded round is paused: when (<see cref="When"/>, checked before each frame), how
/// (<see cref="PauseBy"/>), and, once it has stood still for <see cref="HoldFrames"/> frames and
/// <see cref="CanResume"/> holds, how it is resumed (<see cref="ResumeBy"/>). Both actions queue input or
/// call in as the host would between frames; neither steps.</summary>
internal sealed record PausePlan(
    string Phase,
    Func<StartedGame, GameManager, bool> When,
    Action<StartedGame> PauseBy,
    Func<StartedGame, bool> CanResume,
    Action<StartedGame> ResumeBy,
    Action<StartedGame>? Before = null,
    int HoldFrames = 64);

/// <summary>
/// One round from START, with the chance of the robots' chips drawn from a fixed seed and the cards set
/// by hand, recorded frame by frame as a fingerprint of the whole table (every node's placement, scale,
/// turn and visibility, every fade, label, tint and picture), the balance and the table's effects started
/// that frame.
/// Frames in which game time stood still are kept apart: a pause that stops the table exactly and loses
/// no time leaves the other frames identical to an unpaused run's.
/// </summary>
internal sealed class PauseTimeline
{
    public const int Seed = 20261230;

    // Past the payout and into the next round's betting.
    private const int RecordedFrames = 24 * 32;
    private const int DealtByFrame = 20;
    private const int MostStillFrames = 20 * 32;

    // The pause menu's buttons sound as they are pressed, whenever the host hands the press in.
    private const string ButtonSound = "Audios/click";

    public List<string> Frames { get; } = [];

    /// <summary>The fingerprints of the frames that stood still, each with the frame recorded before it.</summary>
    public List<(string Before, string During)> StillFrames { get; } = [];

    /// <summary>Set when the plan paused the table: what was true then.</summary>
    public bool PausedInPhase { get; private set; }

    public static PauseTimeline Record(PausePlan? plan = null)
    {
        var timeline = new PauseTimeline();
        using var repeatable = RandomUtil.Repeatable(Seed);
        using var game = new StartedGame();
        game.Click("startBtn");
        var table = game.Get<GameManager>("Table");
        var effectsSeen = game.Host.Audio.Events.Count;
        var stage = 0;
        var held = 0;
        while (timeline.Frames.Count < RecordedFrames)
        {
            if (timeline.Frames.Count == DealtByFrame)
                Deal(table);
            if (plan is not null)
                stage = Drive(plan, stage, game, table, ref held, timeline);

            game.Host.Step(StartedGame.Frame);
            var effects = string.Join(",", game.Host.Audio.Events.Skip(effectsSeen)
                .Where(e => e.Source == "sfxCom" && e.ClipPath != ButtonSound).Select(e => e.ClipPath));
            effectsSeen = game.Host.Audio.Events.Count;
            var print = Fingerprint(table.Node) + "|" + PlayerData.Instance.gold + "|" + effects;
            if (game.Host.Engine.Time.DeltaTime == 0f)
            {
                if (timeline.StillFrames.Count > MostStillFrames)
                    throw new TimeoutException($"The table stood still for {MostStillFrames} frames and was never resumed.");
                timeline.StillFrames.Add((timeline.Frames[^1], print));
                held++;
            }
            else
            {
                timeline.Frames.Add(print);
            }
        }

        return timeline;
    }

    private static int Drive(PausePlan plan, int stage, StartedGame game, GameManager table, ref int held, PauseTimeline timeline)
    {
        switch (stage)
        {
            case 0 when plan.Before is null || table.Window.IsOpen:
                plan.Before?.Invoke(game);
                return 1;
            case 1 when plan.When(game, table):
                timeline.PausedInPhase = true;
                plan.PauseBy(game);
                return 2;
            case 2 when held >= plan.HoldFrames && plan.CanResume(game):
                plan.ResumeBy(game);
                return 3;
            default:
                return stage;
        }
    }

    // Dragon wins, so the losing chips are collected, awarded and shared out.
    private static void Deal(GameManager table)
    {
        (table.Dealer.Dealt[0].value, table.Dealer.Dealt[0].suit) = (12, 'S');
        (table.Dealer.Dealt[1].value, table.Dealer.Dealt[1].suit) = (3, 'H');
    }

    private static string Fingerprint(Node root)
    {
        var text = new StringBuilder();
        Append(root, text);
        return text.ToString();
    }

    // The key caps show from the first key on (P, here) and the focus ring goes where the keys move it:
    // neither is part of the table's timeline.
    private static void Append(Node node, StringBuilder text)
    {
        if (node.GetComponent<KeyHint>() is not null || node.GetComponent<FocusRingPulse>() is not null)
            return;
        var p = node.LocalPosition;
        var s = node.LocalScale;
        text.Append(CultureInfo.InvariantCulture, $"{node.Name}:{node.ActiveSelf}:{p.X:R},{p.Y:R}:{s.X:R},{s.Y:R}:{node.RotationZ:R}");
        if (node.GetComponent<CanvasGroup>() is { } group)
            text.Append(CultureInfo.InvariantCulture, $":a{group.Alpha:R}");
        if (node.GetComponent<Label>() is { } label)
            text.Append(':').Append(label.Text);
        if (node.GetComponent<Image>() is { } image)
            text.Append(':').Append(image.Color).Append(image.Sprite?.Texture.Path);
        text.Append('[');
        foreach (var child in node.Children)
            Append(child, text);
        text.Append(']');
    }
}

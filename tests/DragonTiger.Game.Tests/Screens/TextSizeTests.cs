using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Data;
using DragonTiger.Game.Language;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Table;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui;

namespace DragonTiger.Game.Tests.Screens;

/// <summary>
/// No text the game draws is less than 9 pixels high (its capitals and digits), on a handheld's 1280 × 800
/// screen, in the default window, in the smaller one a laptop's screen gives and in a wide one, with every
/// screen and pop open in turn and the caps of the keys and of a pad shown. The size is the one the renderer
/// draws at: the label's size through its node's scale onto the window, and for a label that shrinks to fit,
/// the size its widest line fits at, measured with the shipped font's own advances.
/// </summary>
public sealed class TextSizeTests
{
    private const float Smallest = 9f;

    // The height of the font's capitals and digits, as a share of its size: what the eye reads as the text's
    // height (the size itself counts the room above and below the letters too).
    private const float CapHeight = 0.729f;

    private static readonly (int Width, int Height)[] Windows = [(540, 1080), (400, 700), (1280, 800), (1600, 900)];

    // Every language in every window: a language's own words and font make its texts wider or narrower.
    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var code in new[] { "en", "es", "ja", "ko", "vi", "zh-Hans", "zh-Hant" })
        {
            foreach (var (width, height) in Windows)
                cases.Add(code, width, height);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_text_is_drawn_below_nine_pixels(string code, int width, int height)
    {
        using var game = InLanguage(code, width, height);
        var small = new SortedSet<string>();
        game.Host.PressKey(Key.F5);
        game.Advance(1.1f);
        Measure(game, small, "home");
        game.Click("startBtn");
        var table = game.Get<GameManager>("Table");
        game.StepUntil("betting to open", () => table.Window.IsOpen);
        game.Click("dragonBet");
        game.Advance(0.5f);
        Measure(game, small, "table");
        game.Host.PressPad(PadButton.Y);
        game.Advance(0.5f);
        Measure(game, small, "table, pad caps");

        foreach (var pop in new[] { "SettingPop", "DetailsPop", "SessionPop", "HistoryPop", "LeavePop", "GetGoldPop", "OnScreenKeyboard", "PausePop" })
        {
            _ = Layer.inst!.OpenUniDialogAsync(pop, VIEWTYPE.Pop);
            game.Advance(0.4f);
            Measure(game, small, pop);
            game.Get<BaseView>(pop).Close();
            game.Advance(0.1f);
        }

        game.StepUntil("the reveal", () => table.revealed);
        game.Advance(3f);
        Measure(game, small, "reveal");
        Assert.True(small.Count == 0, $"In {code} at {width} × {height}, text under {Smallest} px:\n" + string.Join("\n", small));
    }

    // The classic table adds the six chips, the areas' limits and the side bets' panel with its small print.
    [Theory]
    [MemberData(nameof(Cases))]
    public void No_text_at_the_classic_table_is_drawn_below_nine_pixels(string code, int width, int height)
    {
        using var game = InLanguage(code, width, height);
        game.Host.Engine.Prefs.SetString(PrefKeys.TableRules, TableRules.Classic);
        var small = new SortedSet<string>();
        game.Click("startBtn");
        var table = game.Get<GameManager>("Table");
        game.StepUntil("betting to open", () => table.Window.IsOpen);
        game.Host.PressKey(Key.B);
        game.Advance(0.5f);
        Measure(game, small, "classic table, side bets");
        _ = Layer.inst!.OpenUniDialogAsync("DetailsPop", VIEWTYPE.Pop);
        game.Advance(0.4f);
        game.Get<DetailsPop>("DetailsPop").TurnToPayouts();
        game.Advance(0.1f);
        Measure(game, small, "payouts page");
        game.Get<BaseView>("DetailsPop").Close();
        game.StepUntil("the reveal", () => table.revealed);
        game.Advance(3f);
        Measure(game, small, "classic reveal");
        Assert.True(small.Count == 0, $"In {code} at {width} × {height}, text under {Smallest} px:\n" + string.Join("\n", small));
    }

    private static StartedGame InLanguage(string code, int width, int height) =>
        new(width, height, beforeStart: host => host.Engine.Prefs.SetString(PrefKeys.Language, code));

    private static void Measure(StartedGame game, SortedSet<string> small, string moment)
    {
        var screen = game.Host.Engine.Screen;
        foreach (var label in Drawn(game.Find("Canvas")))
        {
            var world = label.Node.WorldMatrix;
            var pixels = CapHeight * DrawnSize(label) * new Vector2(world.M21, world.M22).Length() * screen.PixelsPerWorldUnit;
            if (pixels < Smallest)
                small.Add($"{label.Node.Parent?.Name}/{label.Node.Name} \"{label.Text}\" {pixels:0.0} px ({moment})");
        }
    }

    private static float DrawnSize(Label label)
    {
        if (!label.ShrinkToFit)
            return label.FontSize;
        var font = FontAdvances.Of(Lang.Current.Font, label.Bold);
        var widest = label.Text.Split('\n').Max(line => font.Width(line, label.FontSize));
        var room = label.Node.Size.X;
        return widest <= room ? label.FontSize : label.FontSize * room / widest;
    }

    // Labels with text that are drawn: active, and under no group faded to nothing.
    private static IEnumerable<Label> Drawn(Node node)
    {
        if (!node.ActiveInHierarchy || node.GetComponent<CanvasGroup>() is { Alpha: 0f })
            yield break;
        if (node.GetComponent<Label>() is { Text.Length: > 0, Color.A: > 0f } label)
            yield return label;
        foreach (var child in node.Children)
        {
            foreach (var drawn in Drawn(child))
                yield return drawn;
        }
    }
}

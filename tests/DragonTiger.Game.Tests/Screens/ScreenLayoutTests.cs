/*
 * Lays out the screens in a started game and measures them geometrically. A test brings up a
 * screen or pop, lets it settle, then hands its root node to Check, which collects the visible
 * labels and controls with Pieces and compares their world rectangles with the canvas and with
 * each other. Room for text is estimated from character counts by TextFits, not measured. Hidden
 * nodes yield no pieces, so a check on them passes without looking at anything; tests that need a
 * node shown assert that first.
 */
using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Screens.Pops;
using DragonTiger.Game.Table.Rules;
using DragonTiger.Game.Ui;
using DragonTiger.Game.Ui.Keys;

namespace DragonTiger.Game.Tests.Screens;

/// <summary>
/// Every screen, pop and tip at several window sizes, portrait and landscape: its text is large enough, fits its box
/// (estimated from the font size, generously) and lies on the canvas, no text or button overlaps another,
/// and only buttons and pop panels take the pointer.
/// </summary>
public sealed class ScreenLayoutTests
{
    // Wider than the average advance of the UI font, so an estimate that fits leaves room in the window.
    private const float AdvancePerEm = 0.55f;
    /// <summary>
    /// Height of each line after the first, as a share of the font size.
    /// </summary>
    private const float LineSpacing = 1.15f;

    public static TheoryData<int, int> Windows => new() { { 540, 1080 }, { 1125, 2436 }, { 720, 1280 }, { 1440, 3200 }, { 1080, 1920 }, { 1600, 900 }, { 300, 500 }, { 2560, 500 }, { 1280, 800 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_screen_reads_clearly_and_keeps_its_pieces_apart(int width, int height)
    {
        using var game = new StartedGame(width, height);
        game.Advance(1.1f);
        Check(game, game.Find("Canvas"));

        foreach (var pop in new[] { "SettingPop", "DetailsPop", "GetGoldPop", "SettlementPop", "SessionPop", "LeavePop", "HistoryPop", "RealityCheckPop", "LossLimitPop", "OddsPop" })
        {
            _ = Layer.inst!.OpenUniDialogAsync(pop, VIEWTYPE.Pop);
            game.Advance(0.4f);
            Check(game, game.Find(pop));
            // A pop that holds this page is checked a second time once the page is turned; the
            // others skip this.
            if (game.Host.Scene.Find("seeingAndLimits")?.GetComponent<SeeingAndLimitsPage>() is { } page)
            {
                page.TurnPage();
                Check(game, game.Find(pop));
            }

            // Closed before the next one opens, because the lookup of seeingAndLimits and the
            // pointer check in Check both reach beyond the current pop.
            game.Get<BaseView>(pop).Close();
        }

        _ = Layer.inst!.OpenUniDialogAsync("GoldTip", VIEWTYPE.Tip, 100);
        Layer.inst.ShowTextTip("Emergency Gold Gift: +1,000 Coins!");
        game.Advance(0.4f);
        Check(game, game.Find("GoldTip"));
        Check(game, game.Find("TextTip"));

        game.Click("startBtn");
        game.Advance(0.1f);
        // Only pairs of a menu piece and a table piece are compared here; pairs within the bar are
        // left to the menu bar test.
        Check(game, game.Find("MenuUI"), against: game.Find("GameView"));
    }

    // Under the classic rules the odds pop grows by the side bets' section.
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_classic_odds_pop_with_its_side_bets_reads_clearly_and_keeps_its_pieces_apart(int width, int height)
    {
        using var game = new StartedGame(width, height, beforeStart: host => TableRules.Choose(host.Engine.Prefs, classic: true));
        _ = Layer.inst!.OpenUniDialogAsync("OddsPop", VIEWTYPE.Pop);
        game.Advance(0.4f);

        // Were the section hidden, the check below would pass without having seen it.
        Assert.True(game.Find("sideOdds").ActiveInHierarchy);
        Check(game, game.Find("OddsPop"));
    }

    // The narrowest and widest shapes a window takes, portrait and landscape, and the tall ones in between.
    public static TheoryData<int, int> BarWindows => new() { { 450, 1400 }, { 540, 1350 }, { 300, 1440 }, { 300, 500 }, { 2560, 1440 }, { 2560, 500 } };

    [Theory]
    [MemberData(nameof(BarWindows))]
    public void The_menu_bar_keeps_its_items_apart_at_every_window_shape_and_after_a_resize(int width, int height)
    {
        using var game = new StartedGame(width, height);
        game.Click("startBtn");
        game.Advance(2f);
        Assert.True(game.Find("goHomeBtn").ActiveInHierarchy && game.Find("currency").ActiveInHierarchy);
        CheckMenuBar(game);

        // Swaps the sides, so 300 × 1440 becomes 1440 × 300; the single step after it gives the
        // layout a frame to follow.
        game.Host.Engine.Screen.Resize(height, width);
        game.Host.Step(StartedGame.Frame);
        CheckMenuBar(game);
    }

    // A 16:9 window, and a handheld's 16:10 screen.
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1280, 800)]
    public void A_wide_window_fills_the_table_margins_with_panels_clear_of_the_board_and_a_portrait_one_drops_them(int width, int height)
    {
        using var game = new StartedGame(width, height);
        game.Click("startBtn");
        game.Advance(2f);
        var board = WorldRect(game.Find("board"));
        string[] panels = ["marginRoad", "marginSession", "marginOdds"];
        foreach (var name in panels)
        {
            var panel = game.Find(name);
            Assert.True(panel.ActiveInHierarchy, $"{name} is hidden on a wide window");
            Check(game, panel);
            Assert.False(Overlap(WorldRect(panel), board), $"{name} overlaps the board");
            Assert.True(Inside(WorldRect(panel), WorldRect(game.Find("Canvas"))), $"{name} leaves the canvas");
        }

        // Takes each pair once, as j starts after i: three panels give three comparisons.
        for (var i = 0; i < panels.Length; i++)
        {
            for (var j = i + 1; j < panels.Length; j++)
                Assert.False(Overlap(WorldRect(game.Find(panels[i])), WorldRect(game.Find(panels[j]))), $"{panels[i]} overlaps {panels[j]}");
        }

        Check(game, game.Find("MenuUI"), against: game.Find("GameView"));

        game.Host.Engine.Screen.Resize(540, 1080);
        game.Host.Step(StartedGame.Frame);
        Assert.All(panels, name => Assert.False(game.Find(name).ActiveInHierarchy, $"{name} stays on a portrait window"));
    }

    // The gold display's pill is no piece of its own (only its label is), so it is checked apart.
    private static void CheckMenuBar(StartedGame game)
    {
        Check(game, game.Find("MenuUI"));
        var pill = WorldRect(game.Find("currency"));
        foreach (var button in new[] { "goHomeBtn", "detailsBtn", "settingBtn" })
            Assert.False(Overlap(pill, WorldRect(game.Find(button))), $"the gold display overlaps {button}");
    }

    // The pieces under root; with against, only pairs of a root piece and an against piece must stay apart.
    private static void Check(StartedGame game, Node root, Node? against = null)
    {
        var canvas = WorldRect(game.Find("Canvas"));
        var pieces = Pieces(root);
        foreach (var (node, label) in pieces.Where(p => p.Label is not null))
        {
            // This is the label's own size, before the scale of its node or of the window.
            Assert.InRange(label!.FontSize, 40f, 72f);
            Assert.True(TextFits(label), $"\"{label.Text}\" needs more room than {node.Name} gives it");
        }

        foreach (var (node, _) in pieces)
            Assert.True(Inside(WorldRect(node), canvas), $"{node.Name} leaves the canvas");

        // Without against, the list is compared with itself, so each pair is met twice, which does
        // not alter the outcome.
        var others = against is null ? pieces : Pieces(against);
        foreach (var a in pieces)
        {
            foreach (var b in others)
            {
                // A button and the label inside it share the same space, so a piece is not
                // compared with itself, its ancestors or its descendants.
                if (a.Node == b.Node || IsWithin(a.Node, b.Node) || IsWithin(b.Node, a.Node))
                    continue;
                Assert.False(Overlap(WorldRect(a.Node), WorldRect(b.Node)), $"{a.Node.Name} overlaps {b.Node.Name}");
            }
        }

        // Covers the whole canvas whatever root was given: an image that takes the pointer can
        // catch clicks meant for what lies beneath it, so only controls, nodes named panel and
        // layer masks may do so.
        foreach (var node in Active(game.Find("Canvas")))
        {
            if (node.GetComponent<Image>() is { PointerTarget: true })
                Assert.True(IsControl(node) || node.Name == "panel" || node.Name.EndsWith("LayerMask", StringComparison.Ordinal), $"{node.Name} takes the pointer");
        }
    }

    // Labels with text, and controls.
    private static List<(Node Node, Label? Label)> Pieces(Node root) =>
        Active(root)
            .Select(n => (Node: n, Label: n.GetComponent<Label>()))
            .Where(p => p.Label is { Text.Length: > 0 } || IsControl(p.Node))
            .ToList();

    private static bool IsControl(Node node) => node.GetComponent<UIButton>() is not null || node.GetComponent<UISlider>() is not null;

    // What is drawn: the key caps stay fully faded, undrawn, until the first key.
    private static IEnumerable<Node> Active(Node node)
    {
        // Leaves out the node with its whole subtree. Alpha 0 alone is not enough: a faded group
        // without a KeyHint is still walked and checked.
        if (!node.ActiveInHierarchy || node.GetComponent<CanvasGroup>() is { Alpha: 0f } && node.GetComponent<KeyHint>() is not null)
            yield break;
        yield return node;
        foreach (var child in node.Children)
        {
            foreach (var descendant in Active(child))
                yield return descendant;
        }
    }

    private static bool TextFits(Label label)
    {
        var box = label.Node.Size;
        // Estimates the wrapped lines of each paragraph, counting an empty one as 1. Twenty
        // characters at size 40 take 20 × 40 × 0.55 = 440; in a box 300 wide that is 2 lines,
        // which need 40 + 1 × 40 × 1.15 = 86 in height.
        var lines = label.Text.Split('\n').Sum(line => Math.Max(1, (int)Math.Ceiling(line.Length * label.FontSize * AdvancePerEm / box.X)));
        return label.FontSize + (lines - 1) * label.FontSize * LineSpacing <= box.Y;
    }

    /// <summary>
    /// Transforms two opposite corners and sorts their coordinates, so a mirrored node still gets
    /// its minimum first. The result is the exact bounds for nodes that are unrotated or turned by
    /// quarter turns.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) WorldRect(Node node)
    {
        var (min, size) = node.Rect;
        var a = node.LocalToWorld(new Vector3(min, 0f));
        var b = node.LocalToWorld(new Vector3(min + size, 0f));
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    /// <summary>
    /// Lets the inner rectangle stick out by 0.001, which absorbs float rounding.
    /// </summary>
    private static bool Inside((Vector2 Min, Vector2 Max) inner, (Vector2 Min, Vector2 Max) outer) =>
        inner.Min.X >= outer.Min.X - 1e-3f && inner.Min.Y >= outer.Min.Y - 1e-3f && inner.Max.X <= outer.Max.X + 1e-3f && inner.Max.Y <= outer.Max.Y + 1e-3f;

    /// <summary>
    /// Rectangles that only touch, or overlap by less than 0.001, count as apart: spans 0 to 10 and
    /// 10 to 20 fail the test 10 &lt; 9.999.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X - 1e-3f && b.Min.X < a.Max.X - 1e-3f && a.Min.Y < b.Max.Y - 1e-3f && b.Min.Y < a.Max.Y - 1e-3f;

    /// <summary>
    /// Starts at the parent, so a node is not within itself; Check tests that case separately.
    /// </summary>
    private static bool IsWithin(Node node, Node ancestor)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
        {
            if (n == ancestor)
                return true;
        }

        return false;
    }
}
